namespace Torvane.Engine.Physics;

/// <summary>A box along its node's axes.</summary>
/// <param name="size">From face to face.</param>
public sealed class BoxCollider(Vector3 size) : Collider
{
    private protected override (Vector3 HalfCore, float Radius) Measure(Vector3 scale) => (size * scale / 2, 0);
}
