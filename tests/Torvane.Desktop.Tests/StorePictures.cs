/*
 * Walks through the store as a player would and photographs each stop, failing if any text is cut
 * short. Products builds one list, which the platform's network callback serves and changes when a
 * purchase comes in. The studio runs the walk in a fresh world, once for each language, and Look
 * settles, saves and checks each view. The stops depend on one another: each click relies on the
 * section or panel that the steps before it have opened or closed.
 */
using System.Text.Json;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Backend;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Services;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

/// <summary>The store, its golden pass and its test checkout, in every language, with a list of products of our own.</summary>
public sealed class StorePictures(Studio studio)
{
    private const int OtherCaptain = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_store_fits_its_texts_in_every_language(int language)
    {
        // The stand-in store of the desktop, so that the cells and the checkout show its prices.
        var platform = new TestPlatform { PurchaseStore = new StandInStore() };
        // The callback below holds on to this one object, so a change made by one request shows in
        // the replies to later ones.
        var products = Products();

        // Like the backend, it lists the gift as claimed once it has been.
        platform.Network = request =>
        {
            // Any purchase marks the gift, whichever product was asked for; the gift is the only
            // one that this walk buys. The new time is two seconds short of four hours.
            if (request.Url.EndsWith(Routes.PurchaseProductUrl, StringComparison.Ordinal))
                products.products.Single(product => product.id == ProductIds.Gift).remainingTime = 14_398;
            // The list is serialised afresh for each request, which is how the claimed gift
            // reaches the store. Other requests, the purchase included, succeed with an empty
            // object.
            return request.Url.EndsWith(Routes.GetProductsUrl, StringComparison.Ordinal)
                ? new WebReply(200, JsonSerializer.Serialize(products), null)
                : new WebReply(200, "{}", null);
        };
        return studio.Run(
            test =>
            {
                GameApp.Start(test.World, new LaunchOptions());
                test.Step(2);
                test.Attach(new WebRequestManager(new BackendAccess { Address = new Uri("https://backend.test") }));
                // The language is set before the home is shown, and its number goes into the name
                // of each picture, so that the three cases don't overwrite one another's.
                Internationalization.SetLangIndexAndUpdateScene(language);
                HomePictures.ShowHome(test);
                Look(test, $"store-home-button-{language}");
                var store = test.World.RequireSingleton<StoreController>();
                test.Click(store.HomeButton!);
                test.Run(3);
                Look(test, $"store-offers-{language}");
                store.NavigateToOffer(3);
                test.Run(1.5f);
                Look(test, $"store-skins-{language}");
                // Goes back to the first offer, away from the skins, before the gift is clicked.
                store.NavigateToOffer(0);
                test.Run(1.5f);
                test.Click(store.Layout!.Gift.Button);
                test.Run(2);
                Look(test, $"store-gift-reveal-{language}");
                // The reveal has to be left first, or it would still be up in the picture of the
                // claimed gift.
                test.World.RequireSingleton<GainRewardsController>().Exit();
                test.Run(1);
                Look(test, $"store-gift-claimed-{language}");
                test.Click(store.Layout.SectionTabs[1]);
                test.Run(3);
                Look(test, $"store-packs-{language}");
                var carousel = store.SeassonPassSkinsRotators[0];
                // Waits for the turn itself instead of a fixed time, so the picture shows the
                // second skin whatever the carousel's pace.
                test.RunUntil(() => carousel.RotationIndex == 1);
                Look(test, $"store-packs-turned-{language}");
                test.Click(store.Layout.SectionTabs[2]);
                test.Run(1.5f);
                Look(test, $"store-gems-{language}");

                // The gems section is open at this point, and the golden pass is sold in the one
                // before it.
                test.Click(store.Layout.SectionTabs[1]);
                test.Run(1.5f);
                test.Click(store.Layout.SeassonPassPack.Button);
                test.Run(2);
                Look(test, $"store-golden-pass-{language}");
                // Closes the pass panel, which would otherwise still be open during the checkout.
                store.PassPanel!.Activator.ActivateCanvas(false);

                store.Layout.StarterPack.Button.Press();
                test.Run(0.5f);
                // Checked before the picture is taken, because a checkout that failed to open
                // would leave a picture of the plain store with no clipped text to fail on.
                Assert.True(store.Checkout!.IsOpen);
                Look(test, $"store-checkout-{language}");
                store.Checkout.Cancel();
            },
            platform);
    }

