using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>A strip through a row of points. A texture's x runs along it, and its y across.</summary>
public abstract class RibbonRenderer() : Renderer(Material.Transparent())
{
    /// <summary>In world units, whatever the node's scale.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from the strip's start (0) to its end (1).</summary>
    public Curve? WidthAlong { get; set; }

    /// <summary>Multiplies the colour, from the strip's start (0) to its end (1).</summary>
    public Gradient? ColorAlong { get; set; }

    /// <summary>Lies level, like a mark on the ground, instead of turning its face to the camera.</summary>
    public bool IsFlat { get; set; }

    /// <summary>In the world's space.</summary>
    public abstract ReadOnlySpan<Vector3> Points { get; }
}
