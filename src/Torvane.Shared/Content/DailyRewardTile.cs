using Torvane.Shared.Rest;

namespace Torvane.Shared.Content;

/// <summary>One day of the daily rewards.</summary>
/// <param name="First">Its prize on the first time round. A character prize has the character's id as its element id.</param>
/// <param name="Cycle">Its prize on every later time round.</param>
public sealed record DailyRewardTile(Reward First, Reward Cycle)
{
    public const int Count = 14;

    public DailyRewardElementDTO ToDailyRewardElementDTO(int index, PriceTable prices) => new()
    {
        indexToUnlock = index,
        type = First.TypeName,
        amount = First.RewardType == RewardType.CURRENCY ? prices.AmountOf(First.Amount) : 0,
        elementId = First.ElementId,
        typeCycling = Cycle.TypeName,
        amountCycling = prices.AmountOf(Cycle.Amount),
        elementIdCycling = Cycle.ElementId,
    };
}

/// <summary>A tile as the designers write it: the prize texts of the other tables, or "Character" with an id.</summary>
internal sealed record DailyRewardJson(string First, string Cycle, int CharacterId = -1)
{
    public DailyRewardTile ToTile() => new(Prize(First), Prize(Cycle));

    private Reward Prize(string text) => text == "Character"
        ? Reward.SurpriseBall with { RewardType = RewardType.CHARACTER, ElementId = $"{CharacterId}" }
        : Reward.FromText(text);
}