    private static ProductsResponseDTO Products()
    {
        var content = GameContent.Load(ContentFiles.Shipped.Folder);
        // The pass shows the skins that its paid rewards really contain, taken from the shipped
        // content; rewards of other types are passed over.
        var passSkins = content.SeassonPass.Select(row => row.Pay).Where(prize => prize.RewardType == RewardType.SKIN)
            .Select(prize => Record(SkinKey.Parse(prize.ElementId))).ToList();
        var starters = GameContent.StarterIds;
        // Holds a product for each kind of cell that the walk visits. The pass has 41 days, 12
        // minutes and 57 seconds left, which gives its countdown a long text, and the gift starts
        // at 0, ready to be claimed.
        List<ProductDTO> list =
        [
            new() { id = ProductIds.SeasonPass, discount = 8, remainingTime = 3_600 * 24 * 41 + 777, canBuy = "AVAILABLE", skins = passSkins },
            Offer("offer_1", "coins", 2400, 160, 30),
            Offer("offer_2", "powerPoints", 600, 120, 40),
            Offer("offer_3", "characterPoints", 240, 90, 20),
            Skin("skin_1", new SkinKey(starters[0], 1), 2, 120, 150),
            Skin("skin_2", new SkinKey(starters[1], 2), 3, 240, 300),
            Skin("skin_3", new SkinKey(19, 1), 1, 60, 80),
            new()
            {
                id = ProductIds.CharacterOffer, discount = 25, remainingTime = 50_000, canBuy = "AVAILABLE",
                costInCharacterPoints = 300, originalCostInCharacterPoints = 400, skins = [Record(new SkinKey(17, 0))],
            },
            new()
            {
                id = ProductIds.TeamPack, discount = 3, remainingTime = 50_000, canBuy = "AVAILABLE",
                skins = [Record(new SkinKey(OtherCaptain, 0)), Record(new SkinKey(starters[0], 3)), Record(new SkinKey(starters[1], 3)), Record(new SkinKey(starters[2], 3))],
            },
            new() { id = ProductIds.Gift, type = "coins", amount = 100, remainingTime = 0, canBuy = "AVAILABLE" },
            new() { id = ProductIds.StarterPack, type = "gems", amount = 250, canBuy = "AVAILABLE" },
        ];
        // The ids of the gem packs come from their places in the content, so the order there must
        // be kept.
        list.AddRange(content.Products.GemPacks.Select((pack, index) => new ProductDTO { id = ProductIds.GemPack(index), type = "gems", amount = pack.Gems }));
        return new ProductsResponseDTO { products = [.. list] };
    }

    private static CharacterId_SkinIdDTO Record(SkinKey key) => new() { characterIdInGame = key.CharacterId, skinIdInGame = key.SkinId };

    /// <summary>
    /// Works the old price back from the reduced one, in whole numbers: 160 gems at 30 percent off
    /// gives 16000 / 70 = 228. The discount must stay below 100, or the division fails.
    /// </summary>
    private static ProductDTO Offer(string id, string type, int amount, int gems, int discount) => new()
    {
        id = id,
        type = type,
        amount = amount,
        costInGems = gems,
        originalCostInGems = gems * 100 / (100 - discount),
        discount = discount,
        remainingTime = 40_000,
        canBuy = "AVAILABLE",
    };

    /// <summary>
    /// Unlike Offer, takes the old price as given instead of deriving it from the discount.
    /// </summary>
    private static ProductDTO Skin(string id, SkinKey key, int rarity, int gems, int originalGems) => new()
    {
        id = id,
        rarity = rarity,
        costInGems = gems,
        originalCostInGems = originalGems,
        discount = 20,
        remainingTime = 40_000,
        canBuy = "AVAILABLE",
        skins = [Record(key)],
    };

    private void Look(TestWorld test, string name) => studio.Look(test, $"home/{name}", settle: 0.6f);
}
