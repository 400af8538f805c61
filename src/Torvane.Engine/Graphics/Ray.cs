namespace Torvane.Engine.Graphics;

/// <summary>A line of sight. Distances along it are counted in lengths of <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where it meets level ground at that height, unless it points away.</summary>
    public Vector3? HitGround(float height = 0) =>
        (height - Origin.Y) / Direction.Y is >= 0 and < float.PositiveInfinity and var distance ? At(distance) : null;

    /// <summary>The distance at which it enters a box: 0 from inside, none if it misses.</summary>
    public float? Hit(Bounds box)
    {
        var (toMin, toMax) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (near, far) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        var enters = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        var leaves = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
        return !box.IsEmpty && enters <= leaves ? enters : null;
    }
}
