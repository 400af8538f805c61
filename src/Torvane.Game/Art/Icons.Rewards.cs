using Torvane.Engine.Graphics;
using Torvane.Shared;

namespace Torvane.Game.Art;

// What can be won and spent.
public static partial class Icons
{
    private static readonly Texture[] Currencies =
        Family("currencies", "coins", "gems", "crowns", "power-points", "character-points", "pass-xp", "money");

    /// <summary>A picture for each <see cref="RewardAmountType"/>, then the surprise ball.</summary>
    public static IReadOnlyList<Texture> CurrencyRewardIcons { get; } = Family(
        "rewards",
        "coins-high", "coins-mid", "coins-low",
        "orbs-high", "orbs-mid", "orbs-low",
        "tokens-high", "tokens-mid", "tokens-low",
        "gems-high", "gems-mid", "gems-low",
        "surprise-ball");

    public static Texture SurpriseBall => CurrencyRewardIcons[^1];

    public static Texture Trophy { get; } = Art("rewards/trophy");

    public static Texture DailyWin { get; } = Art("rewards/daily-win");

    public static Texture Gift { get; } = Art("rewards/gift");

    public static Texture GoldenPass { get; } = Art("rewards/golden-pass");

    public static Texture FreePass { get; } = Art("rewards/free-pass");

    public static Texture Of(Currency currency) => Currencies[(int)currency];

    /// <summary>A heap, a bag or a chest of the reward's currency.</summary>
    public static Texture Of(RewardAmountType size) => CurrencyRewardIcons[(int)size];
}
