/*
 * Builds the store's widgets in OnCreate and ties them to the home screen in OnStart. In batch
 * mode OnCreate stops after registering the singleton, so no layout, pass panel or checkout is
 * built and OnStart returns at once. Bind connects tabs, scrolling and cells to the controller's
 * other methods, and has to run after PassPanel is set.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Ui;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Store;

// Building the store's screens and binding their buttons.
public sealed partial class StoreController
{
    // Under the counters, clear of the field's characters.
    private const float HomeButtonTop = 120;

    /// <summary>
    /// Runs parallel to the layout's SectionTabs: tab 0 scrolls to element 0, tab 1 to PacksStart,
    /// tab 2 to GemsStart. A further tab needs an entry here, or Bind fails on the index.
    /// </summary>
    private static readonly int[] SectionStarts = [0, StoreScreen.PacksStart, StoreScreen.GemsStart];

    /// <summary>The home screen's way into the store.</summary>
    public Button? HomeButton { get; private set; }

    private Badge? HomeButtonBadge { get; set; }

    protected override void OnCreate()
    {
        // Registered before the batch mode check, so the controller can be found even where it has
        // no screen.
        World.SetSingleton(this);
        if (World.Platform.App.IsBatchMode)
            return;

        var layout = Layout = new StoreScreen();
        Node.Add(layout);
        PassPanel = layout.Root.Add(new GoldenPassPanel());
        // These lists are what FillPass fills with skins, so the pass's cell must bring at least
        // two carousels.
        SeassonPassSkinsRotators.Add(layout.SeassonPassPack.Carousels[0]);
        SeassonPassSkinsRotators1.Add(layout.SeassonPassPack.Carousels[1]);
        Checkout = new StandInCheckout();
        Node.Add(Checkout);
        // NameOf is handed over as a function and runs when a question is asked, so it sees the
        // product list of that moment.
        Checkout.Serve(World.Platform.Store, NameOf, StaticData.Instance.Content.Products.MoneyPrices());
        Bind(layout);
        layout.StoreActivator.ActivateCanvas(false);
        layout.Root.Active = false;
    }

    protected override void OnStart()
    {
        if (Layout is not { } layout)
            return;

        GainRewardsController.Instance?.RegisterSection(ActiveSection.STORE, layout.StoreActivator);
        if (HomeManager.Instance is not { } home)
            return;

        foreach (var (currency, counter) in layout.Counters)
        {
            // A currency may have several labels. The list is created if the home screen has none
            // yet, then the store's counter joins it.
            if (!home.CurrencyTexts.TryGetValue(currency, out var labels))
                home.CurrencyTexts[currency] = labels = [];
            labels.Add(counter.Amount);
        }

        HomeButton = home.Screen.Home.Add(new Button(Theme.Quiet, "STORE_TITLE")
        {
            Icon = Icons.Store,
            Anchor = Anchor.TopRight,
            Margin = new Insets(Top: HomeButtonTop, Right: Theme.ScreenMargin),
            Pressed = () => OpenStore(OpenFromMenu),
        });
        HomeButtonBadge = HomeButton.Add(new Badge { Active = false });
    }

    /// <summary>What the checkout calls a product: a gem pack by its gems.</summary>
    private string NameOf(string productId)
    {
        var texts = Engine.Platform.Localization.Current;
        // Any id without a case is looked up in Products: with an amount of 80 it reads as 80 and
        // the word for gems, and if it is not listed, as the word alone.
        return productId switch
        {
            ProductIds.SeasonPass => texts.Get("STORE_GOLDEN_PASS"),
            ProductIds.TeamPack => texts.Get("STORE_TEAM_PACK"),
            ProductIds.StarterPack => texts.Get("STORE_STARTER_PACK"),
            _ => Products.FirstOrDefault(product => product.id == productId) is { } gems
                ? $"{Amounts.Text(gems.amount)} {texts.Get("STORE_GEMS")}"
                : texts.Get("STORE_GEMS"),
        };
    }

    /// <summary>
    /// Call it only once the layout is built; there is no check for a missing one.
    /// </summary>
    private void UpdateCounters()
    {
        foreach (var (currency, counter) in Layout!.Counters)
            HomeManager.ShowBalance(counter.Amount, currency);
    }

    private void Bind(StoreScreen layout)
    {
        layout.Leaving = Exit;
        layout.Scroll.Scrolled = _ => CheckActualSection();
        for (var tab = 0; tab < layout.SectionTabs.Count; tab++)
        {
            // Copied for the handler to capture. A for loop has one shared tab variable, so
            // handlers reading it later would find its final value, past the end of the array.
            int start = SectionStarts[tab];
            layout.SectionTabs[tab].Changed = on =>
            {
                // A tab also reports being switched off, which must not scroll.
                if (on)
                    NavigateToOffer(start);
            };
        }

        foreach (var cell in layout.Cells)
        {
            // The season pass comes first because its button opens the panel instead of buying at
            // once. The choice is made here, at binding, not at each press.
            cell.Button.Pressed = cell.Kind switch
            {
                StoreCellKind.SeasonPass => OpenPassPanel,
                _ when cell.SoldForMoney => cell.BuyWithMoney,
                _ => cell.PurchaseProduct,
            };
        }

        PassPanel!.BuyButton.Pressed = layout.SeassonPassPack.BuyWithMoney;
    }

    private void OpenPassPanel()
    {
        if (PassPanel is not { } panel || Layout is not { SeassonPassPack.IsAvailable: true })
            return;

        panel.Activator.ActivateCanvas(true);
        panel.Dialog.PlayEntrance();
        // Turning also restarts the timer, so the skin on show gets its full time.
        panel.SeassonPassMenuSkinRotators.SetActive(true);
    }
}
