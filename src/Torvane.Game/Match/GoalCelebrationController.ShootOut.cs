namespace Torvane.Game.Match;

public sealed partial class GoalCelebrationController
{
    partial void EndShootOutCelebration() => MatchManager.CheckEndDrawPenalty();
}
