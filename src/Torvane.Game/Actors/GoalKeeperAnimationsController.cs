using Torvane.Engine.Animation;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Match;

namespace Torvane.Game.Actors;

/// <summary>
/// Plays a keeper's body. The server decides and sets its triggers, its tiredness, its defaults and its speed on its own
/// copy, which carries the keeper by the walk's and the dives' root motion, then tells every client. It also plays the
/// keeper's celebration and its disappointment at a goal. Its walking blend travels with the keeper's direction.
/// </summary>
public sealed partial class GoalKeeperAnimationsController : NetworkComponent
{
    public GoalKeeperController GoalKeeperController { get; set; } = null!;

    public Animator Animator => Rig.Animator;

    public AnimatorController AnimatorHome => Rig.AnimatorHome;

    public AnimatorController AnimatorPlaying => Rig.AnimatorPlaying;

    /// <summary>The trigger being set while a step sets it, for the replay's recorder; empty otherwise.</summary>
    public string AnimatorTrigger { get; private set; } = "";

    public IReadOnlyList<Node> Feets => Rig.Feets;

    /// <summary>The camera shown while this keeper celebrates, which the match's view hands over.</summary>
    public Node? CelebrationCamera { get; set; }

    private GoalKeeperRig Rig => GoalKeeperController.Rig;

    private MatchManager Referee => GoalKeeperController.MatchManager;

    /// <summary>Sets a trigger here and on every client, with the current jump speed.</summary>
    public void ServerSetTrigger(string trigger)
    {
        AnimatorTrigger = trigger;
        Animator.SetTrigger(trigger);
        AnimatorTrigger = "";
        RpcSetTrigger(trigger, Animator.GetFloat(Parameters.JumpSpeed));
    }

    /// <summary>Beaten by a shot or by the fight for the goal: it goes down, and does nothing else until it is up.</summary>
    public void Fall()
    {
        SetTrigger(Triggers.Fall, 1);
        RpcSetTrigger(Triggers.Fall, 1);
        GoalKeeperController.StopingShoot = true;
    }

    /// <summary>Tells the clients only of a change. A host's animator is the clients' too, so its call sets it.</summary>
    [ServerOnly]
    private void OnServerSetTiredState(bool tired)
    {
        if (tired == Animator.GetBool(Parameters.Tired))
            return;

        if (!Network.IsHost)
            Animator.SetBool(Parameters.Tired, tired);

        RpcSetTiredState(tired);
    }

    public void DefaultValues()
    {
        Animator.WriteDefaultValues();
        Animator.SetTrigger(Triggers.Reset);
        RpcDefaultValues();
    }

    /// <summary>The fight for the goal is decided: the body moves again two physics steps later, here and on every client.</summary>
    public void RecoverAnimatorSpeed() => StartRoutine(RecoverSpeedSoon());

    public void SetTrigger(string trigger, float jumpSpeed)
    {
        Animator.SetFloat(Parameters.JumpSpeed, jumpSpeed);
        AnimatorTrigger = trigger;
        Animator.SetTrigger(trigger);
        AnimatorTrigger = "";
    }

    public void SetTiredState(bool tired)
    {
        Animator.SetBool(Parameters.Tired, tired);
        GoalKeeperController.EffectsController.ShowStunEffect(false);
    }

    public void Initialize() => Animator.Controller = AnimatorPlaying;

    public void ActivateGluing(bool active) => Rig.ActivateGluing(active);

    /// <summary>On every client, for the keeper that conceded: it stands on the ground and hangs its head.</summary>
    public void GoalRegret()
    {
        var body = GoalKeeperController.Node;
        body.Position = body.Position with { Y = Referee.Centre.Y + CharacterProperties.YPosition };
        ActivateGluing(true);
        SetTrigger(Triggers.GoalRegret, 1);
    }

    /// <summary>Raised by the jumps: the dust at the keeper's feet.</summary>
    public void ShowJumpEffect()
    {
        if (IsClient)
            GoalKeeperController.EffectsController.ShowJumpEffect((GoalKeeperController.CharacterMarker?.Node ?? GoalKeeperController.Node).Position);
    }

    /// <summary>Raised by the walk; a keeper's steps leave nothing.</summary>
    public void ShowStepEffect(int feet)
    {
    }

    private IEnumerable<Wait> RecoverSpeedSoon()
    {
        yield return Wait.Seconds(2 * Clock.FixedDelta);
        Animator.Speed = 1;
        RpcRecoverAnimatorSpeed();
    }
}
