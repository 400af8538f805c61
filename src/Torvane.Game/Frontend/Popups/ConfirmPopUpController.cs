using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Services;
using Torvane.Shared;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Popups;

/// <summary>
/// Confirms every spend of an in-game currency, in two phases around the button that asked for it. First the button's
/// handler finds <see cref="Confirmed"/> clear, fills the pop-up and shows it. On OK the pop-up takes the costs from the
/// profile and presses the same button again with <see cref="Confirmed"/> set, and the handler does the work. The pop-up
/// itself sends nothing to the backend.
/// </summary>
public sealed partial class ConfirmPopUpController : Component, IUpdatable
{
    /// <summary>Where in the store the gem packs are, for a player who is short of gems.</summary>
    public const int GemOffersIndex = 11;

    private const int CostEntries = 7;

    public static ConfirmPopUpController? Instance => World.Current.Singleton<ConfirmPopUpController>();

    /// <summary>True only while the confirmed button is pressed again.</summary>
    public bool Confirmed { get; private set; }

    /// <summary>The button of the screen that opened the pop-up; none while it is closed.</summary>
    public Button? ButtonConfirming { get; private set; }

    /// <summary>
    /// The costs of the pending spend, indexed by currency. By the costing rule only gems can exceed the balance:
    /// <see cref="SetCosts"/> applies it.
    /// </summary>
    public int[] CurrencyCosts { get; } = new int[CostEntries];

    public ConfirmationType ConfirmationType { get; private set; }

    /// <summary>An offer's count-down, which the section's own copies every frame.</summary>
    public Label? TimeText { get; set; }

    /// <summary>The character shown, for the kinds that show one.</summary>
    public CharacterProperties? ShownCharacter { get; private set; }

    /// <summary>The level of the character being improved, before the improvement.</summary>
    public int CharacterLevel { get; set; } = 1;

    /// <summary>The stadium being improved, which names the spend.</summary>
    public Club StadiumClub { get; set; }

    public bool IsOpen => ButtonConfirming is not null;

    public ConfirmSection Section(ConfirmationType type) => sections[(int)type];

    /// <summary>Starts a new spend: shows its section alone and clears the costs.</summary>
    public void AssignInitialValues(Button button, ConfirmationType confirmationType)
    {
        foreach (var section in sections)
        {
            section.GetResourcesPanel?.Active = false;
            section.Active = section.Type == confirmationType;
        }

        ConfirmationType = confirmationType;
        ShowSectionFrame(confirmationType);
        dialog.Title.Key = Section(confirmationType).TitleKey;
        ButtonConfirming = button;
        Array.Clear(CurrencyCosts);
    }

    /// <summary>
    /// The whole first phase of a spend at a price, for a screen whose button handler has found <see cref="Confirmed"/>
    /// clear. The same button is pressed again once the player accepts and the costs are taken.
    /// </summary>
    /// <param name="shown">The character or skin being bought, for the kinds that show one.</param>
    public void Ask(Button button, ConfirmationType type, Funds price, ActiveSection section, SkinKey? shown = null)
    {
        AssignInitialValues(button, type);
        if (shown is { } key)
            AddCharacter(key.CharacterId, key.SkinId);

        bool isShort = SetCosts(price);
        RefreshCurrenciesUI(isShort, MainPrice(type, price));
        ShowPopUp(section);
    }

    /// <summary>The price in the currency that the kind's bar shows.</summary>
    public static int MainPrice(ConfirmationType type, Funds price) => type switch
    {
        ConfirmationType.UNLOCK_CLUB or ConfirmationType.UNLOCK_PLAYER or ConfirmationType.BUY_CHARACTER => price.CharacterPoints,
        ConfirmationType.IMPROVE_CHARACTER or ConfirmationType.IMPROVE_STADIUM => price.Coins,
        ConfirmationType.UNLOCK_PASS_LEVEL => price.PassXP,
        ConfirmationType.BUY_SKIN when price.Coins > 0 => price.Coins,
        _ => price.Gems,
    };

    /// <summary>Fills <see cref="CurrencyCosts"/> from a price by the costing rule.</summary>
    /// <returns>Whether some currency other than gems falls short, which the gems then make up for.</returns>
    public bool SetCosts(Funds price)
    {
        var spend = Spend.For(price, Balance, StaticData.Instance.Content.Prices);
        foreach (var currency in Enum.GetValues<Currency>())
            CurrencyCosts[(int)currency] = spend.Cost[currency];

        return spend.LacksMainResource;
    }

    /// <summary>Opens the filled pop-up. The store returns to <paramref name="section"/> when it is left.</summary>
    public void ShowPopUp(ActiveSection section)
    {
        if (section != ActiveSection.STORE && StoreController.Instance is { } store)
            store.PreviousSection = section;

        canvas.ActivateCanvas(true);
        dialog.PlayEntrance();
    }

