namespace Torvane.Shared;

/// <summary>What can be earned or spent. Power points are drawn as orbs, character points as tokens.</summary>
public enum Currency
{
    COINS,
    GEMS,
    CROWNS,
    POWER_POINTS,
    CHARACTER_POINTS,
    PASS_XP,
    MONEY,
}
