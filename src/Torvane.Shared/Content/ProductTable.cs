using System.Collections.Immutable;
using Torvane.Shared.Economy;

namespace Torvane.Shared.Content;

/// <summary>What the store sells. The backend draws each player's offers of the day from it.</summary>
public sealed record ProductTable
{
    // The store's cells. The backend never lists more products of a family.
    public const int GemPackCells = 6;
    public const int SpecialOfferCells = 3;
    public const int SkinOfferCells = 3;

    /// <summary>A club's captain, and its uniform for a generic character in each other position.</summary>
    public const int TeamPackSkins = 4;

    /// <summary>The period of the golden pass's countdown.</summary>
    public required int SeasonDays { get; init; }

    public required Bundle GoldenPass { get; init; }

    public required Bundle TeamPack { get; init; }

    /// <summary>Sold once to an account.</summary>
    public required GemPack StarterPack { get; init; }

    /// <summary>Sold as "gems_1" and so on.</summary>
    public required ImmutableArray<GemPack> GemPacks { get; init; }

    /// <summary>One of each currency is on offer every day, at its worth in gems less a discount.</summary>
    public required ImmutableArray<CurrencyLot> CurrencyOffers { get; init; }

    /// <summary>The percentages that an offer may take off the list price.</summary>
    public required ImmutableArray<int> Discounts { get; init; }

    /// <summary>The free gifts, given in turn.</summary>
    public required ImmutableArray<CurrencyLot> Gifts { get; init; }

    /// <summary>The price in US dollars of each product that is sold for money, by its id.</summary>
    public Dictionary<string, float> MoneyPrices() =>
        new(GemPacks.Select((pack, index) => KeyValuePair.Create(ProductIds.GemPack(index), pack.CostInUSD)))
        {
            [ProductIds.SeasonPass] = GoldenPass.CostInUSD,
            [ProductIds.TeamPack] = TeamPack.CostInUSD,
            [ProductIds.StarterPack] = StarterPack.CostInUSD,
        };
}

/// <summary>Several goods sold together for money.</summary>
/// <param name="ValueMultiplier">How many times its price it is said to be worth.</param>
public sealed record Bundle(float CostInUSD, int ValueMultiplier);

/// <summary>Gems sold for money.</summary>
public sealed record GemPack(int Gems, float CostInUSD);

/// <summary>An amount of coins, power points or character points.</summary>
public sealed record CurrencyLot(Currency Currency, int Amount);
