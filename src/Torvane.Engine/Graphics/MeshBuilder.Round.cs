using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

// Shapes that are turned or swept. A texture wraps once round them, with its middle towards +z.
public sealed partial class MeshBuilder
{
    public MeshBuilder Sphere(Vector3 center, float radius) => Ellipsoid(center, new Vector3(radius));

    /// <summary>All of it, or the band between two latitudes: from 0 to 90 is a dome.</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, float fromLatitude = -90, float toLatitude = 90)
    {
        using (At(center, scale: radii))
            return Lathe(Arc(Vector2.Zero, 1, fromLatitude, toLatitude));
    }

    /// <summary>Two balls, centred on its ends, and the skin between them.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, float? endRadius = null)
    {
        var (length, end) = (Vector3.Distance(from, to), endRadius ?? radius);
        var taper = length > 0 ? float.RadiansToDegrees(MathF.Asin(Math.Clamp((radius - end) / length, -1, 1))) : 0;
        using (Along(from, to))
            return Lathe([.. Arc(Vector2.Zero, radius, -90, taper), .. Arc(new Vector2(0, length), end, taper, 90)]);
    }

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, bool capped = true)
    {
        var length = Vector3.Distance(from, to);
        Vector2[] wall = [new(radius, 0), new(endRadius ?? radius, length)];
        using (Along(from, to))
            return Lathe(capped ? [Vector2.Zero, .. wall, new Vector2(0, length)] : wall);
    }

    /// <summary>A level ring, or that many degrees of one, of a tube with <paramref name="tubeRadius"/>.</summary>
    public MeshBuilder Torus(Vector3 center, float radius, float tubeRadius, int tubeSides = 6, float sweep = 360)
    {
        using (At(center))
            return Lathe(Outlines.Arc(new Vector2(radius, 0), tubeRadius, -180, 180, tubeSides), sweep);
    }

    /// <summary>A flat, level disc that faces up; with a hole, a band.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, float holeRadius = 0, float sweep = 360)
    {
        using (At(center))
            return Lathe([new Vector2(radius, 0), new Vector2(holeRadius, 0)], sweep);
    }

    /// <summary>
    /// Turns a profile of (radius, height) round the y axis; listed from the bottom up, it faces outwards. A sweep of
    /// less than 360 degrees is centred on +z.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, float sweep = 360)
    {
        var sides = Sides;
        return AddShape(Sheet(sides, profile.Count - 1, (column, row) =>
        {
            var (x, z) = float.SinCosPi((0.5f - (float)column / sides) * sweep / 180);
            return new Vector3(x * profile[row].X, profile[row].Y, z * profile[row].X);
        }));
    }

    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, bool capped = true) => Tube(path, _ => radius, capped);

    /// <summary>
    /// Follows a path, with the radius given from its start (0) to its end (1). See <see cref="Outlines.Smooth"/>.
    /// </summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, bool capped = true)
    {
        var rings = new Vector3[path.Count][];
        var turn = Quaternion.Identity;
        for (var i = 0; i < path.Count; i++)
        {
            // Each ring turns as little as it can from the last, so that the tube does not twist.
            var (before, after) = (path[Math.Max(i - 1, 0)], path[Math.Min(i + 1, path.Count - 1)]);
            var heading = (after - path[i]).Normalized + (path[i] - before).Normalized;
            turn = Between(Vector3.Transform(Vector3.UnitY, turn), heading.Normalized) * turn;
            rings[i] = Ring(path[i], new Vector2(radiusAt(i / (path.Count - 1f))), turn);
        }

        return Loft(rings, capped);
    }

    /// <summary>
    /// A skin over closed rings that all have the same number of points. It faces outwards whichever way they run.
    /// </summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        var sides = rings[0].Length;
        var middles = rings.Select(ring => ring.Aggregate(Vector3.Add) / sides).ToArray();
        var faces = Sheet(sides, rings.Count - 1, (column, row) => rings[row][column % sides]);
        var isInsideOut = faces.Index().Sum(face => Vector3.Dot(face.Item.Area, face.Item.Middle - Axis(face.Index / sides))) < 0;
        if (capped)
        {
            faces.AddRange(Sheet(sides, 1, (column, row) => row == 0 ? middles[0] : rings[0][column % sides]));
            faces.AddRange(Sheet(sides, 1, (column, row) => row == 0 ? rings[^1][column % sides] : middles[^1]));
        }

        return AddShape(isInsideOut ? faces.Select(face => face.TurnedOver()) : faces);

        Vector3 Axis(int row) => (middles[row] + middles[row + 1]) / 2;
    }

    private static Quaternion Between(Vector3 from, Vector3 to)
    {
        var agreement = Vector3.Dot(from, to);
        var across = MathF.Abs(from.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        return agreement < -0.99999f
            ? Quaternion.Around(across - from * Vector3.Dot(across, from), 180)
            : Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + agreement));
    }

    private Scope Along(Vector3 from, Vector3 to) =>
        Placed(Matrix4x4.CreateFromQuaternion(Between(Vector3.UnitY, (to - from).Normalized)) with { Translation = from });

    private Vector2[] Arc(Vector2 center, float radius, float from, float to) =>
        Outlines.Arc(center, radius, from, to, Math.Max((int)MathF.Ceiling(MathF.Abs(to - from) / 360 * Sides), 1));

    private Vector3[] Ring(Vector3 center, Vector2 radii, Quaternion turn) => Array.ConvertAll(
        Outlines.Arc(Vector2.Zero, 1, -90, 270, Sides)[..^1],
        point => center + Vector3.Transform(new Vector3(point.X * radii.X, 0, point.Y * radii.Y), turn));
}
