using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums;

// What is not solid, or not still.
internal sealed partial class Scenery
{
    /// <summary>Crests are drawn for menus at a quarter of the size that a screen or the turf needs.</summary>
    private const float CrestDetail = 4;

    private static readonly Mesh HaloShape = new MeshBuilder().Quad(Vector3.Zero, Vector2.One).Build();

    private static readonly Texture HaloLight = PixelTexture.Paint(64, 64, at =>
        Color.White.WithAlpha(MathF.Pow(Scalar.InverseLerp(0.5f, 0, Vector2.Distance(at, new Vector2(0.5f))), 2.2f)));

    private readonly MeshBuilder cloth = new();
    private readonly MeshBuilder crests = new();
    private readonly List<MeshInstance> halos = [];
    private readonly List<MeshInstance> fans = [];

    private static Material ClothMaterial => new() { Shading = Shading.Unlit, Shader = "flag", IsDoubleSided = true };

    /// <summary>A soft glow round a lamp.</summary>
    public Scenery Halo(Vector3 center, float size, Color light)
    {
        var pose = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(Placed(center));
        halos.Add(new MeshInstance(pose, light, new Vector4(size)));
        return this;
    }

    /// <summary>A shining ball with its glow.</summary>
    public Scenery Lamp(Vector3 center, float radius, Color light) =>
        Lit(light.Lighter(0.55f)).Ball(center, radius, sides: radius > 0.5f ? 10 : 6).Halo(center, radius * 9, light);

    /// <summary>The club's crest, facing the pitch.</summary>
    public Scenery Crest(Vector3 center, float size)
    {
        using (crests.Placed(Mesh.Placement))
            crests.Quad(center, new Vector2(size));

        return this;
    }

    /// <summary>A pole with a flag in the club's colours that flies towards +x.</summary>
    public Scenery Flag(Vector3 foot, float height, float length)
    {
        var top = foot + Vector3.UnitY * height;
        Use(Palette.Steel).Bar(foot, top, length * 0.03f);
        Color[] bands =
            Random.Next(2) == 0 ? [Style.First, Style.Second, Style.First] : [Style.Second, Style.First, Style.Second];
        using (cloth.Placed(Mesh.Placement))
        {
            foreach (var (row, band) in bands.Index())
            {
                cloth.Color = band;
                cloth.Surface(5, 1, (u, v) => top + new Vector3(u, (v - row - 1) * 0.21f - 0.1f * u, 0) * length);
            }
        }

        return this;
    }

    /// <summary>Somebody from the crowd, who looks along -z.</summary>
    public void Fan(Vector3 seat, float brightness) =>
        fans.Add(Crowd.Fan(Matrix4x4.CreateTranslation(seat) * Mesh.Placement, brightness, Random));

    /// <summary>Anything else, made anew each time the scenery is raised.</summary>
    /// <param name="make">Given whether it will be mirrored.</param>
    public Scenery Fit(Vector3 position, Func<bool, Component> make) =>
        Mount(position, isMirrored => new Node { make(isMirrored) });

    /// <summary>A part with meshes of its own, so that it costs nothing while it is out of sight.</summary>
    public Scenery Apart(Action<Scenery> plan) => Mount(default, Of(Style, plan, Random.Next()).Raise);

    /// <summary>A part that spins about one of its axes, by so many degrees a second.</summary>
    public Scenery Spinning(Vector3 pivot, WhichWayToRotate way, float speed, Action<Scenery> plan) =>
        Moving(pivot, plan, () => new Rotate { Way = way, RotationSpeed = speed });

    /// <summary>A part that bobs in the air.</summary>
    public Scenery Floating(Vector3 position, Action<Scenery> plan) => Moving(position, plan, () => new LevitatingObject());

    private Scenery Moving(Vector3 position, Action<Scenery> plan, Func<Component> motion)
    {
        var part = Of(Style, plan);
        part.IsToonShaded = IsToonShaded;
        return Mount(position, isMirrored => new Node { motion(), part.Raise(isMirrored) });
    }

    private Scenery Mount(Vector3 position, Func<bool, Node> make)
    {
        var at = Placed(position);
        Matrix4x4.Decompose(Mesh.Placement, out var scale, out var turn, out _);
        fittings.Add(isMirrored =>
        {
            var mount = new Node { LocalPosition = at, LocalRotation = turn, LocalScale = scale };
            mount.Add(make(isMirrored));
            return mount;
        });
        return this;
    }

    private void AddDressing(Node node, bool isMirrored)
    {
        if (cloth.TriangleCount > 0)
            node.Add(new MeshRenderer(cloth.Build(), ClothMaterial));

        if (crests.TriangleCount > 0)
            node.Add(new MeshRenderer(crests.Build(), CrestMaterial(isMirrored)));

        if (fans.Count > 0)
            node.Add(Crowd.Of(fans, Style, isMirrored ? StadiumHalf.Local : StadiumHalf.Opponent));

        if (halos.Count > 0)
        {
            var glow = Material.Additive(HaloLight);
            glow.Shader = "halo";
            node.Add(new InstancedMeshRenderer(HaloShape, glow, halos));
        }
    }

    /// <summary>The club's crest as a see-through picture.</summary>
    public Material CrestMaterial(bool isMirrored) => new()
    {
        Shading = Shading.Unlit,
        Blend = Blend.Transparent,
        Texture = Icons.Of(Style.Club),
        TextureDetail = CrestDetail,
        TextureArea = isMirrored ? new Rect(1, 0, -1, 1) : Rect.Unit,
    };
}
