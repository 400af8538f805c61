using Torvane.Game.Art.Clips;
using Torvane.Game.Match.Replay;

namespace Torvane.Game.Actors;

// One step of a replay of a keeper: its dive or its walk, and whether it was tired.
public sealed partial class GoalKeeperAnimationsController
{
    /// <summary>Shows the oldest record of the keeper's buffer and takes it off. A dive carries the body, so its place is only taken while it walks.</summary>
    public void PlayRecord(GoalKeeperRecord record)
    {
        var keeper = GoalKeeperController;
        if (record.StoppingShoot != keeper.StopingShoot)
        {
            keeper.StopingShoot = record.StoppingShoot;
            if (record.StoppingShoot)
                keeper.EffectsController.ShowSprintEffect(false);
            else
                keeper.EffectsController.HideSprintEffect(false);
        }

        if (record.AnimatorTrigger.Length > 0)
        {
            SetTrigger(record.AnimatorTrigger, 1);
        }
        else if (!record.StoppingShoot)
        {
            Animator.SetFloat(Parameters.X, record.MovementInput.X);
            Animator.SetFloat(Parameters.Z, record.MovementInput.Y);
            keeper.Node.Position = record.Position;
            keeper.Node.Rotation = record.Rotation;
        }

        SetTiredState(record.Tired);
        keeper.Node.Find<GoalKeeperReplayRecorder>()?.DropOldest();
    }
}
