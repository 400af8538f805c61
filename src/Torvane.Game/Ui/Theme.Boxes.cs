using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

public static partial class Theme
{
    /// <summary>The lean of italic letters, which ribbons and bars share.</summary>
    public const float Slant = 0.2f;

    /// <summary>A pop-up, or a large section of a screen.</summary>
    public static BoxStyle Panel { get; } = new(Color.Hex(0x372EA3), Color.Hex(0x221B6B))
    {
        Radius = 32,
        Border = new Stroke(4, Ink),
        Lip = new Stroke(10, Color.Hex(0x181253)),
        Rim = new Stroke(4, Color.Hex(0x6A5FE6)),
        Shadow = new Stroke(24, Color.Black.WithAlpha(0.5f)),
        ShadowDrop = 10,
    };

    /// <summary>A sunken area in a panel, for a list or a value.</summary>
    public static BoxStyle Well { get; } = new(Color.Hex(0x130F40), Color.Hex(0x19144F))
    {
        Radius = 20,
        Rim = new Stroke(5, Color.Hex(0x0A0826)),
    };

    /// <summary>A line of a list, or a plain tile.</summary>
    public static BoxStyle Tile { get; } = new(Color.Hex(0x453BBF), Color.Hex(0x352C9E))
    {
        Radius = 18,
        Lip = new Stroke(6, Color.Hex(0x241D75)),
        Rim = new Stroke(2, Color.White.WithAlpha(0.18f)),
    };

    /// <summary>Dark glass, for what lies over a scene.</summary>
    public static BoxStyle Glass { get; } = new(Night.WithAlpha(0.72f))
    {
        Radius = 22,
        Border = new Stroke(2, Muted.WithAlpha(0.35f)),
    };

    /// <summary>A dark capsule behind an amount or a short note.</summary>
    public static BoxStyle Pill { get; } = Glass with { Radius = BoxStyle.Round };

    /// <summary>Dims everything behind a pop-up.</summary>
    public static BoxStyle Scrim { get; } = new(Color.Hex(0x07051A).WithAlpha(0.78f));

    /// <summary>A thin line between two parts of a panel.</summary>
    public static BoxStyle Divider { get; } = new(Muted.WithAlpha(0.2f));

    /// <summary>The thumb of a scroll view.</summary>
    public static BoxStyle Thumb { get; } = new(Muted.WithAlpha(0.55f)) { Radius = BoxStyle.Round };

    /// <summary>Something solid in one colour, with an outline and a lip: the stuff of buttons.</summary>
    public static BoxStyle Block(Color color) => new(color.Lighter(0.16f), Deepen(color, 0.14f))
    {
        Radius = 22,
        Border = new Stroke(4, Ink),
        Lip = new Stroke(9, Deepen(color, 0.5f)),
        Rim = new Stroke(3, Color.White.WithAlpha(0.5f)),
        Gloss = 0.1f,
        Shadow = new Stroke(8, Color.Black.WithAlpha(0.4f)),
        ShadowDrop = 5,
    };

    /// <summary>A card in the colour of a rarity or a club.</summary>
    public static BoxStyle Card(Color color) => Block(color) with
    {
        Top = color.Lighter(0.1f),
        Bottom = Deepen(color, 0.5f),
        Lip = new Stroke(9, Deepen(color, 0.7f).Darker(0.25f)),
        Gloss = 0,
    };

    /// <summary>A leaning banner behind a heading or a tag.</summary>
    public static BoxStyle Ribbon(Color color) =>
        Block(color) with { Radius = 12, Slant = Slant, Lip = new Stroke(6, Deepen(color, 0.5f)) };

    /// <summary>A glowing outline, for what is chosen or can be claimed.</summary>
    public static BoxStyle Highlight(Color color) =>
        new(Color.Clear) { Radius = 26, Border = new Stroke(5, color), Shadow = new Stroke(18, color) };

    /// <summary>Darker and richer at once. Plain darkening would turn gold to mud; this turns it towards orange.</summary>
    private static Color Deepen(Color color, float share)
    {
        var richer = color * color * color;
        return Color.Lerp(color, richer, share * 1.3f).Darker(share * 0.45f);
    }
}
