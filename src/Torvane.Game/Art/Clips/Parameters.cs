namespace Torvane.Game.Art.Clips;

/// <summary>The bools and floats of the footballers' animators.</summary>
public static class Parameters
{
    public const string Running = "Running";
    public const string Sprint = "Sprint";
    public const string KickCharging = "KickCharging";
    public const string Mirror = "Mirror";
    public const string Tired = "Tired";

    /// <summary>Makes up for the slow motion of a special move: 5 to start with, and 1 where time is never slowed.</summary>
    public const string SlowMotionSpeed = "SlowMotionSpeed";

    /// <summary>The speed of the falls.</summary>
    public const string FallDuration = "FallDuration";

    /// <summary>A keeper's walk to its right; it is at full speed from a length of 1, together with <see cref="Z"/>.</summary>
    public const string X = "X";

    /// <summary>A keeper's walk forwards.</summary>
    public const string Z = "Z";

    public const string JumpSpeed = "JumpSpeed";

    /// <summary>The menus' bools for showing off new clothes. Each clip clears its own.</summary>
    public static IReadOnlyList<string> ChangeClothes { get; } = ["ChangeClothes0", "ChangeClothes1", "ChangeClothes2"];
}
