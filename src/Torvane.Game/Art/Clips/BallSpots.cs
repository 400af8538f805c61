namespace Torvane.Game.Art.Clips;

/// <summary>Where the clips expect the middle of the ball, from the ground between a footballer's feet.</summary>
public static class BallSpots
{
    /// <summary>At the feet: where it is kicked, lifted and cleared from.</summary>
    public static Vector3 Held { get; } = new(0, 0.18f, 0.52f);

    /// <summary>For the slide and the special move along the ground.</summary>
    public static Vector3 Low { get; } = new(0, 0.18f, 1.05f);

    /// <summary>For the special moves at waist height.</summary>
    public static Vector3 Middle { get; } = new(0, 0.85f, 0.7f);

    /// <summary>For the header, the scissor kick and a keeper's punch.</summary>
    public static Vector3 High { get; } = new(0, 1.76f, 0.65f);

    /// <summary>Where a lift leaves it, for the special moves overhead.</summary>
    public static Vector3 Lifted { get; } = new(0, 1.9f, 0.6f);
}
