using Torvane.Game.Frontend.Progression;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

// The prize screens' claims, shown over the screen that they came from and handed back to it.
public sealed partial class GainRewardsController : IRewardReveal
{
    public static ActiveSection SectionOf(RewardSource source) => source switch
    {
        RewardSource.TrophyRoad => ActiveSection.TROPHY_ROAD,
        RewardSource.SeasonPass => ActiveSection.SEASON_PASS,
        _ => ActiveSection.DAILY_REWARDS,
    };

    public void RevealCurrency(Currency currency, RewardAmountType size, RewardSource source)
    {
        SetReward(currency, size);
        ShowRewardsScreen(SectionOf(source));
    }

    public void RevealCharacter(string skin, RewardSource source) => ShowCharacterScreen(skin, CharacterKind, SectionOf(source));

    public void RevealSkin(string skin, RewardSource source) => ShowCharacterScreen(skin, SkinKind, SectionOf(source));

    public void RevealSurpriseBall(int index, bool pay, RewardSource source)
    {
        Pay = pay;
        ShowSorpriseBallScreen(index, SectionOf(source));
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
