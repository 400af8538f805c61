namespace Torvane.Shared;

/// <summary>A character's place in the line-up. The last two only serve the filters of the menus.</summary>
public enum Position
{
    GOAL_KEEPER,
    DEFENSE,
    CENTRAL,
    ATTACKER,
    CAPTAIN,
    ALL,
}
