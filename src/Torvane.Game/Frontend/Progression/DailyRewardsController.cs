using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Store;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// Fourteen days of prizes, one a day and in order, then round again with each day's cycle prize. The backend keeps the
/// count of days and the wait; the screen asks for the wait at start-up and counts it down. It counts in seconds of double
/// precision, as a wait of days would stand still in single, and never below 0.
/// </summary>
public sealed partial class DailyRewardsController() : PrizeScreen("DAILY_TITLE"), IUpdatable
{
    /// <summary>The tutorial stage that a claim completes.</summary>
    public const int TutorialStage = 7;

    private const ActiveSection Section = ActiveSection.DAILY_REWARDS;

    private bool isTimeKnown;

    public static DailyRewardsController? Instance => World.Current.Singleton<DailyRewardsController>();

    /// <summary>0 when the next reward can be claimed now.</summary>
    public double RemainingSeconds { get; private set; }

    /// <summary>Shows and books each prize, and hands the player back to this screen.</summary>
    private GainRewardsController Reveal => World.RequireSingleton<GainRewardsController>();

    /// <summary>The backend's wait has been read: the home screen's start-up moves on to the products.</summary>
    public event Action? RemainingTimeRead;

    /// <summary>A claim reports step 1 of the tutorial's stage 7 to this, when there is a tutorial.</summary>
    public Action<int>? TutorialInteract { get; set; }

    public void Initialize() => GetRemainingDailyRewardTime();

    public void GetRemainingDailyRewardTime() => WebRequestManager.Instance.GetDailyRewardRemainingTime(ProcessRemainingTime);

    public void ProcessRemainingTime(DailyRewardRemainingTimeDTO reply)
    {
        if (IsDestroyed)
            return;

        string text = reply.dailyRewardRemainingTime;
        UserData.Instance.DailyRewardRemainingTime = text;
        RemainingSeconds = text == DailyRewardRemainingTimeDTO.AvailableNow ? 0 : StaticData.ParseTimeString(text);
        isTimeKnown = true;
        SetRewardsStates();
        RemainingTimeRead?.Invoke();
    }

    public override void OpenScreen()
    {
        base.OpenScreen();
        SetRewardsStates();
        MoveScrollToDay(Claims.NextDailyTile(UserData.Instance.ActualDailyReward));
    }

    public void SetRewardsStates()
    {
        if (!isTimeKnown)
            return;

        int days = UserData.Instance.ActualDailyReward;
        int next = Claims.NextDailyTile(days);
        foreach (var tile in Tiles)
        {
            tile.DayText.Localize("DAY", days - next + tile.Index + 1);
            if (days < DailyRewardTile.Count)
                tile.ShowDefaultValues();
            else
                tile.ShowCycleValues();

            if (tile.Index < next)
            {
                tile.SetRewardState(false);
            }
            else if (tile.Index > next || RemainingSeconds > 0)
            {
                tile.SetDefaultState();
                tile.ClockToClaim.Active = tile.Index == next;
            }
            else
            {
                tile.SetRewardState(true);
            }
        }

        ShowCountdown();
    }

    public void MoveScrollToDay(int day, bool glides = false) => DailyRewardsContent.ScrollTo(Tiles[day], glides: glides);

    public void ClaimReward(DailyRewardElement tile)
    {
        var user = UserData.Instance;
        if (Tiles.Take(tile.Index).FirstOrDefault(earlier => !earlier.IsClaimed) is { } unclaimed)
        {
            MoveScrollToDay(unclaimed.Index, glides: true);
            return;
        }

        var prize = Claims.DailyPrize(StaticData.Instance.Content, tile.Index, user.ActualDailyReward);
        switch (prize.RewardType)
        {
            case RewardType.CHARACTER:
                Reveal.ShowCharacterScreen(prize.ElementId + "_0", GainRewardsController.CharacterKind, Section);
                break;
            case RewardType.TROPHY:
                Reveal.RevealSurpriseBall(tile.Index, pay: false, Section);
                break;
            case RewardType.CURRENCY:
                Reveal.RevealCurrency(prize.Currency, prize.Amount, Section);
                break;
            case RewardType.SKIN:
                Reveal.ShowCharacterScreen(prize.ElementId, GainRewardsController.SkinKind, Section);
                break;
        }

        user.ActualDailyReward++;
        if (prize.RewardType != RewardType.TROPHY)
            WebRequestManager.Instance.ClaimDailyReward(tile.Index);

        AssignNextNotification();
        RemainingSeconds = Claims.DailyRewardInterval.TotalSeconds;
        SetRewardsStates();
        if (DevelopperSettings.Instance.ActualTutorial != TutorialStage)
            return;

        TutorialInteract?.Invoke(1);
        DevelopperSettings.Instance.StoreTutorialStage(TutorialStage + 1);
    }

    /// <summary>Reminds the player when the next day's prize is due.</summary>
    public void AssignNextNotification() => LocalNotices.ScheduleDailyReward(World);

    public List<DailyRewardElementDTO> ToDailyRewardElementsDTO() => [.. Tiles.Select(tile => tile.ToDailyRewardElementDTO())];

    public void Update()
    {
        if (RemainingSeconds <= 0)
            return;

        RemainingSeconds = Math.Max(RemainingSeconds - Time.UnscaledDelta, 0);
        if (RemainingSeconds == 0)
            SetRewardsStates();
        else
            ShowCountdown();
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
        base.OnCreate();
    }

    private void ShowCountdown()
    {
        bool isDue = RemainingSeconds == 0;
        PendingRewardState.Active = isDue;
        Notification.Count = isDue ? 1 : 0;
        TimeLeft.Active = !isDue;
        if (isDue)
            return;

        string time = TimeText.Format(RemainingSeconds, showDays: false);
        TimeLeftText.Text = time;
        Tiles[Claims.NextDailyTile(UserData.Instance.ActualDailyReward)].ClockTimer.Text = time;
    }
}
