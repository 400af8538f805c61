/*
 * Buys from the store by clicking its cells and checks the grants on both sides, in the client's
 * profile and in the booked one. Most tests call Open to go in from the home screen and Buy to
 * scroll to a cell and press it, then answer the confirmation or checkout themselves. Balance
 * gathers the player's currencies into one Funds value, so one comparison covers them all. The
 * local balance is usually read first, and the booked one only after CloseReveal and
 * WaitForReplies. Offers change by the backend's calendar, which tests move forward by hand, and
 * some cases replace replies or the device's checkout.
 */
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>The store against the real local backend, bought from by pointer as a player would.</summary>
public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Each test gets its own backend with these funds for the player, enough for the offers and
    /// skins that are paid for below.
    /// </summary>
    private readonly TestBackend backend = TestBackend.StartingWith(new Funds(Coins: 5_000, Gems: 2_000, PowerPoints: 100, CharacterPoints: 100));

    public void Dispose() => backend.Dispose();

    [Fact]
    public void The_gift_is_claimed_once_then_counts_down_four_hours_and_is_announced_for_then()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var gift = store.Layout!.Gift;
        var product = gift.Product!;
        Assert.True(gift.IsAvailable);
        Assert.True(store.Layout.NotificationIcon.Active);
        // The balance is taken before the click, so the expected result is this value plus exactly
        // what the product lists.
        var before = Balance(client);

        Buy(client, store, gift);
        client.Test.Step();

        Assert.Equal(before + Funds.Of(ProductIds.CurrencyOf(product.type), product.amount), Balance(client));
        // Buy runs half a second and one step follows, so slightly less than four hours remain,
        // and the text cuts the fraction off: 3h 59m 59s.
        Assert.Equal("0d 3h 59m 59s", gift.RemainingTime!.Text);
        Assert.False(gift.IsAvailable);
        Assert.False(store.Layout.NotificationIcon.Active);
        var notice = Assert.Single(client.Device.Notifications);
        // The notice is set for the full four hours, counted from the claim. Assert.Single above
        // also rules out a second notice for the same gift.
        Assert.Equal((Localization.Current.Get("IAP_GIFT_TITLE_NOTIFICATION"), TimeSpan.FromHours(4)), (notice.Title, notice.Delay));
        CloseReveal(client);
        client.WaitForReplies();
        Assert.Equal(Balance(client), TestBackend.FundsOf(client.Booked));
        Assert.False(gift.IsAvailable);
    }

    [Fact]
    public void The_pass_s_carousels_show_its_skins_in_pairs_in_the_store_and_all_of_them_in_the_season_pass_turning_while_on_show()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var cell = store.Layout!.SeassonPassPack;
        var skins = cell.Product!.skins.Select(Key).ToList();
        // Two carousels with two skins each need at least four skins; with fewer, the slices below
        // would come up short.
        Assert.True(skins.Count >= 4);
        var (first, second) = (Assert.Single(store.SeassonPassSkinsRotators), Assert.Single(store.SeassonPassSkinsRotators1));
        // The store's lists must hold the very carousels of the cell, in the same order, because
        // the list decides which pair each one is given.
        Assert.Equal(cell.Carousels, [first, second]);
        Assert.Equal(skins[..2], first.SkinDTOs.Select(Key));
        Assert.Equal(skins[2..4], second.SkinDTOs.Select(Key));
        Assert.Equal(skins, store.PassPanel!.SeassonPassMenuSkinRotators.SkinDTOs.Select(Key));

        // Each carousel of the cell starts on its first skin, named, and steps on after its time, back to the first.
        Assert.True(first.IsTurning && second.IsTurning);
        Assert.Equal((skins[0], NameOf(skins[0])), (Key(first.Current!), first.SkinName!.Text));
        // The three runs add up to 0.5, 1.1 and 2.1 rotation times. That gives the first skin, the
        // second, and the first again, as each carousel holds only two. Stopping a little past
        // each turn keeps the checks off the exact moment of change.
        client.Test.Run(first.RotateTime * 0.5f);
        Assert.Equal(skins[0], Key(first.Current!));
        client.Test.Run(first.RotateTime * 0.6f);
        Assert.Equal((skins[1], NameOf(skins[1])), (Key(first.Current!), first.SkinName!.Text));
        Assert.Equal(skins[3], Key(second.Current!));
        client.Test.Run(first.RotateTime);
        Assert.Equal((skins[0], skins[2]), (Key(first.Current!), Key(second.Current!)));

        client.Test.Click(store.Layout.Header.BackButton);
        // A carousel turns only while it can be seen, so leaving the store must stop both.
        Assert.False(first.IsTurning || second.IsTurning);

        // The season pass's carousel gets no skins from the list: it shows the season's own, without labels.
        var pass = client.Test.World.RequireSingleton<SeasonPassController>();
        var carousel = pass.SkinRendererRotator;
        Assert.Contains(carousel, store.SeassonPassSkinsRotators2);
        Assert.Empty(carousel.SkinDTOs);
        Assert.Equal(skins, carousel.Shown.Select(Key));
        Assert.Null(carousel.SkinName);
        Assert.False(carousel.IsTurning);
        client.Test.Run(0.5f);
        client.Test.Click(client.Home.Screen.PassButton);
        client.Test.Run(0.6f);
        Assert.True(pass.IsOpen && carousel.IsTurning);
        // Opening the pass starts its carousel from the first skin. One more rotation time then
        // brings it to index 1.
        Assert.Equal(0, carousel.RotationIndex);
        client.Test.Run(carousel.RotateTime);
        Assert.Equal(skins[1], Key(carousel.Current!));
        client.Test.Click(pass.Header.BackButton);
        Assert.False(carousel.IsTurning);
    }

    [Fact]
    public void A_special_offer_is_paid_in_gems_through_the_confirmation_and_its_cell_comes_back_with_the_next_days_offer()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var cell = store.Layout!.SpecialOffers[0];
        var product = cell.Product!;
        var before = Balance(client);

        Buy(client, store, cell);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        Assert.Equal(ConfirmationType.BUY_CURRENCY, popUp.ConfirmationType);
        client.Test.Click(popUp.Section(ConfirmationType.BUY_CURRENCY).OkButton!);

        // The expected change is the goods less the price: an offer of 100 coins for 10 gems gives
        // 100 more coins and 10 fewer gems.
        var bought = Funds.Of(ProductIds.CurrencyOf(product.type), product.amount) - new Funds(Gems: product.costInGems);
        Assert.Equal(before + bought, Balance(client));
        // The cell goes as soon as the offer is bought, before the reveal is closed.
        Assert.False(cell.IsRendered);
        CloseReveal(client);
        client.WaitForReplies();
        Assert.Equal(Balance(client), TestBackend.FundsOf(client.Booked));

        // Reopening on the same day must not bring the bought offer back; only the move to the
        // next day does.
        Reopen(client, store);
        Assert.False(cell.IsRendered);
        backend.Calendar.Now += TimeSpan.FromDays(1);
        Reopen(client, store);
        Assert.True(cell.IsAvailable);
    }

    [Fact]
    public void A_skin_is_sold_only_for_an_owned_character_and_once()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var cells = store.Layout!.SkinOffers.Where(cell => cell.IsRendered).ToList();
        // Every skin on offer may belong to an owned character, in which case this is null.
        var locked = cells.FirstOrDefault(cell => client.User.GetOwnedCharacterById(cell.Product!.skins[0].characterIdInGame) is null);
        // A null matches neither pattern, so the check passes when no cell is locked. A locked
        // cell must have its button off and still show its price.
        Assert.False(locked is { Button.Active: true } || locked is { Amount.Active: false });
        var cell = cells.First(cell => cell.IsAvailable);
        string skin = cell.FirstSkinId!;
        // CheckSkinOnOffer finds the cell that sells a skin, and gives null once the skin has been
        // bought, as checked below.
        Assert.Same(cell, store.CheckSkinOnOffer(skin));

        Buy(client, store, cell);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        client.Test.Click(popUp.Section(ConfirmationType.BUY_SKIN).OkButton!);

        Assert.Contains(skin, client.User.OwnedSkinsId);
        Assert.Null(store.CheckSkinOnOffer(skin));
        CloseReveal(client);
        client.WaitForReplies();
        Assert.Contains(skin, client.Booked.ownedSkinsId);
        Assert.Equal(Balance(client), TestBackend.FundsOf(client.Booked));
        Assert.False(cell.IsRendered);
    }

    [Fact]
    public void A_reload_closes_the_confirmation_of_an_offer_only_when_the_offer_has_changed()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        var cell = store.Layout!.SpecialOffers[0];
        // Buy only presses the cell's button. The confirmation it opens is left unanswered, so
        // that the reloads happen underneath it.
        Buy(client, store, cell);
        var shown = (cell.Product!.type, cell.Product.amount, cell.Product.costInGems);

        // Two days in a row may bring the same offer, so the days go by until one differs, 30 at
        // most. As long as the offer is unchanged, the top of each round checks that the
        // confirmation is still open.
        for (var day = 0; day < 30 && (cell.Product.type, cell.Product.amount, cell.Product.costInGems) == shown; day++)
        {
            Assert.True(popUp.IsOpen);
            backend.Calendar.Now += TimeSpan.FromDays(1);
            store.GetProducts(0);
            client.Test.Step();
            client.WaitForReplies();
        }

        // Without this, thirty equal days would end the loop with nothing proved about a changed
        // offer.
        Assert.NotEqual(shown, (cell.Product.type, cell.Product.amount, cell.Product.costInGems));
        Assert.False(popUp.IsOpen);
    }

    [Fact]
    public void The_new_character_bought_over_the_home_screen_returns_there()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = client.Test.World.RequireSingleton<StoreController>();
        var offer = store.Layout!.NewCharacterOffer;
        var character = offer.Product!.skins[0].characterIdInGame;
        Assert.Same(offer, store.CheckCharacterOnOffer(character));

        // The store is never opened here: the confirmation appears over the home screen, and the
        // reveal must then name the main menu as its section.
        store.BuyNewCharacterOutsideStore();
        client.Test.Run(0.5f);
        var popUp = client.Test.World.RequireSingleton<ConfirmPopUpController>();
        var section = popUp.Section(ConfirmationType.BUY_CHARACTER);
        // The confirmation shows the gems button only in some cases, so the test presses it when
        // it is active and OK otherwise.
        client.Test.Click(section.GemsButton!.Active ? section.GemsButton : section.OkButton!);

        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        Assert.Equal(ActiveSection.MAIN_MENU, reveal.ActiveSection);
        Assert.NotNull(client.User.GetOwnedCharacterById(character));
        Assert.Null(store.CheckCharacterOnOffer(character));
        CloseReveal(client);
        client.WaitForReplies();
        Assert.Contains(client.Booked.ownedCharacters, owned => owned.characterId == character);
        Assert.Equal(Balance(client), TestBackend.FundsOf(client.Booked));
    }

    [Fact]
    public void Gems_bought_in_the_test_checkout_are_booked_on_confirm_and_nothing_changes_on_cancel()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam());
        // The purchase store is put on the device before the client is built from it, which is why
        // this test does not use LoggedIn.
        device.PurchaseStore = new StandInStore();
        using var client = new TestClient(backend, device).WaitForProfile();
        var store = Open(client);
        var pack = store.Layout!.GemsResources[1];
        var checkout = store.Checkout!;
        var before = Balance(client);

        Buy(client, store, pack);
        Assert.True(checkout.IsOpen);
        Assert.Equal(("130 GEMS", "$2.99"), (checkout.ProductText.Text, checkout.PriceText.Text));
        client.Test.Run(0.5f);
        client.Test.Click(checkout.CancelButton);
        client.WaitForReplies();
        Assert.Equal(before, Balance(client));
        // A cancelled checkout must end on the device, with no purchase request. The same cell is
        // then bought again to show that cancelling leaves it usable.
        Assert.DoesNotContain(client.Sent, sent => sent.Path == Routes.PurchaseProductUrl);

        Buy(client, store, pack);
        client.Test.Click(checkout.ConfirmButton);
        client.Test.Step();

        // This is read before the reveal is closed, so the gems are in the profile by the time
        // they are shown.
        Assert.Equal(before + new Funds(Gems: pack.Product!.amount), Balance(client));
        CloseReveal(client);
        client.WaitForReplies();
        Assert.Equal(Balance(client), TestBackend.FundsOf(client.Booked));
    }

    [Fact]
    public void The_golden_pass_is_bought_from_its_panel_through_the_checkout()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam());
        device.PurchaseStore = new StandInStore();
        using var client = new TestClient(backend, device).WaitForProfile();
        var store = Open(client);
        bool opened = false;
        // The handler is attached before the purchase, since the event is raised while the
        // purchase completes.
        store.GoldenPassPaid += () => opened = true;

        // The pass takes one step more than a gem pack: its cell opens a panel with the price, and
        // only that panel's button leads to the checkout.
        Buy(client, store, store.Layout!.SeassonPassPack);
        Assert.True(store.PassPanel!.IsOpen);
        Assert.Equal("$7.99", store.PassPanel.ConfirmationTextPrice.Text);
        client.Test.Click(store.PassPanel.BuyButton);
        client.Test.Run(0.5f);
        client.Test.Click(store.Checkout!.ConfirmButton);
        client.Test.Step();

        Assert.True(client.User.GoldenPass && opened);
        // The pass can be bought once, so its cell leaves the store together with the panel.
        Assert.False(store.PassPanel.IsOpen || store.Layout.SeassonPassPack.IsRendered);
        client.WaitForReplies();
        Assert.True(client.Booked.goldenPass);
    }

    [Fact]
    public void The_store_opened_for_the_golden_pass_shows_it_and_returns_to_the_season_pass()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = client.Test.World.RequireSingleton<StoreController>();
        int returned = 0;
        // The way back is registered before the store opens, and counted, so that returning twice
        // would fail as surely as not returning.
        store.RegisterReturn(ActiveSection.SEASON_PASS, () => returned++);
        // Starting from null keeps an event that was never raised apart from one raised with
        // false.
        bool? onSale = null;
        store.GoldenPassOnSale += sale => onSale = sale;

        store.OpenStore(StoreController.OpenForGoldenPass);
        client.WaitForReplies();
        client.Test.Run(0.5f);

        Assert.True(store.PassPanel!.IsOpen && onSale == true);
        // The pass panel lies over the store, so it is closed first; the store's back button then
        // runs the registered return.
        client.Test.Click(store.PassPanel.Dialog.CloseButton!);
        client.Test.Click(store.Layout!.Header.BackButton);
        Assert.Equal((1, false), (returned, store.IsOpen));
    }

    [Fact]
    public void A_purchase_without_a_receipt_grants_nothing_and_sends_nothing()
    {
        using var client = TestClient.LoggedIn(backend);
        client.Device.Checkout = _ => "";
        var store = Open(client);
        var before = Balance(client);

        Buy(client, store, store.Layout!.StarterPack);
        client.Test.Step();

        // A refused purchase leaves no trace but this logged error: the balance, the pack and the
        // reveal stay as they were, and nothing goes to the purchase route.
        client.Log.ExpectError("Product or receipt is null!");
        Assert.Equal(before, Balance(client));
        Assert.True(store.Layout.StarterPack.IsAvailable);
        Assert.False(client.Test.World.RequireSingleton<GainRewardsController>().IsOpen);
        Assert.DoesNotContain(client.Sent, sent => sent.Path == Routes.PurchaseProductUrl);
    }

    [Theory]
    [InlineData("English", ",")]
    [InlineData("Español", ".")]
    [InlineData("Tagalo", ",")]
    public void A_team_pack_whose_skins_are_all_owned_shows_its_refund_in_the_players_language_and_reveals_it_at_once(string language, string thousands)
    {
        const int Refund = 700;
        using var client = TestClient.LoggedIn(backend);
        Localization.Current.Language = language;
        // The pack is built from skins the player already has, so it has nothing left to give but
        // the refund.
        var owned = client.User.OwnedSkinsId.Take(ProductTable.TeamPackSkins).Select(SkinKey.Parse).ToList();
        var pack = new ProductDTO
        {
            id = ProductIds.TeamPack,
            canBuy = "AVAILABLE",
            discount = 3,
            remainingTime = 1000,
            skins = [.. owned.Select(skin => new CharacterId_SkinIdDTO { characterIdInGame = skin.CharacterId, skinIdInGame = skin.SkinId, gemsRefund = Refund })],
        };
        // The planted list holds this one pack, so the store shows exactly the refund set here.
        // The purchase route is answered as a success too, which keeps the backend's own pack out
        // of the result.
        client.Faults[Routes.GetProductsUrl] = new WebReply(200, System.Text.Json.JsonSerializer.Serialize(new ProductsResponseDTO { products = [pack] }), null);
        client.Faults[Routes.PurchaseProductUrl] = new WebReply(200, "", null);
        client.Device.Checkout = StandInStore.ReceiptFor;
        var store = Open(client);
        int gems = client.User.Gems;

        int refund = Refund * owned.Count;
        // The expected text is put together by hand, apart from the game's own formatting: 2800
        // becomes "2,800" or "2.800". This form holds for 1,000 up to 999,999, so the pack needs
        // at least two skins at 700 each.
        Assert.Equal($"{refund / 1000}{thousands}{refund % 1000:000}", store.Layout!.TeamPack.GemsRefoundText!.Text);

        Buy(client, store, store.Layout.TeamPack);
        client.Test.Step();

        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        Assert.True(reveal.IsOpen);
        // One reveal carries the whole sum, not one for each refunded skin.
        Assert.Equal((Currency.GEMS, refund), (reveal.Currency, reveal.Amount));
        Assert.Equal(gems + refund, client.User.Gems);
    }

    [Fact]
    public void Cells_that_no_list_has_filled_stay_out_of_sight()
    {
        using var client = TestClient.LoggedIn(backend, backend.NewPlayer());
        var layout = Open(client).Layout!;

        // These cells depend on an offer being listed for them. The gem packs, the gift and the
        // pass in the next check are rendered for this new player as well.
        Assert.DoesNotContain(layout.SpecialOffers.Concat(layout.SkinOffers).Append(layout.NewCharacterOffer).Append(layout.TeamPack), cell => cell.IsShown);
        Assert.All(layout.GemsResources.Append(layout.Gift).Append(layout.SeassonPassPack), cell => Assert.True(cell.IsRendered));
    }

    [Fact]
    public void The_tabs_scroll_their_section_into_view_and_follow_the_scrolling()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var layout = store.Layout!;

        client.Test.Click(layout.SectionTabs[2]);
        client.Test.Run(1);

        var view = layout.Scroll.ScreenRect;
        var firstGems = layout.GemsResources[0].ScreenRect;
        // The row scrolls sideways, so only the left and right edges are compared.
        Assert.True(firstGems.X >= view.X && firstGems.Max.X <= view.Max.X, $"{firstGems} is not within {view}.");
        Assert.True(layout.SectionTabs[2].IsOn);

        // A drag this long to the right takes the row back to its start, and the first tab must
        // light up without being clicked.
        client.Test.Drag(layout.GemsResources[0], new System.Numerics.Vector2(5_000, 0));
        client.Test.Run(1);
        Assert.True(layout.SectionTabs[0].IsOn);

        client.Test.Click(layout.Header.BackButton);
        client.Test.Run(0.5f);
        Assert.False(store.IsOpen);
        // Any alpha above zero will do, as the menu may still be fading in after half a second.
        Assert.True(client.Home.MainMenuUI.CanvasGroup.Alpha > 0);
    }

    [Fact]
    public void The_golden_pass_counts_its_days_down_second_by_second()
    {
        using var client = TestClient.LoggedIn(backend);
        var store = Open(client);
        var pass = store.Layout!.SeassonPassPack;
        // This asks for more than 30 days, or 2,592,000 seconds, so the text under test includes a
        // count of days.
        Assert.True(pass.remainingSeconds > 30 * 86_400);
        // Parsing the text back into seconds lets the check follow what the player reads,
        // whichever units roll over in those two seconds.
        int before = TimeText.Parse(pass.RemainingTime!.Text);

        client.Test.Run(2);

        Assert.Equal(before - 2, TimeText.Parse(pass.RemainingTime.Text));

        // The season pass shows the same time left.
        var season = client.Test.World.RequireSingleton<SeasonPassController>();
        Assert.True(season.RemainingTimes.Active);
        // The label may hold other words around the time, so only the formatted time is looked
        // for.
        Assert.Contains(TimeText.Format(pass.remainingSeconds), season.RemainingTimes.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("GooglePlay", "token-7", "")]
    [InlineData("AppleAppStore", "", "apple-receipt")]
    [InlineData("OtherStore", "", "")]
    public void A_receipt_gives_the_token_of_one_store_and_the_receipt_of_the_other(string shop, string token, string receipt)
    {
        // For GooglePlay the token lies two layers down: the receipt's Payload is itself JSON, and
        // its json field is JSON again, holding purchaseToken. For the other shops the payload is
        // plain text, which counts as a receipt only for AppleAppStore.
        string payload = shop == "GooglePlay"
            ? System.Text.Json.JsonSerializer.Serialize(new Payload { json = """{"purchaseToken":"token-7","quantity":1}""" })
            : "apple-receipt";
        string text = System.Text.Json.JsonSerializer.Serialize(new ReceiptData { Payload = payload, Store = shop, TransactionID = "t" });

        var record = PurchaseRecords.WithReceipt("gems_1", "Linux", text)!;

        Assert.Equal(("gems_1", "Linux", token, receipt), (record.productId, record.platform, record.purchaseToken, record.receipt));
        // Text that cannot be read as a receipt gives null and does not throw.
        Assert.Null(PurchaseRecords.WithReceipt("gems_1", "Linux", "not a receipt"));
    }

    /// <summary>
    /// Each call makes a new SkinKey, so the comparisons in these tests rest on keys being equal by
    /// value.
    /// </summary>
    private static SkinKey Key(CharacterId_SkinIdDTO skin) => new(skin.characterIdInGame, skin.skinIdInGame);

    /// <summary>
    /// The character id serves directly as an index into CharactersPrefab, and the skin id as one
    /// into that character's skins.
    /// </summary>
    private static string NameOf(SkinKey skin) => StaticData.Instance.CharactersPrefab[skin.CharacterId].Skins[skin.SkinId].Name;

    /// <summary>
    /// Expects the home screen, where the store's button is. The replies are awaited before
    /// returning, so that callers find the products already in the cells.
    /// </summary>
    private static StoreController Open(TestClient client)
    {
        var store = client.Test.World.RequireSingleton<StoreController>();
        client.Test.Click(store.HomeButton!);
        client.WaitForReplies();
        client.Test.Run(0.5f);
        Assert.True(store.IsOpen);
        return store;
    }

    /// <summary>
    /// The pause lets the store finish closing before Open clicks the button on the home screen
    /// again.
    /// </summary>
    private static void Reopen(TestClient client, StoreController store)
    {
        client.Test.Click(store.Layout!.Header.BackButton);
        client.Test.Run(0.5f);
        Open(client);
    }

    /// <summary>
    /// Fits a single reward only: with more in the queue, one click would bring up the next and the
    /// wait for the popup to close would not end. The continue button is waited for because it is
    /// not shown from the start.
    /// </summary>
    private static void CloseReveal(TestClient client)
    {
        var reveal = client.Test.World.RequireSingleton<GainRewardsController>();
        client.Test.RunUntil(() => reveal.ContinueButton.IsShown);
        client.Test.Click(reveal.ContinueButton);
        client.Test.RunUntil(() => !reveal.IsOpen);
        client.Test.Run(0.5f);
    }

    /// <summary>Opens the cell's section by its tab, and drags the row along until the whole cell is in view.</summary>
    private static void BringIntoView(TestClient client, StoreController store, StoreResource cell)
    {
        var layout = store.Layout!;
        int index = cell.SiblingIndex;
        // The sections lie in one row of siblings, so the tab follows from the cell's place in it.
        // The later section is tested first, as a gem cell also lies past the start of the packs.
        int tab = index >= StoreScreen.GemsStart ? 2 : index >= StoreScreen.PacksStart ? 1 : 0;
        if (!layout.SectionTabs[tab].IsOn)
            client.Test.Click(layout.SectionTabs[tab]);
        // The tab's scrolling must come to rest first, because the loop below measures where the
        // cell is on the screen.
        client.Test.Run(1);
        // Each drag moves the row up to 400 to the left until the cell's right edge is inside the
        // view. The limit of ten keeps a cell that never gets there from hanging the test.
        for (var drags = 0; cell.ScreenRect.Max.X > layout.Scroll.ScreenRect.Max.X && drags < 10; drags++)
        {
            client.Test.Drag(layout.Scroll, new System.Numerics.Vector2(-400, 0));
            client.Test.Run(0.5f);
        }
    }

    /// <summary>Clicks a cell's button once it has come into view.</summary>
    private static void Buy(TestClient client, StoreController store, StoreResource cell)
    {
        // The click lands at a place on the screen, so the cell has to be in view. What follows
        // the click, such as a confirmation, a checkout or a reveal, is left to the caller.
        BringIntoView(client, store, cell);
        client.Test.Click(cell.Button);
        client.Test.Run(0.5f);
    }

    /// <summary>
    /// The arguments go by position, so their order must stay that of Funds: coins, gems, power
    /// points, character points, pass XP. As all five are compared, a purchase that touches a
    /// currency it should not fails too.
    /// </summary>
    private static Funds Balance(TestClient client) =>
        new(client.User.Coins, client.User.Gems, client.User.PowerPoints, client.User.CharacterPoints, client.User.PassXP);
}
