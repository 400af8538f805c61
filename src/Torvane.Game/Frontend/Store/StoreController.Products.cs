/*
 * Takes the backend's product list and spreads it over the store's cells. LoadIap is the way in:
 * it keeps the list, has Fill route each product by its id, then advances a running loading screen
 * and reveals the content. Fill passes each product to Refill, which closes an outdated
 * confirmation before the cell takes its new values; the pass goes on to FillPass for its panel
 * and carousels. Without a layout the list is still kept and loading still advances.
 */
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Services;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

// Filling the cells from the backend's list. Each product fills exactly one cell, by its id; what the list leaves out
// is hidden, except the currency offers and gem packs, which keep what they showed.
public sealed partial class StoreController
{
    /// <summary>The carousels of the pass's first two skins, on its cell.</summary>
    public List<SkinRendererRotator> SeassonPassSkinsRotators { get; } = [];

    /// <summary>The carousels of the pass's third and fourth skins, on its cell.</summary>
    public List<SkinRendererRotator> SeassonPassSkinsRotators1 { get; } = [];

    /// <summary>Carousels that show pictures of their own, such as the season pass's: the list only sets them back to their first.</summary>
    public List<SkinRendererRotator> SeassonPassSkinsRotators2 { get; } = [];

    public void LoadIap(ProductsResponseDTO products)
    {
        // A list that arrives after the controller is destroyed is dropped whole, before the
        // product list or the loading screen is touched.
        if (IsDestroyed)
            return;

        Products = products.products;
        if (Layout is { } layout)
            Fill(layout, products.products);

        var loading = Loading.Instance;
        // Only a list that arrives during loading counts as a loading step and starts the ranking;
        // a later refresh does neither.
        if (loading.IsUp)
        {
            loading.IncreaseLoading();
            RankingController.Instance?.Initialize();
        }

        if (Layout is { } shown)
        {
            // Done after Fill, so the content is revealed with its cells already filled.
            shown.LoadingIcon.Active = false;
            shown.ContentActivator.ActivateCanvas(true);
        }
    }

    /// <summary>
    /// Ordinal, so the match is exact in case and does not depend on the player's culture.
    /// </summary>
    private static bool Is(ProductDTO product, string prefix) => product.id.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// The tests form one chain and the first match wins, so a product never fills two cells. A
    /// product that matches none is passed over.
    /// </summary>
    private void Fill(StoreScreen layout, IReadOnlyList<ProductDTO> products)
    {
        // How many cells of each family are filled so far, which is also the index of the family's
        // next free cell.
        var (specialOffers, skinOffers, gemPacks) = (0, 0, 0);
        // Which of the single cells the list has named; those still false at the end are hidden.
        var (pass, starter, team, character) = (false, false, false, false);
        foreach (var product in products)
        {
            if (product.id == ProductIds.SeasonPass)
            {
                pass = Refill(layout.SeassonPassPack, product, layout.SeassonPassPack.InitializeSeassonPassOffer);
                // Must follow Refill, because it copies the price and discount texts that the cell
                // has just been given.
                FillPass(layout.SeassonPassPack, product);
                GoldenPassOnSale?.Invoke(layout.SeassonPassPack.IsAvailable);
            }
            else if (Is(product, ProductIds.OfferPrefix))
            {
                if (Next(layout.SpecialOffers, ref specialOffers) is { } cell)
                    Refill(cell, product, cell.InitializeSpecialOffer);
            }
            else if (product.id == ProductIds.StarterPack)
            {
                starter = Refill(layout.StarterPack, product, layout.StarterPack.InitializeGemsOffer);
            }
            else if (product.id == ProductIds.TeamPack)
            {
                team = Refill(layout.TeamPack, product, layout.TeamPack.InitializeTeamPackOffer);
            }
            else if (Is(product, ProductIds.SkinPrefix))
            {
                if (Next(layout.SkinOffers, ref skinOffers) is { } cell)
                    Refill(cell, product, cell.InitializeSkinOffer);
            }
            else if (product.id == ProductIds.CharacterOffer)
            {
                character = Refill(layout.NewCharacterOffer, product, layout.NewCharacterOffer.InitializeCharacterOffer);
            }
            else if (Is(product, ProductIds.GemsPrefix))
            {
                if (Next(layout.GemsResources, ref gemPacks) is { } cell)
                    Refill(cell, product, cell.InitializeGemsOffer);
            }
            else if (Is(product, ProductIds.GiftPrefix))
            {
                Refill(layout.Gift, product, layout.Gift.InitializeGiftOffer);
                ShowGiftBadges(layout.Gift.IsAvailable);
            }
        }

        HideUnlisted(layout.TeamPack, team);
        HideUnlisted(layout.StarterPack, starter);
        HideUnlisted(layout.SeassonPassPack, pass);
        HideUnlisted(layout.NewCharacterOffer, character);
        // With five cells and three skin offers listed, the last two are hidden. If the list has
        // more than the cells can hold, the count stops at the number of cells and nothing is
        // skipped to.
        foreach (var cell in layout.SkinOffers.Skip(skinOffers))
            cell.Render(false);

        // Covers a list without a gift: the badges go off if the gift's cell is not rendered or
        // has never had a product.
        if (!layout.Gift.IsRendered || layout.Gift.Product is null)
            ShowGiftBadges(false);
    }

