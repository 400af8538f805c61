using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>Rows of points to build shapes from.</summary>
public static class Outlines
{
    /// <summary>Points on a circle, both ends included, at degrees counted anticlockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180))
            .Select(angle => center + new Vector2(angle.CosPi, angle.SinPi) * radius),
    ];

    /// <summary>A star with a point at the top.</summary>
    public static Vector2[] Star(int points, float radius, float innerRadius) =>
        [.. Arc(Vector2.Zero, 1, 90, 450, 2 * points)[..^1].Select((point, i) => point * (i % 2 == 0 ? radius : innerRadius))];

    /// <summary>A flowing path through the points, with that many steps from each to the next.</summary>
    public static Vector3[] Smooth(IReadOnlyList<Vector3> points, int steps = 4)
    {
        var count = (points.Count - 1) * steps + 1;
        return [.. Enumerable.Range(0, count).Select(step => At(step / steps, (float)(step % steps) / steps))];

        Vector3 Point(int i) => points[Math.Clamp(i, 0, points.Count - 1)];

        // A Catmull-Rom spline.
        Vector3 At(int i, float t)
        {
            var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
    }

    internal static Vector2[] Clockwise(IReadOnlyList<Vector2> outline)
    {
        Vector2[] points = [.. outline.Where((point, i) => point != outline[(i + 1) % outline.Count])];
        if (points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Length])).Sum() > 0)
            Array.Reverse(points);

        return points;
    }

    /// <summary>A clockwise outline with every edge moved inwards.</summary>
    internal static Vector2[] Inset(Vector2[] outline, float distance) =>
    [
        .. outline.Select((point, i) =>
        {
            var before = (point - outline[(i + outline.Length - 1) % outline.Length]).Normalized;
            var after = (outline[(i + 1) % outline.Length] - point).Normalized;
            var along = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.1f);
            return point + new Vector2(along.Y, -along.X) * distance;
        }),
    ];

    /// <summary>Cuts a clockwise outline into triangles, by clipping off one corner after another.</summary>
    internal static IEnumerable<Vector2[]> Triangulate(Vector2[] outline)
    {
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            // What rounding leaves without a true corner to clip has no area worth caring about.
            var clipped = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(clipped);
            left.RemoveAt(clipped);
        }

        Vector2[] CornerAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];

        bool IsEar(Vector2[] corner) => Turn(corner[0], corner[1], corner[2]) < 0 && !left.Except(corner).Any(point =>
            Turn(corner[0], corner[1], point) <= 0
            && Turn(corner[1], corner[2], point) <= 0
            && Turn(corner[2], corner[0], point) <= 0);
    }

    /// <summary>Above 0 for a left turn.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
