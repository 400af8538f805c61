/*
 * Applies prizes straight to the shared UserData. Currency sizes become amounts through the static
 * data's table, while skins and characters go through the profile's gain methods. A surprise ball
 * first needs a backend claim, whose reply comes back to Open and is booked by the same helpers.
 * The source matters only for the ball, where it picks the request.
 */
using System.Globalization;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>Books every prize into the profile at once, with no show: the reveal of a menu that has no reward screen.</summary>
public sealed class ProfileReveal : IRewardReveal
{
    public void RevealCurrency(Currency currency, RewardAmountType size, RewardSource source) =>
        Book(currency, StaticData.Instance.RewardAmount[(int)size]);

    public void RevealCharacter(string skin, RewardSource source) => GiveCharacter(skin);

    public void RevealSkin(string skin, RewardSource source) => UserData.Instance.GainSkin(skin);

    /// <summary>
    /// Books nothing by itself: the profile changes only when the reply reaches Open. The golden
    /// row flag matters to the season pass alone.
    /// </summary>
    public void RevealSurpriseBall(int index, bool pay, RewardSource source)
    {
        var requests = WebRequestManager.Instance;
        switch (source)
        {
            case RewardSource.TrophyRoad:
                requests.ClaimTrophyRoadSorpriseReward(index, Open);
                break;
            case RewardSource.SeasonPass:
                requests.ClaimSeasonPassSorpriseReward(index, pay, Open);
                break;
            case RewardSource.DailyRewards:
                requests.ClaimDailySorpriseReward(index, Open);
                break;
        }
    }

    /// <summary>
    /// The character id inside the skin key finds the template, which tells the profile whether
    /// this is a captain; "3_0" looks up character 3.
    /// </summary>
    private static void GiveCharacter(string skin)
    {
        var template = StaticData.Instance.CharactersPrefab[SkinKey.Parse(skin).CharacterId];
        UserData.Instance.GainCharacter(skin, template.IsCaptain);
    }

    /// <summary>
    /// Adds to the four balances listed here; another currency, such as PASS_XP, changes nothing.
    /// </summary>
    private static void Book(Currency currency, int amount)
    {
        var user = UserData.Instance;
        switch (currency)
        {
            case Currency.COINS:
                user.Coins += amount;
                break;
            case Currency.GEMS:
                user.Gems += amount;
                break;
            case Currency.POWER_POINTS:
                user.PowerPoints += amount;
                break;
            case Currency.CHARACTER_POINTS:
                user.CharacterPoints += amount;
                break;
        }
    }

    /// <summary>Takes in what the backend drew for the ball, which it has booked already.</summary>
    private static void Open(SorpriseTrophyResponseDTO ball)
    {
        // The type is a name in text: SKIN, CHARACTER, or otherwise the currency's own name, with
        // the reward text read differently for each.
        switch (ball.calculatedRewardType)
        {
            case nameof(RewardType.SKIN):
                UserData.Instance.GainSkin(ball.calculatedReward);
                break;
            case nameof(RewardType.CHARACTER):
                // A character comes as a bare id, so "3" is turned into the key of its skin 0
                // before it is given.
                int id = int.Parse(ball.calculatedReward, CultureInfo.InvariantCulture);
                GiveCharacter(new SkinKey(id, 0).ToString());
                break;
            default:
                // Both the currency and the size must parse, or the reply is passed over without
                // booking anything.
                if (Enum.TryParse<Currency>(ball.calculatedRewardType, out var currency)
                    && Enum.TryParse<RewardAmountType>(ball.calculatedReward, out var size))
                {
                    Book(currency, StaticData.Instance.RewardAmount[(int)size]);
                }

                break;
        }
    }
}