    /// <summary>Pays when the gems suffice; otherwise says how many are missing and takes nothing.</summary>
    public void Accept()
    {
        var user = UserData.Instance;
        int gems = CurrencyCosts[(int)Currency.GEMS];
        if (user.Gems >= gems)
        {
            Confirm();
            return;
        }

        var section = Section(ConfirmationType);
        if (section.GetResourcesPanel is null)
            return;

        section.GetResourcesPanel.Active = true;
        section.GetResourcesPanel.Play(Ui.Motions.PopIn);
        string missing = (gems - user.Gems).ToString(CultureInfo.InvariantCulture);
        string message = Localization.Current.Get("NEED_MORE_GEMS");
        section.GetResourcesText!.Text = message.Replace("#change#", missing, StringComparison.Ordinal);
        section.GetResourcesButton!.Active = StoreController.Instance?.Screen is not null;
    }

    /// <summary>Sends the player to the store's gems, and keeps the button to come back to.</summary>
    public void GetResources()
    {
        if (ConfirmationType is not (ConfirmationType.BUY_CURRENCY or ConfirmationType.BUY_SKIN)
            && StoreController.Instance is { Screen: { } screen } store)
        {
            screen.OpenStore(StoreController.OpenForGems);
            store.PreviousActionButton = ButtonConfirming;
            screen.NavigateToOffer(GemOffersIndex);
        }

        HidePopUp();
    }

    public void HidePopUp()
    {
        ResetTimeText();
        canvas.ActivateCanvas(false);
        ButtonConfirming = null;
    }

    /// <summary>Lets go of the offer's count-down, so that a later question shows none of it.</summary>
    public void ResetTimeText() => TimeText = null;

    public void Update()
    {
        var section = Section(ConfirmationType);
        section.OfferRow?.Active = TimeText is not null || section.DiscountText?.Text.Length > 0;
        if (TimeText is not null && section.RemainingTimeText is { } shown)
            shown.Text = TimeText.Text;
    }

    protected override void OnCreate()
    {
        BuildLayout();
        if (!World.TryClaimSingleton(this))
            Log.Warning("A second confirmation pop-up is left unregistered.");
    }

    private static Funds Balance
    {
        get
        {
            var user = UserData.Instance;
            return new Funds(user.Coins, user.Gems, user.PowerPoints, user.CharacterPoints, user.PassXP);
        }
    }

    /// <summary>Takes the costs, then lets the button do its work. A failing handler leaves the pop-up shut and reset.</summary>
    private void Confirm()
    {
        var button = ButtonConfirming;
        string identifier = Identifier();
        Confirmed = true;
        try
        {
            TakeCosts(identifier);
            Log.Info("Confirmation");
            button?.Press();
        }
        finally
        {
            Confirmed = false;
            HidePopUp();
        }
    }

    private void TakeCosts(string identifier)
    {
        var user = UserData.Instance;
        var home = HomeManager.Instance;
        for (var currency = Currency.COINS; currency <= Currency.PASS_XP; currency++)
        {
            int cost = CurrencyCosts[(int)currency];
            if (cost <= 0 || currency == Currency.CROWNS)
                continue;

            switch (currency)
            {
                case Currency.COINS:
                    user.Coins -= cost;
                    break;
                case Currency.GEMS:
                    user.Gems -= cost;
                    break;
                case Currency.POWER_POINTS:
                    user.PowerPoints -= cost;
                    break;
                case Currency.CHARACTER_POINTS:
                    user.CharacterPoints -= cost;
                    break;
                default:
                    user.PassXP -= cost;
                    break;
            }

            home?.UpdateTexts(currency);
            if (currency == Currency.PASS_XP)
                continue;

            var spent = new SpentResource(currency, cost, ConfirmationType.ToString(), identifier);
            AnalyticsManager.Instance?.LogAnalyticsCustomEvent(spent);
        }
    }

    /// <summary>What the analytics events name as bought, read before anything changes.</summary>
    private string Identifier()
    {
        var character = ShownCharacter;
        return ConfirmationType switch
        {
            ConfirmationType.UNLOCK_CLUB => character?.Team.ToString() ?? "",
            ConfirmationType.UNLOCK_PLAYER or ConfirmationType.BUY_CHARACTER => character?.Definition.DescriptionTag ?? "",
            ConfirmationType.UNLOCK_SKIN or ConfirmationType.BUY_SKIN => character?.SkinKey.ToString() ?? "",
            ConfirmationType.IMPROVE_CHARACTER => (CharacterLevel + 1).ToString(CultureInfo.InvariantCulture),
            ConfirmationType.BUY_CURRENCY => buyCurrencyCurrency.ToString(),
            ConfirmationType.UNLOCK_PASS_LEVEL => (UserData.Instance.PassLvl + 1).ToString(CultureInfo.InvariantCulture),
            ConfirmationType.IMPROVE_STADIUM => StadiumClub.ToString(),
            _ => "",
        };
    }
}
