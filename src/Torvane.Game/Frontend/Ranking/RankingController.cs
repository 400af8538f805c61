using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Ranking;

/// <summary>
/// The league screen with its two crowns rankings, local and global, and the league's summary on the home screen. After a
/// cycle has ended it shows the result and hands the prize on to be revealed. The league table is also the last read of the
/// home screen's start-up.
/// </summary>
public sealed partial class RankingController : Component, IUpdatable
{
    /// <summary>The tabs that <see cref="OpenRanking"/> takes; any other number opens the global ranking.</summary>
    public const int LeagueTab = 0;
    public const int LocalTab = 1;
    public const int GlobalTab = 2;

    public const int NotListed = -1;

    /// <summary>The row that the player's own row comes to rest at, counted from the top.</summary>
    private const int RowsAboveYou = 4;

    private const float ScrollDelay = 0.25f;

    /// <summary>The row of the player in the list shown, counted from 0, or <see cref="NotListed"/>.</summary>
    private int yourRow = NotListed;

    private Routine? statusAnimation;

    public static RankingController? Instance => World.Current.Singleton<RankingController>();

    /// <summary>The player's result of the last cycle, until it has been shown; then "NONE".</summary>
    public string ActualStatus
    {
        get => Result.Status;
        private set => Result.Status = value;
    }

    /// <summary>Set once the first check of the result after the start has been made.</summary>
    public bool InitialStatusCheck { get; set; }

    /// <summary>What the last cycle won, until it has been handed on to be revealed.</summary>
    public int CoinsReward
    {
        get => Result.Coins;
        private set => Result.Coins = value;
    }

    public int GemsReward
    {
        get => Result.Gems;
        private set => Result.Gems = value;
    }

    /// <summary>The player's league, the last cycle's result included.</summary>
    public int ActualLeagueIndex { get; private set; }

    /// <summary>The player's position in the list shown, or <see cref="NotListed"/>.</summary>
    public int YourPos { get; private set; } = NotListed;

    /// <summary>Rows of the last ranking shown.</summary>
    public int TotalPlayers { get; private set; }

    /// <summary>Seconds until the league's cycle ends.</summary>
    public double RemainingSeconds { get; private set; }

    /// <summary>Runs when the league table ends the home screen's start-up.</summary>
    public Action? EndInitialLoad { get; set; }

    /// <summary>Runs when a result has been shown that won nothing: the home screen may then offer a character.</summary>
    public Action? CheckNewCharacterOffer { get; set; }

    /// <summary>Hands the coins and gems that a cycle won to the reward reveal, which books them as it shows them.</summary>
    public Action<int, int>? RevealLeagueRewards { get; set; }

    /// <summary>Runs when the screen closes, so that whatever opened it can show itself again.</summary>
    public Action? Closed { get; set; }

    private static WebRequestManager Backend => WebRequestManager.Instance;

    private static UserData User => UserData.Instance;

    private LeagueResult Result => LeagueResult.For(World, User.AccessToken);

    /// <summary>Shows the screen at the league.</summary>
    public void Open()
    {
        Screen.Active = true;
        Screen.Play(Motions.FadeIn);
        OpenRanking(LeagueTab);
    }

    /// <summary>Shows the screen as it stands, for the result of a cycle that is playing on it.</summary>
    public void ShowStatusScreen()
    {
        Screen.Active = true;
        Screen.Play(Motions.FadeIn);
    }

    public void Close()
    {
        if (statusAnimation is { IsDone: false })
            return;

        Screen.Active = false;
        Closed?.Invoke();
    }

    /// <summary>Asks for the league table.</summary>
    public void Initialize()
    {
        if (string.IsNullOrWhiteSpace(User.Region))
            LocalTopSectionText.Key = "RANKING_LOCAL_TAB";
        else
            LocalTopSectionText.Localize("RANKING_LOCAL_REGION", User.Region);
        RequestLeague();
    }

    public void ClearRankingContainer()
    {
        RankingLoading.Active = true;
        RankingContainer.DestroyChildren();
        RankingList.Distance = 0;
    }

    public void OpenRanking(int rank)
    {
        MustPlayToRank.Active = false;
        LeagueImage.SetSilently(rank == LeagueTab);
        LocalImage.SetSilently(rank == LocalTab);
        GlobalImage.SetSilently(rank is not (LeagueTab or LocalTab));
        LocalTopSection.Active = rank == LocalTab;
        GlobalTopSection.Active = rank is not (LeagueTab or LocalTab);
        CurrentLeagueHolder.Active = false;
        Title.Key = rank == LeagueTab ? "LEAGUE_TITLE" : "RANKING_TITLE";
        if (rank == LeagueTab)
        {
            RequestLeague();
            return;
        }

        LeagueBackgroundImage.Texture = LeagueBackgrounds[^1];
        Colorize(LeagueAditiveColor[RankingsTint]);
        ClearRankingContainer();
        if (rank == LocalTab)
            Backend.GetRankingLocal(this.WhileAlive<RankingListDTO>(LoadLocalRanking));
        else
            Backend.GetRanking(this.WhileAlive<RankingListDTO>(LoadRanking));
    }

    public void LoadRanking(RankingListDTO ranking) => ShowRanking(ranking, RankingRowKind.Global);

    public void LoadLocalRanking(RankingListDTO ranking) => ShowRanking(ranking, RankingRowKind.Local);

    /// <summary>Puts the player's row four rows below the top of the list, as far as the list's ends allow.</summary>
    public void MoveScrollToYourPoints()
    {
        if (TotalPlayers == 0 || yourRow == NotListed)
            return;

        float height = (RankingContainer.Size.Y + RankingContainer.Gap) / TotalPlayers;
        RankingList.Distance = height * (yourRow + 1 - RowsAboveYou);
    }

    public void Update()
    {
        if (RemainingSeconds <= 0)
            return;

        RemainingSeconds = Math.Max(RemainingSeconds - Time.UnscaledDelta, 0);
        StaticData.DisplayTime(RemainingCycleTime, RemainingSeconds, showDays: true);
        Summary.MainMenuDurationText.Text = RemainingCycleTime.Text;
        if (RemainingSeconds > 0)
            return;

        Summary.MainMenuDurationText.Active = false;
        if (Screen.IsShown)
            OpenRanking(LeagueTab);
        else
            Summary.NotificationIcon.Active = true;
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
        Node.Add(Screen);
        Summary.Pressed = Open;
        AssignCurrentLeague();
    }

    private void ShowRanking(RankingListDTO ranking, RankingRowKind kind)
    {
        (YourPos, yourRow) = (NotListed, NotListed);
        RankingContainer.DestroyChildren();
        TotalPlayers = ranking.rankingItems.Length;
        foreach (var (index, item) in ranking.rankingItems.Index())
        {
            var row = RankingContainer.Add(new RankingUIItem(kind));
            string? region = kind == RankingRowKind.Global ? item.region : null;
            row.Initialize(item.pos, item.avatarIndex, item.crowns, item.username, coins: 0, gems: 0, region);
            if (IsPlayer(item.username))
            {
                (YourPos, yourRow) = (item.pos, index);
                row.AssignSelfColors();
            }
        }

        CallLater(MoveScrollToYourPoints, ScrollDelay);
        RankingLoading.Active = false;
    }

    private void RequestLeague()
    {
        ClearRankingContainer();
        Backend.GetLeague(this.WhileAlive<LeagueListDTO>(LoadLeague));
    }

    private static bool IsPlayer(string username) => username == User.Username;
}
