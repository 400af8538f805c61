using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// The store of the menus. It asks the backend for its products, fills the fixed offer cells of <see cref="Layout"/> with
/// them, and brings the player back to the screen that opened it. While the start-up runs it moves the chain on to the
/// league table.
/// </summary>
public sealed partial class StoreController : Component, IStoreScreen, IUpdatable
{
    /// <summary>The open reasons: from the menu, for missing gems, or to buy the golden pass.</summary>
    public const int OpenFromMenu = 0;
    public const int OpenForGems = 1;
    public const int OpenForGoldenPass = 2;

    private readonly Dictionary<ActiveSection, Action> returns = [];

    public static StoreController? Instance => World.Current.Singleton<StoreController>();

    /// <summary>The last list received, in the backend's order.</summary>
    public IReadOnlyList<ProductDTO> Products { get; private set; } = [];

    /// <summary>The character on offer, while the store lists one that the player has neither bought nor owns.</summary>
    public ProductDTO? NewCharacterOffer => Layout is { NewCharacterOffer: { IsAvailable: true, Product: { skins: [var first, ..] } product } }
        && UserData.Instance.GetOwnedCharacterById(first.characterIdInGame) is null
            ? product
            : null;

    /// <summary>The store, once it is built.</summary>
    public IStoreScreen? Screen => Layout is null ? null : this;

    public StoreScreen? Layout { get; private set; }

    public GoldenPassPanel? PassPanel { get; private set; }

    public StandInCheckout? Checkout { get; private set; }

    /// <summary>True while the new-character offer runs over another screen; false whenever the store opens.</summary>
    public bool ExternalPurchase { get; private set; }

    /// <summary>Where the store returns to when it is left.</summary>
    public ActiveSection PreviousSection { get; set; } = ActiveSection.NONE;

    /// <summary>The button that sent the player here for gems, to press again on the way back.</summary>
    public Button? PreviousActionButton { get; set; }

    public bool IsOpen => Layout is { StoreActivator.CanvasGroup.Alpha: > 0 };

    /// <summary>The golden pass was bought: the season pass opens its golden track.</summary>
    public event Action? GoldenPassPaid;

    /// <summary>The golden pass went on sale or off it: the season pass shows or hides its button for it.</summary>
    public event Action<bool>? GoldenPassOnSale;

    /// <summary>
    /// Says what a screen that can send the player here does on the way back: the season pass opens again, the roster
    /// and the profile refresh their counters. Without one, the home menu opens, except over those two and the collection.
    /// </summary>
    public void RegisterReturn(ActiveSection section, Action reopen) => returns[section] = reopen;

    public void OpenStore(int openReason)
    {
        if (Layout is not { } layout)
            return;

        ExternalPurchase = false;
        GetProducts(0);

        // A screen that sends the player here for gems stays as it is underneath, to be found again on the way back.
        if (HomeManager.Instance is { MainMenuUI.CanvasGroup.Alpha: > 0 } home)
            home.ExitMainMenu();
        UpdateCounters();
        layout.StoreActivator.ActivateCanvas(true);
        layout.Root.Active = true;
        switch (openReason)
        {
            case OpenFromMenu:
                PreviousSection = ActiveSection.NONE;
                NavigateToOffer(0);
                break;
            case OpenForGoldenPass:
                layout.SeassonPassPack.Button.Press();
                PreviousSection = ActiveSection.SEASON_PASS;
                NavigateToOffer(0);
                break;
        }

        PassPanel?.SeassonPassMenuSkinRotators.SetActive(true);
        foreach (var carousel in SeassonPassSkinsRotators.Take(1).Concat(SeassonPassSkinsRotators1.Take(1)))
            carousel.SetActive(true);
    }

    public void Exit()
    {
        if (Layout is not { } layout)
            return;

        var section = PreviousSection;
        if (returns.TryGetValue(section, out var reopen))
            reopen();
        else if (section is not (ActiveSection.TEAM_MENU or ActiveSection.PROFILE or ActiveSection.COLLECTION))
            HomeManager.Instance?.OpenMainMenu();

        layout.StoreActivator.ActivateCanvas(false);
        layout.Root.Active = false;
        PreviousSection = ActiveSection.NONE;
        var again = PreviousActionButton;
        PreviousActionButton = null;
        again?.Press();
        PassPanel?.Activator.ActivateCanvas(false);
        PassPanel?.SeassonPassMenuSkinRotators.SetActive(false);
        foreach (var carousel in PassCarousels)
            carousel.SetActive(false);
    }

