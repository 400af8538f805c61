namespace Torvane.Engine.Physics;

/// <summary>A capsule along its node's y axis: a figure or a post, or on a turned node a bar.</summary>
/// <param name="height">From tip to tip.</param>
public sealed class CapsuleCollider(float radius, float height) : Collider
{
    public float Radius => radius;

    private protected override (Vector3 HalfCore, float Radius) Measure(Vector3 scale)
    {
        var scaledRadius = radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.UnitY * MathF.Max(0, height * scale.Y / 2 - scaledRadius), scaledRadius);
    }
}
