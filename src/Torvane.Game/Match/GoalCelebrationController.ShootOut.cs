namespace Torvane.Game.Match;

public sealed partial class GoalCelebrationController
{
    /// <summary>The next kick's set-up goes out first; the screen then leaves every client unless the match is over.</summary>
    partial void EndShootOutCelebration()
    {
        if (!MatchManager.CheckEndDrawPenalty())
            RpcHideCelebration();
    }
}
