using Torvane.Engine.Networking;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;

namespace Torvane.Game.Actors;

// What the server tells every client to play. On a host the server's step has already played it on the same animator, so
// the clients' bodies leave it alone there.
public sealed partial class GoalKeeperAnimationsController
{
    /// <summary>Sent by the goal celebration when this keeper was the last to have the ball.</summary>
    [ClientCall]
    private void OnRpcCelebrate()
    {
        var body = GoalKeeperController.Node;
        body.Position = body.Position with { Y = CelebrationHeight() + CharacterProperties.YPosition };
        ActivateGluing(true);
        ShowCelebrationView();
        SetTrigger(Triggers.Celebrate, 1);
        if (Referee.Ball?.Shadow is { } shadow)
            shadow.Active = true;

        foreach (var character in Referee.Characters)
        {
            if (character is { ShootingPenalty: true })
                PlayShooterRegret(character);
        }
    }

    [ClientCall]
    private void OnRpcRecoverAnimatorSpeed() => Animator.Speed = 1;

    [ClientCall]
    private void OnRpcSetTiredState(bool tired) => SetTiredState(tired);

    [ClientCall]
    private void OnRpcSetTrigger(string trigger, float jumpSpeed)
    {
        if (!Network.IsHost)
            SetTrigger(trigger, jumpSpeed);

        if (trigger != Triggers.Fall)
            return;

        if (Referee.Ball is not { OverloadLevel: 1 })
            ShakeCamera();

        Vibrate();
    }

    [ClientCall]
    private void OnRpcDefaultValues()
    {
        if (!Network.IsHost)
        {
            Animator.WriteDefaultValues();
            Animator.SetTrigger(Triggers.Reset);
        }

        ActivateGluing(false);
    }
}
