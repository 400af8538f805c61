using System.Globalization;
using Torvane.LocalBackend.Http;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

internal sealed partial class Player
{
    /// <summary>
    /// The size of each currency in a common ball. Each rarity above that is one size up, which is one value down.
    /// </summary>
    private static readonly RewardAmountType[] SmallestSizes =
        [RewardAmountType.COINSlow, RewardAmountType.ORBSlow, RewardAmountType.TOKENSlow, RewardAmountType.GEMSlow];

    public SorpriseTrophyResponseDTO OpenBall(Reward prize) =>
        prize.RewardType == RewardType.TROPHY ? DrawBall() : throw Refusal.BadRequest;

    /// <summary>
    /// The game opens one ball for all the trophies that wait, the lowest, and forgets the rest; so the claim takes them all.
    /// </summary>
    public SorpriseTrophyResponseDTO ClaimDailyWinBall(int trophy)
    {
        bool isEarned = trophy switch
        {
            0 => Profile.dailyWinTrophyOne,
            1 => Profile.dailyWinTrophyTwo,
            2 => Profile.dailyWinTrophyThree,
            _ => throw Refusal.BadRequest,
        };
        Require(isEarned);
        (Profile.dailyWinTrophyOne, Profile.dailyWinTrophyTwo, Profile.dailyWinTrophyThree) = (false, false, false);
        if (State.HasOpenedDailyWinBall || !HasTeam)
            return DrawBall();

        // The tutorial goes on to put the first ball's character into the team, where a generic cannot replace the captain.
        State.HasOpenedDailyWinBall = true;
        int[] rarities = [0, 0, 1, 1, (int)BallTable.TopRarity];
        return WinCharacter(rarities, GenericsForSale.Where(generic => generic.Position != Captain.Position)) ?? DrawBall();
    }

    private static SorpriseTrophyResponseDTO Ball(int[] rarities, string type, string prize) =>
        new() { rarityArray = rarities, calculatedRewardType = type, calculatedReward = prize };

    private SorpriseTrophyResponseDTO DrawBall()
    {
        var table = content.Progress.Ball;
        var rarities = new int[BallTable.Taps];
        for (int tap = 0, rarity = 0; tap < rarities.Length; tap++)
        {
            if (rarity < (int)BallTable.TopRarity && luck.Next(100) < table.RisePercent)
                rarity++;
            rarities[tap] = rarity;
        }

        var (skinPercent, characterPercent) = table.Odds[rarities[^1]];
        int roll = luck.Next(100);
        var collected = roll < skinPercent ? WinSkin(rarities)
            : roll < skinPercent + characterPercent && HasTeam ? WinCharacter(rarities, GenericsForSale)
            : null;

        // With nothing left to collect there is always a currency.
        return collected ?? WinCurrency(rarities);
    }

    /// <summary>A skin one rarity above the ball's, as a common skin is only ever a character's first.</summary>
    private SorpriseTrophyResponseDTO? WinSkin(int[] rarities)
    {
        var fitting = WearableSkinsForSale.Where(key => (int)content.FindSkin(key)!.Rarity == rarities[^1] + 1);
        if (PickFrom(fitting.Cast<SkinKey?>()) is not { } skin)
            return null;

        Gain(skin);
        return Ball(rarities, nameof(RewardType.SKIN), skin.ToString());
    }

    private SorpriseTrophyResponseDTO? WinCharacter(int[] rarities, IEnumerable<CharacterDefinition> choices)
    {
        if (PickFrom(choices) is not { } character)
            return null;

        Gain(character);
        return Ball(rarities, nameof(RewardType.CHARACTER), character.Id.ToString(CultureInfo.InvariantCulture));
    }

    private SorpriseTrophyResponseDTO WinCurrency(int[] rarities)
    {
        var prize = Reward.OfSize(PickFrom(SmallestSizes) - rarities[^1]);
        Take(prize);
        return Ball(rarities, prize.TypeName, prize.Amount.ToString());
    }
}
