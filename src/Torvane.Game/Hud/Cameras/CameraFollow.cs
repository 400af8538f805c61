using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;
using Camera = Torvane.Engine.Graphics.Camera;

namespace Torvane.Game.Hud.Cameras;

/// <summary>
/// The camera rig of a match: it follows the ball inside a box, runs ahead of a shot, pulls back while a pass is aimed
/// or a card is in play, and looks from the other touchline for a player of team 1, so that both players see their own
/// team attack to the right. Its intro leads into the count-down. The referee and the actors play its zooms and shakes.
/// </summary>
public sealed class CameraFollow : Component, ILateUpdatable
{
    /// <summary>How far ahead of the halfway line the rig goes while a shot is aimed, towards the goal under attack.</summary>
    private const float ShotLead = 10;

    /// <summary>A pass in flight is followed this many times quicker.</summary>
    private const float PassSpeedUp = 5;

    private Vector3 velocity;
    private Vector3 targetPosition;
    private float zoomTimer;
    private BallController? followedBall;
    private bool isSpectator;

    public static CameraFollow? Instance => World.Current.Singleton<CameraFollow>();

    /// <summary>The gameplay camera, the rig's child 0. The actors' shakes play on its <see cref="Shakes"/>.</summary>
    public required Camera Camera { get; init; }

    /// <summary>The intro, which is its first clip, and the zooms that the referee and the actors play.</summary>
    public required AnimationPlayer Animation { get; init; }

    /// <summary>The gameplay camera's own clips, "ShakeCameraOnce" and "ShakeCameraOnce2".</summary>
    public required AnimationPlayer Shakes { get; init; }

    /// <summary>What the rig follows: the ball, or the first tutorial's own camera target.</summary>
    public Node? Target
    {
        get;
        set
        {
            field = value;
            followedBall = value?.Find<BallController>();
        }
    }

    /// <summary>Seconds that the follow takes to settle.</summary>
    public float SmoothTime { get; set; } = 0.3f;

    /// <summary>The upper and the lower bound of the rig's z, in the world.</summary>
    public float ZLimit1 { get; set; }

    public float ZLimit2 { get; set; }

    public float YLimit1 { get; set; }

    public float YLimit2 { get; set; }

    public float XLimit1 { get; set; }

    public float XLimit2 { get; set; }

    /// <summary>Metres that the rig backs away along the camera's view while a pass is aimed or a card is in play.</summary>
    public float ZoomOut { get; set; }

    /// <summary>The camera's local pose when no clip moves it; a zoom is in effect while its position differs.</summary>
    public Vector3 CameraDefaultPosition { get; private set; }

    public Quaternion CameraDefaultRotation { get; private set; }

    /// <summary>Where the first tutorial match points the camera once its intro is over, if anywhere.</summary>
    public Node? TutorialTarget { get; set; }

    /// <summary>The intro is over: the HUD counts down to the kick-off.</summary>
    public event Action? CountDownStarts;

    /// <summary>The intro of the first tutorial match is over: its lessons begin, with no count-down.</summary>
    public event Action? TutorialStarts;

    private MatchManager? Referee => World.Singleton<MatchManager>();

    private bool IsFirstTutorial => Referee?.MatchMode == MatchMode.TUTORIAL_0;

    /// <summary>Ends the intro and puts the camera back on its default pose over the match's centre spot.</summary>
    public void StartBehaviour()
    {
        Animation.Stop();
        if (!IsFirstTutorial && Referee is { } referee)
        {
            Node.Position = referee.Centre;
            velocity = Vector3.Zero;
        }

        Camera.Node.LocalPosition = CameraDefaultPosition;
        Camera.Node.LocalRotation = CameraDefaultRotation;
    }

    /// <summary>Eases a zoom that a special move or a card left behind back to the default pose.</summary>
    public void UnZoom()
    {
        if (Camera.Node.LocalPosition != CameraDefaultPosition)
            Animation.Play(CameraRig.UnZoom);
    }

