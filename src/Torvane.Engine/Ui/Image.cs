using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>What an <see cref="Image"/> does when its shape is not its texture's.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Shows the whole texture, as large as fits.</summary>
    Contain,

    /// <summary>Covers the whole rectangle, and cuts off the rest of the texture.</summary>
    Cover,
}

/// <summary>Shows a texture, or nothing without one. It has no size of its own: give it one, or a stretching anchor.</summary>
public class Image(Texture? texture = null) : Graphic
{
    /// <summary>An icon: the whole texture, in a square.</summary>
    public Image(Texture? texture, float size)
        : this(texture)
    {
        Size = new Vector2(size);
        Fit = ImageFit.Contain;
    }

    public Texture? Texture { get; set; } = texture;

    public ImageFit Fit { get; set; }

    /// <summary>The part of the texture that is shown; beyond 0 to 1, a texture that repeats is tiled.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;
}
