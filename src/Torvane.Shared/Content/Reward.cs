namespace Torvane.Shared.Content;

/// <summary>
/// A prize in a table. Currency and amount only count for a currency prize, the element id for a skin or character.
/// </summary>
public sealed record Reward(RewardType RewardType, Currency Currency, RewardAmountType Amount, string ElementId = "")
{
    public static Reward SurpriseBall { get; } = new(RewardType.TROPHY, Currency.COINS, RewardAmountType.COINShigh);

    /// <summary>Its kind as the REST records spell it.</summary>
    public string TypeName => RewardType == RewardType.CURRENCY ? Currency.ToString() : RewardType.ToString();

    public static Reward OfSize(RewardAmountType size) => new(RewardType.CURRENCY, CurrencyOf(size), size);

    public static Reward OfSkin(string skin) => SurpriseBall with { RewardType = RewardType.SKIN, ElementId = skin };

    /// <summary>The exact name of a size is that currency prize; any other text is a surprise ball.</summary>
    public static Reward FromText(string text) =>
        Enum.IsDefined(typeof(RewardAmountType), text) ? OfSize(Enum.Parse<RewardAmountType>(text)) : SurpriseBall;

    public static Currency CurrencyOf(RewardAmountType size) => size switch
    {
        <= RewardAmountType.COINSlow => Currency.COINS,
        <= RewardAmountType.ORBSlow => Currency.POWER_POINTS,
        <= RewardAmountType.TOKENSlow => Currency.CHARACTER_POINTS,
        _ => Currency.GEMS,
    };
}
