using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Leagues;
using Torvane.LocalBackend.Storage;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

/// <summary>Books a finished match to the people who played it.</summary>
internal sealed class MatchResults(Database database, GameContent content, AccountStore accounts, PlayerDesk players, LeagueTables leagues)
{
    private const int TeamSize = 4;

    /// <summary>Far beyond any match, and far from overflowing a total.</summary>
    private const int LargestCount = 10_000;

    /// <summary>Far longer than the name that a server gives a result.</summary>
    private const int MaxResultIdLength = 64;

    /// <summary>Books the result, unless one of the same name has been booked already: its server sent it again.</summary>
    public void Book(EndMatchStatsDTO match)
    {
        if (!match.users.All(IsSound) || match.resultId.Length > MaxResultIdLength)
            throw Refusal.BadRequest;
        if (match.resultId.Length > 0 && database.Run("INSERT OR IGNORE INTO booked_results VALUES (?1)", match.resultId) == 0)
            return;

        foreach (var stats in match.users)
        {
            // The guest stays as it is.
            if (BotIds.IsBot(stats.userId) || accounts.Find(stats.userId) is not { Kind: not AccountKind.Guest } account)
                continue;

            players.Change(account, player =>
            {
                player.BookMatch(stats, won: stats.userId == match.winner);
                leagues.Score(player, stats.crowns);
            });
        }
    }

    private static bool IsCount(int number) => number is >= 0 and <= LargestCount;

    private static bool IsChange(int number) => number is >= -LargestCount and <= LargestCount;

    private bool IsSound(UserMatchStatsDTO stats) =>
        IsCount(stats.xp) && IsChange(stats.crowns) && stats.characters.Count <= TeamSize && stats.characters.All(IsSound);

    private bool IsSound(OwnedCharacterDTO played) =>
        content.FindCharacter(played.characterId) is not null
        && played.rank is >= 0 and < RankTable.RankCount
        && IsChange(played.crowns) && IsCount(played.goals) && IsCount(played.assists) && IsCount(played.steals);
}
