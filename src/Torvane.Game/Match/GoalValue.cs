namespace Torvane.Game.Match;

/// <summary>What a goal is worth: 1, doubled by the last minute, by a card and by a full overload bar, so at most 8.</summary>
internal static class GoalValue
{
    public const int LastMinute = 60;

    public static int Of(bool lastMinute, bool card, bool overload) =>
        (lastMinute ? 2 : 1) * (card ? 2 : 1) * (overload ? 2 : 1);

    /// <summary>A side that is behind, or that scored but not last, fills its bar half as fast again.</summary>
    public static float OverloadCharge(float amount, int ownGoals, int otherGoals, int lastTeamGoal, int team)
    {
        const float CatchUp = 1.5f;

        var isChasing = ownGoals < otherGoals || (ownGoals > 0 && lastTeamGoal != team);
        return isChasing ? amount * CatchUp : amount;
    }
}
