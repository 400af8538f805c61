using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>One geometry to be drawn with one material.</summary>
internal readonly record struct DrawItem(Geometry Geometry, Material Material)
{
    public Matrix4x4 Model { get; init; } = Matrix4x4.Identity;

    public Color Color { get; init; } = Color.White;

    /// <summary>The texture on the graphics card, or 0.</summary>
    public uint Texture { get; init; }

    public bool ReceivesShadows { get; init; }

    public DrawRank Rank { get; init; }
}

/// <summary>The parts of a picture, in the order they are drawn.</summary>
internal enum DrawStage
{
    /// <summary>
    /// Wide floors, which have many pixels and few triangles. The picture is sent whole: on a busy computer a software
    /// rasteriser told to start on the floors early pays more for the second start than it gains.
    /// </summary>
    Ground,
    Solid,
    Cutout,
    Sky,
    Backdrop,
    Blended,
    OnTop,
}

/// <summary>An item's place in the order of drawing; its arrival settles ties, so that they never flicker.</summary>
internal readonly record struct DrawRank(DrawStage Stage, int Order = 0, float Depth = 0, int Arrival = 0) : IComparable<DrawRank>
{
    /// <summary>How many times wider than high a thing that receives shadows must be to count as ground.</summary>
    private const float GroundFlatness = 20;

    public static DrawRank Of(Renderer renderer, Material material, in Bounds bounds, Vector3 eye, int arrival)
    {
        var distance = Vector3.Distance(eye, bounds.Center);
        if (material.IsAlwaysOnTop || material.IsBlended)
        {
            var layer = material.IsAlwaysOnTop ? DrawStage.OnTop : DrawStage.Blended;
            return new DrawRank(layer, renderer.SortingOrder, -distance, arrival);
        }

        // Near and small things go first: what they hide is then never shaded.
        var size = bounds.Size;
        var isGround = renderer is MeshRenderer { ReceivesShadows: true } && size.Y * GroundFlatness < MathF.Min(size.X, size.Z);
        var stage = material.Blend == Blend.Cutout ? DrawStage.Cutout : isGround ? DrawStage.Ground : DrawStage.Solid;
        return new DrawRank(stage, 0, distance + size.Length() / 2, arrival);
    }

    public int CompareTo(DrawRank other) =>
        ((int)Stage, Order, Depth, Arrival).CompareTo(((int)other.Stage, other.Order, other.Depth, other.Arrival));
}
