using System.Collections.Immutable;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Shared.Economy;

/// <summary>
/// The price of everything that is bought with the game's own currencies. <see cref="Spend"/> turns one into a cost.
/// </summary>
public static class Prices
{
    // In character points.
    public const int CAPTAIN_UNLOCK_COST = 800;
    public const int GENERIC_UNLOCK_COST = 400;

    public const int MaxStadiumLevel = 4;

    /// <summary>In coins, by the level bought.</summary>
    public static ImmutableArray<int> STADIUM_COST_LVL { get; } = [0, 700, 1500, 3000, 6000];

    /// <summary>The list price of a generic character, or of a club through its captain.</summary>
    public static Funds OfUnlock(CharacterDefinition character) =>
        new(CharacterPoints: character.IsCaptain ? CAPTAIN_UNLOCK_COST : GENERIC_UNLOCK_COST);

    public static Funds OfStadiumUpgrade(int currentLevel) => new(Coins: STADIUM_COST_LVL[currentLevel + 1]);

    /// <summary>The price of an offer, also when its character or skin is unlocked outside the store.</summary>
    public static Funds OfProduct(ProductDTO product) => product.costInGems > 0
        ? new(Gems: product.costInGems)
        : new(Coins: product.costInCoins, CharacterPoints: product.costInCharacterPoints);

    public static Funds OfLevelUp(this PriceTable prices, int currentLevel)
    {
        var cost = prices.CharacterLevelCosts[currentLevel];
        return new(Coins: cost.CoinsCost, PowerPoints: cost.PowerPointCost);
    }

    /// <summary>The list price. Skins are sold for gems only.</summary>
    public static Funds OfSkin(this PriceTable prices, Skin skin) => new(Gems: prices.SkinsGemsCostByRarity[(int)skin.Rarity]);

    public static Funds OfRename(this PriceTable prices) => new(Gems: prices.ChangeNameGemsCost);

    /// <summary>What a prize adds to the balance: nothing unless it is a currency.</summary>
    public static Funds WorthOf(this PriceTable prices, Reward prize) =>
        prize.RewardType == RewardType.CURRENCY ? Funds.Of(prize.Currency, prices.AmountOf(prize.Amount)) : default;
}
