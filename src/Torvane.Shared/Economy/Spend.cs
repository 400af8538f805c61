using Torvane.Shared.Content;

namespace Torvane.Shared.Economy;

/// <summary>
/// What a price costs one player: each currency as far as the balance goes, and gems for what is short, rounded up currency by
/// currency. Requests carry no prices, so the game and the backend must both come here.
/// </summary>
/// <param name="Cost">What leaves the balance. Only its gems can be more than the player has.</param>
/// <param name="LacksMainResource">Some currency of the price is short.</param>
/// <param name="MissingGems">How many more gems the player needs to pay at all.</param>
public readonly record struct Spend(Funds Cost, bool LacksMainResource, int MissingGems)
{
    private static ReadOnlySpan<Currency> BoughtWithGems =>
        [Currency.COINS, Currency.POWER_POINTS, Currency.CHARACTER_POINTS, Currency.PASS_XP];

    public bool IsAffordable => MissingGems == 0;

    public static Spend For(Funds price, Funds balance, PriceTable rates)
    {
        var cost = new Funds(Gems: price.Gems);
        bool isShort = price.Gems > balance.Gems;
        foreach (var currency in BoughtWithGems)
        {
            int shortfall = Math.Max(price[currency] - balance[currency], 0);
            cost += Funds.Of(currency, price[currency] - shortfall);
            cost += new Funds(Gems: rates.GetGemsConversionForCurrency(currency, shortfall));
            isShort |= shortfall > 0;
        }

        return new Spend(cost, isShort, MissingGems: Math.Max(cost.Gems - balance.Gems, 0));
    }
}
