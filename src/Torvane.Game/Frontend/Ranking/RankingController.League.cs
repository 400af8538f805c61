using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Ui;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Ranking;

// The league table, the home screen's summary of it, and the result of a cycle.
public sealed partial class RankingController
{
    /// <summary>The names of the three ways in which a cycle's result is shown.</summary>
    public const string ClaimStateClip = "LeagueClaimState";
    public const string PromotionClip = "LeaguePromotion";
    public const string DemotionClip = "LeagueDemotion";

    private const int RankingsTint = 3;
    private const int PromotionEdgeRow = 0;
    private const int PromotionPlayerRow = 1;
    private const int NeutralRow = 2;
    private const int DemotionRow = 3;

    /// <summary>How long the old league shows before it turns into the new one, and how long the new one shows.</summary>
    private const float OldLeagueTime = 1.1f;
    private const float NewLeagueTime = 1.8f;

    private const string NoReward = "--";

    /// <summary>The league's zones in the table shown.</summary>
    public LeagueZones Zones { get; private set; } = LeagueZones.Of([]);

    /// <summary>The name of the result's animation that plays, or null.</summary>
    public string? PlayingClip { get; private set; }

    private static int HighestLeague => StaticData.Instance.Leagues.Length - 1;

    /// <summary>The league that a table belongs to while its result is pending: the one that the player is leaving.</summary>
    public static int CalculateRealActualLeagueIndex(int leagueIndex, string status) => status switch
    {
        LeagueStatus.Promotion => leagueIndex - 1,
        LeagueStatus.Demotion => leagueIndex + 1,
        _ => leagueIndex,
    };

    public void LoadLeague(LeagueListDTO league)
    {
        (YourPos, yourRow) = (NotListed, NotListed);
        RankingContainer.DestroyChildren();
        Zones = LeagueZones.Of([.. league.ranking.Select(row => row.status)]);
        foreach (var (index, row) in league.ranking.Index())
        {
            if (index == Zones.PromotionBar)
                RankingContainer.Add(PromotionBar());
            if (index == Zones.DemotionBar)
                RankingContainer.Add(DemotionBar());

            var item = RankingContainer.Add(new RankingUIItem(RankingRowKind.League));
            item.Initialize(row.position, row.avatarIndex, row.crowns, row.username, row.rewards.coins, row.rewards.gems);
            if (IsPlayer(row.username))
            {
                (YourPos, yourRow) = (row.position, index);
                item.AssignSelfColors();
            }
        }

        RemainingSeconds = StaticData.ParseTimeString(league.remainingTime);
        StaticData.DisplayTime(RemainingCycleTime, RemainingSeconds, showDays: true);
        Summary.MainMenuDurationText.Text = RemainingCycleTime.Text;
        Summary.MainMenuDurationText.Active = RemainingSeconds > 0;
        TakeResult(league);
        ActualLeagueIndex = league.leagueIndex;
        AssignCurrentLeague();
        RankingLoading.Active = false;
        FillSummary(league);
        if (yourRow != NotListed)
            CallLater(ScrollToYourRow, ScrollDelay);

        if (Loading.Instance.IsUp)
        {
            Summary.NotificationIcon.Active = IsPending;
            EndInitialLoad?.Invoke();
        }
        else
        {
            CheckPendingState();
        }
    }

    /// <summary>Plays the last cycle's result, if it has yet to be shown.</summary>
    /// <returns>Whether it plays.</returns>
    public bool CheckPendingState()
    {
        if (!IsPending)
        {
            Screen.Interactable = PlayingClip is null;
            return false;
        }

        MustPlayToRank.Active = false;
        PlayStatusAnimation(ActualStatus switch
        {
            LeagueStatus.Promotion => PromotionClip,
            LeagueStatus.Demotion => DemotionClip,
            _ => ClaimStateClip,
        });
        return true;
    }

    /// <summary>The result has been seen: from now on the new league shows.</summary>
    public void ResetStatus()
    {
        ActualStatus = LeagueStatus.None;
        Summary.NotificationIcon.Active = false;
        AssignCurrentLeague();
    }

    public void EndStatusAnimation()
    {
        StatusPanel.Active = false;
        PlayingClip = null;
        if (CoinsReward > 0 || GemsReward > 0)
            CheckPendingLeagueRewards();
        else
            CheckNewCharacterOffer?.Invoke();

        Screen.Interactable = true;
        if (YourPos == NotListed)
            ShowMustPlay();
    }

