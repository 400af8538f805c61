using System.Collections.Immutable;
using Torvane.Shared.Rest;

namespace Torvane.Shared.Content;

/// <summary>A cell of the trophy road.</summary>
/// <param name="Cups">The crowns that reach it.</param>
public sealed record TrophyRoadDto(int Cups, Reward Reward)
{
    public TrophyRoadElementDTO ToTrophyRoadElementDTO(int index, PriceTable prices) =>
        new() { indexToUnlock = index, crownsToUnlock = Cups, type = Reward.TypeName, amount = prices.AmountOf(Reward.Amount) };
}

/// <summary>The trophy road as the designers write it.</summary>
internal sealed record TrophyRoadJson(ImmutableArray<TrophyRoadJson.Element> Elements)
{
    public ImmutableArray<TrophyRoadDto> ToCells() =>
        [.. Elements.Select(element => new TrophyRoadDto(element.TotalCrowns, Reward.FromText(element.RewardType)))];

    internal sealed record Element(int TotalCrowns, string RewardType);
}
