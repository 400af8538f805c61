namespace Torvane.Game.Match;

/// <summary>
/// Who a pass stick points at, among a passer's team-mates. The stick's x runs along the world's x and its y along the
/// world's z. Each search gives an index into the team-mates, or -1; equal scores keep the lower index.
/// </summary>
internal static class PassStick
{
    /// <summary>
    /// Among those on the stick's side on both axes, the one least off the stick's main axis; a stick exactly between
    /// the axes scores by straight distance.
    /// </summary>
    /// <param name="mates">A null one may not be aimed at.</param>
    public static int Aimed(ReadOnlySpan<Vector3?> mates, Vector3 passer, Vector2 stick)
    {
        var (best, bestScore) = (-1, float.PositiveInfinity);
        for (var i = 0; i < mates.Length; i++)
        {
            if (mates[i] is not { } mate || IsBehind(mate, passer, stick))
                continue;

            var (alongX, alongY) = (MathF.Abs(stick.X), MathF.Abs(stick.Y));
            var score = alongX > alongY ? MathF.Abs(mate.Z - passer.Z)
                : alongX < alongY ? MathF.Abs(mate.X - passer.X)
                : Vector3.Distance(mate, passer);
            if (score < bestScore)
                (best, bestScore) = (i, score);
        }

        return best;
    }

    /// <summary>The nearest of those on the stick's side along at least one axis.</summary>
    public static int Beside(ReadOnlySpan<Vector3> mates, Vector3 passer, Vector2 stick)
    {
        var (best, bestDistance) = (-1, float.PositiveInfinity);
        for (var i = 0; i < mates.Length; i++)
        {
            var mate = mates[i];
            var beside = (stick.Y > 0 && mate.Z > passer.Z) || (stick.Y < 0 && mate.Z < passer.Z)
                || (stick.X < 0 && mate.X < passer.X) || (stick.X > 0 && mate.X > passer.X);
            var distance = Vector3.Distance(mate, passer);
            if (beside && distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }

    public static int Nearest(ReadOnlySpan<Vector3> mates, Vector3 passer)
    {
        var (best, bestDistance) = (-1, float.PositiveInfinity);
        for (var i = 0; i < mates.Length; i++)
        {
            var distance = Vector3.Distance(mates[i], passer);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }

    private static bool IsBehind(Vector3 mate, Vector3 passer, Vector2 stick) =>
        (stick.X > 0 && mate.X < passer.X) || (stick.X < 0 && mate.X > passer.X)
        || (stick.Y > 0 && mate.Z < passer.Z) || (stick.Y < 0 && mate.Z > passer.Z);
}
