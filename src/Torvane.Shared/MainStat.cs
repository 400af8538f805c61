namespace Torvane.Shared;

/// <summary>The stat in which a character excels, and which grows fastest with its level.</summary>
public enum MainStat
{
    FIRE,
    PASS,
    TACKLE,
    TECHNIQUE,
    ALL,
}
