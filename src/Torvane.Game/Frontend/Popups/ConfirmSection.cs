using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

/// <summary>
/// One kind of spend in the confirmation: its title, what is bought, the cost bars and the buttons. A section has only
/// the parts that its kind uses; the others stay null.
/// </summary>
public sealed class ConfirmSection : Column
{
    public ConfirmSection(ConfirmationType type, string titleKey)
        : base(Theme.Gap)
    {
        (Type, TitleKey, Anchor) = (type, titleKey, Anchor.FillWidth);
    }

    public ConfirmationType Type { get; }

    /// <summary>The heading of the pop-up while this section shows.</summary>
    public string TitleKey { get; }

    /// <summary>The panel in the rarity's colour behind what is bought.</summary>
    public Panel? Background { get; internal set; }

    public Label? NameText { get; internal set; }

    public Label? RarityText { get; internal set; }

    public Label? DescriptionText { get; internal set; }

    public Image? ClassImage { get; internal set; }

    public Label? ClassText { get; internal set; }

    public Label? MainStatText { get; internal set; }

    public Image? CaptainIcon { get; internal set; }

    /// <summary>What the club that comes with a captain is about.</summary>
    public Label? ClubDescriptionText { get; internal set; }

    public Label? DiscountText { get; internal set; }

    /// <summary>The discount and the count-down of an offer; it shows while either has something to say.</summary>
    public Row? OfferRow { get; internal set; }

    public Label? RemainingTimeText { get; internal set; }

    /// <summary>The picture of a currency offer, with its amount.</summary>
    public Image? CurrencyImage { get; internal set; }

    public Label? CurrencyAmountText { get; internal set; }

    /// <summary>The next season-pass level.</summary>
    public Label? LevelText { get; internal set; }

    /// <summary>The free prize of the next season-pass level, as its cell on the pass shows it.</summary>
    public SeasonPassElement? FreeSeasonPassElement { get; internal set; }

    /// <summary>The golden prize of the next season-pass level, padlocked while the golden pass is not owned.</summary>
    public SeasonPassElement? PaySeasonPassElement { get; internal set; }

    /// <summary>The level-up's gains of fire, pass, tackle and technique.</summary>
    public IReadOnlyList<Label> Gains { get; internal set; } = [];

    public Dictionary<Currency, CostBar> Bars { get; } = [];

    public Button? OkButton { get; internal set; }

    /// <summary>Pays in gems; its caption is the gem price.</summary>
    public Button? GemsButton { get; internal set; }

    /// <summary>Says how many gems are missing; its button leads to the store where there is one.</summary>
    public Panel? GetResourcesPanel { get; internal set; }

    public Label? GetResourcesText { get; internal set; }

    public Button? GetResourcesButton { get; internal set; }

    internal CostBar AddBar(Currency currency) => Bars[currency] = new CostBar(currency);

    internal void AddGemsButton(Action accept) => GemsButton = new Button(Theme.Positive)
    {
        Icon = Icons.Of(Currency.GEMS),
        Pressed = accept,
    };
}
