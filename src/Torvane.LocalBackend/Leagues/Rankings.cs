using System.Globalization;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Storage;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Leagues;

/// <summary>Players by their crowns; among equals the older account leads. The guest and the developer are not ranked.</summary>
internal sealed class Rankings(Database database)
{
    private const int Listed = 100;

    /// <summary>?1 is the kind of account, ?2 a region or null for all.</summary>
    private const string Ranked = "FROM accounts WHERE kind = ?1 AND is_active AND NOT is_banned AND (?2 IS NULL OR region = ?2)";

    public RankingListDTO Global(Account reader) => List(reader, region: null);

    public RankingListDTO Regional(Account reader) => List(reader, reader.State.Profile.region);

    public MMROfId ScoreOf(Account account) => new(account.Id.ToString(CultureInfo.InvariantCulture))
    {
        score = account.State.Profile.crowns,
        rank = PositionOf(account, region: null),
    };

    /// <summary>The top of the ranking, and under it the reader's own row if that is further down.</summary>
    private RankingListDTO List(Account reader, string? region)
    {
        int position = 0;
        var rows = database.Query(
            $"SELECT name, region, crowns, avatar {Ranked} ORDER BY crowns DESC, id LIMIT ?3",
            row => Row(++position, row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3)),
            AccountKind.Player, region, Listed);

        var profile = reader.State.Profile;
        if (PositionOf(reader, region) is > Listed and var own)
            rows.Add(Row(own, reader.Name, profile.region, profile.crowns, reader.State.Avatar));
        return new RankingListDTO { rankingItems = [.. rows] };
    }

    private int PositionOf(Account account, string? region) => account.Kind != AccountKind.Player
        ? MMROfId.NoRank
        : 1 + database.Number(
            $"SELECT count(*) {Ranked} AND (crowns > ?3 OR crowns = ?3 AND id < ?4)",
            AccountKind.Player, region, account.State.Profile.crowns, account.Id)!.Value;

    private static RankingItemDTO Row(int position, string name, string region, int crowns, int avatar) =>
        new() { pos = position, username = name, region = region, crowns = crowns, avatarIndex = avatar };
}
