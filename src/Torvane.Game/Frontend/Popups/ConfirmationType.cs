namespace Torvane.Game.Frontend.Popups;

/// <summary>The kinds of confirmed spend. Each indexes its section of the confirmation.</summary>
public enum ConfirmationType
{
    /// <summary>No spend: the roster asks before it puts another captain in the team.</summary>
    AUTO_CHANGE_CAPTAIN,
    UNLOCK_CLUB,
    UNLOCK_PLAYER,
    UNLOCK_SKIN,
    IMPROVE_CHARACTER,
    BUY_CURRENCY,
    BUY_SKIN,
    UNLOCK_PASS_LEVEL,
    IMPROVE_STADIUM,
    BUY_CHARACTER,
}
