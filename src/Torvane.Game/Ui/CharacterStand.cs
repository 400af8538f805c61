/*
 * Builds a small 3D scene of turntable, lamp and camera, and shows it through a view that fills
 * the control. Whatever is put under the top node is a child of the turntable, so it turns
 * together with the plinth and the rim. Each frame the spin component reads the control's held
 * state and the pointer's movement, and turns its own node, the turntable.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>A lit plinth for one character, which dragging turns.</summary>
public sealed class CharacterStand : Control
{
    private const float OpeningYaw = 165;
    private const float Radius = 0.62f;
    private const float Depth = 0.14f;

    /// <summary>
    /// Kept in a field because the glow recolours it later; unlit, so the lamp does not shade that
    /// colour.
    /// </summary>
    private readonly MeshRenderer rim =
        new(new MeshBuilder { Sides = 48 }.Torus(Vector3.Zero, Radius, 0.024f).Build(), Material.Unlit());

    public CharacterStand()
    {
        var plinth = new MeshRenderer(Plinth(), Material.Matte()) { ReceivesShadows = true };
        var turntable = new Node("Turntable") { plinth, rim, new Spin(this), Top };
        turntable.LocalRotation = Quaternion.Euler(0, OpeningYaw, 0);
        var lamp = new Node("Light") { new DirectionalLight { ShadowRange = 2.5f } };
        lamp.LocalRotation = Quaternion.Euler(36, 26, 0);
        var tripod = new Node("Camera") { LocalPosition = new Vector3(0, 1.8f, -6.9f) };
        tripod.LocalRotation = Quaternion.Euler(6.8f, 0, 0);
        var camera = tripod.Attach(new Camera { FieldOfView = 22, ClearColor = Color.Clear });
        Add(new Diorama("Stand") { turntable, lamp, tripod });
        Add(new ModelView(camera) { Anchor = Anchor.Fill });
    }

    /// <summary>Where the character goes.</summary>
    public Node Top { get; } = new("Top");

    /// <summary>The colour of the light round its edge.</summary>
    public Color Glow
    {
        get => rim.Color;
        set => rim.Color = value;
    }

    private static Mesh Plinth()
    {
        var builder = new MeshBuilder { Sides = 48, Crease = 30, Color = Theme.Violet };
        // The cylinder's top, the disc and the white ring lie 0.002 apart in height, since faces
        // in one plane would flicker.
        builder.Cylinder(-Depth * Vector3.UnitY, -0.002f * Vector3.UnitY, Radius * 1.08f, Radius);
        builder.Color = Theme.Green.Darker(0.12f);
        builder.Disc(Vector3.Zero, Radius);
        builder.Color = Color.White;
        return builder.Disc(0.002f * Vector3.UnitY, Radius * 0.78f, holeRadius: Radius * 0.73f).Build();
    }

    /// <summary>Follows the pointer while the stand is held, and coasts to rest when it is let go.</summary>
    private sealed class Spin(CharacterStand stand) : Component, IUpdatable
    {
        private const float DegreesPerUnit = 0.5f;
        private const float Friction = 6;

        private float speed;
        private bool wasHeld;

        public void Update()
        {
            // A frame without elapsed time would divide by zero below.
            if (Time.UnscaledDelta <= 0)
                return;

            // The frame of the press may also hold the pointer's way there.
            var dragged = wasHeld ? -World.Input.PointerDelta.X / stand.Canvas!.PixelsPerUnit * DegreesPerUnit : 0;
            // Degrees per second: a drag of 100 units in a frame turns the stand 50 degrees,
            // whatever the frame's length. After release the exponential decay is likewise
            // independent of frame rate, and 300 degrees per second coasts for roughly 300 / 6 =
            // 50 degrees.
            speed = stand.IsHeld ? dragged / Time.UnscaledDelta : speed * MathF.Exp(-Friction * Time.UnscaledDelta);
            wasHeld = stand.IsHeld;
            Node.LocalRotation = Quaternion.Euler(0, Node.Forward.Yaw + speed * Time.UnscaledDelta, 0);
        }
    }
}