    /// <summary>The end of the intro.</summary>
    public void StartCountDown()
    {
        if (!IsFirstTutorial)
        {
            CountDownStarts?.Invoke();
            return;
        }

        // The lesson lays its camera target as it starts, so the camera takes it only after.
        TutorialStarts?.Invoke();
        Target = TutorialTarget ?? Target;
        if (Referee?.Ball is { } ball)
            ball.TeamControl = 0;
    }

    /// <summary>Ends any timed pull-back; a character calls it when it passes.</summary>
    public void SetZoomTimer() => zoomTimer = 0;

    /// <summary>Turns the rig to look from the far touchline; its box turns with it.</summary>
    public void ChangeOrientation()
    {
        var parent = Node.Parent!;
        parent.Rotation = Quaternion.Around(Vector3.UnitY, 180) * parent.Rotation;
        (ZLimit1, ZLimit2) = (-ZLimit2, -ZLimit1);
    }

    public void LimitTargetPosition()
    {
        targetPosition = new Vector3(
            Limit(targetPosition.X, XLimit1, XLimit2),
            Limit(targetPosition.Y, YLimit1, YLimit2),
            Limit(targetPosition.Z, ZLimit1, ZLimit2));
    }

    public void LimitXTargetPosition() => targetPosition.X = Limit(targetPosition.X, XLimit1, XLimit2);

    public void LateUpdate()
    {
        if (Target is null || Referee is not { Penalty: false } referee)
            return;

        // A spectator controls nobody, and sees the ball followed inside the box.
        if (referee.ClientCharacterInControl is { } controlled)
            Aim(referee, controlled);
        else if (isSpectator)
            AimAtTarget(limited: true);
        else
            return;

        // Damped in the pitch's own frame: a far pitch lies where a float has few digits left for the motion.
        var centre = referee.Centre;
        var smoothing = followedBall is { Passed: true } ? SmoothTime / PassSpeedUp : SmoothTime;
        Node.Position = centre + DampedFollow.Step(Node.Position - centre, targetPosition - centre, ref velocity, smoothing, Time.Delta);
    }

    protected override void OnStart()
    {
        World.SetSingleton(this);
        Target = Referee?.Ball?.Node;

        // A spectator's list of players has nobody local in it.
        isSpectator = !World.GetSystem<FieldBooking>().Players.Any(player => player.IsLocal);
        if (Referee is { LocalPlayerTeam: 1 } && !isSpectator)
            ChangeOrientation();

        CameraDefaultPosition = Camera.Node.LocalPosition;
        CameraDefaultRotation = Camera.Node.LocalRotation;
    }

    private static float Limit(float value, float upper, float lower) =>
        value > upper ? upper : value < lower ? lower : value;

    private void Aim(MatchManager referee, CharacterController controlled)
    {
        if (controlled.IsAimingFire && controlled.Action == PlayerAction.FIRE && controlled.HoldsBall)
        {
            AimAtTarget(limited: false);
            targetPosition.X = referee.Centre.X + (controlled.TeamNumber == 0 ? ShotLead : -ShotLead);
            LimitTargetPosition();
            zoomTimer = 0;
        }
        else if (controlled.IsAimingPass || referee.CardUsedIndex != -1 || zoomTimer > 0)
        {
            zoomTimer = MathF.Max(0, zoomTimer - Time.Delta);
            var back = Camera.Node.Forward * ZoomOut;
            targetPosition = new Vector3(Target!.Position.X - back.X, -back.Y, -back.Z);
        }
        else if (Time.Scale != 1 || referee.FightGoalActive)
        {
            AimAtTarget(limited: false);
            LimitXTargetPosition();
        }
        else
        {
            AimAtTarget(limited: true);
        }
    }

    private void AimAtTarget(bool limited)
    {
        var target = Target!.Position;
        targetPosition = new Vector3(target.X, 0, target.Z);
        if (limited)
            LimitTargetPosition();
    }
}
