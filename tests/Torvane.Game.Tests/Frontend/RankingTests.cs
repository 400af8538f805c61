/*
 * Follows a player's league and rankings from log-in to the end of a cycle: zones, summary, result
 * animation, prize, count-down and the tables of the other tabs. Leagues.SecondLeague or a plain
 * new player sets the scene on the backend, and Start logs the client in and lets Attach pick up
 * the ranking and reward screens. Those references belong to the loaded menu, so Attach has to run
 * again after a reload. Timed tests move the backend's calendar themselves, because running the
 * client does not advance it.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

public sealed class RankingTests : IDisposable
{
    private readonly TestBackend backend = new();
    /// <summary>Enough for the result of a cycle to be seen and its prize taken.</summary>
    private const float LastSeconds = 20;

    private TestClient client = null!;
    /// <summary>
    /// Both screens are looked up by Attach, not created by the tests.
    /// </summary>
    private RankingController ranking = null!;
    private GainRewardsController reveal = null!;

    public void Dispose()
    {
        client.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// Uses a player in the middle zone, who is neither promoted nor relegated, to check the full
    /// table and its short summary.
    /// </summary>
    [Fact]
    public void The_league_read_at_start_up_marks_the_zones_the_player_and_the_summary()
    {
        Start(Leagues.SecondLeague(backend, players: 12, place: 5));

        Assert.True(client.Home.IsStartupOver);
        Assert.True(ranking.Summary.NotificationIcon.Active);
        var rows = ranking.RankingContainer.Widgets.ToArray();
        // The bars part the zones: with 12 players, places 1 and 2 go up and 11 and 12 go down,
        // leaving 3 to 10 between them.
        Assert.Equal(
            ["1", "2", "bar", "3", "4", "5", "6", "7", "8", "9", "10", "bar", "11", "12"],
            rows.Select(row => row is RankingUIItem item ? item.PositionText.Text : "bar"));
        Assert.Equal(5, ranking.YourPos);
        Assert.Equal(Leagues.Viewer, ((RankingUIItem)Assert.Single(rows, IsSelf)).PlayerNameText.Text);

        // The neutral player sees the last to go up, themselves and the first to go down.
        var summary = ranking.Summary.MainMenuRankingUsers;
        // The summary has four fixed slots. The second is switched off here, and an inactive slot
        // is read as null so that its old text is not compared.
        Assert.Equal(["2", null, "5", "11"], summary.Select(row => row.Active ? row.PositionText.Text : null));
        Assert.Equal([false, false, true, false], summary.Select(IsSelf));

        // Until the result has been seen, the league being left shows.
        Assert.Same(Icons.Leagues[0], ranking.CurrentLeagueIcon.Texture);
        Assert.False(ranking.PreviousLeagueIcon.Active);
        Assert.Same(Icons.Leagues[1], ranking.NextLeagueIcon.Texture);
    }

    [Fact]
    public void A_cycle_s_result_plays_over_the_hub_once_and_hands_its_prize_to_the_reveal_once()
    {
        var viewer = Leagues.SecondLeague(backend);
        Start(viewer);
        // The backend has already booked the prize while the client still shows the old funds, so
        // the difference between them is the prize to be handed over.
        var (coins, gems) = (client.Booked.coins - client.User.Coins, client.Booked.gems - client.User.Gems);
        Assert.True(coins > 0);

        // The first look at the hub opens the league to play the result.
        Assert.True(ranking.Screen.IsShown);
        Assert.False(client.Home.HomeCamera.Enabled);
        Assert.Equal(RankingController.PromotionClip, ranking.PlayingClip);
        // The status is cleared before the clip ends, and the icons have moved up one league by
        // then.
        client.Test.RunUntil(() => ranking.ActualStatus == LeagueStatus.None);
        Assert.Same(Icons.Leagues[1], ranking.CurrentLeagueIcon.Texture);
        Assert.Same(Icons.Leagues[0], ranking.PreviousLeagueIcon.Texture);
        client.Test.RunUntil(() => ranking.PlayingClip is null);
        Assert.False(ranking.Summary.NotificationIcon.Active);
        // Read after the clip but before the reward is taken, so the later comparison shows that
        // taking it raised the coins by the prize.
        int shownCoins = client.User.Coins;
        Assert.True(reveal.IsOpen);
        client.TakeRewards();
        Assert.Equal((client.Booked.coins, client.Booked.gems), (client.User.Coins, client.User.Gems));
        Assert.True(client.User.Coins >= shownCoins + coins);
        Assert.True(ranking.Screen.IsShown);

        // Leaving the league tab and coming back must neither play the result again nor hand out
        // its prize a second time.
        client.Test.Click(ranking.LocalImage);
        client.WaitForReplies();
        client.Test.Click(ranking.LeagueImage);
        client.WaitForReplies();
        Assert.Null(ranking.PlayingClip);
        Assert.False(reveal.IsOpen);
        Assert.Equal((0, 0), (ranking.CoinsReward, ranking.GemsReward));

        client.Test.Tap(Engine.Input.Key.Escape);
        Assert.False(ranking.Screen.Active);
        Assert.True(client.Home.HomeCamera.Enabled);
    }

    /// <summary>
    /// The result is read but not yet shown when the scene is loaded again, so it must outlive the
    /// screen that read it.
    /// </summary>
    [Fact]
    public void A_result_read_before_the_menu_reloads_is_shown_and_paid_after_it()
    {
        Start(Leagues.SecondLeague(backend));
        // Both figures are taken before the reload, as the prize and the starting point for the
        // check at the end.
        int paid = client.Booked.coins - client.User.Coins;
        int coins = client.User.Coins;
        Assert.NotEqual(LeagueStatus.None, ranking.ActualStatus);

        client.Test.World.Scenes.Load(SceneNames.MainMenu);
        client.Test.Step();
        client.WaitForProfile();
        // The reload brings new controllers into the world; the ones found by Start are no longer
        // the ones on screen.
        Attach();
        client.Test.RunUntil(() => ranking.PlayingClip is null);

        client.TakeRewards();
        Assert.Equal(client.Booked.coins, client.User.Coins);
        Assert.True(client.User.Coins >= coins + paid);
        Assert.Same(Icons.Leagues[1], ranking.CurrentLeagueIcon.Texture);
    }

    [Fact]
    public void A_table_read_again_forgets_the_player_it_no_longer_lists_and_shows_an_unknown_avatar_as_the_first()
    {
        var viewer = Leagues.SecondLeague(backend, players: 12, place: 5);
        Start(viewer);
        Assert.Equal(5, ranking.YourPos);

        // The table is changed here and handed straight to LoadLeague, so no second reply is
        // needed.
        var league = viewer.League;
        league.ranking = [.. league.ranking.Where(row => row.username != Leagues.Viewer)];
        var stranger = league.ranking[0];
        // An index past the end of the avatars, which the row has to show as avatar 0 instead of
        // failing.
        stranger.avatarIndex = StaticData.Instance.Avatars.Length + 3;
        ranking.LoadLeague(league);

        // The place was 5 after the first table, so a stale value would show up here.
        Assert.Equal(RankingController.NotListed, ranking.YourPos);
        var rows = ranking.RankingContainer.Widgets.ToArray();
        Assert.DoesNotContain(rows, IsSelf);
        var row = rows.OfType<RankingUIItem>().First(item => item.PlayerNameText.Text == stranger.username);
        // Snapshots are compared by Key, so two separate textures of the same avatar count as
        // equal.
        Assert.Equal(((Snapshot)StaticData.AvatarImage(0)).Key, Assert.IsType<Snapshot>(row.AvatarImage.Texture).Key);
    }

    [Fact]
    public void The_league_counts_its_days_down_second_by_second()
    {
        Start(Leagues.SecondLeague(backend));
        double before = ranking.RemainingSeconds;
        Assert.True(before > 86_400, $"The cycle should be days from its end, not {before} s.");

        client.Test.Run(2);

        // The count-down loses as much as the time run, within a fiftieth of a second.
        Assert.Equal(before - 2, ranking.RemainingSeconds, 0.02);
        // The label holds whole seconds, so it may be one off either way: from 200000.4 it must
        // read between 199997 and 199999 after two seconds.
        Assert.InRange(TimeText.Parse(ranking.RemainingCycleTime.Text), (int)before - 3, (int)before - 1);
    }

    [Fact]
    public void A_player_missing_from_the_table_is_asked_to_play()
    {
        // This player has a team but no league entry, so there is no place, prize or result to
        // show.
        Start(backend.NewPlayerWithTeam());

        Assert.Equal(RankingController.NotListed, ranking.YourPos);
        Assert.True(ranking.Summary.MainMenuMustPlayToRank.Active);
        Assert.False(ranking.Summary.SummaryRowsHolder.Active);
        Assert.Equal(("--", "--"), (ranking.Summary.CoinsRewardText.Text, ranking.Summary.GemsRewardText.Text));
        Assert.Null(ranking.PlayingClip);
    }

    /// <summary>
    /// Scrolling is checked on both player tables, global and local, with a list longer than the
    /// view.
    /// </summary>
    [Fact]
    public void The_rankings_mark_the_player_and_bring_them_to_the_fourth_row()
    {
        var viewer = backend.NewPlayerWithTeam(Leagues.Viewer);
        for (int number = 0; number < 40; number++)
        {
            var rival = backend.NewPlayerWithTeam($"Rival {number}");
            // Nine rivals gain 100 crowns, the viewer 50 and the other 31 nothing, which puts the
            // viewer tenth of 41, at row index 9.
            backend.Play(rival, crowns: number < 9 ? 100 : 0);
        }

        backend.Play(viewer, crowns: 50);
        Start(viewer);
        client.Test.Click(ranking.Summary);
        client.WaitForReplies();

        foreach (var tab in new[] { ranking.GlobalImage, ranking.LocalImage })
        {
            client.Test.Click(tab);
            client.WaitForReplies();
            client.Test.Run(0.5f);

            var rows = ranking.RankingContainer.Widgets.ToArray().Cast<RankingUIItem>().ToList();
            Assert.Equal(41, rows.Count);
            Assert.Equal(10, ranking.YourPos);
            Assert.True(IsSelf(rows[9]));
            var view = ranking.RankingList.ScreenRect;
            // Finds the first row that fits wholly in the view. If that is index 6, rows 6, 7, 8
            // and 9 put the player fourth.
            Assert.Equal(6, rows.FindIndex(row => row.ScreenRect.Max.Y <= view.Max.Y && row.ScreenRect.Min.Y >= view.Min.Y));
        }
    }

    /// <summary>
    /// When the count-down ends, a closed league only raises its notification, while an open one
    /// asks the backend for the new table.
    /// </summary>
    [Fact]
    public void The_end_of_a_cycle_marks_a_closed_league_and_reads_an_open_one_again()
    {
        var viewer = Leagues.SecondLeague(backend);
        // Moves the calendar forward by all but the last 20 seconds of the cycle before log-in, so
        // the client reads a cycle about to end.
        backend.Calendar.Now += TimeSpan.FromSeconds(TimeText.Parse(viewer.League.remainingTime) - LastSeconds);
        Start(viewer);
        // Lets the old result be shown and its prize taken, which clears the icon; otherwise its
        // later appearance would prove nothing.
        client.Settle();
        Assert.False(ranking.Summary.NotificationIcon.Active);

        client.Test.RunUntil(() => ranking.RemainingSeconds == 0, patience: LastSeconds);
        Assert.True(ranking.Summary.NotificationIcon.Active);
        Assert.False(ranking.Summary.MainMenuDurationText.Active);

        // The backend's clock has not moved meanwhile: bring it to two seconds before the end.
        backend.Calendar.Now += TimeSpan.FromSeconds(LastSeconds - 2);
        client.Test.Click(ranking.Summary);
        client.WaitForReplies();
        // Counted after opening has made its own requests, so the one extra read can only come
        // from the cycle ending while the screen is open.
        int reads = client.Sent.Count(sent => sent.Path == Routes.LeagueUrl);
        // Half a second more than the two seconds left, so the end falls within this run.
        client.Test.Run(2.5f);
        client.WaitForReplies();
        Assert.Equal(reads + 1, client.Sent.Count(sent => sent.Path == Routes.LeagueUrl));
    }

    private void Attach()
    {
        ranking = client.Test.World.RequireSingleton<RankingController>();
        reveal = client.Test.World.RequireSingleton<GainRewardsController>();
    }

    /// <summary>
    /// A row is the player's own if its background has the self colour; the bars between zones are
    /// not RankingUIItems and give false.
    /// </summary>
    private static bool IsSelf(Widget row) => row is RankingUIItem item && item.RowImage.Box == item.SelfColor;

    /// <summary>Logs in, which reads the league as the last step of the start-up.</summary>
    private void Start(TestPlayer player)
    {
        client = TestClient.LoggedIn(backend, player);
        Attach();
    }
}