    /// <summary>Hands the prize on to be revealed, once.</summary>
    public void CheckPendingLeagueRewards()
    {
        var (coins, gems) = (Math.Max(CoinsReward, 0), Math.Max(GemsReward, 0));
        (CoinsReward, GemsReward) = (0, 0);
        RevealLeagueRewards?.Invoke(coins, gems);
    }

    /// <summary>Shows the league that the player is in, or, while a result is pending, the one being left.</summary>
    public void AssignCurrentLeague()
    {
        int league = Math.Clamp(CalculateRealActualLeagueIndex(ActualLeagueIndex, ActualStatus), 0, HighestLeague);
        var badges = LeagueBackgrounds;
        PreviousLeagueIcon.Active = PreviousLeagueIconArrow.Active = league > 0;
        if (league > 0)
            PreviousLeagueIcon.Texture = badges[league - 1];

        NextLeagueIcon.Active = NextLeagueIconArrow.Active = league < HighestLeague;
        if (league < HighestLeague)
            NextLeagueIcon.Texture = badges[league + 1];

        Summary.MainMenuCurrentLeagueIcon.Texture = CurrentLeagueIcon.Texture = badges[league];
        LeagueBackgroundImage.Texture = LeagueBackgrounds[league];
        Colorize(LeagueAditiveColor[league]);
        string name = StaticData.Instance.Leagues[league].NameTag;
        CurrentLeagueText.Key = Summary.MainMenuCurrentLeagueText.Key = name;
        CurrentLeagueHolder.Active = !LocalTopSection.Active && !GlobalTopSection.Active;
    }

    /// <summary>
    /// The backend reports a cycle's result once, so a table read again before the result has been shown must not wipe it
    /// out; a second result adds its prize to the first.
    /// </summary>
    private void TakeResult(LeagueListDTO league)
    {
        if (!IsPending && PlayingClip is null)
            (CoinsReward, GemsReward) = (0, 0);

        if (league.status != LeagueStatus.None || !IsPending)
            ActualStatus = league.status;

        CoinsReward += league.coins;
        GemsReward += league.gems;
    }

    private bool IsPending => ActualStatus is LeagueStatus.Promotion or LeagueStatus.Neutral or LeagueStatus.Demotion;

    private void ScrollToYourRow()
    {
        var rows = RankingContainer.Widgets.ToArray().OfType<RankingUIItem>().ToList();
        if (yourRow >= 0 && yourRow < rows.Count)
            RankingList.ScrollTo(rows[yourRow]);
    }

    private void FillSummary(LeagueListDTO league)
    {
        var rows = Summary.MainMenuRankingUsers;
        foreach (var row in rows)
        {
            row.Active = true;
            row.SetEmptyState();
        }

        if (yourRow == NotListed)
        {
            ShowMustPlay();
            Summary.CoinsRewardText.Text = RewardText(CoinsReward);
            Summary.GemsRewardText.Text = RewardText(GemsReward);
            return;
        }

        var table = league.ranking;
        var you = table[yourRow];
        Summary.CoinsRewardText.Text = RewardText(you.rewards.coins);
        Summary.GemsRewardText.Text = RewardText(you.rewards.gems);
        Summary.MainMenuMustPlayToRank.Active = MustPlayToRank.Active = false;
        Summary.SummaryRowsHolder.Active = true;
        switch (you.status)
        {
            case LeagueStatus.Promotion when yourRow == 0:
                FillSelf(rows[PromotionEdgeRow], you);
                rows[PromotionPlayerRow].Active = table.Length >= 2;
                if (table.Length >= 2)
                    Fill(rows[PromotionPlayerRow], table[1]);
                AssignMaxNeutral(table);
                AssignMaxDemotion(table);
                break;
            case LeagueStatus.Promotion:
                FillSelf(rows[PromotionPlayerRow], you);
                Fill(rows[PromotionEdgeRow], table[0]);
                AssignMaxNeutral(table);
                AssignMaxDemotion(table);
                break;
            case LeagueStatus.Neutral:
                rows[PromotionPlayerRow].Active = false;
                FillSelf(rows[NeutralRow], you);
                AssignMinPromotion(table);
                AssignMaxDemotion(table);
                break;
            case LeagueStatus.Demotion:
                rows[PromotionPlayerRow].Active = false;
                FillSelf(rows[DemotionRow], you);
                AssignMinPromotion(table);
                AssignMinNeutral(table);
                break;
        }
    }

    /// <summary>The last row that goes up, in the promotion zone's row; without one the row stays empty.</summary>
    private void AssignMinPromotion(LeagueItemDTO[] table) => FillAt(PromotionEdgeRow, Zones.LastPromotion, table);

