using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// The store's widgets: a header with the counters, three section tabs, and one long row of offer cells that scrolls
/// sideways. The row holds the daily offers from <see cref="PacksStart"/> back, then the packs, then the gems from
/// <see cref="GemsStart"/> on.
/// </summary>
public sealed class StoreScreen : Canvas
{
    /// <summary>
    /// Over the home screen and over the screens that send the player here (the season pass, the profile, the options),
    /// which wait underneath for the way back; under the reveal and the pop-ups.
    /// </summary>
    public const int StoreOrder = 250;

    /// <summary>The index in the row of the first cell of the packs, and of the gems.</summary>
    public const int PacksStart = 7;
    public const int GemsStart = 11;

    private const float SectionGap = 72;

    private static readonly Currency[] CounterOrder = [Currency.COINS, Currency.GEMS, Currency.POWER_POINTS, Currency.CHARACTER_POINTS];
    private static readonly string[] TabKeys = ["STORE_TAB_OFFERS", "STORE_TAB_PACKS", "STORE_TAB_GEMS"];

    public StoreScreen()
        : base(StoreOrder)
    {
        Root = Add(new Widget { Anchor = Anchor.Fill, CatchesPointer = true });
        StoreActivator = Root.Attach(new CanvasActivator());
        Root.Add(new Backdrop());
        Gift = Cell(StoreCellKind.Gift);
        SpecialOffers = [.. Enumerable.Range(0, ProductTable.SpecialOfferCells).Select(_ => Cell(StoreCellKind.SpecialOffer))];
        SkinOffers = [.. Enumerable.Range(0, ProductTable.SkinOfferCells).Select(_ => Cell(StoreCellKind.SkinOffer, places: 1))];
        SeassonPassPack = Cell(StoreCellKind.SeasonPass);
        TeamPack = Cell(StoreCellKind.TeamPack, ProductTable.TeamPackSkins);
        NewCharacterOffer = Cell(StoreCellKind.CharacterOffer, places: 1);
        StarterPack = Cell(StoreCellKind.StarterPack);
        GemsResources = [.. Enumerable.Range(0, ProductTable.GemPackCells).Select(_ => Cell(StoreCellKind.GemPack))];
        SeassonPassPack.Margin = new Insets(Left: SectionGap);
        GemsResources[0].Margin = new Insets(Left: SectionGap);

        Scroll = Root.Add(new ScrollView(Axis.Horizontal, StoreContent, Theme.Thumb)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Top: ScreenHeader.Room + TabsRoom),
        });
        ContentActivator = StoreContent.Attach(new CanvasActivator());
        Root.Add(Header = new ScreenHeader("STORE_TITLE", () => Leaving?.Invoke()));
        foreach (var currency in CounterOrder)
            Counters[currency] = Header.Add(new Counter(Icons.Of(currency)));

        Root.Add(TabsRow());
        Root.Add(LoadingIcon);
    }

    /// <summary>Leaves the store, from its back button or Escape.</summary>
    public Action? Leaving { get; set; }

    public Widget Root { get; }

    public CanvasActivator StoreActivator { get; }

    public ScreenHeader Header { get; }

    public Dictionary<Currency, Counter> Counters { get; } = [];

    /// <summary>Every cell, in the order of the row.</summary>
    public Row StoreContent { get; } = new(Theme.Gap)
    {
        Anchor = Anchor.FillHeight,
        Padding = new Insets(Theme.ScreenMargin, Theme.SmallGap, Theme.ScreenMargin, Theme.ScreenMargin),
    };

    public CanvasActivator ContentActivator { get; }

    public ScrollView Scroll { get; }

    public Spinner LoadingIcon { get; } = new() { Active = false, IgnoreLayout = true };

    public List<Toggle> SectionTabs { get; } = [];

    /// <summary>The badges of the gift, on its tab and on the home screen's store button.</summary>
    public Badge NotificationIcon { get; } = new() { Active = false };

    public StoreResource Gift { get; }

    public IReadOnlyList<StoreResource> SpecialOffers { get; }

    public IReadOnlyList<StoreResource> SkinOffers { get; }

    public StoreResource SeassonPassPack { get; }

    public StoreResource TeamPack { get; }

    public StoreResource NewCharacterOffer { get; }

    public StoreResource StarterPack { get; }

    public IReadOnlyList<StoreResource> GemsResources { get; }

    public IEnumerable<StoreResource> Cells => StoreContent.Children.OfType<StoreResource>();

    private static float TabsRoom => 96;

    private StoreResource Cell(StoreCellKind kind, int places = 0) => StoreContent.Add(new StoreResource(kind, places));

    private Row TabsRow()
    {
        var group = new ToggleGroup();
        var row = new Row(Theme.SmallGap) { Anchor = Anchor.TopEdge, Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room - Theme.SmallGap, Theme.ScreenMargin, 0) };
        foreach (string key in TabKeys)
        {
            var tab = row.Add(new Toggle(Theme.Tab, key) { Group = group, MinWidth = 300 });
            SectionTabs.Add(tab);
        }

        SectionTabs[0].Add(NotificationIcon);
        SectionTabs[0].SetSilently(true);
        return row;
    }
}
