using System.Collections.Immutable;

namespace Torvane.Shared.Content;

/// <summary>
/// List prices, and the sizes of currency prizes. A gem conversion is the units of a currency that one gem buys.
/// </summary>
public sealed record PriceTable
{
    public required float GemConversionCoins { get; init; }

    public required float GemConversionPowerPoints { get; init; }

    public required float GemConversionCharacterPoints { get; init; }

    public required float GemConversionPassXP { get; init; }

    public required ImmutableArray<int> SkinsGemsCostByRarity { get; init; }

    public required ImmutableArray<int> SkinsCoinsCostByRarity { get; init; }

    public required int ChangeNameGemsCost { get; init; }

    /// <summary>Indexed by <see cref="RewardAmountType"/>.</summary>
    public required ImmutableArray<int> RewardAmount { get; init; }

    /// <summary>Indexed by a character's level: the price of the step to the next one.</summary>
    public required ImmutableArray<CharacterLevelCost> CharacterLevelCosts { get; init; }

    public int AmountOf(RewardAmountType size) => RewardAmount[(int)size];

    /// <summary>The gems that buy an amount, rounded up; 0 for a currency that gems do not buy.</summary>
    public int GetGemsConversionForCurrency(Currency currency, int amount) => currency switch
    {
        Currency.COINS => Gems(amount, GemConversionCoins),
        Currency.POWER_POINTS => Gems(amount, GemConversionPowerPoints),
        Currency.CHARACTER_POINTS => Gems(amount, GemConversionCharacterPoints),
        Currency.PASS_XP => Gems(amount, GemConversionPassXP),
        _ => 0,
    };

    private static int Gems(int amount, float rate) => (int)MathF.Ceiling(amount / rate);
}

/// <summary>The price of one level-up.</summary>
public sealed record CharacterLevelCost(int CoinsCost, int PowerPointCost);
