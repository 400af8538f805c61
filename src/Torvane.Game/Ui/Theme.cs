using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Engine.Ui.Text;

namespace Torvane.Game.Ui;

/// <summary>The one look of every screen: colours, spacing, text, boxes and controls. Sizes are in canvas units.</summary>
public static partial class Theme
{
    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float LargeGap = 48;

    /// <summary>Kept free along the edges of the screen.</summary>
    public const float ScreenMargin = 40;

    public static Color Night => Color.Hex(0x0E0B2E);

    public static Color Ground => Color.Hex(0x1A1550);

    public static Color Raised => Color.Hex(0x2A2380);

    /// <summary>The outline of everything.</summary>
    public static Color Ink => Color.Hex(0x120D33);

    /// <summary>Text that is not the point.</summary>
    public static Color Muted => Color.Hex(0xB4B0EE);

    public static Color Gold => Color.Hex(0xFFC531);

    public static Color Blue => Color.Hex(0x2F8CFF);

    public static Color Green => Color.Hex(0x3CCB5A);

    public static Color Red => Color.Hex(0xFF4757);

    public static Color Violet => Color.Hex(0x5548D9);

    public static Color Coins => Gold;

    public static Color Gems => Color.Hex(0x3EE08F);

    public static Color Crowns => Color.Hex(0xFF9A2E);

    public static Color PowerPoints => Color.Hex(0xE85CFF);

    public static Color CharacterPoints => Color.Hex(0x38C6FF);

    public static Color PassExperience => Color.Hex(0xB6F03C);

    public static Color Common => Color.Hex(0x8FA6C9);

    public static Color Rare => Color.Hex(0x38A8FF);

    public static Color Epic => Color.Hex(0xB455FF);

    public static Color Legend => Color.Hex(0xFFB020);

    public static Color Uniform => Color.Hex(0x3ED6A0);

    public static Color SeasonUniform => Color.Hex(0xFF5C8A);

    public static Color Ally => Color.Hex(0x35B6FF);

    public static Color Rival => Red;

    public static Color Self => Color.Hex(0xFFE14A);

    /// <summary>Names a screen or a pop-up.</summary>
    public static TextStyle Heading { get; } = new(Typeface.ExtraBoldItalic, 56)
    {
        Shade = Color.Hex(0xD5DBFF),
        Outline = new Stroke(5, Ink),
        Drop = 5,
        LineHeight = 1.15f,
        Capitals = true,
    };

    /// <summary>The big moments: a goal, a victory, a new character.</summary>
    public static TextStyle Title { get; } = Heading.Sized(104) with { Color = Color.Hex(0xFFF08A), Shade = Color.Hex(0xFFA526) };

    /// <summary>Names a section or a card.</summary>
    public static TextStyle Subheading { get; } = Heading.Sized(38);

    /// <summary>Amounts, scores and names: outlined to be read on anything, and in their own case.</summary>
    public static TextStyle Number { get; } = new(Typeface.ExtraBold, 34) { Outline = new Stroke(3, Ink), Drop = 2 };

    public static TextStyle Body { get; } = new(Typeface.SemiBold, 32) { LineHeight = 1.35f };

    public static TextStyle Strong { get; } = Body with { Typeface = Typeface.Bold };

    public static TextStyle Caption { get; } = new(Typeface.Bold, 25) { Color = Muted };
}
