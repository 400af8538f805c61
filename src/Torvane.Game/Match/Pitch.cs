namespace Torvane.Game.Match;

/// <summary>
/// The measures that the referee's colliders and the stadiums share, counted from the centre spot. Team 0 defends the goal
/// at -x. The walls stand on the touchlines and goal lines, and each net is a box behind its goal line.
/// </summary>
public static class Pitch
{
    public const float HalfLength = 16;
    public const float HalfWidth = 10;
    public const float Ceiling = 9;

    /// <summary>Between the posts.</summary>
    public const float GoalWidth = 4.4f;

    /// <summary>Under the bar.</summary>
    public const float GoalHeight = 2.4f;
    public const float GoalDepth = 1.6f;
    public const float PostRadius = 0.09f;

    public const float CentreCircleRadius = 3;
    public const float PenaltyAreaDepth = 5;
    public const float PenaltyAreaWidth = 11;
    public const float GoalAreaDepth = 2;
    public const float GoalAreaWidth = 6.6f;

    /// <summary>From the goal line.</summary>
    public const float PenaltySpotDistance = 6;

    public const float CharacterHeight = 1.7f;
    public const float BallRadius = 0.18f;

    /// <summary>How far apart along x the pitches of one server stand.</summary>
    public const float SlotSpacing = 100;
}
