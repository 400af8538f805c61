namespace Torvane.Engine.Ui;

/// <summary>
/// Where a widget sits in the room that its parent gives it, in shares of that room from the bottom left. On an axis
/// where <paramref name="Min"/> and <paramref name="Max"/> differ, it stretches between them.
/// </summary>
/// <param name="Align">The point of the widget, in shares of its size, that is put on the anchor.</param>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Align)
{
    public static Anchor Center => Inside(0.5f, 0.5f);

    public static Anchor Left => Inside(0, 0.5f);

    public static Anchor Right => Inside(1, 0.5f);

    public static Anchor Top => Inside(0.5f, 1);

    public static Anchor Bottom => Inside(0.5f, 0);

    public static Anchor TopLeft => Inside(0, 1);

    public static Anchor TopRight => Inside(1, 1);

    public static Anchor BottomLeft => Inside(0, 0);

    public static Anchor BottomRight => Inside(1, 0);

    public static Anchor Fill => Between(Vector2.Zero, Vector2.One);

    public static Anchor FillWidth => Between(new Vector2(0, 0.5f), new Vector2(1, 0.5f));

    public static Anchor FillHeight => Between(new Vector2(0.5f, 0), new Vector2(0.5f, 1));

    public static Anchor TopEdge => Top with { Min = Vector2.UnitY, Max = Vector2.One };

    public static Anchor BottomEdge => Bottom with { Min = Vector2.Zero, Max = Vector2.UnitX };

    public static Anchor LeftEdge => Left with { Min = Vector2.Zero, Max = Vector2.UnitY };

    public static Anchor RightEdge => Right with { Min = Vector2.UnitX, Max = Vector2.One };

    /// <summary>That far along the room, and never outside it.</summary>
    public static Anchor Inside(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));

    /// <summary>Centred on that point of the room: at (1, 1), half over the top right corner.</summary>
    public static Anchor At(float x, float y) => Between(new Vector2(x, y), new Vector2(x, y));

    public static Anchor Between(Vector2 min, Vector2 max) => new(min, max, new Vector2(0.5f));
}
