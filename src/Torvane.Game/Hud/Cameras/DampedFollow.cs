namespace Torvane.Game.Hud.Cameras;

/// <summary>
/// A critically damped spring: it closes on a moving target as fast as it can without overshooting, and carries its
/// velocity from frame to frame, so that a change of target never jerks.
/// </summary>
public static class DampedFollow
{
    /// <summary>The shortest smoothing time, which keeps the spring's stiffness finite.</summary>
    private const float QuickestTime = 1e-4f;

    /// <param name="smoothTime">About the seconds that it takes to reach a still target.</param>
    /// <returns>Where it stands after <paramref name="seconds"/>.</returns>
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float seconds)
    {
        if (seconds <= 0)
            return current;

        var stiffness = 2 / MathF.Max(smoothTime, QuickestTime);
        var x = stiffness * seconds;

        // The exponential's decay by a series that is exact to well under a percent at any frame length.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var gap = current - target;
        var pull = (velocity + stiffness * gap) * seconds;
        velocity = (velocity - stiffness * pull) * decay;
        var next = target + (gap + pull) * decay;

        // It may pass the target in one long frame: it stops there instead.
        if (Vector3.Dot(target - current, next - target) > 0)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return next;
    }
}
