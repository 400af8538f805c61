using Torvane.Engine.Ui;
using Torvane.Game.Art;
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
    private readonly List<(int Coins, int Gems)> revealed = [];
    private TestClient client = null!;
    private RankingController ranking = null!;
    private int startUpsEnded;

    public void Dispose()
    {
        client.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void The_league_read_at_start_up_marks_the_zones_the_player_and_the_summary()
    {
        Start(Leagues.SecondLeague(backend, players: 12, place: 5), duringStartUp: true);

        Assert.Equal(1, startUpsEnded);
        Assert.True(ranking.Summary.NotificationIcon.Active);
        var rows = ranking.RankingContainer.Widgets.ToArray();
        Assert.Equal(
            ["1", "2", "bar", "3", "4", "5", "6", "7", "8", "9", "10", "bar", "11", "12"],
            rows.Select(row => row is RankingUIItem item ? item.PositionText.Text : "bar"));
        Assert.Equal(5, ranking.YourPos);
        Assert.Equal(Leagues.Viewer, ((RankingUIItem)Assert.Single(rows, IsSelf)).PlayerNameText.Text);

        // The neutral player sees the last to go up, themselves and the first to go down.
        var summary = ranking.Summary.MainMenuRankingUsers;
        Assert.Equal(["2", null, "5", "11"], summary.Select(row => row.Active ? row.PositionText.Text : null));
        Assert.Equal([false, false, true, false], summary.Select(IsSelf));

        // Until the result has been seen, the league being left shows.
        Assert.Same(Icons.Leagues[0], ranking.CurrentLeagueIcon.Texture);
        Assert.False(ranking.PreviousLeagueIcon.Active);
        Assert.Same(Icons.Leagues[1], ranking.NextLeagueIcon.Texture);
    }

    [Fact]
    public void A_cycle_s_result_survives_a_second_read_plays_once_and_hands_its_prize_on_once()
    {
        var viewer = Leagues.SecondLeague(backend);
        Start(viewer, duringStartUp: true);
        int paid = client.Booked.coins - client.User.Coins;

        ranking.Open();
        client.WaitForReplies();

        Assert.Equal(RankingController.PromotionClip, ranking.PlayingClip);
        client.Test.RunUntil(() => ranking.ActualStatus == LeagueStatus.None);
        Assert.Same(Icons.Leagues[1], ranking.CurrentLeagueIcon.Texture);
        Assert.Same(Icons.Leagues[0], ranking.PreviousLeagueIcon.Texture);
        client.Test.RunUntil(() => ranking.PlayingClip is null);
        Assert.False(ranking.Summary.NotificationIcon.Active);
        Assert.Equal((paid, client.Booked.gems - client.User.Gems), Assert.Single(revealed));
        Assert.True(paid > 0);

        client.Test.Click(ranking.LocalImage);
        client.WaitForReplies();
        client.Test.Click(ranking.LeagueImage);
        client.WaitForReplies();
        Assert.Null(ranking.PlayingClip);
        Assert.Single(revealed);
        Assert.Equal((0, 0), (ranking.CoinsReward, ranking.GemsReward));

        client.Test.Tap(Engine.Input.Key.Escape);
        Assert.False(ranking.Screen.Active);
    }

    [Fact]
    public void A_result_read_before_the_menu_reloads_is_shown_and_paid_after_it()
    {
        Start(Leagues.SecondLeague(backend), duringStartUp: true);
        int paid = client.Booked.coins - client.User.Coins;

        client.Test.World.Scenes.Load(SceneNames.MainMenu);
        client.Test.Step();
        client.WaitForProfile();
        Attach();
        ranking.Open();
        client.WaitForReplies();
        client.Test.RunUntil(() => ranking.PlayingClip is null);

        Assert.Equal(paid, Assert.Single(revealed).Coins);
        Assert.Same(Icons.Leagues[1], ranking.CurrentLeagueIcon.Texture);
    }

    [Fact]
    public void A_player_missing_from_the_table_is_asked_to_play()
    {
        Start(backend.NewPlayerWithTeam(), duringStartUp: false);

        Assert.Equal(RankingController.NotListed, ranking.YourPos);
        Assert.True(ranking.Summary.MainMenuMustPlayToRank.Active);
        Assert.False(ranking.Summary.SummaryRowsHolder.Active);
        Assert.Equal(("--", "--"), (ranking.Summary.CoinsRewardText.Text, ranking.Summary.GemsRewardText.Text));
        Assert.Null(ranking.PlayingClip);
    }

    [Fact]
    public void The_rankings_mark_the_player_and_bring_them_to_the_fourth_row()
    {
        var viewer = backend.NewPlayerWithTeam(Leagues.Viewer);
        for (int number = 0; number < 40; number++)
        {
            var rival = backend.NewPlayerWithTeam($"Rival {number}");
            backend.Play(rival, crowns: number < 9 ? 100 : 0);
        }

        backend.Play(viewer, crowns: 50);
        Start(viewer, duringStartUp: false);
        ranking.Open();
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
            Assert.Equal(6, rows.FindIndex(row => row.ScreenRect.Max.Y <= view.Max.Y && row.ScreenRect.Min.Y >= view.Min.Y));
        }
    }

    [Fact]
    public void The_end_of_a_cycle_marks_a_closed_league_and_reads_an_open_one_again()
    {
        var viewer = Leagues.SecondLeague(backend);
        backend.Calendar.Now += TimeSpan.FromSeconds(TimeText.Parse(viewer.League.remainingTime) - 2);
        Start(viewer, duringStartUp: true);
        ranking.ResetStatus();
        Assert.False(ranking.Summary.NotificationIcon.Active);

        client.Test.Run(2.5f);
        Assert.True(ranking.Summary.NotificationIcon.Active);
        Assert.False(ranking.Summary.MainMenuDurationText.Active);

        ranking.Open();
        client.WaitForReplies();
        int reads = client.Sent.Count(sent => sent.Path == Routes.LeagueUrl);
        client.Test.Run(2.5f);
        client.WaitForReplies();
        Assert.Equal(reads + 1, client.Sent.Count(sent => sent.Path == Routes.LeagueUrl));
    }

    private void Attach() => ranking = client.Test.Attach(new RankingController
    {
        EndInitialLoad = () => startUpsEnded++,
        RevealLeagueRewards = (coins, gems) => revealed.Add((coins, gems)),
    });

    private static bool IsSelf(Widget row) => row is RankingUIItem item && item.RowImage.Box == item.SelfColor;

    private void Start(TestPlayer player, bool duringStartUp)
    {
        client = TestClient.LoggedIn(backend, player);
        Attach();
        if (duringStartUp)
            client.Loading.ActiveLoadingData(true);

        ranking.Initialize();
        client.WaitForReplies();
        client.Loading.ActiveLoadingData(false);
    }
}
