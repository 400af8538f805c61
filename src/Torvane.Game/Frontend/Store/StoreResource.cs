using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// One offer cell of the store. Each product list refills it in place; it shows the product's goods, price, discount and
/// count-down, and sells it for money or for the game's own currencies. A cell has only the parts its family uses.
/// </summary>
public sealed partial class StoreResource : Panel
{
    private const int MidGems = 200;
    private const int HighGems = 1000;

    public StoreResource(StoreCellKind kind, int places = 0)
        : base(Theme.Card(ColorOf(kind)))
    {
        Kind = kind;
        Build(places);

        // A cell shows once a product has filled it.
        Render(false);
    }

    public StoreCellKind Kind { get; }

    /// <summary>The product last given; none until the first list.</summary>
    public ProductDTO? Product { get; private set; }

    /// <summary>Buys the product, or claims the gift.</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>The skin's name over a skin or character preview.</summary>
    public Label? Tittle { get; private set; }

    /// <summary>The currency of a currency offer or of the gift.</summary>
    public Image? CoinsImage { get; private set; }

    public Image RarityBackground { get; private set; } = null!;

    /// <summary>The amount sold; on a skin offer, the note that its character is needed first.</summary>
    public Label? Amount { get; private set; }

    public Label? OriginalCostInGems { get; private set; }

    public Label? OriginalCostInCoins { get; private set; }

    /// <summary>The gem price; on a cell sold for money, the price that the store gives.</summary>
    public Label CostInGems { get; private set; } = null!;

    public Label? CostInCoins { get; private set; }

    public Widget? GemsCostContent { get; private set; }

    public Widget? CoinsCostContent { get; private set; }

    public Label? Discount { get; private set; }

    public Label? RemainingTime { get; private set; }

    /// <summary>The text that <see cref="RemainingTime"/> shows while no count-down runs.</summary>
    public string? RemainingTimeKey { get; private set; }

    public Label? ClaimText { get; private set; }

    public Label? RarityText { get; private set; }

    public Widget? ClockCounter { get; private set; }

    /// <summary>The 3D preview, for the families that show characters.</summary>
    public StoreStage? Stage { get; private set; }

    public IReadOnlyList<Engine.Scenes.Node> CharacterPositions => Stage?.Places ?? [];

    /// <summary>The golden pass's picture: carousels of its skins side by side, from the left.</summary>
    public IReadOnlyList<SkinRendererRotator> Carousels { get; private set; } = [];

    /// <summary>The team pack's refund in gems; the pack's refund label is its parent.</summary>
    public Label? GemsRefoundText { get; private set; }

    /// <summary>Covers a cell that is owned or claimed.</summary>
    public Widget OwnedState { get; private set; } = null!;

    /// <summary>In double: a count-down of days would stand still in single precision.</summary>
    public double remainingSeconds { get; set; }

    /// <summary>Whether the last list that named its family put it on show.</summary>
    public bool IsRendered { get; private set; }

    /// <summary>Whether it can be bought or claimed now.</summary>
    public bool IsAvailable => IsRendered && Button.Interactable;

    /// <summary>The first skin of the product, as the skin id text "3_1"; none for a product without skins.</summary>
    public string? FirstSkinId => Product?.skins is [var first, ..] ? new SkinKey(first.characterIdInGame, first.skinIdInGame).ToString() : null;

    /// <summary>Shows or hides the cell; a hidden cell takes no room, so the others close the gap.</summary>
    public void Render(bool on)
    {
        IsRendered = on;
        (Alpha, Interactable, BlocksTouches, IgnoreLayout) = (on ? 1 : 0, on, on, !on);
    }

    /// <summary>Makes the button answer or not.</summary>
    public void SetAvailable(bool available)
    {
        Button.Interactable = available;
        OwnedState.Active = !available;

        // A claimed gift shows when the next one comes in place of its button.
        if (Kind == StoreCellKind.Gift)
            Button.Active = available;
    }

    /// <summary>Runs the count-down by a frame.</summary>
    /// <returns>Whether it ran out in this frame.</returns>
    public bool Tick(double seconds)
    {
        if (remainingSeconds <= 0)
            return false;

        remainingSeconds -= seconds;
        if (RemainingTime is not null)
            StaticData.DisplayTime(RemainingTime, remainingSeconds, true);
        if (remainingSeconds > 0)
            return false;

        remainingSeconds = 0;
        Button.Interactable = true;
        if (Kind == StoreCellKind.Gift)
            SetAvailable(true);
        ClaimText?.Active = true;
        RemainingTime?.Key = RemainingTimeKey;
        return true;
    }

    /// <summary>The price label of a cell sold for money.</summary>
    public void OnProductFetch(string priceText) => CostInGems.Text = priceText;

    private static string Number(int value) => Amounts.Text(value);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowTime()
    {
        if (RemainingTime is null)
            return;

        if (remainingSeconds > 0)
            StaticData.DisplayTime(RemainingTime, remainingSeconds, true);
        else
            RemainingTime.Key = RemainingTimeKey;
    }

    private static void ShowPrice(Label? now, Label? before, int price, int originalPrice)
    {
        now?.Text = Number(price);
        before?.Text = Number(originalPrice);
        before?.ParentWidget?.Active = originalPrice > price;
    }

    private void ShowCurrency(string type, bool withBackground)
    {
        int? icon = type switch
        {
            "coins" => (int)RewardAmountType.COINShigh,
            "powerPoints" => (int)RewardAmountType.ORBShigh,
            "characterPoints" => (int)RewardAmountType.TOKENShigh,
            _ => null,
        };
        if (icon is null)
            return;

        CoinsImage?.Texture = StaticData.CurrencyRewardIcons[icon.Value];
        var currency = Shared.Economy.ProductIds.CurrencyOf(type);
        Box = Theme.Card(CurrencyColor(currency));
        if (withBackground)
            RarityBackground.Texture = StaticData.IapSkinBackgroundRarity[BackgroundOf(currency)];
    }

    /// <summary>A bigger heap of gems for a bigger pack.</summary>
    private static RewardAmountType GemsSize(int gems) => gems switch
    {
        < MidGems => RewardAmountType.GEMSlow,
        < HighGems => RewardAmountType.GEMSmid,
        _ => RewardAmountType.GEMShigh,
    };

    private static int BackgroundOf(Currency currency) => currency switch
    {
        Currency.POWER_POINTS => 1,
        Currency.CHARACTER_POINTS => 2,
        _ => 0,
    };

    private static string LocalizedRarity(int rarity) => Localization.Current.Get(((Rarity)rarity).ToString());
}