    /// <summary>
    /// It only hides; a listed cell stays as its initializer left it.
    /// </summary>
    private static void HideUnlisted(StoreResource cell, bool listed)
    {
        if (!listed)
            cell.Render(false);
    }

    /// <summary>The family's next cell; none once the backend has listed more products than the family has cells.</summary>
    private static StoreResource? Next(IReadOnlyList<StoreResource> cells, ref int filled) =>
        filled < cells.Count ? cells[filled++] : null;

    /// <summary>Fills a cell, and closes the confirmation of a purchase whose product this list has changed.</summary>
    private bool Refill(StoreResource cell, ProductDTO product, Action<ProductDTO> initialize)
    {
        // Has to come before initialize, while the cell still holds the old product to compare
        // with. If a cost goes from 30 to 50 gems under an open question, the question closes, so
        // the player cannot agree to the old cost. A purchase already confirmed is left alone.
        if (ConfirmPopUpController.Instance is { IsOpen: true, Confirmed: false } popUp
            && popUp.ButtonConfirming == cell.Button
            && !SameOffer(cell.Product, product))
        {
            popUp.HidePopUp();
        }

        initialize(product);
        // The price in money comes from the platform's store, not from the backend's list.
        if (cell.SoldForMoney)
            cell.OnProductFetch(World.Platform.Store.PriceText(product.id));
        // Always true, so that Fill can mark the product as listed in the same statement.
        return true;
    }

    /// <summary>
    /// With no product before, the offer counts as changed. Skins are compared as pairs of ids and
    /// in order, so (1, 2), (3, 4) differs from (3, 4), (1, 2).
    /// </summary>
    private static bool SameOffer(ProductDTO? before, ProductDTO after) =>
        before is not null
        && before.id == after.id
        && before.type == after.type
        && before.amount == after.amount
        && before.costInGems == after.costInGems
        && before.costInCoins == after.costInCoins
        && before.costInCharacterPoints == after.costInCharacterPoints
        && before.canBuy == after.canBuy
        && before.skins.Select(skin => (skin.characterIdInGame, skin.skinIdInGame))
            .SequenceEqual(after.skins.Select(skin => (skin.characterIdInGame, skin.skinIdInGame)));

    /// <summary>The pass's question, totals and carousels follow its product.</summary>
    private void FillPass(StoreResource cell, ProductDTO product)
    {
        if (PassPanel is { } panel)
        {
            panel.ConfirmationTextPrice.Text = cell.CostInGems.Text;
            panel.ConfirmationDiscountText.Text = cell.Discount?.Text ?? "";
            // Without a season pass controller the totals keep what they last showed.
            if (SeasonPassController.Instance is { } pass)
                panel.ShowTotals(pass.AssignGoldenPassRewards());
            panel.SeassonPassMenuSkinRotators.SkinDTOs.Clear();
        }

        // Emptied before filling, or each new list would add the same skins again.
        SeassonPassSkinsRotators.ForEach(carousel => carousel.SkinDTOs.Clear());
        SeassonPassSkinsRotators1.ForEach(carousel => carousel.SkinDTOs.Clear());
        // With five skins, the first two go to the cell's first carousel, the next two to its
        // second, and the fifth appears in the panel only.
        foreach (var (index, skin) in product.skins.Index())
        {
            PassPanel?.SeassonPassMenuSkinRotators.SkinDTOs.Add(skin);
            var group = index switch
            {
                0 or 1 => SeassonPassSkinsRotators,
                2 or 3 => SeassonPassSkinsRotators1,
                _ => [],
            };
            group.ForEach(carousel => carousel.SkinDTOs.Add(skin));
        }

        // Comes after the lists are full: Initialize goes back to the first skin and puts it on
        // the turntable at once.
        PassPanel?.SeassonPassMenuSkinRotators.Initialize();
        foreach (var carousel in PassCarousels.Concat(SeassonPassSkinsRotators2))
            carousel.Initialize();
    }

    /// <summary>
    /// Joined anew at each use, so it follows whatever the two lists hold at that moment.
    /// </summary>
    private IEnumerable<SkinRendererRotator> PassCarousels => SeassonPassSkinsRotators.Concat(SeassonPassSkinsRotators1);
}
