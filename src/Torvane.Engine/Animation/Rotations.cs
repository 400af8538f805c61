using Torvane.Engine.Maths;

namespace Torvane.Engine.Animation;

/// <summary>Rotations as four numbers, for weighted sums that are normalised afterwards.</summary>
internal static class Rotations
{
    public static Vector4 FromAngles(Vector4 angles) => Quaternion.Euler(angles.AsVector3()).AsVector4();

    /// <summary>A rotation and its negative are the same; adding the nearer one makes the blend take the short way.</summary>
    public static Vector4 Add(Vector4 sum, Vector4 rotation, float weight) =>
        sum + rotation * (Vector4.Dot(sum, rotation) < 0 ? -weight : weight);
}
