using Torvane.Shared;

namespace Torvane.Game.Frontend.Progression;

/// <summary>What the golden row of the season pass holds in all; skins are shown one by one instead.</summary>
public readonly record struct GoldenPassTotals(int Coins, int Gems, int PowerPoints, int CharacterPoints, int SurpriseBalls)
{
    /// <summary>With a currency prize more; a currency that the totals do not list changes nothing.</summary>
    public GoldenPassTotals Add(Currency currency, int amount) => currency switch
    {
        Currency.COINS => this with { Coins = Coins + amount },
        Currency.GEMS => this with { Gems = Gems + amount },
        Currency.POWER_POINTS => this with { PowerPoints = PowerPoints + amount },
        Currency.CHARACTER_POINTS => this with { CharacterPoints = CharacterPoints + amount },
        _ => this,
    };
}
