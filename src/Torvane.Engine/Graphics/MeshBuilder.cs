using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>
/// Makes a mesh out of shapes. Each shape takes the brush (<see cref="Color"/>, <see cref="Bone"/> and so on) and the
/// placement that hold when it is added; <see cref="At"/> and <see cref="Keep"/> change them for a <c>using</c> block.
/// </summary>
public sealed partial class MeshBuilder
{
    private Brush brush = new();

    /// <summary>Setting it ends <see cref="Paint"/> and <see cref="PaintFaces"/>.</summary>
    public Color Color
    {
        get => brush.Color;
        set => brush = brush with { Color = value, Paint = null };
    }

    public Finish Finish
    {
        get => brush.Finish;
        set => brush = brush with { Finish = value };
    }

    /// <summary>The bone that carries the next shapes whole. Setting it ends <see cref="Weigh"/>.</summary>
    public int Bone
    {
        get => brush.Bone;
        set => brush = brush with { Bone = value, Weigh = null };
    }

    /// <summary>How many sides round shapes have; a ball has about its square in triangles.</summary>
    public int Sides
    {
        get => brush.Sides;
        set => brush = brush with { Sides = Math.Max(value, 3) };
    }

    /// <summary>Faces of a shape that meet at more degrees than this keep a sharp edge: 0 is faceted, 180 all smooth.</summary>
    public float Crease
    {
        get => brush.Crease;
        set => brush = brush with { Crease = value };
    }

    /// <summary>
    /// The part of a texture that each of the next shapes covers. One without a size gives them a single texel.
    /// </summary>
    public Rect UvArea
    {
        get => brush.UvArea;
        set => brush = brush with { UvArea = value };
    }

    /// <summary>From the space of the next shapes to the mesh's.</summary>
    public Matrix4x4 Placement => brush.Placement;

    public int TriangleCount => triangles.Count / 3;

    /// <summary>Colours each vertex of the next shapes by its place in the mesh, for gradients and baked shade.</summary>
    public MeshBuilder Paint(Func<Vector3, Color> colorAt) => With(brush with { Paint = colorAt, PaintsFaces = false });

    /// <summary>
    /// Colours each face of the next shapes by the place of its middle in the mesh, for crisp stripes and panels.
    /// </summary>
    public MeshBuilder PaintFaces(Func<Vector3, Color> colorAt) => With(brush with { Paint = colorAt, PaintsFaces = true });

    /// <summary>Shares each vertex of the next shapes between bones by its place in the mesh.</summary>
    public MeshBuilder Weigh(Func<Vector3, BoneWeight> weightAt) => With(brush with { Weigh = weightAt });

    /// <summary>Puts the brush and the placement back as they are now when the scope ends.</summary>
    public Scope Keep() => new(this);

    /// <summary>Like <see cref="Keep"/>, and until then shapes are scaled, turned (pitch, yaw, roll) and moved.</summary>
    public Scope At(Vector3 position, Vector3 angles = default, Vector3? scale = null) => Placed(
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles))
        * Matrix4x4.CreateTranslation(position));

    public Scope Placed(Matrix4x4 placement)
    {
        var scope = Keep();
        brush = brush with { Placement = placement * brush.Placement };
        return scope;
    }

    /// <summary>Builds something twice: as written, given 1, and mirrored in x, given -1.</summary>
    public MeshBuilder Mirrored(Action<int> build)
    {
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            using (Placed(Matrix4x4.CreateScale(side, 1, 1)))
                build(side);
        }

        return this;
    }

    /// <summary>Builds something that many times, given its number, each turned further round the y axis.</summary>
    public MeshBuilder Around(int count, Action<int> build)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(Vector3.Zero, new Vector3(0, 360f * i / count, 0)))
                build(i);
        }

        return this;
    }

    private MeshBuilder With(Brush changed)
    {
        brush = changed;
        return this;
    }

    /// <summary>Restores a builder's brush and placement.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder builder;
        private readonly Brush kept;

        internal Scope(MeshBuilder builder) => (this.builder, kept) = (builder, builder.brush);

        public void Dispose() => builder.brush = kept;
    }

    private sealed record Brush
    {
        public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

        public Color Color { get; init; } = Color.White;

        public Func<Vector3, Color>? Paint { get; init; }

        public bool PaintsFaces { get; init; }

        public Finish Finish { get; init; }

        public int Bone { get; init; }

        public Func<Vector3, BoneWeight>? Weigh { get; init; }

        public int Sides { get; init; } = 12;

        public float Crease { get; init; } = 65;

        public Rect UvArea { get; init; } = Rect.Unit;
    }
}
