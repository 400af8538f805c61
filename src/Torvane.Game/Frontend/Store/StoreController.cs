using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Services;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// Keeps the backend's list of products for the store, and while the start-up runs moves it on to the league table. The
/// screen that sells them is <see cref="Screen"/>.
/// </summary>
public sealed class StoreController : Component
{
    /// <summary>The open reason of a player sent for gems.</summary>
    public const int OpenForGems = 1;

    public static StoreController? Instance => World.Current.Singleton<StoreController>();

    /// <summary>The last list received, in the backend's order.</summary>
    public IReadOnlyList<ProductDTO> Products { get; private set; } = [];

    /// <summary>The character on offer, while the store lists one that has not run out and is not owned.</summary>
    public ProductDTO? NewCharacterOffer => Products.FirstOrDefault(product =>
        product.id == ProductIds.CharacterOffer
        && product.canBuy != ProductDTO.Owned
        && product.remainingTime > 0
        && product.skins is [var first, ..]
        && UserData.Instance.GetOwnedCharacterById(first.characterIdInGame) is null);

    public IStoreScreen? Screen { get; set; }

    /// <summary>Where the store returns to when it is left.</summary>
    public ActiveSection PreviousSection { get; set; } = ActiveSection.MAIN_MENU;

    /// <summary>The button that sent the player here for gems, to press again on the way back.</summary>
    public Button? PreviousActionButton { get; set; }

    /// <summary>Asks for the products now.</summary>
    public void GetProducts() => WebRequestManager.Instance.GetProducts(0, LoadIap);

    public void LoadIap(ProductsResponseDTO products)
    {
        if (IsDestroyed)
            return;

        Products = products.products;
        var loading = Loading.Instance;
        if (!loading.IsUp)
            return;

        loading.IncreaseLoading();
        RankingController.Instance?.Initialize();
    }

    protected override void OnCreate() => World.SetSingleton(this);
}
