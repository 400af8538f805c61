using Torvane.Game.Hud.Audio;

namespace Torvane.Game.Actors;

// The rules' moves, played by the character's body on every side that needs them.
public sealed partial class CharacterController
{
    public AnimationsController AnimationsController { get; init; } = null!;

    /// <summary>On every client, as the cross attack starts: the sprint can turn into no other.</summary>
    internal void CrossAttackStarted() => EndCrossAttackChance();

    partial void PlayKick() => AnimationsController.ServerKick();

    partial void PlayReachMove(string trigger, bool mirrored)
    {
        var move = ReachMoves.ByTrigger(trigger)
            ?? throw new ArgumentOutOfRangeException(nameof(trigger), trigger, "No reach move starts with this trigger.");
        AnimationsController.PlayReachMove(move, mirrored);
    }

    partial void PlayCrossAttack() => AnimationsController.CrossAttack();

    partial void PlayCatch(bool high) => AnimationsController.CatchBall(air: high);

    partial void PlayTackle(bool shortTackle)
    {
        if (shortTackle)
            AnimationsController.ShortTackle();
        else
            AnimationsController.SetTackleState(true);
    }

    partial void EndTackleAnimation() => AnimationsController.CmdSetTackleState(false);

    partial void PlayFall(bool backFall, bool strong) => AnimationsController.Fall(backFall, strong);

    /// <summary>On the server and on every client, as an action is cancelled or done.</summary>
    partial void CancelChargingAnimations()
    {
        AnimationsController.CancelChargingKick();
        if (!IsClient)
            return;

        AnimationsController.ShowChargeKickEffect(0);
        if (MatchManager.ClientCharacterInControl == this)
            AudioController.Instance?.StopChargingFx();
    }

    partial void StopMovementAnimation() => AnimationsController.StopMovement();

    partial void SetRunningState(bool running) => AnimationsController.SetRunningState(running);

    partial void RestoreTimeScale() => AnimationsController.RestoreTimeScale();

    partial void ShowStep(int foot) => AnimationsController.ShowStepEffect(foot);

    partial void ShowJump() => AnimationsController.ShowJumpEffect();

    /// <summary>The sprint that may turn into a cross attack is spent.</summary>
    partial void EndCrossAttackChance();
}
