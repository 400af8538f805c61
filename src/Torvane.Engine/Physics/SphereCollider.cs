namespace Torvane.Engine.Physics;

/// <summary>A sphere; on a stretched node it takes the largest scale.</summary>
public sealed class SphereCollider(float radius) : Collider
{
    private protected override (Vector3 HalfCore, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
