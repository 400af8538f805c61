/*
 * Plays the trophy road, the season pass and the daily rewards through their screens and checks
 * that client and backend end up with the same profile. A test first prepares the player on the
 * backend, then logs a client in and calls Open for a screen; Press scrolls to a cell, clicks it,
 * waits for the reply and takes the reward shown. AssertAgreement closes the claiming tests by
 * comparing the client's user with the booked profile. Two clocks matter for the daily prizes, the
 * backend's calendar and the client's count-down, and WaitUntilDue moves them together.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>Each test claims prizes by the pointer, as a player would, and the backend must come to the same profile.</summary>
public sealed class ProgressionTests : IDisposable
{
    private static readonly GameContent Content = TestBackend.Content;

    /// <summary>The most seconds that a count-down runs on while the player looks at the hub or at a prize.</summary>
    private const float Looking = 5;

    /// <summary>
    /// The 2000 gems are there to pay for a pass level. The player made from this backend starts
    /// with these funds.
    /// </summary>
    private readonly TestBackend backend = TestBackend.StartingWith(new Funds(1000, 2000, 100, 800));
    private readonly TestPlayer player;
    /// <summary>
    /// Left unset by the constructor because several tests must play matches on the backend before
    /// the client logs in and reads the profile.
    /// </summary>
    private TestClient client = null!;

    public ProgressionTests()
    {
        player = backend.NewPlayerWithTeam();
    }

    private UserData User => client.User;

    private TestWorld Test => client.Test;

    public void Dispose()
    {
        client.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// Covers the two crown counts that the road keeps apart: the best decides what may be claimed,
    /// the current one where the bar and marker stand.
    /// </summary>
    [Fact]
    public void The_road_pays_out_in_order_by_best_crowns_while_its_bar_follows_the_current_crowns()
    {
        // A win followed by a loss makes the current crowns fall below the best, without which the
        // two rules could not be told apart.
        backend.Play(player, crowns: 200);
        backend.Play(player, won: false, crowns: -60);
        client = TestClient.LoggedIn(backend, player);
        var road = Open<TrophyRoadController>(client.Home.Screen.RoadButton);
        var cells = road.Elements;
        var (crowns, best) = (User.Crowns, User.BestCrowns);
        Assert.True(crowns < best, $"A lost match should have cost some of the {best} crowns.");

        // Claims go by the best crowns ever held, the marker by the crowns held now.
        int reached = cells.Count(cell => cell.Cups <= best);
        // Being claimable does not mean being next: all reached cells count here, though only the
        // first can be paid out.
        Assert.Equal(reached, cells.Count(cell => cell.Cell.CanBeClaimed));
        var marked = Assert.Single(cells, cell => cell.CrownsIndicator.Active);
        // A segment includes its lower bound and excludes its upper one, so a player exactly on a
        // cell's Cups is marked in the following segment and only one cell carries the marker.
        Assert.True(marked.PreviousCups <= crowns && crowns < marked.Cups);
        Assert.Equal((float)(crowns - marked.PreviousCups) / (marked.Cups - marked.PreviousCups), marked.Fill.Value, 3);

        // The fourth cell is pressed while the first is unclaimed. Nothing may be claimed, and the
        // view must travel back to the cell that is due.
        Press(road.TrophyRoadContent, cells[3].Cell);
        Test.RunUntil(() => !road.TrophyRoadContent.IsMoving);
        Assert.Equal(0, User.ActualTrophyRoadIndex);
        AssertInView(road.TrophyRoadContent, cells[0]);

        // Claims in road order. Press waits for each reply, so the index has moved on before the
        // next cell is tried.
        for (int index = 0; index < reached; index++)
            Press(road.TrophyRoadContent, cells[index].Cell);

        AssertAgreement();
        Assert.Equal(reached, client.Booked.actualTrophyRoadIndex);
        // Builds the end of a request body: for index 7 it gives ":7}". The colon and brace keep 7
        // from matching 17.
        string ball = $":{cells.First(cell => cell.Prize.RewardType == RewardType.TROPHY).Index}}}";
        // A surprise ball is claimed through its own route, exactly once, and must not also go
        // through the ordinary one.
        Assert.DoesNotContain(client.Sent, sent => sent.Path == Routes.ClaimTrophyRoadRewardUrl && sent.Request.Body!.EndsWith(ball, StringComparison.Ordinal));
        Assert.Single(client.Sent, sent => sent.Path == Routes.ClaimTrophyRoadSorpriseRewardUrl && sent.Request.Body!.EndsWith(ball, StringComparison.Ordinal));
        Assert.False(road.RewardToClaim);
        Assert.False(road.Notification.Active);

        // Crowns still flying to their counter are left out of the bar until they land.
        var next = cells[reached];
        // Pretends that 10 crowns are still on their way to the counter, so the bar must be drawn
        // for crowns - 10.
        road.PendingCurrency = currency => currency == Currency.CROWNS ? 10 : 0;
        road.UpdateBar();
        float share = (float)(crowns - 10 - next.PreviousCups) / (next.Cups - next.PreviousCups);
        // The clamp matters because the next cell is chosen by best crowns: the current ones may
        // lie below its segment, which would make the share negative.
        Assert.Equal(Math.Clamp(share, 0, 1), road.NextRewardFill.Value, 3);

        Test.Click(road.Header.BackButton);
        Assert.False(road.IsOpen);
    }

    /// <summary>
    /// The marker and the fill are placed separately, so their screen positions are compared at
    /// several crown counts.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(100)]
    [InlineData(130)]
    public void The_crowns_marker_stands_where_its_segment_s_fill_ends(int crowns)
    {
        // Plays a match worth the difference, so the player ends on exactly the wanted count
        // whatever they began with.
        backend.Play(player, crowns: crowns - player.Profile.crowns);
        client = TestClient.LoggedIn(backend, player);
        var road = Open<TrophyRoadController>(client.Home.Screen.RoadButton);
        Assert.Equal(crowns, User.Crowns);

        var marked = Assert.Single(road.Elements, cell => cell.CrownsIndicator.Active);
        float share = (float)(crowns - marked.PreviousCups) / (marked.Cups - marked.PreviousCups);
        Assert.Equal(share, marked.Fill.Value, 3);
        var track = marked.Fill.ScreenRect;
        float fillEnd = marked.Fill.Bar.ScreenRect.Max.X;
        // Half a unit of play allows for rounding in the layout; the next check keeps the fill's
        // end within its own track.
        Assert.InRange(marked.TrophyMark.ScreenRect.Center.X, fillEnd - 0.5f, fillEnd + 0.5f);
        Assert.InRange(fillEnd, track.Min.X, track.Max.X);
    }

    /// <summary>
    /// Runs the pass from 450 experience: level 4 with 50 left over, free prizes first, then one
    /// bought level, then the golden row.
    /// </summary>
    [Fact]
    public void The_pass_claims_in_order_sells_a_level_for_gems_and_opens_its_golden_row_when_bought()
    {
        backend.Play(player, xp: 450);
        client = TestClient.LoggedIn(backend, player);
        var pass = Open<SeasonPassController>(client.Home.Screen.PassButton);
        // Replaces the way to the store: the purchase is sent with a test receipt and the screen
        // is told at once that the pass is paid.
        pass.BuyGoldenPass = () =>
        {
            var receipt = TestPlayer.ReceiptFor(ProductIds.SeasonPass);
            client.Requests.PurchaseProduct(new PurchaseProductDTO { productId = ProductIds.SeasonPass, receipt = receipt });
            pass.PayGoldenPass();
        };
        int level = User.PassLvl;
        Assert.Equal((4, 50), (level, User.PassXP));
        Assert.All(pass.PayCells, cell => Assert.False(cell.CanBeClaimed));

        // Index level - 1 is the fourth free cell, reached but not yet due. Pressing it must claim
        // nothing and scroll back to the first.
        Press(pass.SeasonPassContent, pass.FreeCells[level - 1]);
        Test.RunUntil(() => !pass.SeasonPassContent.IsMoving);
        Assert.Equal(0, User.ActualSeasonPassFree);
        AssertInView(pass.SeasonPassContent, pass.FreeCells[0]);

        for (int index = 0; index < level; index++)
            Press(pass.SeasonPassContent, pass.FreeCells[index]);
        Assert.False(pass.RewardToClaim);

        // The rest of the next level costs the gems of the experience that is missing, and leaves none.
        var next = pass.FreeCells[level];
        // Worked out before the purchase, since buying resets PassXP. Only the missing part is
        // priced: the level's XP less the 50 already earned.
        int gems = User.Gems - Content.Prices.GetGemsConversionForCurrency(Currency.PASS_XP, next.XP - User.PassXP);
        Press(pass.SeasonPassContent, next.PayForXpButton);
        var section = Test.World.RequireSingleton<ConfirmPopUpController>().Section(ConfirmationType.UNLOCK_PASS_LEVEL);
        AssertPrizesOnSale(section, next, pass.PayCells[level], goldenLocked: true);
        Test.Click(section.GemsButton!);
        // The level goes from 4 to 5 and the experience to 0, so the 50 earned are used up and not
        // carried over.
        Assert.Equal((level + 1, 0, gems), (User.PassLvl, User.PassXP, User.Gems));
        Assert.True(pass.FreeCells[level].CanBeClaimed);

        Test.Click(pass.GoldenPassButton);
        client.Requests.EnableGoldenPass();
        Assert.True(pass.PayCells[0].CanBeClaimed);
        Assert.True(pass.Notification.Active);
        // The upper bound is inclusive because the bought level raised the pass to 5, so golden
        // cells 0 to 4 are all due.
        for (int index = 0; index <= level; index++)
            Press(pass.SeasonPassContent, pass.PayCells[index]);
        // The free prize of the bought level is still open; without this claim the free count
        // would stay at 4.
        Press(pass.SeasonPassContent, pass.FreeCells[level]);

        AssertAgreement();
        var booked = client.Booked;
        Assert.Equal((level + 1, level + 1, level + 1), (booked.passLvl, booked.actualSeasonPassFree, booked.actualSeasonPassPay));
        Assert.Contains(client.Sent, sent => sent.Path == Routes.ClaimSeasonPassSorpriseRewardUrl && sent.Request.Body!.Contains("true"));

        // With the golden pass owned, the next level on sale shows its golden prize without the padlock.
        Press(pass.SeasonPassContent, pass.FreeCells[level + 1].PayForXpButton);
        // The section is reused from the earlier sale, so the padlock shown then has to be taken
        // off again.
        AssertPrizesOnSale(section, pass.FreeCells[level + 1], pass.PayCells[level + 1], goldenLocked: false);
    }

    /// <summary>The pop-up that sells a pass level shows that level's two prizes as the pass shows them.</summary>
    private static void AssertPrizesOnSale(ConfirmSection section, SeasonPassElement free, SeasonPassElement golden, bool goldenLocked)
    {
        var (freeCopy, goldenCopy) = (section.FreeSeasonPassElement!, section.PaySeasonPassElement!);
        Assert.True(freeCopy.IsShown && goldenCopy.IsShown);
        Assert.Equal((free.Prize, free.AmountText.Text, free.Image.Texture), (freeCopy.Prize, freeCopy.AmountText.Text, freeCopy.Image.Texture));
        Assert.Equal((golden.Prize, golden.AmountText.Text, golden.Image.Texture), (goldenCopy.Prize, goldenCopy.AmountText.Text, goldenCopy.Image.Texture));
        // The free copy shows neither a padlock nor a button to pay for experience, which would
        // offer the same level inside its own sale.
        Assert.Equal((goldenLocked, false), (goldenCopy.LockedState.IsShown, freeCopy.LockedState.IsShown || freeCopy.PayForXpButton.IsShown));
    }

    /// <summary>
    /// The last row of the season table is the extra prize, not a level, and both the cells and the
    /// store's totals have to respect that.
    /// </summary>
    [Fact]
    public void After_start_up_the_pass_shows_its_season_once_and_the_store_counts_only_its_golden_levels()
    {
        client = TestClient.LoggedIn(backend, player);
        var pass = Open<SeasonPassController>(client.Home.Screen.PassButton);
        var rows = StaticData.Instance.SeassonPass;

        var cells = pass.SeasonPassContent.SelfAndDescendants().OfType<SeasonPassElement>().ToList();
        // Each row but the last gives a free and a golden cell, and the last gives one extra cell:
        // 31 rows would make 61. Searching the whole content also catches cells built twice.
        Assert.Equal(2 * (rows.Length - 1) + 1, cells.Count);
        Assert.Equal((rows.Length - 1, rows.Length - 1), (pass.FreeCells.Count, pass.PayCells.Count));
        Assert.Contains(pass.ExtraRewardElement, cells);

        // The extra prize's row is no golden level: its surprise ball is not one of the pass's.
        var panel = Test.World.RequireSingleton<StoreController>().PassPanel!;
        int balls = rows.Take(rows.Length - 1).Count(row => row.Pay.RewardType == RewardType.TROPHY);
        Assert.Equal("x" + balls, panel.SeassonPassSorpriseBallsText.Text);
        // The store's coin text must equal the total the pass itself computes, so the two screens
        // cannot promise different amounts.
        Assert.Equal("x" + Amounts.Text(pass.AssignGoldenPassRewards().Coins), panel.SeassonPassCoinsText.Text);
    }

    /// <summary>
    /// Checks both ends of a sale made from the pass screen: a cancel changes nothing, and a second
    /// try can still succeed.
    /// </summary>
    [Fact]
    public void A_locked_golden_cell_sells_the_pass_where_it_is_and_a_cancel_leaves_the_row_locked()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, player);
        // With this store on the device, a purchase stops at the Checkout panel, where the test
        // can cancel or confirm it.
        device.PurchaseStore = new StandInStore();
        client = new TestClient(backend, device).WaitForProfile();
        var pass = Open<SeasonPassController>(client.Home.Screen.PassButton);
        var store = Test.World.RequireSingleton<StoreController>();
        var cell = pass.PayCells[0];
        Assert.False(cell.CanBeClaimed);

        Test.Click(cell);
        Test.Run(0.5f);
        Assert.True(store.Checkout!.IsOpen);
        Test.Click(store.Checkout.CancelButton);
        client.WaitForReplies();
        // Neither the screen nor the user may show the pass as owned after a cancel.
        Assert.False(pass.IsGoldenRowOpen || client.User.GoldenPass);

        Test.Click(cell);
        Test.Run(0.5f);
        Test.Click(store.Checkout.ConfirmButton);
        client.WaitForReplies();
        Assert.True(pass.IsGoldenRowOpen && client.Booked.goldenPass);
        // The checkout belongs to the store, yet the store screen stays closed and the player
        // remains on the pass.
        Assert.False(store.IsOpen);
        Assert.True(pass.IsOpen);
        Assert.False(store.Checkout.IsOpen);
    }

    /// <summary>
    /// Unlike a locked cell, the golden button leads into the store's pass panel, so the way back
    /// has to be walked too.
    /// </summary>
    [Fact]
    public void The_pass_s_golden_button_sells_it_in_the_store_and_the_way_back_leads_to_its_opened_golden_row()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, player);
        device.PurchaseStore = new StandInStore();
        client = new TestClient(backend, device).WaitForProfile();
        var pass = Open<SeasonPassController>(client.Home.Screen.PassButton);
        var store = Test.World.RequireSingleton<StoreController>();

        Test.Click(pass.GoldenPassButton);
        client.WaitForReplies();
        Test.Run(0.6f);
        Assert.True(store.PassPanel!.IsOpen);
        Test.Click(store.PassPanel.BuyButton);
        Test.Run(0.5f);
        Test.Click(store.Checkout!.ConfirmButton);
        client.WaitForReplies();

        Assert.True(pass.IsGoldenRowOpen && client.Booked.goldenPass);
        Assert.False(pass.GoldenPassButton.Active);
        // The first Escape leaves the store for the pass, the second leaves the pass for the hub.
        // The main menu may take input only after the second.
        Test.Tap(Key.Escape);
        Test.Run(0.6f);
        Assert.False(store.IsOpen);
        Assert.True(pass.IsOpen);
        Assert.False(client.Home.MainMenuUI.CanvasGroup.Interactable);
        Test.Tap(Key.Escape);
        Assert.False(pass.IsOpen);
        Assert.True(client.Home.MainMenuUI.CanvasGroup.Interactable);
    }

    /// <summary>
    /// Claims one full round of tiles, letting a day pass after each, then checks that the second
    /// round begins.
    /// </summary>
    [Fact]
    public void Daily_prizes_come_a_day_apart_count_down_to_exactly_zero_and_come_round_again()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, player);
        client = new TestClient(backend, device).WaitForProfile();
        var daily = Open<DailyRewardsController>(client.Home.Screen.DailyButton);
        // The first tile becomes claimable only some time after the screen opens, so the test
        // waits for it.
        Test.RunUntil(() => daily.Tiles[0].CanBeClaimed);
        // Puts the tutorial at the stage of the daily prizes; after the claims, the setting stored
        // under TutorialKey must read 8.
        client.Settings.ActualTutorial = DailyRewardsController.TutorialStage;

        for (int day = 0; day < DailyRewardTile.Count; day++)
        {
            var tile = daily.Tiles[day];
            Assert.True(tile.CanBeClaimed, $"Day {day + 1} cannot be claimed.");
            Press(daily.DailyRewardsContent, tile);
            // The remainder wraps the round: after the last of 14 tiles, (13 + 1) % 14 = 0, so the
            // clock moves to the first tile.
            Assert.True(daily.Tiles[(day + 1) % DailyRewardTile.Count].ClockToClaim.Active);
            // The lower bound gives away a few seconds because the count-down runs on while the
            // reward is being taken.
            Assert.InRange(daily.RemainingSeconds, Claims.DailyRewardInterval.TotalSeconds - Looking, Claims.DailyRewardInterval.TotalSeconds);
            WaitUntilDue(daily);
        }

        Assert.Equal(8, device.Settings.GetInt(DevelopperSettings.TutorialKey, 0));
        // One reminder is scheduled per claim, each a full interval ahead.
        Assert.Equal(DailyRewardTile.Count, device.Notifications.Count);
        Assert.All(device.Notifications, notice => Assert.Equal((Localization.Current.Get("DAILY_REWARD_TITLE_NOTIFICATION"), Claims.DailyRewardInterval), (notice.Title, notice.Delay)));
        // Once a round is over the tiles carry the next 14 days, and the first one offers its
        // Cycle prize.
        Assert.Equal("DAY 15", daily.Tiles[0].DayText.Text);
        Assert.Equal(Content.DailyRewards[0].Cycle.Amount, daily.Tiles[0].Tile.Cycle.Amount);
        AssertAgreement();
        // The booked count keeps rising past the end of a round; tile and day are derived from it.
        Assert.Equal(DailyRewardTile.Count, client.Booked.actualDailyReward);

        // Reopening after the end of the count-down must not take the claim away.
        daily.CloseScreen();
        daily.OpenScreen();
        Test.Run(0.5f);
        // The reopened screen is given half a second to settle, and the claim already due must
        // still stand.
        Assert.True(daily.Tiles[0].CanBeClaimed);
        AssertInView(daily.DailyRewardsContent, daily.Tiles[0]);
    }

    [Fact]
    public void Opening_the_daily_rewards_late_in_the_cycle_shows_the_day_to_claim()
    {
        client = TestClient.LoggedIn(backend, player);
        // 30 claimed days are two rounds of 14 and 2 more, so the tiles read 29 to 42 and the one
        // due is at index 2.
        User.ActualDailyReward = 30;
        var daily = Test.World.RequireSingleton<DailyRewardsController>();
        // The time left is fed in directly: 5 × 3600 + 3 × 60 + 20 = 18200 seconds. Even five
        // seconds later the clock still reads 5h 3m.
        daily.ProcessRemainingTime(new() { dailyRewardRemainingTime = "0d 5h 3m 20s" });
        Open<DailyRewardsController>(client.Home.Screen.DailyButton);

        Assert.InRange(daily.RemainingSeconds, 18200 - Looking, 18200);
        Assert.Equal(["DAY 29", "DAY 42"], new[] { daily.Tiles[0].DayText.Text, daily.Tiles[13].DayText.Text });
        Assert.True(daily.Tiles[2].ClockToClaim.Active);
        Assert.StartsWith("5h 3m", daily.Tiles[2].ClockTimer.Text, StringComparison.Ordinal);
        Assert.False(daily.Tiles[2].CanBeClaimed);
        Assert.True(daily.Tiles[1].IsClaimed);
        AssertInView(daily.DailyRewardsContent, daily.Tiles[2]);

        bool closed = false;
        // Escape must both hide the screen and raise Closed.
        daily.Closed += () => closed = true;
        Test.Tap(Key.Escape);
        Assert.True(closed && !daily.Screen.IsShown);
    }

    /// <summary>Opens a prize screen by its button on the home screen.</summary>
    private T Open<T>(Button button)
        where T : PrizeScreen
    {
        // Anything the start-up still plays over the hub is let finish first, so that the click
        // reaches the button.
        client.Settle();
        Test.Click(button);
        Test.Run(0.6f);
        return Test.World.RequireSingleton<T>();
    }

    /// <summary>Scrolls a widget into view by the wheel, as a player would look for it, then presses it.</summary>
    private void Press(ScrollView view, Widget widget)
    {
        // Turns the wheel towards the side on which the widget's centre lies, at most 40 times, so
        // a widget that cannot be brought into view fails the test instead of hanging it.
        for (int turns = 0; turns < 40 && !IsInView(view, widget); turns++)
            Test.Scroll(view, widget.ScreenRect.Center.X > view.ScreenRect.Center.X ? 1 : -1);

        Test.Click(widget);
        client.WaitForReplies();
        // Takes the reward shown by a claim, so that it does not cover the screen at the next
        // press.
        client.TakeRewards();
    }

    /// <summary>
    /// Both corners have to lie inside the view; a partly visible cell does not count.
    /// </summary>
    private static bool IsInView(ScrollView view, Widget widget) =>
        view.ScreenRect.Contains(widget.ScreenRect.Min) && view.ScreenRect.Contains(widget.ScreenRect.Max);

    private void AssertInView(ScrollView view, Widget widget)
    {
        // Positions are only compared once the view has come to rest.
        Test.RunUntil(() => !view.IsMoving);
        Assert.True(IsInView(view, widget), $"{widget.ScreenRect} lies outside {view.ScreenRect}.");
    }

    /// <summary>Lets a day go by on the backend, and the last seconds of it on the client.</summary>
    private void WaitUntilDue(DailyRewardsController daily)
    {
        // Moves the backend to two seconds before the prize is due and has the client ask again,
        // since its own count-down knows nothing of the jump.
        backend.Calendar.Now += Claims.DailyRewardInterval - TimeSpan.FromSeconds(2);
        daily.GetRemainingDailyRewardTime();
        client.WaitForReplies();
        Assert.InRange(daily.RemainingSeconds, 1, 3);
        // Runs longer than the time left, so the check for zero also shows that the count-down
        // stops there and does not go negative.
        Test.Run(3);
        Assert.Equal(0, daily.RemainingSeconds);
    }

    private void AssertAgreement()
    {
        // Replies still on their way could change either side, so they are taken in before
        // comparing.
        client.WaitForReplies();
        var booked = client.Booked;
        Assert.Equal(TestBackend.FundsOf(booked), new Funds(User.Coins, User.Gems, User.PowerPoints, User.CharacterPoints, User.PassXP));
        // Written out as JSON, the characters are compared by their contents and order, not as
        // object references.
        Assert.Equal(RestJson.Write(booked.ownedCharacters), RestJson.Write(User.OwnedCharacters));
        Assert.Equal(booked.ownedSkinsId, User.OwnedSkinsId);
    }
}
