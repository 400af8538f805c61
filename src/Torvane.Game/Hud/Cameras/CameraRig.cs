using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Camera = Torvane.Engine.Graphics.Camera;

namespace Torvane.Game.Hud.Cameras;

/// <summary>
/// Builds the match camera: a turnable base, the following rig on it, and the gameplay camera above the rig looking down
/// on the pitch from the near touchline. Every clip that moves the camera ends on its default pose, or on the zoom.
/// </summary>
public static class CameraRig
{
    public const string Intro = "CameraIntro";
    public const string Zoom = "InGameCameraZoom";
    public const string UnZoom = "InGameCameraUnZoom";
    public const string Shake = "ShakeCameraOnce";
    public const string StrongShake = "ShakeCameraOnce2";

    /// <summary>The long rumble that opens the fight for the goal.</summary>
    public const string Rumble = "ShakeCamera";

    /// <summary>Tight enough that characters read at a glance, wide enough for the whole width of the pitch.</summary>
    private const float FieldOfView = 30;

    /// <summary>The share of the way to what the camera looks at that the zoom takes it.</summary>
    private const float ZoomShare = 0.35f;

    /// <summary>How far the rig may stray from the halfway line: at the side limit the goal and its net are still in view.</summary>
    private const float SideLimit = 8;

    /// <summary>How far the rig may stray across the pitch: at the near limit the near touchline is in view.</summary>
    private const float NearLimit = -5;
    private const float FarLimit = 3;

    /// <summary>Backed away this far, the camera takes in the whole width of the pitch.</summary>
    private const float PullBack = 7;

    private const float IntroLength = 3.6f;
    private const float ZoomLength = 0.45f;
    private const float UnZoomLength = 0.6f;

    /// <summary>Above and behind the rig, on the near side.</summary>
    private static readonly Vector3 DefaultPosition = new(0, 12, -19);

    /// <summary>A little beyond the rig, so that the far boards and stand frame the play and no empty grass lies below it.</summary>
    private static readonly Vector3 LookPoint = new(0, 0, 2.5f);

    /// <summary>From the far corner, low over the stand, round the home end and up to the match view.</summary>
    private static readonly Vector3[] IntroPath = [new(-25, 5, 17), new(-28, 9, -8), new(-11, 12, -19)];

    /// <summary>Pitch, yaw and roll of each shake's wobbles, in degrees; each fades to nothing.</summary>
    private static readonly Vector3 ShakeSwing = new(0.9f, 0.7f, 0.5f);

    public static CameraFollow Build(Node parent)
    {
        var turntable = parent.Add(new Node("Camera rig"));
        var rig = turntable.Add(new Node("Follow"));
        var view = rig.Add(new Node("Gameplay camera"));
        var defaultTurn = Facing(DefaultPosition, LookPoint);
        (view.LocalPosition, view.LocalRotation) = (DefaultPosition, Quaternion.Euler(defaultTurn));
        var camera = view.Attach(new Camera { FieldOfView = FieldOfView, Enabled = false });

        var follow = new CameraFollow
        {
            Camera = camera,
            Animation = rig.Attach(new AnimationPlayer { IntroClip(view), ZoomClip(view, Zoom), ZoomClip(view, UnZoom) }),
            Shakes = view.Attach(new AnimationPlayer
            {
                ShakeClip(view, Shake, defaultTurn, strength: 1, seconds: 0.35f),
                ShakeClip(view, StrongShake, defaultTurn, strength: 2.2f, seconds: 0.6f),
                ShakeClip(view, Rumble, defaultTurn, strength: 1.6f, seconds: 1.4f, wobbles: 13),
            }),
            XLimit1 = SideLimit,
            XLimit2 = -SideLimit,
            ZLimit1 = FarLimit,
            ZLimit2 = NearLimit,
            ZoomOut = PullBack,
        };
        rig.Attach(follow);
        return follow;

        Clip IntroClip(Node camera) => new Clip(Intro, IntroLength)
            .Move(camera, Keys(IntroPath, DefaultPosition, point => point))
            .Turn(camera, Keys(IntroPath, DefaultPosition, point => Facing(point, LookPoint)))
            .At(IntroLength, () => rig.Get<CameraFollow>().StartCountDown());
    }

    /// <summary>The turn that looks from one point to another, in degrees, with no roll.</summary>
    private static Vector3 Facing(Vector3 from, Vector3 at)
    {
        var direction = at - from;
        return new Vector3(float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.Flat.Length())), direction.Yaw, 0);
    }

    private static ClipKey<Vector3>[] Keys(Vector3[] path, Vector3 end, Func<Vector3, Vector3> value)
    {
        var step = IntroLength / path.Length;
        ClipKey<Vector3>[] keys = [.. path.Select((point, index) => new ClipKey<Vector3>(index * step, value(point)))];
        return [.. keys, new ClipKey<Vector3>(IntroLength, value(end), Ease.Out)];
    }

    private static Clip ZoomClip(Node camera, string name)
    {
        var zoomed = Vector3.Lerp(DefaultPosition, LookPoint, ZoomShare);
        return name == Zoom
            ? new Clip(name, ZoomLength).Move(camera, (0, DefaultPosition), (ZoomLength, zoomed, Ease.InOut))
            : new Clip(name, UnZoomLength).Move(camera, (0, zoomed), (UnZoomLength, DefaultPosition, Ease.InOut));
    }

    private static Clip ShakeClip(Node camera, string name, Vector3 rest, float strength, float seconds, int wobbles = 5)
    {
        var keys = new ClipKey<Vector3>[wobbles + 2];
        keys[0] = new(0, rest);
        for (var wobble = 1; wobble <= wobbles; wobble++)
        {
            var fade = 1 - (float)wobble / (wobbles + 1);
            var side = wobble % 2 == 0 ? -1 : 1;
            keys[wobble] = new(seconds * wobble / (wobbles + 1), rest + ShakeSwing * (strength * fade * side));
        }

        keys[^1] = new(seconds, rest, Ease.Out);
        return new Clip(name, seconds).Turn(camera, keys);
    }
}
