using System.Collections.Immutable;

namespace Torvane.Shared.Content;

/// <summary>The ranks through which a character rises with its crowns.</summary>
public sealed record RankTable(int CharactersMaxCrowns, ImmutableArray<CrownsRewardsPerRank> CharacterRanks)
{
    public const int RankCount = 30;

    public int GetCharacterRankForCrowns(int crowns)
    {
        for (int rank = 0; rank < CharacterRanks.Length; rank++)
        {
            if (crowns < CharacterRanks[rank].TopCrowns)
                return rank;
        }

        return RankCount - 1;
    }
}

/// <summary>One rank. Its badge is the art of its index.</summary>
/// <param name="TopCrowns">A character holds the rank while it has fewer crowns than this.</param>
/// <param name="CrownsToLose">What a lost match adds: zero or less.</param>
public sealed record CrownsRewardsPerRank(int TopCrowns, int CrownsToWin, int CrownsToLose);
