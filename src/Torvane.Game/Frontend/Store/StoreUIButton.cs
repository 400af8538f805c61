using Torvane.Game.Frontend.Popups;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// A fixed amount of a currency that <see cref="Buy"/> reveals and books without any payment. It is a designer's tool:
/// no button that a player can reach calls it, since it would hand out currency for nothing.
/// </summary>
public sealed class StoreUIButton
{
    public Currency Currency { get; init; }

    public RewardAmountType RewardAmountType { get; init; }

    public int Amount { get; init; }

    public void Buy()
    {
        if (GainRewardsController.Instance is not { } reveal)
            return;

        reveal.SetReward(Currency, RewardAmountType, Amount);
        reveal.ShowRewardsScreen(ActiveSection.STORE);
    }
}
