namespace Torvane.Game.Actors;

// The referee's rules that a keeper's contact starts.
public sealed partial class GoalKeeperController
{
    partial void StartFightGoal() => MatchManager.StartFightGoal(this);

    partial void ClearPenalty() => MatchManager.ClearPenalty();
}
