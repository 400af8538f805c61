/*
 * Keeps each player's league, group and pending prize in the player's state, and the groups with
 * their crowns in the database. Score and Report both settle an ended cycle first, so neither
 * works on an old group. Positions, zones and prizes are not stored: TableOf works them out from
 * the crowns at each read, for a running cycle as well as for a settlement.
 */
using Torvane.LocalBackend.Players;
using Torvane.LocalBackend.Storage;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Leagues;

/// <summary>
/// The leagues. A player's first match of a cycle puts them in a group, which is ranked by the crowns won in that cycle. Nothing
/// runs when a cycle ends: its tables just stop changing, and each player is settled when they are next heard of.
/// </summary>
internal sealed class LeagueTables(Database database, GameContent content, TimeProvider time)
{
    private LeagueTable Rules => content.Progress.League;

    /// <summary>
    /// Read from the clock at each use, so the number can rise between two calls.
    /// </summary>
    private Period Cycle => Period.At(time.GetUtcNow(), Rules.CycleDays);

    public void Score(Player player, int crownsChange)
    {
        // Without this, crowns won now would go to the group of a cycle that is over.
        SettleEndedCycle(player);
        player.State.LeagueGroup ??= Join(player);
        // A loss cannot take the cycle's crowns below zero: 5 crowns and a change of -8 leave 0.
        database.Run(
            "UPDATE league_members SET crowns = max(crowns + ?1, 0) WHERE league_group = ?2 AND account = ?3",
            crownsChange, player.State.LeagueGroup, player.Account.Id);
    }

    /// <summary>There is no route to claim a cycle's prize, so it is credited by the one read that reports it.</summary>
    public LeagueListDTO Report(Player player)
    {
        SettleEndedCycle(player);
        var state = player.State;
        var result = state.LeagueResult ?? new LeagueResult(LeagueStatus.None, Coins: 0, Gems: 0);
        // Cleared as it is credited, so a second read reports no result and pays nothing.
        state.LeagueResult = null;
        player.Credit(new Funds(result.Coins, result.Gems));

        // Until the first match of a cycle there is no group, and the reply has an empty ranking
        // with position and instance id 0.
        var table = state.LeagueGroup is { } group ? TableOf(group, state.League) : [];
        return new LeagueListDTO
        {
            leagueIndex = state.League,
            instanceId = state.LeagueGroup ?? 0,
            userPosition = table.Find(row => row.userId == player.Account.Id)?.position ?? 0,
            remainingTime = TimeText.Format(Cycle.RemainingSeconds),
            coins = result.Coins,
            gems = result.Gems,
            status = result.Status,
            ranking = [.. table],
        };
    }

    /// <summary>
    /// Takes a group of this cycle and the player's league that still has room, or opens a new one.
    /// </summary>
    private int Join(Player player)
    {
        int cycle = Cycle.Number;
        int league = player.State.League;
        int group = database.Number(
                """
                SELECT id FROM league_groups
                WHERE cycle = ?1 AND league = ?2
                    AND (SELECT count(*) FROM league_members WHERE league_group = league_groups.id) < ?3
                """,
                cycle, league, Rules.GroupSize)
            ?? database.Number("INSERT INTO league_groups (cycle, league) VALUES (?1, ?2) RETURNING id", cycle, league)!.Value;
        database.Run(
            "INSERT OR IGNORE INTO league_members (league_group, account, crowns) VALUES (?1, ?2, 0)", group, player.Account.Id);
        return group;
    }

    /// <summary>
    /// Does nothing without a group or while its cycle runs. Settling late is sound because Score
    /// no longer adds crowns to an ended group.
    /// </summary>
    private void SettleEndedCycle(Player player)
    {
        var state = player.State;
        if (state.LeagueGroup is not { } group || !HasEnded(group))
            return;

        // Needs the league the group was played in, so it must come before the league changes
        // below.
        var row = TableOf(group, state.League).Single(row => row.userId == player.Account.Id);
        // A player may finish several cycles without reading a report. Prizes add up, say 100
        // coins waiting and 50 new make 150, but only the latest status is kept.
        var unreported = state.LeagueResult;
        state.LeagueResult = new LeagueResult(
            row.status, row.rewards.coins + (unreported?.Coins ?? 0), row.rewards.gems + (unreported?.Gems ?? 0));
        // Stays within the leagues, as ZoneOf gives no promotion in the last and no demotion in
        // the first.
        state.League += row.status switch
        {
            LeagueStatus.Promotion => 1,
            LeagueStatus.Demotion => -1,
            _ => 0,
        };
        state.LeagueGroup = null;
    }

    /// <summary>
    /// A group that is not found gives null, which compares as false and so counts as not ended.
    /// </summary>
    private bool HasEnded(int group) => database.Number("SELECT cycle FROM league_groups WHERE id = ?1", group) < Cycle.Number;

    private List<LeagueItemDTO> TableOf(int group, int league)
    {
        var rows = database.Query(
            """
            SELECT accounts.id, name, avatar, league_members.crowns
            FROM league_members JOIN accounts ON accounts.id = account
            WHERE league_group = ?1 ORDER BY league_members.crowns DESC, league_members.id
            """,
            row => new LeagueItemDTO
            {
                userId = row.GetInt32(0),
                username = row.GetString(1),
                avatarIndex = row.GetInt32(2),
                crowns = row.GetInt32(3),
            },
            group);
        // Equal crowns still get different positions: the lower membership id leads.
        foreach (var (index, row) in rows.Index())
        {
            row.position = index + 1;
            row.status = ZoneOf(row.position, rows.Count, league);
            row.rewards = PrizeOf(row.position, league);
        }

        return rows;
    }

    /// <summary>
    /// However small the group, its leader goes up; the bottom zone needs a group large enough to fill a place in it.
    /// </summary>
    private string ZoneOf(int position, int members, int league)
    {
        // Whole division drops the fraction. At 25 percent, 10 members give a zone of 2: places 1
        // and 2 go up, 9 and 10 go down. With 3 members it is 0, so only the leader moves.
        int zone = members * Rules.ZonePercent / 100;
        if (position <= Math.Max(zone, 1) && league < content.Leagues.Length - 1)
            return LeagueStatus.Promotion;
        return position > members - zone && league > 0 ? LeagueStatus.Demotion : LeagueStatus.Neutral;
    }

    private PositionLeagueRewardDTO PrizeOf(int position, int league)
    {
        // The first prize that reaches down to the position wins, so the list must run from the
        // top places downwards. With prizes down to 1 and 3, position 2 takes the second. Amounts
        // are scaled by league and rounded down, and positions below the last prize get an empty
        // reward.
        int percent = Rules.PrizePercentByLeague[league];
        return Rules.Prizes.FirstOrDefault(prize => position <= prize.DownToPosition) is { } won
            ? new PositionLeagueRewardDTO { coins = won.Coins * percent / 100, gems = won.Gems * percent / 100 }
            : new PositionLeagueRewardDTO();
    }
}
