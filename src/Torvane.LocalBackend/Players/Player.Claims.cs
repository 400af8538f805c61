using System.Globalization;
using Torvane.LocalBackend.Http;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

internal sealed partial class Player
{
    /// <summary>A game starts its countdown when it sends a claim, so it runs out a little before ours.</summary>
    private static readonly TimeSpan CountdownGrace = TimeSpan.FromSeconds(30);

    public string DailyRewardTime => now >= State.NextDailyReward
        ? DailyRewardRemainingTimeDTO.AvailableNow
        : TimeText.Format(SecondsUntil(State.NextDailyReward));

    private PassProgress Pass
    {
        get => new(content.SeassonPass, Profile.passLvl, Profile.passXp);
        set => (_, Profile.passLvl, Profile.passXp) = value;
    }

    /// <summary>
    /// Like the other claims, marks the cell and returns its prize for <see cref="Take"/> or <see cref="OpenBall"/>.
    /// </summary>
    public Reward ClaimRoadCell(int index)
    {
        RequireIndex(index, content.TrophyRoad.Length);
        Require(Claims.OfRoadCell(content, index, Profile.actualTrophyRoadIndex, Profile.maxCrownsReached) == ClaimState.Next);
        Profile.actualTrophyRoadIndex++;
        return content.TrophyRoad[index].Reward;
    }

    public Reward ClaimPassCell(int index, bool isGolden)
    {
        RequireIndex(index, content.SeassonPass.Length);
        var row = content.SeassonPass[index];
        if (index == Pass.MaxLevel)
        {
            Require(Pass.CanClaimExtra);
            Pass = Pass.ClaimExtra();
            return row.Free;
        }

        int claimed = isGolden ? Profile.actualSeasonPassPay++ : Profile.actualSeasonPassFree++;
        bool isRowOpen = !isGolden || Profile.goldenPass;
        Require(Claims.OfPassCell(index, claimed, Profile.passLvl, isRowOpen) == ClaimState.Next);
        return isGolden ? row.Pay : row.Free;
    }

    public Reward ClaimDailyTile(int tile)
    {
        RequireIndex(tile, DailyRewardTile.Count);
        Require(tile == Claims.NextDailyTile(Profile.actualDailyReward) && HasCome(State.NextDailyReward));
        State.NextDailyReward = now + Claims.DailyRewardInterval;
        return Claims.DailyPrize(content, tile, Profile.actualDailyReward++);
    }

    /// <summary>Books a prize that the game knows from its own tables.</summary>
    public void Take(Reward prize)
    {
        switch (prize.RewardType)
        {
            case RewardType.CURRENCY:
                Credit(content.Prices.WorthOf(prize));
                break;
            case RewardType.SKIN:
                Require(HasTeam);
                Gain(SkinKey.Parse(prize.ElementId));
                break;
            case RewardType.CHARACTER:
                Require(HasTeam);
                Gain(content.Characters[int.Parse(prize.ElementId, CultureInfo.InvariantCulture)]);
                break;
            default:
                throw Refusal.BadRequest;
        }
    }

    public void BuyPassLevel()
    {
        Require(!Pass.IsAtMaxLevel);
        Pay(Pass.NextLevelPrice);
        Profile.passLvl++;
    }

    /// <summary>The route carries no receipt, so it can only confirm a pass that was bought with one.</summary>
    public void ConfirmGoldenPass()
    {
        if (!Profile.goldenPass)
            throw Refusal.ReceiptNotValid;
    }

    private bool HasCome(DateTimeOffset time) => now + CountdownGrace >= time;

    private int SecondsUntil(DateTimeOffset time) => time > now ? (int)Math.Ceiling((time - now).TotalSeconds) : 0;
}
