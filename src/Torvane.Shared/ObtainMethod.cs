namespace Torvane.Shared;

/// <summary>How a character or a skin is come by.</summary>
public enum ObtainMethod
{
    BUY,
    SEASON_PASS,
    DAILY_REWARDS,
    EVENTS,
    NONE,
}
