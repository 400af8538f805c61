using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

// The day's offers are drawn and changed only when they are listed, and what was last listed is what the store sells. A game
// books a purchase by the list that it holds, and may well be holding it past midnight.
internal sealed partial class Player
{
    private const string ForSale = "AVAILABLE";

    private IEnumerable<ProductDTO> ListOffers()
    {
        // The tutorial's first club is bought at the list price.
        if (!HasTeam)
            return [];

        if (State.OffersDay < Today.Number)
        {
            State.OffersDay = Today.Number;
            State.Offers = [.. DrawCurrencyOffers(), .. DrawSkinOffers(), .. DrawCharacterOffers()];
        }

        foreach (var offer in State.Offers)
        {
            offer.remainingTime = Today.RemainingSeconds;
            if (offer.id == ProductIds.TeamPack)
                offer.skins.ForEach(skin => skin.gemsRefund = RefundFor(ToKey(skin)));
            else if (IsOwned(offer))
                offer.canBuy = ProductDTO.Owned;
        }

        // The store would put an owned team pack back on sale.
        return State.Offers.Where(offer => offer is not { id: ProductIds.TeamPack, canBuy: ProductDTO.Owned });
    }

    private void PurchaseOffer(ProductDTO offer)
    {
        Require(offer.canBuy == ForSale && !IsOwned(offer));
        offer.canBuy = ProductDTO.Owned;
        Pay(Prices.OfProduct(offer));
        Credit(Funds.Of(ProductIds.CurrencyOf(offer.type), offer.amount));
        Credit(new Funds(Gems: offer.skins.Sum(skin => skin.gemsRefund)));
        offer.skins.ForEach(skin => Gain(ToKey(skin)));
    }

    /// <summary>What a skin offer sells, or a character offer as its first skin.</summary>
    private static SkinKey? SubjectOf(ProductDTO offer) =>
        offer is { id: not ProductIds.TeamPack, skins: [var skin] } ? ToKey(skin) : null;

    /// <summary>Whether the skin or character on offer has come some other way.</summary>
    private bool IsOwned(ProductDTO offer) => SubjectOf(offer) is { } subject && Owns(subject);

    /// <summary>
    /// The price of a character or skin unlocked outside the store, while today's list has it on sale. Past midnight the game's
    /// countdown has run out, and it charges the list price even before it has read the new list.
    /// </summary>
    private Funds? OfferPriceOf(SkinKey key) =>
        State.OffersDay == Today.Number && State.Offers.Find(offer => SubjectOf(offer) == key) is { canBuy: ForSale } found
            ? Prices.OfProduct(found)
            : null;

    private int RefundFor(SkinKey skin) => Owns(skin) ? content.Prices.OfSkin(content.FindSkin(skin)!).Gems : 0;

    private IEnumerable<ProductDTO> DrawCurrencyOffers()
    {
        foreach (var (index, lots) in Products.CurrencyOffers.GroupBy(lot => lot.Currency).Index())
        {
            var (currency, amount) = PickFrom(lots)!;
            var listPrice = new Funds(Gems: content.Prices.GetGemsConversionForCurrency(currency, amount));
            var offer = Discounted($"{ProductIds.OfferPrefix}{index + 1}", listPrice);
            (offer.type, offer.amount) = (ProductIds.TypeOf(currency)!, amount);
            yield return offer;
        }
    }

    private IEnumerable<ProductDTO> DrawSkinOffers()
    {
        var skins = WearableSkinsForSale.ToArray();
        luck.Shuffle(skins);
        foreach (var (index, key) in skins.Take(ProductTable.SkinOfferCells).Index())
        {
            var skin = content.FindSkin(key)!;
            var offer = Discounted($"{ProductIds.SkinPrefix}{index + 1}", content.Prices.OfSkin(skin));
            (offer.rarity, offer.skins) = ((int)skin.Rarity, [ToRecord(key)]);
            yield return offer;
        }
    }

    /// <summary>
    /// A club comes in the team pack. The game reveals the character of the other offer as one without a club, so a captain
    /// there would reach it without the club's stadium.
    /// </summary>
    private IEnumerable<ProductDTO> DrawCharacterOffers()
    {
        if (PickFrom(GenericsForSale) is { } character)
        {
            var offer = Discounted(ProductIds.CharacterOffer, Prices.OfUnlock(character));
            offer.skins = [ToRecord(new SkinKey(character.Id, 0))];
            yield return offer;
        }

        if (PickFrom(CharactersForSale.Where(other => other.IsCaptain)) is { } captain)
            yield return TeamPackOf(captain);
    }

    private ProductDTO TeamPackOf(CharacterDefinition captain)
    {
        var uniforms =
            from generic in GameContent.StarterIds.Select(id => content.Characters[id])
            where generic.Position != captain.Position
            from skinId in generic.FindTeamSkins(captain.Team).Take(1)
            select ToRecord(new SkinKey(generic.Id, skinId));
        return new ProductDTO
        {
            id = ProductIds.TeamPack,
            costInUSD = Products.TeamPack.CostInUSD,
            discount = Products.TeamPack.ValueMultiplier,
            canBuy = ForSale,
            skins = [ToRecord(new SkinKey(captain.Id, 0)), .. uniforms.Take(ProductTable.TeamPackSkins - 1)],
        };
    }

    private ProductDTO Discounted(string id, Funds listPrice)
    {
        int discount = PickFrom(Products.Discounts);
        return new ProductDTO
        {
            id = id,
            discount = discount,
            canBuy = ForSale,
            originalCostInGems = listPrice.Gems,
            costInGems = Reduce(listPrice.Gems),
            originalCostInCharacterPoints = listPrice.CharacterPoints,
            costInCharacterPoints = Reduce(listPrice.CharacterPoints),
        };

        int Reduce(int price) => price - price * discount / 100;
    }
}
