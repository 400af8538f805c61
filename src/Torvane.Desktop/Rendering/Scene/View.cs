using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>
/// What the camera that is being drawn sees, and by what light. All positions here are counted from <see cref="Origin"/>,
/// a point near the camera. This is the one place where our left-handed space meets OpenGL's.
/// </summary>
internal sealed class View
{
    /// <summary>The origin moves in steps of this, so that it is a number that floats hold exactly.</summary>
    private const float OriginStep = 256;

    private static readonly Vector3 OverTheShoulder = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

    private readonly DirectionalLight defaultLight = new();

    public Camera Camera { get; private set; } = null!;

    public Vector3 Origin { get; private set; }

    /// <summary>Where the camera stands.</summary>
    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Frustum Frustum { get; } = new();

    public DirectionalLight Light { get; private set; } = null!;

    public Vector3 ToLight { get; private set; }

    public Fog? Fog { get; private set; }

    public void LookThrough(Camera camera)
    {
        var node = camera.Node;
        Camera = camera;
        Origin = Vector3.Round(node.Position / OriginStep) * OriginStep;
        (Position, Right, Up, Forward) = (MatrixOf(node).Translation, node.Right, node.Up, node.Forward);
        Frustum.Projection = Seen(Position, node.Rotation) * Perspective(camera);
        Light = camera.Light ?? defaultLight;
        ToLight = Light == defaultLight ? Vector3.Transform(OverTheShoulder, node.Rotation) : -Light.Node.Forward;
        Fog = camera.Fog;
    }

    /// <summary>
    /// From a node's space to this one. Its world matrix has lost the fine part of a far position; this has not.
    /// </summary>
    public Matrix4x4 MatrixOf(Node node)
    {
        if (Origin == Vector3.Zero)
            return node.WorldMatrix;

        return node.Parent is { } parent
            ? node.LocalMatrix * MatrixOf(parent)
            : node.LocalMatrix with { Translation = node.LocalPosition - Origin };
    }

    /// <summary>The light's own view: square, as wide as its shadows reach and twice as deep.</summary>
    public Matrix4x4 ShadowProjection() =>
        Seen(MatrixOf(Light.Node).Translation, Quaternion.Looking(-ToLight))
        * Matrix4x4.CreateScale(new Vector3(1, 1, 0.5f) / Light.ShadowRange);

    private static Matrix4x4 Seen(Vector3 from, Quaternion facing) =>
        Matrix4x4.CreateTranslation(-from) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(facing));

    // Depth grows along +z, from -1 at the near plane to 1 at the far one.
    private static Matrix4x4 Perspective(Camera camera) => new()
    {
        M11 = 1 / camera.Spread.X,
        M22 = 1 / camera.Spread.Y,
        M33 = (camera.Far + camera.Near) / (camera.Far - camera.Near),
        M34 = 1,
        M43 = -2 * camera.Far * camera.Near / (camera.Far - camera.Near),
    };
}
