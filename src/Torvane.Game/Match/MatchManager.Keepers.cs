/*
 * Carries out on a keeper what the match rules decide: these partial methods hold no state and
 * pass each decision on to the keeper or its animation and collider controllers.
 */
using Torvane.Game.Actors;

namespace Torvane.Game.Match;

// What the referee's fight, penalty and end-of-match rules ask of a keeper.
public sealed partial class MatchManager
{
    static partial void KeeperWinsFight(GoalKeeperController keeper)
    {
        keeper.GoalKeeperAnimationsController.RecoverAnimatorSpeed();
        keeper.HitBall();
    }

    static partial void KeeperLosesFight(GoalKeeperController keeper)
    {
        keeper.GoalKeeperAnimationsController.RecoverAnimatorSpeed();
        keeper.GoalKeeperAnimationsController.Fall();
        keeper.LetGoOfFightBall();
    }

    static partial void EndKeeperMatch(GoalKeeperController keeper) => keeper.EndMatch();

    static partial void SendKeeperStatistics(GoalKeeperController keeper)
    {
        var properties = keeper.CharacterProperties;
        // For a human player's keeper, Crowns already include this match's change, because
        // EndMatchRoutine calculates the results before sending statistics.
        keeper.RpcSyncInGameStats(properties.Steals, properties.Assists, properties.Goals, properties.Crowns);
        // EndMatchRoutine has already reached EndMatch through EndKeeperMatch, so this is the
        // keeper's second call.
        keeper.EndMatch();
    }

    /// <summary>
    /// Runs after the placing pause, once MoveGoalKeepersForPenalty has called SetNormalState on
    /// the keeper.
    /// </summary>
    partial void ReadyKeeperForPenalty(GoalKeeperController keeper)
    {
        keeper.EnergyValue = 1;
        keeper.AssignPenaltyPosition();
        keeper.Face(Centre);
        keeper.GoalKeeperAnimationsController.DefaultValues();
    }

    /// <summary>
    /// CountPenaltyAim passes true when keeper and shooter hold equal zones, and calls this before
    /// firing the shot.
    /// </summary>
    static partial void ArmKeeperForPenalty(GoalKeeperController keeper, bool guessed) =>
        keeper.GoalKeeperCollidersController.ActiveColliders(guessed);
}
