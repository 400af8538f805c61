namespace Torvane.Game.Session;

/// <summary>What a character is doing or about to do. The name and the values travel.</summary>
public enum PlayerAction
{
    NONE = 0,
    FIRE = 1,
    PASS = 2,
    AIR_PASS = 3,
    CLEAR = 4,
    TECHNIQUE = 5,
    TACKLE = 6,
}