    /// <summary>Scrolls the row so that the element at that index starts at the left edge.</summary>
    public void NavigateToOffer(int index)
    {
        if (Layout is not { } layout)
            return;

        if (index < 0 || index >= layout.StoreContent.Children.Count)
            return;

        // The cell keeps the row's margin from the edge.
        float wanted = Math.Clamp(StartOf(index) - layout.StoreContent.Padding.Left, 0, layout.Scroll.Range);
        if (IsOpen)
            layout.Scroll.GlideTo(wanted);
        else
            layout.Scroll.Distance = wanted;
        CheckActualSection();
    }

    /// <summary>Marks the tab of the section in view.</summary>
    public void CheckActualSection()
    {
        if (Layout is not { } layout)
            return;

        float distance = layout.Scroll.Distance;
        float margin = layout.StoreContent.Padding.Left + 1;
        int tab = distance >= StartOf(StoreScreen.GemsStart) - margin ? 2 : distance >= StartOf(StoreScreen.PacksStart) - margin ? 1 : 0;
        layout.SectionTabs[tab].SetSilently(true);
    }

    /// <summary>The offer cell that sells a character now, at the store's price; none if it is not on sale.</summary>
    public StoreResource? CheckCharacterOnOffer(int id) =>
        Layout?.NewCharacterOffer is { IsAvailable: true, Product.skins: [var first, ..] } cell && first.characterIdInGame == id
            ? cell
            : null;

    /// <summary>The offer cell that sells a skin now, at the store's price; none if it is not on sale.</summary>
    public StoreResource? CheckSkinOnOffer(string id) =>
        Layout?.SkinOffers.FirstOrDefault(cell => cell.IsAvailable && cell.Product?.canBuy != ProductDTO.Owned && cell.FirstSkinId == id);

    public void BuyNewCharacterOutsideStore()
    {
        if (Layout is not { } layout)
            return;

        ExternalPurchase = true;
        PreviousSection = ActiveSection.MAIN_MENU;
        layout.NewCharacterOffer.Button.Press();
    }

    /// <summary>Sells the golden pass through the platform's checkout with the store closed, while it is on sale.</summary>
    public void BuySeasonPassOutsideStore()
    {
        if (Layout is { SeassonPassPack: { IsAvailable: true } pack })
            pack.BuyWithMoney();
    }

    /// <summary>Asks for the products now.</summary>
    public void GetProducts() => GetProducts(0);

    /// <summary>Asks for the products after the delay; meanwhile the store shows that it is loading.</summary>
    public void GetProducts(float delay)
    {
        if (Layout is { } layout)
        {
            layout.LoadingIcon.Active = true;
            layout.ContentActivator.ActivateCanvas(false);
        }

        WebRequestManager.Instance.GetProducts(delay, LoadIap);
    }

    /// <summary>Announces the next gift through the system's notifications.</summary>
    public void AssignNextNotification() => LocalNotices.ScheduleGift(World);

    /// <summary>The pass is the player's: the season pass opens its golden track, and the store's question closes.</summary>
    public void PayGoldenPass()
    {
        UserData.Instance.GoldenPass = true;
        PassPanel?.Activator.ActivateCanvas(false);
        GoldenPassPaid?.Invoke();
    }

    public void ShowGiftBadges(bool shown)
    {
        Layout?.NotificationIcon.Active = shown;
        HomeButtonBadge?.Active = shown;
    }

    public void Update()
    {
        if (Layout is not { } layout)
            return;

        bool reload = false;
        foreach (var cell in layout.Cells)
        {
            bool ended = cell.Tick(Time.UnscaledDelta);
            if (cell == layout.SeassonPassPack && cell.Product is not null)
                SeasonPassController.Instance?.ShowRemainingTime(cell.remainingSeconds);
            if (!ended)
                continue;

            reload = true;
            CountdownEnded(cell);
        }

        if (reload)
            GetProducts(0);
    }

    /// <summary>How far the row scrolls to bring the first cell on show from that index to its left edge; past the end if none shows.</summary>
    private float StartOf(int index)
    {
        var content = Layout!.StoreContent;
        var child = content.Children.OfType<Widget>().Skip(index).FirstOrDefault(widget => widget is not StoreResource { IsRendered: false });
        if (child is null)
            return float.MaxValue;

        var place = child.Bounds.Transformed(child.ToParent);
        return place.X - content.Bounds.X + content.Margin.Left;
    }

    private void CountdownEnded(StoreResource cell)
    {
        if (cell.Product?.id == ProductIds.SeasonPass)
        {
            GoldenPassOnSale?.Invoke(false);
            PassPanel?.Activator.ActivateCanvas(false);
            return;
        }

        if (cell.Product?.id.Contains("skin", StringComparison.Ordinal) == true
            && ConfirmPopUpController.Instance is { IsOpen: true } popUp
            && popUp.ConfirmationType is ConfirmationType.BUY_CURRENCY or ConfirmationType.BUY_SKIN or ConfirmationType.BUY_CHARACTER)
        {
            popUp.HidePopUp();
        }
    }
}
