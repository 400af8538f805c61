namespace Torvane.Shared;

/// <summary>The kind of a prize. A trophy is a surprise ball, whose content the backend draws.</summary>
public enum RewardType
{
    CURRENCY,
    TROPHY,
    SKIN,
    CHARACTER,
}
