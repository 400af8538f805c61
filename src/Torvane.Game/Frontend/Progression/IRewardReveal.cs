using Torvane.Shared;

namespace Torvane.Game.Frontend.Progression;

/// <summary>The screen that a prize was claimed on, to which the reveal hands the player back.</summary>
public enum RewardSource
{
    TrophyRoad,
    SeasonPass,
    DailyRewards,
}

/// <summary>
/// Shows a claimed prize and books it into the profile. The prize screens book only their own progress and the claim
/// request, and leave the prize itself to this; the menu's reward reveal is one, and <see cref="ProfileReveal"/> books
/// without a show where there is none.
/// </summary>
public interface IRewardReveal
{
    void RevealCurrency(Currency currency, RewardAmountType size, RewardSource source);

    /// <param name="skin">The skin that the character comes in, as "3_0".</param>
    void RevealCharacter(string skin, RewardSource source);

    void RevealSkin(string skin, RewardSource source);

    /// <summary>
    /// Sends the ball's own claim, whose reply decides what is in it, and books that. The caller sends no claim of its own.
    /// </summary>
    /// <param name="index">The cell's or the tile's index in its row.</param>
    /// <param name="pay">The cell is in the season pass's golden row.</param>
    void RevealSurpriseBall(int index, bool pay, RewardSource source);
}
