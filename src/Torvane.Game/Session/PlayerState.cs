namespace Torvane.Game.Session;

/// <summary>How far a player has come on the road to a match. The name and the values travel.</summary>
public enum PlayerState
{
    NONE = 0,
    PRIVATE_LOBBY = 1,
    PUBLIC_LOBBY = 2,
    IN_PREPARATION = 3,
    IN_MATCH = 4,
}
