/*
 * Tests the store's daily list and what buying from it costs and brings. A test usually reads a
 * product through Listed, buys it or unlocks the same item by another route, and compares the
 * player's funds before and after. Days and hours pass only when a test moves backend.Calendar,
 * and Restart shows what outlives the process. Reading the list is itself part of the scenario,
 * because a store purchase is charged at the price last listed to the player.
 */
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// Ample for the purchases below. The tests compare differences in funds, so the exact sums do
    /// not matter as long as nothing becomes unaffordable.
    /// </summary>
    private static readonly Funds Plenty = new(Gems: 10_000, CharacterPoints: 4000);

    [Fact]
    public void The_list_fills_each_family_s_cells_and_holds_still_for_the_day()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();

        var products = player.Products;

        // These are in ordinal order, as the received ids are sorted below. A new product must be
        // put in its sorted place.
        string[] ids =
        [
            "character_offer", "gems_1", "gems_2", "gems_3", "gems_4", "gems_5", "gems_6", "gift_1", "offer_1",
            "offer_2", "offer_3", "seasson_pass", "skin_1", "skin_2", "skin_3", "starter_pack", "team_pack",
        ];
        Assert.Equal(ids, products.Select(product => product.id).Order(StringComparer.Ordinal));
        // A skin on offer is cheaper than its original price but never free: at an original price
        // of 100 it may cost 1 to 99.
        Assert.All(products.Where(product => product.id.StartsWith("skin_", StringComparison.Ordinal)), skin =>
            Assert.InRange(skin.costInGems, 1, skin.originalCostInGems - 1));
        Assert.Equal(ProductTable.TeamPackSkins, Listed(player, ProductIds.TeamPack).skins.Count);
        // The new host gets the same options, with a Random that is not rewound and a calendar
        // that stands still. An equal list therefore cannot be a fresh draw.
        backend.Restart();
        Assert.Equal(RestJson.Write(products), RestJson.Write(player.Products));
    }

    [Fact]
    public void A_club_is_offered_in_the_team_pack_and_never_as_the_new_character()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();

        // The offers change by the day, so one day's list would prove little. The first skin in
        // the team pack belongs to the club's captain.
        for (int day = 0; day < 14; day++)
        {
            var offered = Content.Characters[Listed(player, ProductIds.CharacterOffer).skins[0].characterIdInGame];
            var club = Content.Characters[Listed(player, ProductIds.TeamPack).skins[0].characterIdInGame];
            Assert.Equal((false, true), (offered.IsCaptain, club.IsCaptain));
            backend.Calendar.Now += TimeSpan.FromDays(1);
        }
    }

    [Fact]
    public void Paid_goods_need_an_unused_receipt_for_that_very_product()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayer();
        int gems = player.Profile.gems;
        var receipt = TestPlayer.ReceiptFor("gems_1");

        player.Buy("gems_1").Refused("RECEIPT_NOT_VALID");
        // The receipt names gems_1, so it does not pay for gems_6. The refusal must not use it up
        // either, as the purchase two lines on still needs it.
        player.Buy("gems_6", receipt).Refused("RECEIPT_NOT_VALID");
        player.Buy(ProductIds.SeasonPass).Refused("RECEIPT_NOT_VALID");
        player.Buy("gems_1", receipt).Accepted();
        // Used receipts must be remembered on disk: after the restart the same one is refused to
        // its buyer and to another player.
        backend.Restart();
        player.Buy("gems_1", receipt).Refused("RECEIPT_NOT_VALID");
        backend.NewPlayer("Other").Buy("gems_1", receipt).Refused("RECEIPT_NOT_VALID");
        player.BuyForMoney(ProductIds.StarterPack).Accepted();
        // BuyForMoney makes a fresh receipt each time, so this refusal concerns the pack, which is
        // sold once.
        player.BuyForMoney(ProductIds.StarterPack).Refused("NOT_AVAILABLE");

        Assert.Equal(gems + Content.Products.GemPacks[0].Gems + Content.Products.StarterPack.Gems, player.Profile.gems);
        Assert.DoesNotContain(player.Products, product => product.id == ProductIds.StarterPack);
    }

    [Fact]
    public void An_offer_bought_in_the_store_costs_what_was_last_listed_once_even_past_midnight()
    {
        using var backend = StartingWith(Plenty);
        var player = backend.NewPlayerWithTeam();
        var coins = Listed(player, "offer_1");
        var skin = Listed(player, "skin_1");
        var character = Listed(player, ProductIds.CharacterOffer);
        var before = FundsOf(player.Profile);
        // The list must not be read between here and the purchases, or the new day's offers would
        // become the last listed ones.
        backend.Calendar.Now += TimeSpan.FromDays(1);

        Assert.All([coins, skin, character], offer => player.Buy(offer.id).Accepted());

        Assert.All([coins, skin, character], offer => player.Buy(offer.id).Refused("NOT_AVAILABLE"));
        // The coins are negative because offer_1 brings them. With 100 coins for 20 gems and a
        // skin for 30, the cost is -100 coins and 50 gems, and subtracting it adds 100 coins and
        // takes 50 gems.
        var cost = new Funds(-coins.amount, coins.costInGems + skin.costInGems, 0, character.costInCharacterPoints);
        Assert.Equal(before - cost, FundsOf(player.Profile));
        Assert.Equal(character.skins[0].characterIdInGame, player.Profile.ownedCharacters[^1].characterId);
        // This reads the new day's list, where yesterday's purchase must not mark the offer of the
        // same id as owned.
        Assert.NotEqual(ProductDTO.Owned, Listed(player, coins.id).canBuy);
    }

    [Fact]
    public void Outside_the_store_an_offer_s_price_holds_only_while_today_s_list_has_it_on_sale()
    {
        using var backend = StartingWith(Plenty);
        var player = backend.NewPlayerWithTeam();
        var (onSale, lapsed) = (Listed(player, "skin_1"), Listed(player, "skin_2").skins[0]);
        var character = Listed(player, ProductIds.CharacterOffer);
        var offered = Content.Characters[character.skins[0].characterIdInGame];
        var before = FundsOf(player.Profile);

        player.Post(Routes.UnlockSkinUrl, onSale.skins[0]).Accepted();
        backend.Calendar.Now += TimeSpan.FromDays(1);
        player.Post(Routes.UnlockSkinUrl, lapsed).Accepted();
        player.Post(Routes.UnlockCharacterUrl, character.skins[0]).Accepted();

        // Both items were listed yesterday and unlocked today, so they cost the full price. The
        // sum presumes that today's list does not have either on sale again.
        var listPrices = Content.Prices.OfSkin(SkinOf(lapsed)) + Prices.OfUnlock(offered);
        var cost = new Funds(Gems: onSale.costInGems) + listPrices;
        Assert.Equal(before - cost, FundsOf(player.Profile));
    }

    [Fact]
    public void The_team_pack_brings_its_club_and_refunds_what_was_owned()
    {
        using var backend = StartingWith(Plenty);
        var player = backend.NewPlayerWithTeam();
        var club = Content.Characters[Listed(player, ProductIds.TeamPack).skins[0].characterIdInGame].Team;
        // The pack's own club is unlocked first, so that one of its four items is already owned.
        // The pack is then listed again to get the refund, and the gems are read after the club is
        // paid for.
        player.UnlockClub(club).Accepted();
        var pack = Listed(player, ProductIds.TeamPack);
        int gems = player.Profile.gems;

        player.BuyForMoney(pack.id).Accepted();

        Assert.Equal([true, false, false, false], pack.skins.Select(skin => skin.gemsRefund > 0));
        Assert.Equal(gems + pack.skins[0].gemsRefund, player.Profile.gems);
        var packed = pack.skins.Select(skin => $"{skin.characterIdInGame}_{skin.skinIdInGame}");
        // An entry joins both ids, so character 6 with skin 2 is "6_2". From the sixth entry on,
        // the list must be exactly the pack's four in order, so the refunded skin is not added a
        // second time.
        Assert.Equal(packed, player.Profile.ownedSkinsId[5..]);
        Assert.DoesNotContain(player.Products, product => product.id == pack.id);
        player.BuyForMoney(pack.id).Refused("NOT_AVAILABLE");
    }

    [Fact]
    public void The_gift_is_what_was_listed_and_comes_every_four_hours()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayer();
        var expected = FundsOf(player.Profile);

        for (int round = 0; round < 4; round++)
        {
            var gift = Listed(player, ProductIds.Gift);
            player.Buy(gift.id).Accepted();
            expected += Funds.Of(ProductIds.CurrencyOf(gift.type), gift.amount);
            // The first time was read before the purchase and is 0, meaning ready. The second
            // comes from a new list and is the full wait of 4 × 3600 = 14,400 seconds.
            Assert.Equal((0, 14_400), (gift.remainingTime, Listed(player, gift.id).remainingTime));
            player.Buy(gift.id).Refused("NOT_AVAILABLE");
            backend.Calendar.Now += TimeSpan.FromHours(4);
        }

        Assert.Equal(expected, FundsOf(player.Profile));
    }

    /// <summary>
    /// Every call fetches the list anew, which also renews the prices that the store will honour.
    /// Single fails the test if the id is missing or doubled.
    /// </summary>
    private static ProductDTO Listed(TestPlayer player, string id) => player.Products.Single(product => product.id == id);

    private static Skin SkinOf(CharacterId_SkinIdDTO skin) =>
        Content.FindSkin(new(skin.characterIdInGame, skin.skinIdInGame))!;
}
