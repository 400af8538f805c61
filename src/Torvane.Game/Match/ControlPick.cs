namespace Torvane.Game.Match;

/// <summary>
/// Chooses who of a side is best placed for a point: the nearest, with those on the wrong side of the point for the team
/// in possession counted as further away by how far they stand behind it.
/// </summary>
internal static class ControlPick
{
    /// <param name="candidates">In index order.</param>
    /// <param name="teamInPossession">0 or 1; any other value counts no side as wrong.</param>
    /// <returns>The index in <paramref name="candidates"/>, or -1.</returns>
    public static int Best(ReadOnlySpan<Vector3> candidates, Vector3 point, int teamInPossession)
    {
        var (best, bestValue) = (-1, float.PositiveInfinity);
        for (var i = 0; i < candidates.Length; i++)
        {
            var distance = Vector3.Distance(candidates[i], point);
            var behind = teamInPossession switch
            {
                0 when candidates[i].X < point.X => point.X - candidates[i].X,
                1 when candidates[i].X > point.X => candidates[i].X - point.X,
                _ => 0,
            };

            // The winner is then measured without its handicap, so that a later one needs only to be nearer.
            if (distance + behind < bestValue)
                (best, bestValue) = (i, distance);
        }

        return best;
    }

    /// <summary>The first, unless a later one is more than a unit nearer to the ball.</summary>
    public static int Nearest(ReadOnlySpan<Vector3> candidates, Vector3 ball)
    {
        const float Margin = 1;

        var (best, bestDistance) = (-1, float.PositiveInfinity);
        for (var i = 0; i < candidates.Length; i++)
        {
            var distance = Vector3.Distance(candidates[i], ball);
            if (bestDistance - distance > Margin)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }
}
