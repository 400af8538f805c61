using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Services;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Popups;

/// <summary>
/// The one reveal of the menus. It hides the section that it came from, shows the reward, books it into the profile at
/// once, and on closing shows the next queued reward or goes back. Only a surprise ball's content comes from the backend:
/// the reveal claims the ball itself and shows what the reply names, tap by tap.
/// </summary>
public sealed partial class GainRewardsController : Component
{
    /// <summary>The kinds of character reveal.</summary>
    public const int CharacterKind = 0;
    public const int SkinKind = 1;
    public const int CaptainKind = 2;

    /// <summary>How long a currency shows before its icons fly off.</summary>
    public const float SmallCoinsDelay = 1.5f;

    private readonly CanvasActivator?[] sectionsUI = new CanvasActivator?[(int)ActiveSection.NONE];
    private RewardFxController rewardFx = null!;

    public static GainRewardsController? Instance => World.Current.Singleton<GainRewardsController>();

    public RewardFxController RewardFxController => rewardFx;

    /// <summary>The section that the reveal returns to.</summary>
    public ActiveSection ActiveSection { get; set; } = ActiveSection.MAIN_MENU;

    /// <summary>Reveals still to show, which the league and the store fill.</summary>
    public List<PendingReward> PendingRewards { get; } = [];

    /// <summary>The menus' own interface, faded out while a reward shows.</summary>
    public Widget? UICanvasGroup { get; set; }

    /// <summary>The currency of the reward on show.</summary>
    public Currency Currency { get; private set; }

    public int Amount { get; private set; }

    /// <summary>Set by the season pass before it claims a ball of its golden track.</summary>
    public bool Pay { get; set; }

    public bool IsOpen => RevealScreen.Active;

    /// <summary>Gives a section's screen to the reveal, which hides it while a reward shows and shows it again after.</summary>
    public void RegisterSection(ActiveSection section, CanvasActivator screen) => sectionsUI[(int)section] = screen;

    /// <summary>Prepares a currency reveal of the table's amount for the size.</summary>
    public void SetReward(Currency currency, RewardAmountType size) =>
        SetReward(currency, size, StaticData.Instance.RewardAmount[(int)size]);

