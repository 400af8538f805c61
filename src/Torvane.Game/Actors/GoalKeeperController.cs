using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;

namespace Torvane.Game.Actors;

/// <summary>
/// A goalkeeper: it stands in the goal of the team it does not belong to, guards it, saves, clears and passes. The
/// server moves it; the rules of its play sit beside this file.
/// </summary>
public sealed partial class GoalKeeperController : Character
{
    /// <summary>A keeper has no slot among the outfield characters.</summary>
    public const int NoSlot = -1;

    /// <summary>The goal it defends.</summary>
    public GoalArea GoalController { get; set; } = null!;

    /// <summary>The own-side character whose pass it expects to end in its hands, if any.</summary>
    public CharacterController? PlayerWhoPassed { get; set; }

    /// <summary>Out of breath: its team-mates do not pass back to it.</summary>
    public bool IsTired => Rig.Animator.GetBool(Parameters.Tired);

    /// <summary>A shot is on its way at its goal.</summary>
    public bool ShootedBall { get; set; }

    /// <summary>The team-mate that its pass is meant for.</summary>
    public CharacterController? CharacterForPass { get; set; }

    public CharacterBody Body { get; init; } = null!;

    public GoalKeeperRig Rig { get; init; } = null!;

    /// <summary>The thin box before it that tells it a shot is coming.</summary>
    public Collider? Area { get; init; }

    /// <summary>Ready for play, when the match starts. On the server.</summary>
    public void Initialize()
    {
        Enabled = true;
        StartBehaviour();
    }

    /// <summary>Back in the middle of its goal, fresh, at a kick-off.</summary>
    public void StartBehaviour()
    {
        ShootedBall = false;
        PlayerWhoPassed = null;
        NetworkTransform.Enabled = true;
        RestartPlay();
    }

    /// <summary>Whatever it did is over: a catch elsewhere, a shot that ended.</summary>
    public void SetNormalState() => EndAction();

    /// <summary>Forgets the pass and the shot it was waiting for.</summary>
    public void ForgetPass()
    {
        PlayerWhoPassed = null;
        ShootedBall = false;
    }

    /// <summary>A shot crosses its area at that point, with that speed.</summary>
    public void PlayerShootPerformed(Vector3 point, float speed)
    {
        ShootedBall = true;
        ReactToShot(point, speed);
    }

    /// <summary>Its level of play, by the crowns of the match's first player.</summary>
    public void AssignLvlAccordingToCrowns(int crowns) => AssignLevel(crowns);

    /// <summary>Its goal was scored against: it stays where it was beaten until the replay is over.</summary>
    public void ConcedeGoal()
    {
        NetworkTransform.Enabled = false;
        RpcEnableNetworkTransform(false);
    }

    /// <summary>Every keeper stops for a goal, rested.</summary>
    public void StopForGoal()
    {
        Enabled = false;
        ServerSetTiredState(false);
        StopBehaviour();
    }

    [ClientCall]
    private void OnRpcEnableNetworkTransform(bool enabled) => NetworkTransform.Enabled = enabled;

    protected override void OnStartServer()
    {
        Rig.Animator.Controller = Rig.AnimatorPlaying;
        Body.IsPushable = false;
    }

    protected override void OnStartClient()
    {
        if (IsServer || MatchManager.Local is not { } referee)
            return;

        MatchManager = referee;
        Node.SetParent(referee.Node);
        GoalController = referee.GoalAreas[1 - TeamNumber];
        GoalController.GoalKeeperController = this;
        Body.IsPushable = false;
        CharacterProperties.ApplySkin(CharacterProperties.SkinId);
        CharacterProperties.HideOutlines();
        Rig.Animator.Controller = Rig.AnimatorPlaying;
    }

    partial void RestartPlay();

    partial void EndAction();

    partial void ReactToShot(Vector3 point, float speed);

    partial void AssignLevel(int crowns);

    /// <summary>A tired keeper is slower to save; a goal rests it.</summary>
    partial void ServerSetTiredState(bool tired);

    partial void StopBehaviour();
}
