namespace Torvane.Game.Session;

/// <summary>The effect of a secret-weapon card. The name and the values travel.</summary>
public enum SecretWeaponType
{
    DOUBLE_GOAL = 0,
    SANCTION = 1,
    PENALTY = 2,
    STAR_PLAYER = 3,

    /// <summary>Its owner turns it into one of the other effects before playing it.</summary>
    WILDCARD = 4,
    NONE = 5,
}
