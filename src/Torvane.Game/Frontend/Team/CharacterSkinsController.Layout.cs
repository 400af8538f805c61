/*
 * Holds the widgets of the skin strip and arranges them for the team screen. The constructor runs
 * either Build or BuildForCollection, and each places the same grid, price labels and buy buttons
 * in its own layout. Both also fill ObtainMethodUI, from which the selection code later picks a
 * panel by casting an ObtainMethod to an index, so the order in which panels are added matters as
 * much as their content.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Team;

// The strip of skins and, under it, how the chosen one is had.
public sealed partial class CharacterSkinsController
{
    private const float StripWidth = 520;
    /// <summary>
    /// Two rows of cards show at once, with a gap above, between and below them; further rows are
    /// reached by scrolling.
    /// </summary>
    private const float ListHeight = 2 * SkinUIButton.CardHeight + 3 * Theme.Gap;
    private const int CollectionColumns = 4;
    private const float SortButtonHeight = 68;
    /// <summary>
    /// Four cards with five gaps around and between them, plus the grid's SmallGap margin on both
    /// sides.
    /// </summary>
    private const float CollectionStripWidth = CollectionColumns * SkinUIButton.CardWidth + (CollectionColumns + 1) * Theme.Gap + 2 * Theme.SmallGap;

    public Grid SkinsContent { get; } = new(new Vector2(SkinUIButton.CardWidth, SkinUIButton.CardHeight), Theme.Gap) { Columns = 3, Anchor = Anchor.TopEdge, Margin = new Insets(Theme.SmallGap) };

    /// <summary>
    /// Assigned by whichever build method the constructor runs. The filters set its Distance to 0
    /// so that a newly filtered list starts from its beginning.
    /// </summary>
    public ScrollView SkinsScroll { get; private set; } = null!;

    /// <summary>One panel for each way of having a skin, by <see cref="ObtainMethod"/>. The second shows the store's offer.</summary>
    public List<Widget> ObtainMethodUI { get; } = [];

    public Button BuyButton { get; } = new(Theme.Primary, "BUY_SKIN");

    public Button OfferBuyButton { get; } = new(Theme.Primary, "BUY_SKIN");

    /// <summary>While a skin that is not owned is looked at: back to the skin worn.</summary>
    public Button WearMineButton { get; } = new(Theme.Small(Theme.Secondary), "TEAM_SKIN_WEAR_MINE") { Icon = Icons.Shirt, Active = false };

    public Label GemsCostText { get; } = new(Theme.Number.Sized(32));

    /// <summary>On the team screen's list: common, rare, epic and legendary, each sending its skins to the end.</summary>
    public List<Button> RaritySortButtons { get; } = [];

    public Label OfferGemsCostText { get; } = new(Theme.Number.Sized(32));

    public Label OfferGemsDiscountText { get; } = new(Theme.Number.Sized(26) with { Color = Theme.Muted });

    /// <summary>
    /// Written through Percent, so a discount of 20 reads -20%; BuyOfferSkin copies the text into
    /// the confirmation.
    /// </summary>
    public Label OfferDiscountPercentText { get; } = new(Theme.Number.Sized(26) with { Color = Theme.Red });

    /// <summary>
    /// Starts hidden, since the selection code turns on the panel that applies. The label is 60
    /// narrower than the strip, 460 for the default 520, so the text wraps within the panel.
    /// </summary>
    private static Panel Hint(string key, float width = StripWidth) =>
        new Panel(Theme.Well) { Anchor = Anchor.FillWidth, Padding = new Insets(Theme.SmallGap), Active = false, Content = { new Label(Theme.Strong.Sized(26), key) { Wraps = true, Width = width - 60 } } };

    private static Row Price(Label amount) => new(Theme.SmallGap) { new Image(Icons.Of(Currency.GEMS), 44), amount };

    private void Build()
    {
        Width = StripWidth;
        SkinsScroll = Add(new ScrollView(Axis.Vertical, SkinsContent, Theme.Thumb)
        {
            Anchor = Anchor.FillWidth,
            Height = ListHeight,
        });
        BuyButton.Pressed = BuySkin;
        OfferBuyButton.Pressed = BuyOfferSkin;
        var buy = new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Active = false, Content = { Price(GemsCostText), new Spacer(), BuyButton } };
        var offer = new Row(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Active = false,
            Content = { OfferDiscountPercentText, OfferGemsDiscountText, Price(OfferGemsCostText), new Spacer(), OfferBuyButton },
        };
        // ShowPrice indexes this list with the skin's ObtainMethod and borrows the SEASON_PASS
        // place for the store's offer, so a changed order would show the wrong panel.
        ObtainMethodUI.AddRange([buy, offer, Hint("SKIN_FROM_DAILY_REWARDS"), Hint("SKIN_FROM_EVENTS")]);
        foreach (var panel in ObtainMethodUI)
            Add(panel);

        WearMineButton.Pressed = WearMine;
        // This row stays out of ObtainMethodUI, which is why HideObtainMethods turns the button
        // off separately.
        Add(new Row(0) { Anchor = Anchor.FillWidth, Justify = 0.5f, Content = { WearMineButton } });

        Add(SortButtons());
    }

    /// <summary>Each button sends the skins of its rarity to the end of the list.</summary>
    private Grid SortButtons()
    {
        const float Width = (StripWidth - Theme.SmallGap) / 2;
        (Rarity Rarity, Action Sort)[] sorts =
            [(Rarity.COMMON, SortCommonSkins), (Rarity.RARE, SortRareSkins), (Rarity.EPIC, SortEpicSkins), (Rarity.LEGEND, SortLegendSkins)];
        var grid = new Grid(new Vector2(Width, SortButtonHeight), Theme.SmallGap) { Columns = 2, Anchor = Anchor.FillWidth };
        foreach (var (rarity, sort) in sorts)
        {
            var look = Theme.Small(Theme.Button(Data.StaticData.RarityColors[(int)rarity]));
            RaritySortButtons.Add(grid.Add(new Button(look, rarity.ToString()) { Icon = Icons.Filter, Anchor = Anchor.Fill, Pressed = sort }));
        }

        return grid;
    }
}
