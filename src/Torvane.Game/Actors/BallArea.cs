namespace Torvane.Game.Actors;

/// <summary>The part of an outfield character's reach in which it met the ball.</summary>
public enum BallArea
{
    /// <summary>Above the head: headers and overhead kicks.</summary>
    TOP = 0,

    /// <summary>On the ground ahead: slides.</summary>
    GROUND_FORWARD = 1,
    MIDDLE = 2,

    /// <summary>At the feet.</summary>
    GROUND = 3,
}
