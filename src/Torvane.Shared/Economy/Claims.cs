using Torvane.Shared.Content;

namespace Torvane.Shared.Economy;

/// <summary>Where a cell of a row of prizes stands for one player.</summary>
public enum ClaimState
{
    Locked,

    /// <summary>Reached, but an earlier cell has to be claimed first.</summary>
    Waiting,

    Next,
    Claimed,
}

/// <summary>The rules of the trophy road, the season pass and the daily rewards: each prize once, and in order.</summary>
public static class Claims
{
    public static readonly TimeSpan DailyRewardInterval = TimeSpan.FromDays(1);
    public static readonly TimeSpan GiftInterval = TimeSpan.FromHours(4);

    /// <summary>The road goes by the most crowns ever held, so a lost match takes no prize away.</summary>
    public static ClaimState OfRoadCell(GameContent content, int index, int claimed, int bestCrowns) =>
        Of(index, claimed, isReached: bestCrowns >= content.TrophyRoad[index].Cups);

    /// <param name="claimed">The cells claimed in this cell's row.</param>
    /// <param name="isRowOpen">True for the free row, and for the golden row once it is bought.</param>
    public static ClaimState OfPassCell(int index, int claimed, int passLevel, bool isRowOpen) =>
        Of(index, claimed, isReached: isRowOpen && index < passLevel);

    /// <summary>The tile to claim next, after so many days claimed in all.</summary>
    public static int NextDailyTile(int daysClaimed) => daysClaimed % DailyRewardTile.Count;

    /// <summary>What a tile holds in the player's current time round.</summary>
    public static Reward DailyPrize(GameContent content, int tile, int daysClaimed) =>
        daysClaimed < DailyRewardTile.Count ? content.DailyRewards[tile].First : content.DailyRewards[tile].Cycle;

    private static ClaimState Of(int index, int claimed, bool isReached) =>
        index < claimed ? ClaimState.Claimed
        : !isReached ? ClaimState.Locked
        : index == claimed ? ClaimState.Next
        : ClaimState.Waiting;
}
