namespace Torvane.Game.Match;

// The taps of the two races: for a free ball at the kick-off, and for the goal.
public sealed partial class MatchManager
{
    /// <summary>A tap duel ends here.</summary>
    public const int FightCounterTop = 20;

    /// <summary>A tap in the race for the ball at a kick-off; it counts only while no team has the ball.</summary>
    public void FightBallPerformed(int teamNumber)
    {
        if (Ball is not { TeamControl: -1 } || MatchEnd || GoalReached)
            return;

        if (teamNumber == 0)
            Team0FightCounter = Math.Min(FightCounterTop, Team0FightCounter + 1);
        else if (teamNumber == 1)
            Team1FightCounter = Math.Min(FightCounterTop, Team1FightCounter + 1);
    }

    /// <summary>A tap in the fight for the goal.</summary>
    public void FightGoalPerformed(int teamNumber)
    {
        if (FightGoalActive && teamNumber is 0 or 1)
            TapForGoal(teamNumber);
    }

    /// <summary>Counts a side's tap in the current window of the fight for the goal.</summary>
    partial void TapForGoal(int teamNumber);
}
