using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// The ground plan of the stands round the +x half of the pitch. A place on it is counted in bays, from the halfway line on
/// the far side, round the goal, to the halfway line on the near side; and in units outwards from the front wall.
/// </summary>
internal static class Bowl
{
    public const int FarCorner = 4;
    public const int End = 7;
    public const int NearCorner = 11;
    public const int NearSide = 14;
    public const int Bays = 18;

    /// <summary>From the front wall to the back of the lower tier.</summary>
    public const float Depth = 6.4f;

    private const float CornerRadius = 4;

    // The near stand is set back further, so that it never comes between the camera and the play.
    private static readonly Vector3 FarPivot = new(16, 0, 7.8f);
    private static readonly Vector3 NearPivot = new(16, 0, -9);

    public static Vector3 At(float bay, float outwards, float height)
    {
        var first = Math.Clamp((int)bay, 0, Bays - 1);
        return Vector3.Lerp(Joint(first, outwards), Joint(first + 1, outwards), bay - first) with { Y = height };
    }

    /// <summary>Places what is added on the plan, with its -z towards the pitch.</summary>
    public static MeshBuilder.Scope On(this Scenery set, float bay, float outwards, float height = 0, float scale = 1) =>
        set.At(At(bay, outwards, height), Yaw(bay), scale);

    /// <summary>Sweeps a profile of (outwards, height) along whole bays. Listed from the pitch outwards, it faces up.</summary>
    public static Scenery Sweep(this Scenery set, int from, int to, params Vector2[] profile)
    {
        set.Mesh.Surface(to - from, profile.Length - 1, (u, v) =>
        {
            var point = profile[(int)MathF.Round(v * (profile.Length - 1))];
            return At(float.Lerp(from, to, u), point.X, point.Y);
        });
        return set;
    }

    /// <summary>A flat piece between two places, and two points of a profile.</summary>
    public static Scenery Panel(this Scenery set, float from, float to, Vector2 low, Vector2 high)
    {
        set.Mesh.Quad(At(from, low.X, low.Y), At(from, high.X, high.Y), At(to, high.X, high.Y), At(to, low.X, low.Y));
        return set;
    }

    private static float Yaw(float bay) =>
        90 * (Scalar.InverseLerp(FarCorner, End, bay) + Scalar.InverseLerp(NearCorner, NearSide, bay));

    private static Vector3 Joint(int bay, float outwards)
    {
        var pivot = Vector3.Lerp(FarPivot, NearPivot, Scalar.InverseLerp(End, NearCorner, bay));
        pivot.X *= Scalar.InverseLerp(0, FarCorner, bay) * Scalar.InverseLerp(Bays, NearSide, bay);
        var (x, z) = float.SinCosPi(Yaw(bay) / 180);
        return pivot + new Vector3(x, 0, z) * (CornerRadius + outwards);
    }
}
