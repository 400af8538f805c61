/*
 * Tests what matches and claims give a player: road cells, daily wins, the season pass and daily
 * tiles. Most tests play matches through the backend, move its clock where days matter, and
 * compare the profile with sums taken from the content tables. For long runs of claims, Ledger
 * keeps its own books of funds and skins and compares them with the profile at the end. Prizes
 * come by two routes, a plain one and one for balls, and the tests pick the route by the kind of
 * prize.
 */
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class RewardTests
{
    private const string NotAvailable = "NOT_AVAILABLE";

    [Fact]
    public void Road_cells_go_by_best_crowns_in_order_once_and_by_their_own_route()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        // Brings the best crowns to exactly what cell 4 asks. The loss that follows drops the
        // current crowns to 0, so the claims below can pass only by the best.
        backend.Play(player, crowns: Content.TrophyRoad[4].Cups - player.Profile.crowns);
        backend.Play(player, won: false, crowns: -5000);
        var expected = FundsOf(player.Profile);

        // Cell 1 is within reach but cell 0 has not been claimed. Cell 0 in turn is no ball, so
        // the ball route turns it away.
        player.Claim(Routes.ClaimTrophyRoadRewardUrl, 1).Refused(NotAvailable);
        player.Claim(Routes.ClaimTrophyRoadSorpriseRewardUrl, 0).Refused("REQUEST_NOT_VALID");
        for (int cell = 0; cell < 4; cell++)
        {
            player.Claim(Routes.ClaimTrophyRoadRewardUrl, cell).Accepted();
            player.Claim(Routes.ClaimTrophyRoadRewardUrl, cell).Refused(NotAvailable);
            expected += Content.Prices.WorthOf(Content.TrophyRoad[cell].Reward);
        }

        Assert.Equal((expected, 0), (FundsOf(player.Profile), player.Profile.crowns));
        // Cell 4 holds a ball: the plain route refuses it and the ball route pays it. Cell 5 needs
        // more crowns than the player ever had.
        player.Claim(Routes.ClaimTrophyRoadRewardUrl, 4).Refused("REQUEST_NOT_VALID");
        player.Claim(Routes.ClaimTrophyRoadSorpriseRewardUrl, 4).Accepted();
        player.Claim(Routes.ClaimTrophyRoadRewardUrl, 5).Refused(NotAvailable);
    }

    [Fact]
    public void A_result_sent_again_under_its_name_is_booked_once_even_after_a_restart()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        var crowns = player.Profile.crowns;

        backend.Play(player, crowns: 8, resultId: "first");
        backend.Restart();
        backend.Play(player, crowns: 8, resultId: "first");
        Assert.Equal((crowns + 8, 1), (player.Profile.crowns, player.Profile.totalWins));

        // Another name, or none, is another match.
        backend.Play(player, crowns: 8, resultId: "second");
        // Three matches are booked by now, the first, the second and this unnamed one: 3 × 8 = 24
        // crowns and 3 wins.
        backend.Play(player, crowns: 8);
        Assert.Equal((crowns + 24, 3), (player.Profile.crowns, player.Profile.totalWins));
        var tooLong = new EndMatchStatsDTO { winner = player.Id, users = [new() { userId = player.Id }], resultId = new string('x', 65) };
        backend.MatchServer.Post(Routes.UploadEndMatchStatsUrl, tooLong).Refused("REQUEST_NOT_VALID");
    }

    [Fact]
    public void A_match_adds_statistics_clamps_crowns_and_rolls_pass_levels_within_the_day_s_allowance()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        // Sent with both matches. Character 6 would reach 4000 crowns and stops at 1500, 21 would
        // fall below zero and stays at 0, and 15 is not owned, so the player keeps five
        // characters.
        OwnedCharacterDTO[] played =
        [
            new(6) { goals = 2, assists = 1, steals = 3, crowns = 2000, rank = 1 },
            new(21) { crowns = -50 },
            new(15) { goals = 1 },
        ];

        backend.Play(player, crowns: 10, xp: 250, characters: played);
        backend.Play(player, won: false, crowns: -4, xp: 1000, characters: played);

        var profile = player.Profile;
        var captain = profile.ownedCharacters[0];
        Assert.Equivalent(new { goals = 4, assists = 2, steals = 6, crowns = 1500, rank = 1, equipedPosition = 3 }, captain);
        Assert.Equal((5, 0), (profile.ownedCharacters.Count, profile.ownedCharacters[2].crowns));
        // The team starts with 32 crowns: 32 + 10 = 42 is the best, and 42 - 4 = 38 is left after
        // the loss.
        Assert.Equal((38, 42, 1), (profile.crowns, profile.maxCrownsReached, profile.totalWins));
        // The matches sent 250 + 1000 pass points, but the day's allowance ran out at the start of
        // level 6, and the rest was dropped.
        Assert.Equal((6, 0, 0), (profile.passLvl, profile.passXp, profile.availablePassXp));
        Assert.Equal(Content.SeassonPass[6].Xp, profile.xpRequired);

        backend.Calendar.Now += TimeSpan.FromDays(1);
        Assert.Equal((Content.Progress.DailyPassXp, 0), (player.Profile.availablePassXp, player.Profile.dailyWins));
    }

    [Fact]
    public void The_first_fourth_and_eighth_wins_earn_balls_that_wait_and_one_claim_takes_all_that_wait()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        player.ClaimDailyWin(0).Refused(NotAvailable);
        for (int win = 1; win <= 3; win++)
            backend.Play(player);
        // Three wins have opened the first ball alone; the second needs a fourth.
        player.ClaimDailyWin(1).Refused(NotAvailable);

        // The game has not read the profile since yesterday, so to it this is the fourth win. It opens the lowest ball.
        backend.Calendar.Now += TimeSpan.FromDays(1);
        backend.Play(player);
        player.ClaimDailyWin(0).Accepted();
        player.ClaimDailyWin(1).Refused(NotAvailable);
        // The claim emptied both days' wins, so the count starts again from 0.
        Assert.Equivalent(new { dailyWins = 0, dailyWinTrophyOne = false, dailyWinTrophyTwo = false }, player.Profile);

        for (int win = 1; win <= 9; win++)
            backend.Play(player);
        // Nine more wins show as 8, because the day's count stops at the last ball. The total does
        // not stop: 3 + 1 + 9 = 13.
        Assert.Equal((8, 13, true), (player.Profile.dailyWins, player.Profile.totalWins, player.Profile.dailyWinTrophyThree));
    }

    [Fact]
    public void The_whole_pass_pays_what_its_table_and_its_balls_say_and_then_repeats_the_extra_prize()
    {
        using var backend = StartingWith(new Funds(Gems: 100_000, CharacterPoints: 800));
        var player = backend.NewPlayerWithTeam();
        int last = Content.SeassonPass.Length - 1;

        player.Claim(Routes.ClaimSeasonPassRewardUrl, 0).Refused(NotAvailable);
        backend.Play(player, xp: 45);
        // The exchange fills up the level begun with 45 points. It costs 6 gems and leaves no
        // points over.
        player.Post(Routes.ExchangeGemsForXPUrl).Accepted();
        Assert.Equal((1, 0, 100_000 - 6), (player.Profile.passLvl, player.Profile.passXp, player.Profile.gems));
        player.Claim(Routes.ClaimSeasonPassRewardUrl, 0, golden: true).Refused(NotAvailable);
        player.Post(Routes.EnableGoldenPassUrl).Refused("RECEIPT_NOT_VALID");

        player.BuyForMoney(ProductIds.SeasonPass).Accepted();
        // One exchange buys one level, so this goes from level 1 to the last, where a further
        // exchange is refused.
        for (int level = 1; level < last; level++)
            player.Post(Routes.ExchangeGemsForXPUrl).Accepted();
        player.Post(Routes.ExchangeGemsForXPUrl).Refused(NotAvailable);
        player.Claim(Routes.ClaimSeasonPassRewardUrl, 1).Refused(NotAvailable);
        // Created after the gems are spent, since it takes the current funds as its opening
        // balance.
        var ledger = new Ledger(player);
        foreach (var (index, row) in Content.SeassonPass[..last].Index())
        {
            ledger.Claim(row.Free, Routes.ClaimSeasonPassRewardUrl, Routes.ClaimSeasonPassSorpriseRewardUrl, index);
            ledger.Claim(row.Pay, Routes.ClaimSeasonPassRewardUrl, Routes.ClaimSeasonPassSorpriseRewardUrl, index, golden: true);
        }

        ledger.AssertAgrees();
        // Past the last level, a full row of points earns the extra prize once. The 5 points above
        // it stay on the pass, and the level no longer rises.
        backend.Play(player, xp: Content.SeassonPass[last].Xp + 5);
        player.Claim(Routes.ClaimSeasonPassSorpriseRewardUrl, last).Accepted();
        player.Claim(Routes.ClaimSeasonPassSorpriseRewardUrl, last).Refused(NotAvailable);
        Assert.Equal((last, 5, -1), (player.Profile.passLvl, player.Profile.passXp, player.Profile.xpRequired));
    }

    [Fact]
    public void Daily_tiles_come_a_day_apart_and_go_round_with_their_cycle_prizes_through_every_kind_of_ball()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        var ledger = new Ledger(player);
        Assert.Equal("Available now", TimeLeft());
        player.Claim(Routes.ClaimDailyRewardUrl, 1).Refused(NotAvailable);

        // Long enough for the balls to show all that they can hold. The token would not last that long.
        for (int day = 0; day < 500; day++)
        {
            if (day % 50 == 0)
                ledger.Player = player = backend.Stranger.LogIn(player.Credentials);
            // The first 14 days pay the tiles' First prizes and later rounds their Cycle prizes:
            // day 13 is tile 13 with First, day 14 is tile 0 with Cycle.
            var tile = Content.DailyRewards[day % 14];
            var prize = day < 14 ? tile.First : tile.Cycle;
            ledger.Claim(prize, Routes.ClaimDailyRewardUrl, Routes.ClaimDailySorpriseRewardUrl, day % 14);
            // The day is split into 19 and 5 hours, so that on day 0 the wait can be seen with 5
            // hours left and the next tile still closed.
            backend.Calendar.Now += TimeSpan.FromHours(19);
            if (day == 0)
            {
                Assert.Equal("0d 5h 0m 0s", TimeLeft());
                player.Claim(Routes.ClaimDailyRewardUrl, 1).Refused(NotAvailable);
            }

            backend.Calendar.Now += TimeSpan.FromHours(5);
        }

        ledger.AssertAgrees();
        Assert.Equal(["CHARACTER", "CHARACTER_POINTS", "COINS", "GEMS", "POWER_POINTS", "SKIN"], ledger.BallPrizes);

        string TimeLeft() =>
            player.Get(Routes.GetDailyRewardRemainingTimeUrl).Read<DailyRewardRemainingTimeDTO>().dailyRewardRemainingTime;
    }

    /// <summary>Books claims as the game does, from its tables and from the balls' replies alone.</summary>
    private sealed class Ledger(TestPlayer player)
    {
        /// <summary>
        /// Skins and funds are copied from the profile once, when the ledger is made. Later changes
        /// come from booked claims alone, so anything else that pays the player in between makes
        /// the final check fail.
        /// </summary>
        private readonly HashSet<string> skins = [.. player.Profile.ownedSkinsId];
        private Funds funds = FundsOf(player.Profile);

        /// <summary>
        /// Can be replaced when the player logs in again, while the books go on.
        /// </summary>
        public TestPlayer Player { get; set; } = player;

        public SortedSet<string> BallPrizes { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Books one claim that must succeed. A TROPHY prize goes by the ball route, and its
        /// content is known only from the reply; other prizes are booked from the table.
        /// </summary>
        public void Claim(Reward prize, string plainPath, string ballPath, int index, bool golden = false)
        {
            if (prize.RewardType == RewardType.TROPHY)
            {
                Open(Player.Claim(ballPath, index, golden).Read<SorpriseTrophyResponseDTO>());
                return;
            }

            Player.Claim(plainPath, index, golden).Accepted();
            funds += Content.Prices.WorthOf(prize);
            // A character comes with its basic skin, and a skin brings that one too: for a skin
            // "12_3" the set gains "12_0" and "12_3". It ignores what is already owned.
            if (prize.RewardType != RewardType.CURRENCY)
                skins.Add($"{prize.ElementId.Split('_')[0]}_0");
            if (prize.RewardType == RewardType.SKIN)
                skins.Add(prize.ElementId);
        }

        public void AssertAgrees()
        {
            Assert.Equal(funds, FundsOf(Player.Profile));
            // Sorting makes the order of claims irrelevant. A skin listed twice in the profile
            // would still fail, because the set holds it once.
            Assert.Equal(skins.Order(), Player.Profile.ownedSkinsId.Order());
        }

        private void Open(SorpriseTrophyResponseDTO ball)
        {
            // Five of the rarities lie from 0 to 2, and the whole array has to come in ascending
            // order.
            Assert.Equal(5, ball.rarityArray.Count(rarity => rarity is >= 0 and <= 2));
            Assert.Equal(ball.rarityArray.Order(), ball.rarityArray);
            BallPrizes.Add(ball.calculatedRewardType);
            // For a currency the reply names an amount type, whose value is looked up in the
            // prices. Otherwise it names a skin or a character, and Add must return true: a ball
            // may not give what the player already owns.
            if (Enum.TryParse<Currency>(ball.calculatedRewardType, out var currency))
                funds += Funds.Of(currency, Content.Prices.AmountOf(Enum.Parse<RewardAmountType>(ball.calculatedReward)));
            else if (ball.calculatedRewardType == "SKIN")
                Assert.True(skins.Add(ball.calculatedReward));
            else
                Assert.True(skins.Add($"{ball.calculatedReward}_0"));
        }
    }
}
