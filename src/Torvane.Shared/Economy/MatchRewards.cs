using Torvane.Shared.Content;

namespace Torvane.Shared.Economy;

/// <summary>
/// What a match does to crowns, ranks and daily wins, as the match server, the game and the backend each book it.
/// </summary>
public static class MatchRewards
{
    /// <summary>Wins after these are not counted for the day.</summary>
    public const int MaxDailyWins = 8;

    /// <summary>The daily-win trophy, 0 to 2, that the day's first, fourth and eighth win earn.</summary>
    public static int? TrophyForWin(int dailyWinsBefore) => (dailyWinsBefore + 1) switch
    {
        1 => 0,
        4 => 1,
        MaxDailyWins => 2,
        _ => null,
    };

    /// <summary>A player's total follows the reported changes, even where a character's own crowns could not.</summary>
    public static int PlayerCrownsAfter(int crowns, int change) => Math.Max(crowns + change, 0);

    /// <summary>The change that is reported for a character with so many crowns.</summary>
    public static int CrownsChange(this RankTable ranks, int crowns, bool won)
    {
        var rank = ranks.CharacterRanks[ranks.GetCharacterRankForCrowns(crowns)];
        return won ? rank.CrownsToWin : rank.CrownsToLose;
    }

    public static int CharacterCrownsAfter(this RankTable ranks, int crowns, int change) =>
        Math.Clamp(crowns + change, 0, ranks.CharactersMaxCrowns);

    /// <summary>At most one step a match, and up only once the rank's top is passed.</summary>
    public static int RankAfter(this RankTable ranks, int rank, int crownsAfter, int change) => change switch
    {
        < 0 when rank > 0 && crownsAfter < ranks.CharacterRanks[rank - 1].TopCrowns => rank - 1,
        > 0 when crownsAfter > ranks.CharacterRanks[rank].TopCrowns => rank + 1,
        _ => rank,
    };
}
