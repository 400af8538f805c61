/*
 * Gives CelebrateKeeper its body; without one, the call in CelebrationAnimation would compile to
 * nothing.
 */
using Torvane.Game.Actors;

namespace Torvane.Game.Match;

public sealed partial class GoalCelebrationController
{
    static partial void CelebrateKeeper(GoalKeeperController keeper) => keeper.GoalKeeperAnimationsController.RpcCelebrate();
}
