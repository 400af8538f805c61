/*
 * Drives league cycles and rankings through a backend whose clock the test moves, so that days
 * pass at once. Players enter a cycle by playing a match in it, the clock jumps by a cycle's
 * length, and the next league read reports and pays the result. The order matters: a league read
 * before the jump shows the running table, while the first one after it uses up the result.
 */
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class LeagueTests
{
    private static readonly TimeSpan Cycle = TimeSpan.FromDays(Content.Progress.League.CycleDays);

    [Fact]
    public void A_cycle_s_result_moves_a_player_and_is_paid_by_the_one_read_that_reports_it()
    {
        using var backend = new TestBackend();
        var players = Enumerable.Range(0, 5).Select(number => backend.NewPlayerWithTeam($"Player {number}")).ToList();
        Assert.Empty(players[0].League.ranking);
        foreach (var (index, player) in players.Index())
            backend.Play(player, crowns: 10 * index);

        var table = players[0].League;
        Assert.Equal(("6d 12h 0m 0s", 5), (table.remainingTime, table.userPosition));
        Assert.Equal([40, 30, 20, 10, 0], table.ranking.Select(row => row.crowns));
        Assert.Equal(["PROMOTION", "NEUTRAL", "NEUTRAL", "NEUTRAL", "NEUTRAL"], table.ranking.Select(row => row.status));

        backend.Calendar.Now += Cycle;
        var winner = players[4];
        // Taken after the cycle has ended but before the league is read. The sum below holds only
        // if reading the profile does not pay the prize.
        var before = FundsOf(winner.Profile);
        var prize = table.ranking[0].rewards;
        // The reads run from left to right: the first settles the cycle and pays, the second finds
        // nothing left to report.
        var (first, second) = (winner.League, winner.League);

        Assert.Equal(("PROMOTION", 1, prize.coins, prize.gems), (first.status, first.leagueIndex, first.coins, first.gems));
        Assert.Equal(("NONE", 1, 0, 0), (second.status, second.leagueIndex, second.coins, second.gems));
        Assert.Equal(before + new Funds(prize.coins, prize.gems), FundsOf(winner.Profile));
        Assert.Equal("NEUTRAL", players[3].League.status);
    }

    [Fact]
    public void Unread_prizes_add_up_the_bottom_goes_down_and_nobody_leaves_the_top()
    {
        using var backend = new TestBackend();
        var players = Enumerable.Range(0, 5).Select(number => backend.NewPlayerWithTeam($"Player {number}")).ToList();

        // Alone in a cycle, each wins it and reaches the second league.
        foreach (var player in players)
            PlayCycle(player);
        PlayCycle([.. players]);
        // This player has not read its league until now, so one read carries the coins of two
        // cycles, with the status of the later one.
        var last = players[^1].League;
        Assert.Equal(("DEMOTION", 0, 600 + 350), (last.status, last.leagueIndex, last.coins));

        // Player 0 went from league 0 to 1 alone and to 2 in the shared cycle. Two of these three
        // cycles bring it to 4, and the third leaves it there, hence NEUTRAL.
        for (int cycle = 0; cycle < 3; cycle++)
            PlayCycle(players[0]);
        var best = players[0].League;
        Assert.Equal(("NEUTRAL", 4), (best.status, best.leagueIndex));

        void PlayCycle(params TestPlayer[] entrants)
        {
            foreach (var entrant in entrants)
                backend.Play(entrant, crowns: 10);
            backend.Calendar.Now += Cycle;
        }
    }

    [Fact]
    public void Rankings_hold_real_accounts_and_end_with_a_reader_who_is_further_down()
    {
        using var backend = new TestBackend();
        // With the reader and the leader this makes 103 accounts. The reply has 101 rows: the
        // first 100 places, then the reader at 103.
        for (int number = 0; number < 101; number++)
            backend.Stranger.Register($"Player {number}");
        var reader = backend.NewPlayer("Reader");
        var leader = backend.NewPlayerWithTeam("Leader");

        foreach (var path in new[] { Routes.RankingUrl, Routes.RankingLocalUrl })
        {
            var rows = reader.Get(path).Read<RankingListDTO>().rankingItems;
            Assert.Equivalent(new { pos = 1, username = "Leader", crowns = 32, avatarIndex = (int)Club.ZENTH }, rows[0]);
            Assert.Equal((101, "Player 0", 103, "Reader"), (rows.Length, rows[1].username, rows[^1].pos, rows[^1].username));
        }

        var score = backend.MatchServer.Get(Routes.IdForScoreURL, new StringIdForOtherInfo { id = leader.Identity.id })
            .Read<MMROfId>();
        Assert.Equal((32, 1), (score.score, score.rank));
    }
}