    public void SetReward(Currency currency, RewardAmountType size, int amount)
    {
        Currency = currency;
        Amount = amount;
        rewardFx.SetSimplerBackGround(true);
        rewardFx.SetRarityBackground((int)StaticData.GetCurrencyRarity(currency));
        CoinsRewardImage.Texture = StaticData.CurrencyRewardIcons[(int)size];
        CurrencyAmountText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < RewardsDestinyPositions.Count; i++)
            RewardsDestinyPositions[i]?.Active = i == (int)currency;
    }

    /// <summary>Shows the prepared currency, and books it.</summary>
    public void ShowRewardsScreen(ActiveSection section)
    {
        HideUI(section);
        ShowRevealScreen();
        AudioController.Instance?.PlayShowRewardFx();
        CallLater(ShowSmallCoins, SmallCoinsDelay);
        var user = UserData.Instance;
        switch (Currency)
        {
            case Currency.COINS:
                user.Coins += Amount;
                break;
            case Currency.GEMS:
                user.Gems += Amount;
                break;
            case Currency.POWER_POINTS:
                user.PowerPoints += Amount;
                break;
            case Currency.CHARACTER_POINTS:
                user.CharacterPoints += Amount;
                break;
            default:
                Log.Warning($"A reward of {Amount} {Currency} is shown but booked nowhere.");
                break;
        }

        // Only the trophy road's prize that the lesson points at moves the stage on; a currency that another screen
        // shows first would strand the lesson before its last step.
        if (TutorialController.Instance is { TutorialPrefsToStart: TutorialStage.NameAndAge, StepIndex: 2 } lesson)
        {
            lesson.Interact(2);
            DevelopperSettings.Instance.StoreTutorialStage(TutorialStage.LevelUp);
        }

        ResourceDestityParent.Active = true;
        CoinsRewardHolder.LocalScale = Vector3.One;
        CurrencyAmountText.Active = true;
        RewardParent.DestroyChildren();
        RewardParent.Add(StaticData.CurrencyReward3DModels[(int)Currency]());
        rewardFx.PlayNewCurrencyAnimation();
        AnalyticsManager.Instance?.LogAnalyticsCustomEvent(new GainedResource(Currency, Amount, section.ToString()));
    }

    /// <summary>Flies the currency on show into its counter. Until the icons land the counter shows the old balance.</summary>
    public void ShowSmallCoins()
    {
        if (PendingCurrencyController.Instance is { } flights)
        {
            var layer = flights.LayerOf(is3D: true);
            var start = layer.FromScreen(CurrencyAmountText.ScreenRect.Center);
            flights.GainCurrency(start, Currency, Amount, is3D: true);
        }

        // The counter that the icons fly to stays until the reveal closes.
        CurrencyAmountText.Active = false;
        CoinsRewardHolder.LocalScale = Vector3.Zero;
    }

    public void ResetRewards()
    {
        CancelCall(ShowSmallCoins);
        CancelCall(OpenSorpriseBall);
        Amount = 0;
        sorpriseBallTouchCount = 0;
        SorpriseBallRarity = 0;
        TouchCountText.Text = MostTaps.ToString(CultureInfo.InvariantCulture);
        CharacterNameParent.Active = CharacterDescription.Active = CharacterStats.Active = false;
        ResourceDestityParent.Active = false;
        CoinsRewardHolder.LocalScale = Vector3.Zero;
        CurrencyAmountText.Active = false;
        SorpriseBallTouchText.Active = true;
        SorpriseBallOpenText.Active = false;
    }

    /// <summary>Shows a reward now, or after those on show and queued when the reveal is open.</summary>
    public void Reveal(PendingReward reward, ActiveSection section)
    {
        if (section != ActiveSection.NONE)
            ActiveSection = section;

        PendingRewards.Add(reward);
        if (!IsOpen)
            CheckPendingReward();
    }

    /// <summary>Shows the first queued reward and takes it off the queue.</summary>
    /// <returns>Whether there was one.</returns>
    public bool CheckPendingReward()
    {
        if (PendingRewards.Count == 0)
            return false;

        var reward = PendingRewards[0];
        PendingRewards.RemoveAt(0);
        switch (reward.RewardType)
        {
            case RewardType.CURRENCY:
                SetReward(reward.Currency, reward.RewardAmountType, reward.Amount);
                ShowRewardsScreen(ActiveSection);
                break;
            case RewardType.TROPHY:
                ShowSorpriseBallScreen(0, ActiveSection);
                break;
            case RewardType.SKIN:
                ShowCharacterScreen(reward.Id, SkinKind, ActiveSection);
                break;
            case RewardType.CHARACTER:
                ShowCharacterScreen(reward.Id, reward.Amount, ActiveSection);
                break;
        }

        return true;
    }

    /// <summary>Closes the reveal, or shows the next queued reward in its place.</summary>
    public void Exit()
    {
        // A currency left before its icons flew off still flies, so that its counter catches up.
        if (IsCallPending(ShowSmallCoins))
            ShowSmallCoins();

        CharacterPreviewLocation.DestroyChildren();
        RewardParent.DestroyChildren();
        ResetRewards();
        if (CheckPendingReward())
            return;

        sectionsUI[(int)ActiveSection]?.ActivateCanvas(true, 0.15f);
        UICanvasGroup?.Alpha = 1;
        UICanvasGroup?.BlocksTouches = true;
        var home = HomeManager.Instance;
        home?.ResourcesLayout.Active = true;
        rewardFx.DisableFXCamera();
        home?.ReturnCamera(ActiveSection);
        HideRevealScreen();
        if (DevelopperSettings.Instance.ActualTutorial == TutorialStage.NewCharacter)
            home?.Tutorial?.Initialize();
        home?.CheckNewCharacterOffer();
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
    }

    private void HideUI(ActiveSection section)
    {
        HomeManager.Instance?.ResourcesLayout.Active = false;
        if (section != ActiveSection.NONE)
        {
            ActiveSection = section;
            sectionsUI[(int)section]?.InmediateActivateCanvas(false);
        }

        UICanvasGroup?.Alpha = 0;
        UICanvasGroup?.BlocksTouches = false;
    }

    private void SendBallClaim(int index)
    {
        int ball = ballsShown;
        switch (ActiveSection)
        {
            case ActiveSection.TROPHY_ROAD:
                WebRequestManager.Instance.ClaimTrophyRoadSorpriseReward(index, WhileAlive);
                break;
            case ActiveSection.SEASON_PASS:
                WebRequestManager.Instance.ClaimSeasonPassSorpriseReward(index, Pay, WhileAlive);
                break;
            case ActiveSection.DAILY_REWARDS:
                WebRequestManager.Instance.ClaimDailySorpriseReward(index, WhileAlive);
                break;
            case ActiveSection.MAIN_MENU:
                WebRequestManager.Instance.ClaimDailyWinTrophy(index, WhileAlive);
                break;
        }

        // A reply that comes after its ball has given way to another belongs to neither.
        void WhileAlive(SorpriseTrophyResponseDTO reply)
        {
            if (!IsDestroyed && ball == ballsShown)
                ProcessTrophyRewardResponse(reply);
        }
    }
}
