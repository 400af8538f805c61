using Torvane.Engine.Graphics;
using Torvane.Engine.Ui.Text;

namespace Torvane.Engine.Ui;

/// <summary>The look of text.</summary>
/// <param name="Size">The height of the typeface's em, in canvas units.</param>
public sealed record TextStyle(Typeface Typeface, float Size)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Multiplies the colour at the foot of the letters, for a face that shades downwards.</summary>
    public Color Shade { get; init; } = Color.White;

    public Stroke Outline { get; init; }

    /// <summary>How far the outline is drawn out below the letters, as their shadow.</summary>
    public float Drop { get; init; }

    /// <summary>From one line to the next, in ems.</summary>
    public float LineHeight { get; init; } = 1.25f;

    public bool Capitals { get; init; }

    /// <summary>The same look at another size, with the outline in proportion.</summary>
    public TextStyle Sized(float size) =>
        this with { Size = size, Outline = Outline with { Width = Outline.Width * size / Size }, Drop = Drop * size / Size };
}