    /// <summary>The first row that stays, in the neutral zone's row.</summary>
    private void AssignMaxNeutral(LeagueItemDTO[] table) => FillAt(NeutralRow, Zones.FirstNeutral, table);

    /// <summary>The last row that stays, in the neutral zone's row.</summary>
    private void AssignMinNeutral(LeagueItemDTO[] table) => FillAt(NeutralRow, Zones.LastNeutral, table);

    /// <summary>The first row that goes down, in the demotion zone's row.</summary>
    private void AssignMaxDemotion(LeagueItemDTO[] table) => FillAt(DemotionRow, Zones.FirstDemotion, table);

    private void FillAt(int summaryRow, int? tableRow, LeagueItemDTO[] table)
    {
        if (tableRow is { } index)
            Fill(Summary.MainMenuRankingUsers[summaryRow], table[index]);
        else
            Summary.MainMenuRankingUsers[summaryRow].SetEmptyState();
    }

    private static void Fill(RankingUIItem item, LeagueItemDTO row) =>
        item.Initialize(row.position, row.avatarIndex, row.crowns, row.username, row.rewards.coins, row.rewards.gems);

    private static void FillSelf(RankingUIItem item, LeagueItemDTO row)
    {
        Fill(item, row);
        item.AssignSelfColors();
    }

    private void ShowMustPlay()
    {
        Summary.MainMenuMustPlayToRank.Active = true;
        MustPlayToRank.Active = !LocalTopSection.Active && !GlobalTopSection.Active;
        Summary.SummaryRowsHolder.Active = false;
        if (CoinsReward <= 0)
            Summary.CoinsRewardText.Text = NoReward;
        if (GemsReward <= 0)
            Summary.GemsRewardText.Text = NoReward;
    }

    private static string RewardText(int amount) => amount > 0 ? Amounts.Text(amount) : NoReward;

    private void PlayStatusAnimation(string clip)
    {
        statusAnimation?.Stop();
        PlayingClip = clip;
        Screen.Interactable = false;
        StatusPanel.Interactable = true;
        statusAnimation = StartRoutine(StatusAnimation(ActualStatus));
    }

    /// <summary>The old league, which turns into the new one, with a word on what happened and what it won.</summary>
    private IEnumerable<Wait> StatusAnimation(string status)
    {
        string outcome = status switch
        {
            LeagueStatus.Promotion => "PROMOTION",
            LeagueStatus.Demotion => "DEMOTION",
            _ => "NEUTRAL",
        };
        bool moves = status != LeagueStatus.Neutral;
        StatusPanel.Title.Key = $"LEAGUE_RESULT_{outcome}";
        StatusOldLeagueIcon.Texture = CurrentLeagueIcon.Texture;
        StatusOldLeagueIcon.Greyed = false;
        StatusArrow.Active = StatusLeagueIcon.Active = StatusPrize.Active = false;
        StatusMessage.Key = "LEAGUE_RESULT_WAIT";
        StatusPanel.Active = true;
        StatusPanel.PlayEntrance();
        yield return Wait.Seconds(OldLeagueTime);

        ResetStatus();
        if (moves)
        {
            StatusOldLeagueIcon.Greyed = true;
            StatusArrow.Active = StatusLeagueIcon.Active = true;
            StatusArrow.Color = status == LeagueStatus.Promotion ? Theme.Green : Theme.Red;
            StatusLeagueIcon.Texture = CurrentLeagueIcon.Texture;
            StatusArrow.Play(Motions.FromLeft);
            StatusLeagueIcon.Play(Motions.PopIn);
        }
        else
        {
            StatusOldLeagueIcon.Play(Motions.Punch);
        }

        StatusMessage.Localize($"LEAGUE_RESULT_{outcome}_MESSAGE", Localization.Current.Get(CurrentLeagueText.Key!));
        StatusPrize.Active = CoinsReward > 0 || GemsReward > 0;
        StatusCoinsText.Text = $"+{Amounts.Text(CoinsReward)}";
        StatusGemsText.Text = $"+{Amounts.Text(GemsReward)}";
        StatusCoinsText.ParentWidget!.Active = CoinsReward > 0;
        StatusGemsText.ParentWidget!.Active = GemsReward > 0;
        StatusPrize.Play(Motions.FromBelow, delay: Motions.Stagger * 4);
        yield return Wait.Seconds(NewLeagueTime);

        EndStatusAnimation();
    }

    /// <summary>Escape passes over what is left of the result's animation.</summary>
    private void SkipStatusAnimation()
    {
        statusAnimation?.Stop();
        if (IsPending)
            ResetStatus();
        if (PlayingClip is not null)
            EndStatusAnimation();
    }
}
