using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Home;

// The counters, the daily wins and the new-character offer.
public sealed partial class HomeManager
{
    /// <summary>The stored id of the last character offered outside the store.</summary>
    public const string CharacterOfferKey = "CHARACTER_OFFER";

    private const int OfferWins = 5;

    /// <summary>The season pass went up a level while its experience flew in, so its cells change state.</summary>
    public event Action? PassLevelGained;

    /// <summary>Every label that shows a currency, by currency. The first of each also holds the last value shown.</summary>
    public Dictionary<Currency, List<Label>> CurrencyTexts { get; } = [];

    public List<Label> CoinsTexts => TextsOf(Currency.COINS);

    public List<Label> GemsTexts => TextsOf(Currency.GEMS);

    public List<Label> CupsTexts => TextsOf(Currency.CROWNS);

    public List<Label> PowerPointsTexts => TextsOf(Currency.POWER_POINTS);

    public List<Label> CharacterPointsTexts => TextsOf(Currency.CHARACTER_POINTS);

    public List<Label> PassXPTexts => TextsOf(Currency.PASS_XP);

    /// <summary>A currency's balance less what is still queued or in the air.</summary>
    public static int Shown(Currency currency) =>
        Balance(currency) - (PendingCurrencyController.Instance?.GetPendingCurrency(currency) ?? 0);

    public static void ShowBalance(Label label, Currency currency) =>
        label.Text = Shown(currency).ToString(CultureInfo.InvariantCulture);

    public void UpdateResources()
    {
        UpdateCoinsTexts();
        UpdateGemsTexts();
        UpdatePowerPointsTexts();
        UpdateCharacterPointsTexts();
    }

    public void UpdateCoinsTexts() => UpdateTexts(Currency.COINS);

    public void UpdateGemsTexts() => UpdateTexts(Currency.GEMS);

    public void UpdateCrownsTexts() => UpdateTexts(Currency.CROWNS);

    public void UpdatePowerPointsTexts() => UpdateTexts(Currency.POWER_POINTS);

    public void UpdateCharacterPointsTexts() => UpdateTexts(Currency.CHARACTER_POINTS);

    public void UpdatePassXPTexts() => UpdateTexts(Currency.PASS_XP);

    /// <summary>
    /// Shows a balance less what is still pending, and bumps the counters that are on show while icons fly. A counter that
    /// shows the value already is left alone.
    /// </summary>
    public void UpdateTexts(Currency currency)
    {
        int pending = PendingCurrencyController.Instance?.GetPendingCurrency(currency) ?? 0;

        // A level bought or earned must not wait for the label to change, or a second level would stall.
        if (currency == Currency.PASS_XP)
            GainPassLevel(pending);

        var labels = TextsOf(currency);
        int shown = Balance(currency) - pending;
        if (labels.Count == 0 || IsShowing(labels[0], shown))
            return;

        bool isFlying = PendingCurrencyController.Instance?.ActualCurrencyParent is { ActiveInHierarchy: true };
        foreach (var label in labels)
        {
            label.Text = shown.ToString(CultureInfo.InvariantCulture);
            if (label.ActiveInHierarchy && isFlying)
                label.Play(Motions.Punch);
        }
    }

    /// <summary>The bar catches up with today's wins; a trophy earned is claimed a second later.</summary>
    /// <returns>Whether a claim is on its way.</returns>
    public bool CheckDailyWinsRewards()
    {
        Screen.ShowDailyWins(User.DailyWins, animate: true);
        if (!(User.DailyWinTrophyOne || User.DailyWinTrophyTwo || User.DailyWinTrophyThree))
            return false;

        CallLater(ClaimDailyWinTrophyReward, ClaimDelay);
        return true;
    }

    /// <summary>Trophies earned together are claimed as one, the lowest.</summary>
    public void ClaimDailyWinTrophyReward()
    {
        PendingCurrencyController.Instance?.HideLayers();
        int index = User.DailyWinTrophyOne ? 0 : User.DailyWinTrophyTwo ? 1 : 2;
        GainRewardsController.Instance?.ShowSorpriseBallScreen(index, ActiveSection.MAIN_MENU);
        User.DailyWinTrophyOne = User.DailyWinTrophyTwo = User.DailyWinTrophyThree = false;
        SetDailyWinsState();
    }

    /// <summary>The next trophy to earn calls for attention, unless it waits to be claimed.</summary>
    public void SetDailyWinsState()
    {
        int wins = User.DailyWins;
        int? next = wins == 0 && !User.DailyWinTrophyOne ? 0
            : wins <= 3 && !User.DailyWinTrophyTwo ? 1
            : wins <= 7 && !User.DailyWinTrophyThree ? 2
            : null;
        Screen.ShowNextTrophy(next);
    }

    /// <summary>From six wins on, each character that the store offers is presented once over the home screen.</summary>
    public void CheckNewCharacterOffer()
    {
        // Never over a reveal: leaving the reveal asks again.
        if (User.TotalWins <= OfferWins || GainRewardsController.Instance is { IsOpen: true })
            return;

        if (StoreController.Instance is not { Screen: { } store, NewCharacterOffer.skins: [var first, ..] })
            return;

        var settings = World.Platform.Settings;
        int id = first.characterIdInGame;
        if (settings.HasKey(CharacterOfferKey) && settings.GetInt(CharacterOfferKey) == id)
            return;

        store.BuyNewCharacterOutsideStore();
        settings.SetInt(CharacterOfferKey, id);
    }

    /// <summary>A label whose text is no number shows something else.</summary>
    private static bool IsShowing(Label label, int value) =>
        int.TryParse(label.Text, CultureInfo.InvariantCulture, out int current) && current == value;

    private static int Balance(Currency currency)
    {
        var user = UserData.Instance;
        return currency switch
        {
            Currency.COINS => user.Coins,
            Currency.GEMS => user.Gems,
            Currency.CROWNS => user.Crowns,
            Currency.POWER_POINTS => user.PowerPoints,
            Currency.CHARACTER_POINTS => user.CharacterPoints,
            Currency.PASS_XP => user.PassXP,
            _ => 0,
        };
    }

    private List<Label> TextsOf(Currency currency)
    {
        if (!CurrencyTexts.TryGetValue(currency, out var labels))
            CurrencyTexts[currency] = labels = [];

        return labels;
    }

    /// <summary>One level at most for each call; the next call takes the next.</summary>
    private void GainPassLevel(int pending)
    {
        var user = UserData.Instance;
        var levels = StaticData.Instance.SeassonPass;
        if (user.PassLvl >= levels.Length || user.NextPassLvlXP < 0 || user.PassXP - pending < user.NextPassLvlXP)
            return;

        user.PassXP -= user.NextPassLvlXP;
        user.PassLvl++;
        user.NextPassLvlXP = user.PassLvl == levels.Length ? -1 : levels[user.PassLvl].Xp;
        PassLevelGained?.Invoke();
    }
}
