/*
 * Lists what the store shows and hands over what is bought there. ListProducts puts together the
 * season pass, the day's offers, the gift and the gem packs, and Purchase tells them apart by
 * product id. Anything that is not the pass, the gift or a gem pack is looked up in State.Offers,
 * the list that ListOffers last stored, and goes to PurchaseOffer.
 */
using Torvane.LocalBackend.Http;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

internal sealed partial class Player
{
    private ProductTable Products => content.Products;

    /// <summary>
    /// The gifts go round in a circle: with 3 of them and 4 taken, 4 % 3 picks index 1.
    /// State.NextGift, by contrast, is the time when it may be claimed.
    /// </summary>
    private CurrencyLot NextGift => Products.Gifts[State.GiftsTaken % Products.Gifts.Length];

    private IEnumerable<ProductDTO> GemPacks => Products.GemPacks
        .Select((pack, index) => ListGems(ProductIds.GemPack(index), pack))
        .Concat(State.HasStarterPack ? [] : [ListGems(ProductIds.StarterPack, Products.StarterPack)]);

    /// <summary>
    /// Listing can change the state, as ListOffers draws a new day's offers into it.
    /// </summary>
    public ProductsResponseDTO ListProducts() =>
        new() { products = [ListGoldenPass(), .. ListOffers(), ListGift(), .. GemPacks] };

    /// <summary>Hands over a product. One that is sold for money has had its receipt taken already.</summary>
    public void Purchase(string productId)
    {
        if (productId == ProductIds.SeasonPass)
        {
            Require(!Profile.goldenPass);
            Profile.goldenPass = true;
        }
        else if (productId == ProductIds.Gift)
        {
            Require(HasCome(State.NextGift));
            // Credit must come before the count goes up, because NextGift is worked out from
            // GiftsTaken and would already be the following gift.
            Credit(Funds.Of(NextGift.Currency, NextGift.Amount));
            State.GiftsTaken++;
            // The wait runs from the claim and not from when the gift fell due, so gifts left
            // unclaimed do not pile up.
            State.NextGift = now + Claims.GiftInterval;
        }
        else if (GemPacks.FirstOrDefault(pack => pack.id == productId) is { } gems)
        {
            Credit(new Funds(Gems: gems.amount));
            // Once set, the flag survives later purchases of other packs, and GemPacks leaves the
            // starter pack out from then on.
            State.HasStarterPack |= productId == ProductIds.StarterPack;
        }
        else
        {
            PurchaseOffer(State.Offers.Find(offer => offer.id == productId) ?? throw Refusal.NotAvailable);
        }
    }

    private static ProductDTO ListGems(string id, GemPack pack) =>
        new() { id = id, type = "gems", amount = pack.Gems, costInUSD = pack.CostInUSD, canBuy = ForSale };

    private static CharacterId_SkinIdDTO ToRecord(SkinKey skin) =>
        new() { characterIdInGame = skin.CharacterId, skinIdInGame = skin.SkinId };

    private static SkinKey ToKey(CharacterId_SkinIdDTO skin) => new(skin.characterIdInGame, skin.skinIdInGame);

    /// <summary>Listed even when owned, as the season pass screen takes its countdown from it.</summary>
    private ProductDTO ListGoldenPass()
    {
        // Prizes other than skins are filtered out before the parse, since only a skin's ElementId
        // is read as a key.
        var skins = content.SeassonPass.Select(row => row.Pay).Concat(content.SeassonPass.Select(row => row.Free))
            .Where(prize => prize.RewardType == RewardType.SKIN)
            .Select(prize => ToRecord(SkinKey.Parse(prize.ElementId)));
        return new ProductDTO
        {
            id = ProductIds.SeasonPass,
            costInUSD = Products.GoldenPass.CostInUSD,
            discount = Products.GoldenPass.ValueMultiplier,
            remainingTime = Period.At(now, Products.SeasonDays).RemainingSeconds,
            canBuy = Profile.goldenPass ? ProductDTO.Owned : ForSale,
            skins = [.. skins],
        };
    }

    /// <summary>
    /// A gift that is not due yet is still listed, marked as owned so that it cannot be bought,
    /// with the seconds left.
    /// </summary>
    private ProductDTO ListGift() => new()
    {
        id = ProductIds.Gift,
        type = ProductIds.TypeOf(NextGift.Currency)!,
        amount = NextGift.Amount,
        remainingTime = SecondsUntil(State.NextGift),
        canBuy = now < State.NextGift ? ProductDTO.Owned : ForSale,
    };
}
