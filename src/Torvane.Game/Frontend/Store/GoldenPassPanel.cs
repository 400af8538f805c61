/*
 * Builds the golden pass dialog once, in the constructor, and leaves it closed. The store's
 * controller does the rest: it binds BuyButton, writes the price, discount and totals into the
 * labels, fills the carousel's skin list and switches the canvas on. The panel sells nothing by
 * itself; it only holds the widgets that others write to, and closing it just switches its canvas
 * off.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// What the golden pass holds, before it is bought for money: its skins turning on a carousel, the totals of its golden
/// track, its price and the value it is said to have.
/// </summary>
public sealed class GoldenPassPanel : Widget
{
    private const float DialogWidth = 1280;
    private const float CarouselWidth = 460;
    private const float CarouselHeight = 520;

    public GoldenPassPanel()
    {
        Anchor = Anchor.Fill;
        // The close action looks Activator up when it runs, not here, so it may be written before
        // the next line sets the property.
        Dialog = Add(new Dialog("STORE_GOLDEN_PASS", () => Activator!.ActivateCanvas(false), DialogWidth));
        Activator = this.Attach(new CanvasActivator());
        var totals = new Column(Theme.SmallGap) { Anchor = Anchor.FillWidth };
        // Each call adds one row and hands back its amount label, so the order of these calls is
        // the order of the rows.
        SeassonPassCoinsText = Total(totals, Icons.Of(Currency.COINS));
        SeassonPassPowerPointsText = Total(totals, Icons.Of(Currency.POWER_POINTS));
        SeassonPassCharacterPointsText = Total(totals, Icons.Of(Currency.CHARACTER_POINTS));
        SeassonPassGemsText = Total(totals, Icons.Of(Currency.GEMS));
        SeassonPassSorpriseBallsText = Total(totals, Icons.SurpriseBall);
        // The price is a child of the button, so the button itself shows what the pass costs.
        BuyButton.Add(ConfirmationTextPrice);
        var details = new Column(Theme.Gap)
        {
            Anchor = Anchor.FillHeight,
            Grow = 1,
            Content =
            {
                new Label(Theme.Body.Sized(30), "STORE_PASS_TEXT") { Wraps = true, Anchor = Anchor.FillWidth, Height = 90 },
                new Panel(Theme.Well) { Anchor = Anchor.FillWidth, Padding = Theme.Gap, Content = { totals } },
                new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { ValueRibbon(), new Spacer(), BuyButton } },
            },
        };
        // The rotator already exists here, because property initializers run before the
        // constructor's body.
        var carousel = new Panel(Theme.Card(Theme.Gold)) { Width = CarouselWidth, Height = CarouselHeight, Padding = Theme.SmallGap, Content = { SeassonPassMenuSkinRotators } };
        Dialog.Body.Add(new Row(Theme.LargeGap) { Anchor = Anchor.FillWidth, Content = { carousel, details } });
        Activator.ActivateCanvas(false);
    }

    public Dialog Dialog { get; }

    public CanvasActivator Activator { get; }

    public Label ConfirmationTextPrice { get; } = new(Theme.Number.Sized(48));

    /// <summary>
    /// Empty when the pass's cell has no discount label to copy from.
    /// </summary>
    public Label ConfirmationDiscountText { get; } = new(Theme.Number.Sized(40));

    public Button BuyButton { get; } = new(Theme.Large(Theme.Primary)) { MinWidth = 380 };

    public Label SeassonPassCoinsText { get; }

    public Label SeassonPassPowerPointsText { get; }

    public Label SeassonPassCharacterPointsText { get; }

    public Label SeassonPassGemsText { get; }

    public Label SeassonPassSorpriseBallsText { get; }

    /// <summary>Every skin of the pass.</summary>
    public SkinRendererRotator SeassonPassMenuSkinRotators { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>
    /// Read from the canvas's alpha, not from a flag of its own, so any alpha above zero counts as
    /// open.
    /// </summary>
    public bool IsOpen => Activator.CanvasGroup.Alpha > 0;

    /// <summary>Writes the totals of the golden track, as the season pass counts them from its golden row.</summary>
    public void ShowTotals(GoldenPassTotals totals)
    {
        SeassonPassCoinsText.Text = Number(totals.Coins);
        SeassonPassPowerPointsText.Text = Number(totals.PowerPoints);
        SeassonPassCharacterPointsText.Text = Number(totals.CharacterPoints);
        SeassonPassGemsText.Text = Number(totals.Gems);
        SeassonPassSorpriseBallsText.Text = Number(totals.SurpriseBalls);
    }

    /// <summary>
    /// Zero gets no special treatment: a total of nothing is still written, with its x in front.
    /// </summary>
    private static string Number(int value) => "x" + Amounts.Text(value);

    /// <summary>
    /// Only the amount label is returned, for ShowTotals to write to later; the icon never changes
    /// after this.
    /// </summary>
    private static Label Total(Column totals, Texture icon)
    {
        var amount = new Label(Theme.Number.Sized(36)) { Align = Anchor.Left, Anchor = Anchor.FillWidth };
        totals.Add(new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { new Image(icon, 56), amount } });
        return amount;
    }

    /// <summary>
    /// Call it once only: it places the panel's single ConfirmationDiscountText, which a second
    /// ribbon would have to share.
    /// </summary>
    private Panel ValueRibbon() => new(Theme.Ribbon(Theme.Red))
    {
        Padding = new Insets(Theme.Gap, 4, Theme.Gap, 10),
        Content = { new Row(Theme.SmallGap) { new Label(Theme.Subheading.Sized(30), "STORE_VALUE"), ConfirmationDiscountText } },
    };
}
