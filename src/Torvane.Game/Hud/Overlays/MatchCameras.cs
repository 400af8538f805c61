using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Camera = Torvane.Engine.Graphics.Camera;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// The views of a match besides its following camera: per shooting team, the penalty camera behind its taker, and on
/// every character and keeper the celebration cameras that frame it where it stands, facing it. One view draws at a time.
/// </summary>
public sealed class MatchCameras(Node holder)
{
    /// <summary>Narrower than the match's, so that the goal mouth fills the middle of the screen.</summary>
    private const float PenaltyFieldOfView = 30;

    private const float CelebrationFieldOfView = 38;

    /// <summary>Behind the taker's spot, above his head, and a little aside so that he does not hide the ball.</summary>
    private const float PenaltyBack = 5.6f;

    private const float PenaltyHeight = 2.3f;
    private const float PenaltyAside = 1.7f;

    /// <summary>The penalty camera looks a little under the middle of the goal mouth, so that the keeper's feet show.</summary>
    private const float PenaltyLookDrop = 0.25f;

    /// <summary>Drawn over the following camera's picture, should both ever run together.</summary>
    private const int PenaltyOrder = 10;

    private const int CelebrationOrder = 20;

    /// <summary>From the celebrant's own frame: a close shot from the front, a low wide one and a high one.</summary>
    private static readonly (Vector3 From, Vector3 At)[] CelebrationAngles =
    [
        (new(0, 1.45f, 4.3f), new(0, 1.05f, 0)),
        (new(-2.9f, 0.5f, 3.9f), new(0, 1.2f, 0)),
        (new(2.7f, 2.5f, 3.7f), new(0, 1.0f, 0)),
    ];

    private readonly List<Camera> penalty = [];
    private readonly List<Node> celebrations = [];
    private int angle;

    /// <summary>The camera behind the taker of a penalty for that team, placed when it is shown.</summary>
    public Camera? PenaltyCamera(int team) => team >= 0 && team < penalty.Count ? penalty[team] : null;

    /// <summary>The view of the penalty that the team takes, from behind its taker towards the goal that it attacks.</summary>
    public Camera? ShowPenalty(MatchManager referee, int team)
    {
        BuildPenaltyCameras();
        if (team is not (0 or 1) || referee.PenaltyShooterPositions.Count <= team || referee.GoalAreas.Count <= team)
            return null;

        var spot = referee.PenaltyShooterPositions[team].Position;
        var mouth = referee.GoalAreas[team].MiddlePoint.Position;
        var ahead = (mouth - spot) with { Y = 0 };
        ahead = ahead.Length() > 0 ? Vector3.Normalize(ahead) : Vector3.UnitX;
        var aside = Vector3.Cross(Vector3.UnitY, ahead);
        var view = penalty[team].Node;
        view.Position = spot - ahead * PenaltyBack + aside * PenaltyAside + Vector3.UnitY * PenaltyHeight;
        view.LookAt(mouth - Vector3.UnitY * PenaltyLookDrop);
        for (var side = 0; side < penalty.Count; side++)
            penalty[side].Enabled = side == team;

        SetMatchCamera(false);
        return penalty[team];
    }

    /// <summary>
    /// Gives each character and keeper its celebration cameras, hidden, for the celebration to show; those that have
    /// theirs keep them.
    /// </summary>
    public void Prepare(MatchManager referee)
    {
        foreach (var character in referee.Characters)
        {
            if (character is { AnimationsController: { CelebrationCamera: null } animations })
                animations.CelebrationCamera = BuildCelebrationRig(character.Node);
        }

        foreach (var goal in referee.GoalAreas)
        {
            if (goal.GoalKeeperController?.GoalKeeperAnimationsController is { CelebrationCamera: null } animations)
                animations.CelebrationCamera = BuildCelebrationRig(goal.GoalKeeperController.Node);
        }
    }

    /// <summary>The celebrant's cameras take over, when it has shown them; otherwise the view stays as it is.</summary>
    /// <returns>Whether a celebration camera is the view.</returns>
    public bool ShowCelebration()
    {
        angle = 0;
        var shown = false;
        foreach (var rig in celebrations)
        {
            if (!rig.ActiveInHierarchy)
                continue;

            shown = true;
            ShowAngle(rig);
        }

        if (!shown)
            return false;

        foreach (var camera in penalty)
            camera.Enabled = false;

        SetMatchCamera(false);
        return true;
    }

    /// <summary>The celebration's next camera, going round backwards.</summary>
    public void ChangeCamera()
    {
        angle = (angle - 1 + CelebrationAngles.Length) % CelebrationAngles.Length;
        foreach (var rig in celebrations)
        {
            if (rig.ActiveInHierarchy)
                ShowAngle(rig);
        }
    }

    /// <summary>The index of the celebration camera on show.</summary>
    public int Angle => angle;

    /// <summary>Back to the following camera, every other view off.</summary>
    public void ShowMatch()
    {
        HideCelebrations();
        foreach (var camera in penalty)
            camera.Enabled = false;

        SetMatchCamera(true);
    }

    /// <summary>The celebration's cameras go: a penalty's view stays, and without one the following camera comes back.</summary>
    public void LeaveCelebration()
    {
        HideCelebrations();
        if (!penalty.Any(camera => camera.Enabled))
            SetMatchCamera(true);
    }

    private void HideCelebrations()
    {
        foreach (var rig in celebrations)
            rig.Active = false;
    }

    private static void SetMatchCamera(bool on)
    {
        if (CameraFollow.Instance is { } rig)
            rig.Camera.Enabled = on;
    }

    private void ShowAngle(Node rig)
    {
        for (var index = 0; index < rig.Children.Count; index++)
            rig.Children[index].Active = index == angle;
    }

    private void BuildPenaltyCameras()
    {
        for (var team = penalty.Count; team < 2; team++)
        {
            var view = holder.Add(new Node($"Penalty camera {team}"));
            penalty.Add(view.Attach(new Camera { FieldOfView = PenaltyFieldOfView, Order = PenaltyOrder, Enabled = false }));
        }
    }

    private Node BuildCelebrationRig(Node celebrant)
    {
        var rig = celebrant.Add(new Node("Celebration cameras") { Active = false });
        foreach (var (from, at) in CelebrationAngles)
        {
            var view = rig.Add(new Node("Celebration camera") { LocalPosition = from, LocalRotation = Quaternion.Looking(at - from), Active = false });
            view.Attach(new Camera { FieldOfView = CelebrationFieldOfView, Order = CelebrationOrder });
        }

        celebrations.Add(rig);
        return rig;
    }
}
