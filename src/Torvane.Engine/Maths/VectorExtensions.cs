namespace Torvane.Engine.Maths;

/// <summary>Vectors and rotations in our space: left-handed, y up, forward +z, angles in degrees.</summary>
public static class VectorExtensions
{
    /// <summary>A vector shorter than this has no direction.</summary>
    private const float Shortest = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector without a direction.</summary>
        public Vector2 Normalized => vector.Length() is > Shortest and var length ? vector / length : Vector2.Zero;
    }

    extension(Vector3 vector)
    {
        /// <summary>The unit vector, or zero for a vector without a direction.</summary>
        public Vector3 Normalized => vector.Length() is > Shortest and var length ? vector / length : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        /// <summary>The heading: 0 towards +z, 90 towards +x.</summary>
        public float Yaw => float.RadiansToDegrees(MathF.Atan2(vector.X, vector.Z));

        public bool HasFiniteParts => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
    }

    extension(Quaternion)
    {
        /// <summary>Rolls about z, then pitches about x (nose down), then yaws about y.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The upright rotation whose forward is <paramref name="direction"/>.</summary>
        public static Quaternion Looking(Vector3 direction) =>
            Quaternion.Euler(float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.Flat.Length())), direction.Yaw, 0);
    }
}
