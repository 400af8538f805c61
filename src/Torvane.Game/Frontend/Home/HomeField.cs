using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Home;

/// <summary>
/// The 3D side of the menus: the player's stadium with the four equipped characters in their slots, the team menu's
/// turntables along the far touchline, and the cameras that look at them.
/// </summary>
public sealed class HomeField : Node
{
    public const int Slots = 4;

    /// <summary>Slots across the halfway line, keeper at the back, facing the camera.</summary>
    private static readonly Vector3[] SlotSpots =
        [new(-2.6f, 0, 1.4f), new(-0.95f, 0, 0.45f), new(0.95f, 0, 0.45f), new(2.6f, 0, 1.4f)];

    // A little back and to the right, so that the four stand clear of the menu rail at the left and the league at the right.
    private static readonly Vector3 HomeEye = new(0.5f, 1.45f, -7.4f);
    private static readonly Vector3 HomeFocus = new(0.5f, 1.0f, 0.9f);
    /// <summary>Behind the home camera, along the near touchline, seen looking along -z.</summary>
    private static readonly Vector3 PlatformRow = new(-7.5f, 0, -8.6f);
    private const float PlatformSpacing = 5;

    // The roster lists its characters at the left, so the turntable stands right of the middle.
    private static readonly Vector3 PlatformEye = new(0.7f, 1.5f, 5.6f);
    private static readonly Vector3 PlatformFocus = new(0.7f, 0.9f, 0);
    private static readonly Vector3 StadiumEye = new(0, 8.5f, -24);
    private const float FacingCamera = 180;

    /// <summary>The turntables' yaw when nobody has turned them: they face their cameras.</summary>
    public const float PlatformYaw = 0;
    private const float PlatformRadius = 0.75f;

    public HomeField()
        : base("HomeField")
    {
        var stage = Add(new Diorama("Field"));
        Arena = stage.Add(new Arena());
        for (var slot = 0; slot < Slots; slot++)
        {
            var spot = stage.Add(new Node($"Slot{slot}") { LocalPosition = SlotSpots[slot] });
            spot.LocalRotation = Quaternion.Euler(0, FacingCamera, 0);
            PlayersLocation.Add(spot);
            var platform = stage.Add(Platform(slot));
            PlayerToEditLocation.Add(platform);
            var pose = stage.Add(new Node($"PlatformCamera{slot}"));
            pose.LocalPosition = platform.LocalPosition + PlatformEye;
            pose.LookAt(platform.Position + PlatformFocus);
            PlayerCameraPosOnField.Add(pose);
        }

        StadiumCameraEndPosition.LocalPosition = StadiumEye;
        StadiumCameraEndPosition.LookAt(Vector3.Zero);
        stage.Add(StadiumCameraEndPosition);
        CenterRotationStadiumView = StadiumCameraEndPosition.LocalRotation;
        StadiumOrbit = StadiumCameraEndPosition.Attach(new Orbit { Enabled = false });
        var preview = StadiumCameraEndPosition.Add(new Node("StadiumPreviewCamera"));
        StadiumPreviewCamera = preview.Attach(new Camera
        {
            FieldOfView = MaxFoV,
            ClearColor = Theme.Night,
            CullingMask = LayerMask.All.Without(PlayerUiLayer),
            Enabled = false,
        });
        stage.Add(new Node("Fog") { Fog });

        var home = stage.Add(new Node("HomeCamera") { LocalPosition = HomeEye });
        home.LookAt(HomeFocus);
        HomeCamera = home.Attach(new Camera { FieldOfView = 34, Order = 1 });
        var team = stage.Add(new Node("TeamMenuCamera"));
        TeamMenuCamera = team.Attach(new Camera { FieldOfView = MinFoV, Order = 1, Enabled = false });
        SetSelectedCameraPosition(PlayerCameraPosOnField[0]);
        var empty = new Diorama("MenusGround");
        UICamera = empty.Add(new Node("UICamera")).Attach(new Camera { ClearColor = Theme.Night, Order = 1, Enabled = false });
        Add(empty);
    }

    /// <summary>Field of view of the team menu, and of the stadium view.</summary>
    public const float MinFoV = 34;
    public const float MaxFoV = 48;

    public Arena Arena { get; }

    public Camera HomeCamera { get; }

    public Camera TeamMenuCamera { get; }

    /// <summary>Looks at nothing but the menus' ground, for the screens that cover the field.</summary>
    public Camera UICamera { get; }

    /// <summary>Indexed by position; each holds at most one character.</summary>
    public List<Node> PlayersLocation { get; } = [];

    /// <summary>The team menu's turntables, one per position; each holds at most one character.</summary>
    public List<Node> PlayerToEditLocation { get; } = [];

    public List<Node> PlayerCameraPosOnField { get; } = [];

    public Node StadiumCameraEndPosition { get; } = new("StadiumCamera");

    /// <summary>The stadium view's pose when it faces the middle.</summary>
    public Quaternion CenterRotationStadiumView { get; }

    /// <summary>
    /// Rides on the stadium view's pose, for a picture of the stadium inside another screen: the collection's view of a
    /// club's ground. It leaves the team menu's turntables out, as the stadium view does.
    /// </summary>
    public Camera StadiumPreviewCamera { get; }

    /// <summary>Circles the stadium view's pose round the pitch.</summary>
    public Orbit StadiumOrbit { get; }

    public Fog Fog { get; } = new() { Color = Theme.Night.WithAlpha(0.6f), Start = 14, End = 60 };

    /// <summary>The layer of the team menu's characters, which the stadium view leaves out.</summary>
    public static int PlayerUiLayer => 8;

    /// <summary>The player's stadium, at its level.</summary>
    public void ShowStadium(Club club, int level) => Arena.Exhibit(club, level);

    public void SetSelectedCameraPosition(Node pose)
    {
        TeamMenuCamera.Node.Position = pose.Position;
        TeamMenuCamera.Node.Rotation = pose.Rotation;
    }

    private static Node Platform(int slot)
    {
        var builder = new MeshBuilder { Sides = 48, Crease = 30, Color = Theme.Violet };
        builder.Cylinder(Vector3.Zero, new Vector3(0, 0.16f, 0), PlatformRadius * 1.1f, PlatformRadius);
        builder.Color = Theme.Raised;
        builder.Disc(new Vector3(0, 0.161f, 0), PlatformRadius);
        builder.Color = Theme.Gold;
        builder.Disc(new Vector3(0, 0.163f, 0), PlatformRadius * 0.94f, holeRadius: PlatformRadius * 0.88f);
        var stand = new Node($"Platform{slot}")
        {
            new MeshRenderer(builder.Build(), Material.Matte()) { ReceivesShadows = true },
            new PlatformRotator(),
        };
        // The stadium views leave the turntables out with the characters on them.
        stand.Layer = PlayerUiLayer;
        stand.LocalPosition = PlatformRow + new Vector3(slot * PlatformSpacing, 0, 0);
        stand.LocalRotation = Quaternion.Euler(0, PlatformYaw, 0);
        return stand;
    }

    /// <summary>Turns its node slowly round the middle of the pitch, keeping it aimed there.</summary>
    public sealed class Orbit : Component, IUpdatable
    {
        private const float DegreesPerSecond = 6;

        public void Update() => Node.RotateAround(Vector3.Zero, Vector3.UnitY, DegreesPerSecond * Time.Delta);
    }
}
