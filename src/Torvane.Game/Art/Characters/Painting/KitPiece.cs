namespace Torvane.Game.Art.Characters.Painting;

/// <summary>
/// A piece of the sheet of cloth that a body is dressed from. Sheet and pieces are measured in centimetres, a piece from
/// the middle of its top edge.
/// </summary>
internal sealed record KitPiece(float Middle, float Top, float Width, float Height)
{
    public static Vector2 SheetSize { get; } = new(200, 64);

    public static KitPiece Front { get; } = new(29, 0, 56, 64);

    public static KitPiece Back { get; } = new(87, 0, 56, 64);

    /// <summary>Half way round an arm, from its outer side on the left; front and back are alike.</summary>
    public static KitPiece Sleeve { get; } = new(127, 0, 20, 64);

    /// <summary>Shorts and sock, laid out like <see cref="Sleeve"/>.</summary>
    public static KitPiece Leg { get; } = new(149, 0, 20, 64);

    /// <summary>A boot from the side, its toe to the right.</summary>
    public static KitPiece Boot { get; } = new(180, 1, 38, 20);

    public static KitPiece Cape { get; } = new(180, 23, 38, 32);

    /// <summary>The plain colour of the collar.</summary>
    public static KitPiece Trim { get; } = new(170, 57, 18, 6);

    /// <summary>White, for whatever brings its own colour.</summary>
    public static KitPiece Blank { get; } = new(190, 57, 18, 6);

    public Vector2 CenterUv => UvOf(0, Height / 2);

    public Vector2 UvOf(float across, float down) =>
        new((Middle + across) / SheetSize.X, 1 - (Top + Math.Clamp(down, 0, Height)) / SheetSize.Y);
}
