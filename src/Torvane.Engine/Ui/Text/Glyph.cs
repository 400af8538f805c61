using System.Text;
using Torvane.Engine.Graphics;

namespace Torvane.Engine.Ui.Text;

/// <summary>One character of a label, ready to be drawn.</summary>
/// <param name="Color">The colour that markup gave it, in place of the style's.</param>
public readonly record struct Glyph(Rune Character, Typeface Typeface, Color? Color)
{
    /// <summary>Its number in the typeface.</summary>
    public ushort Index { get; } = Typeface.GlyphOf(Character);

    /// <summary>Where the pen stands on the baseline, in the label's own space.</summary>
    public Vector2 Position { get; init; }

    public bool IsBlank => Rune.IsWhiteSpace(Character);

    internal bool EndsLine => Character.Value == '\n';

    /// <summary>In ems.</summary>
    internal float Advance => EndsLine ? 0 : Typeface.AdvanceOf(Index);
}
