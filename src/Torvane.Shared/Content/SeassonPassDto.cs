using System.Collections.Immutable;
using Torvane.Shared.Rest;

namespace Torvane.Shared.Content;

/// <summary>A level of the season pass with the prizes of its two tracks. The last row is the repeatable extra prize.</summary>
/// <param name="Xp">The experience that completes it.</param>
public sealed record SeassonPassDto(int Xp, Reward Free, Reward Pay)
{
    public SeasonPassElementDTO ToSeassonPassDTO(int index, PriceTable prices) => new()
    {
        lvlToUnlock = index + 1,
        indexToUnlock = index,
        typeFree = Free.TypeName,
        amountFree = prices.AmountOf(Free.Amount),
        elementIdFree = Free.ElementId,
        typePay = Pay.TypeName,
        amountPay = prices.AmountOf(Pay.Amount),
        elementIdPay = Pay.ElementId,
        xpRequired = Xp,
    };
}

/// <summary>The season pass as the designers write it.</summary>
internal sealed record SeassonPassJson(ImmutableArray<SeassonPassJson.Element> Elements)
{
    public ImmutableArray<SeassonPassDto> ToLevels() =>
    [
        .. Elements.Select(row =>
            new SeassonPassDto(row.Xp, Prize(row.RewardTypeFree, row.ElementIdFree), Prize(row.RewardTypePay, row.ElementIdPay))),
    ];

    private static Reward Prize(string text, string elementId) =>
        text.Contains("Skin", StringComparison.Ordinal) ? Reward.OfSkin(elementId) : Reward.FromText(text);

    internal sealed record Element(
        int Xp, string RewardTypeFree, string RewardTypePay, string ElementIdFree = "", string ElementIdPay = "");
}
