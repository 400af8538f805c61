using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

// The prize screens' and the league's rewards, shown over the screen that they came from and handed back to it.
public sealed partial class GainRewardsController
{
    /// <summary>Shows a currency of the table's amount for its size, and books it.</summary>
    public void RevealCurrency(Currency currency, RewardAmountType size, ActiveSection section)
    {
        SetReward(currency, size);
        ShowRewardsScreen(section);
    }

    /// <summary>Claims a ball of a prize screen, which the caller does not claim itself, and shows what it holds.</summary>
    /// <param name="index">The cell's or the tile's index in its row.</param>
    /// <param name="pay">The cell is in the season pass's golden row.</param>
    public void RevealSurpriseBall(int index, bool pay, ActiveSection section)
    {
        Pay = pay;
        ShowSorpriseBallScreen(index, section);
    }

    /// <summary>
    /// Queues what a league's cycle won, coins first, and shows it over the league. A reveal already on show, such as a
    /// daily trophy's ball, is left to finish: the prize follows it.
    /// </summary>
    public void RevealLeagueRewards(int coins, int gems)
    {
        if (coins > 0)
            PendingRewards.Add(LeagueReward(Currency.COINS, RewardAmountType.COINSmid, coins));
        if (gems > 0)
            PendingRewards.Add(LeagueReward(Currency.GEMS, RewardAmountType.GEMSmid, gems));

        ActiveSection = ActiveSection.RANKING;
        if (!IsOpen)
            CheckPendingReward();
    }

    private static PendingReward LeagueReward(Currency currency, RewardAmountType size, int amount) =>
        new() { RewardType = RewardType.CURRENCY, Currency = currency, RewardAmountType = size, Amount = amount };
}
