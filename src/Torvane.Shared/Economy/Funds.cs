namespace Torvane.Shared.Economy;

/// <summary>An amount of each currency that can be spent: a balance, a price, a cost or a prize.</summary>
public readonly record struct Funds(int Coins = 0, int Gems = 0, int PowerPoints = 0, int CharacterPoints = 0, int PassXP = 0)
{
    /// <summary>0 for crowns and money.</summary>
    public int this[Currency currency] => currency switch
    {
        Currency.COINS => Coins,
        Currency.GEMS => Gems,
        Currency.POWER_POINTS => PowerPoints,
        Currency.CHARACTER_POINTS => CharacterPoints,
        Currency.PASS_XP => PassXP,
        _ => 0,
    };

    public static Funds operator +(Funds left, Funds right) => new(
        Add(left.Coins, right.Coins),
        Add(left.Gems, right.Gems),
        Add(left.PowerPoints, right.PowerPoints),
        Add(left.CharacterPoints, right.CharacterPoints),
        Add(left.PassXP, right.PassXP));

    public static Funds operator -(Funds left, Funds right) =>
        left + new Funds(-right.Coins, -right.Gems, -right.PowerPoints, -right.CharacterPoints, -right.PassXP);

    /// <summary>An amount of one currency; nothing for crowns and money.</summary>
    public static Funds Of(Currency currency, int amount) => currency switch
    {
        Currency.COINS => new(Coins: amount),
        Currency.GEMS => new(Gems: amount),
        Currency.POWER_POINTS => new(PowerPoints: amount),
        Currency.CHARACTER_POINTS => new(CharacterPoints: amount),
        Currency.PASS_XP => new(PassXP: amount),
        _ => default,
    };

    /// <summary>A balance stops at the largest number rather than wrap round into a debt.</summary>
    private static int Add(int left, int right) => int.CreateSaturating((long)left + right);
}
