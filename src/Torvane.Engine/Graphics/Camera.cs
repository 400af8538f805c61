using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>
/// A perspective view along its node's forward, drawn every frame while it runs. Viewport points go from (0, 0) at the
/// bottom left to (1, 1), screen points likewise in pixels; the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>From the bottom edge to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 500;

    /// <summary>A camera of a higher order draws later, on top.</summary>
    public int Order { get; init; }

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>
    /// What the picture starts from; it may be transparent. Without one, it draws over the earlier cameras' picture.
    /// </summary>
    public Color? ClearColor { get; set; } = Color.Black;

    /// <summary>The colours behind everything, from straight down (0) over the horizon (0.5) to straight up (1).</summary>
    public Gradient? Sky { get; set; }

    /// <summary>A picture behind everything, cropped to fill the view.</summary>
    public Texture? Backdrop { get; set; }

    /// <summary>What it draws into, in place of the window.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? World.Platform.Display.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of what it sees one unit ahead.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>The light that it draws by: of those that it sees, the one enabled last.</summary>
    public DirectionalLight? Light => LastSeen(World.GetSystem<Stage>().Lights);

    /// <summary>Of the fogs that it sees, the one enabled last.</summary>
    public Fog? Fog => LastSeen(World.GetSystem<Stage>().Fogs);

    /// <summary>Whether the node is on one of its layers and on the same side of every <see cref="Diorama"/>.</summary>
    public bool Sees(Node node) => CullingMask.Contains(node.Layer) && Diorama.Around(node) == Diorama.Around(Node);

    /// <summary>A point behind the camera has a negative z, and comes out mirrored.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        var depth = MathF.CopySign(MathF.Max(MathF.Abs(seen.Z), 1e-6f), seen.Z);
        return new Vector3((seen.AsVector2() / (Spread * depth) + Vector2.One) / 2, seen.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    protected override void OnEnable() => World.GetSystem<Stage>().Add(this);

    protected override void OnDisable() => World.GetSystem<Stage>().Remove(this);

    private T? LastSeen<T>(LiveList<T> components) where T : Component
    {
        T? last = null;
        foreach (var component in components)
        {
            if (Sees(component.Node))
                last = component;
        }

        return last;
    }
}
