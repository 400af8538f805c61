namespace Torvane.Engine.Physics;

/// <summary>How a shape lies against another.</summary>
/// <param name="Distance">Between their surfaces; negative when they overlap.</param>
/// <param name="Normal">The way out of the other.</param>
/// <param name="Point">On the other's surface.</param>
internal readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);

/// <summary>
/// Everything within a radius of a box-shaped core. One set of sums thus serves all shapes: a sphere's core is a point,
/// a capsule's is a line, and a box has no radius.
/// </summary>
internal struct Shape
{
    private const float Negligible = 1e-5f;
    private const int MostRefinements = 12;

    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly Vector3 forward;
    private readonly Vector3 halfCore;

    /// <summary>Half the size of the unturned box that holds the shape.</summary>
    private readonly Vector3 extent;

    public Shape(Vector3 centre, Quaternion rotation, Vector3 halfCore, float radius)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        (Centre, Radius, this.halfCore) = (centre, radius, halfCore);
        (right, up, forward) = (axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3());
        extent = Vector3.Abs(right) * halfCore.X + Vector3.Abs(up) * halfCore.Y + Vector3.Abs(forward) * halfCore.Z;
        extent += new Vector3(radius);
    }

    public Vector3 Centre { get; set; }

    public float Radius { get; }

    public readonly Bounds Bounds => new(Centre, extent);

    public readonly Gap GapTo(in Shape other)
    {
        // Going back and forth between two convex cores closes in on their nearest points; upright ones need one round.
        var mine = NearestInCore(other.NearestInCore(Centre));
        for (var i = 0; i < MostRefinements && halfCore != Vector3.Zero; i++)
        {
            var before = mine;
            mine = NearestInCore(other.NearestInCore(mine));
            if (Vector3.DistanceSquared(before, mine) < Negligible * Negligible)
                break;
        }

        var gap = other.GapFrom(mine);
        return gap with { Distance = gap.Distance - Radius };
    }

    /// <summary>How a point lies against this shape.</summary>
    public readonly Gap GapFrom(Vector3 point)
    {
        var local = ToLocal(point);
        var outside = local - Vector3.ClampNative(local, -halfCore, halfCore);
        var (distance, normal) = outside.Length() is > Negligible and var length ? (length, outside / length) : WayOut(local);
        normal = Turned(normal);
        return new Gap(distance - Radius, normal, point - normal * (distance - Radius));
    }

    /// <summary>How far a ray goes before it enters the shape; nothing if it misses or starts inside.</summary>
    public readonly float? Cast(Vector3 from, Vector3 direction, float length)
    {
        const float Arrived = 1e-4f;
        const int MostLeaps = 32;

        // A convex shape lies wholly behind the plane at its nearest point, so a leap to that plane never overshoots.
        var travelled = 0f;
        for (var i = 0; i < MostLeaps && travelled <= length; i++)
        {
            var gap = GapFrom(from + direction * travelled);
            if (gap.Distance <= Arrived)
                return i == 0 && gap.Distance < 0 ? null : travelled;

            var approach = -Vector3.Dot(direction, gap.Normal);
            if (approach <= 0)
                return null;

            travelled += gap.Distance / approach;
        }

        return null;
    }

    /// <summary>From inside the core, through its nearest face.</summary>
    private readonly (float Distance, Vector3 Normal) WayOut(Vector3 local)
    {
        var depth = halfCore - Vector3.Abs(local);
        var axis = depth.X <= depth.Y && depth.X <= depth.Z ? 0 : depth.Z <= depth.Y ? 2 : 1;
        var normal = Vector3.Zero;
        normal[axis] = local[axis] < 0 ? -1 : 1;
        return (-depth[axis], normal);
    }

    private readonly Vector3 NearestInCore(Vector3 point) =>
        Centre + Turned(Vector3.ClampNative(ToLocal(point), -halfCore, halfCore));

    private readonly Vector3 ToLocal(Vector3 point)
    {
        var offset = point - Centre;
        return new Vector3(Vector3.Dot(offset, right), Vector3.Dot(offset, up), Vector3.Dot(offset, forward));
    }

    private readonly Vector3 Turned(Vector3 local) => right * local.X + up * local.Y + forward * local.Z;
}
