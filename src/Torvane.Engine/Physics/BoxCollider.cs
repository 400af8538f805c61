namespace Torvane.Engine.Physics;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider(Vector3 size) : Collider
{
    /// <summary>From face to face.</summary>
    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    private protected override (Vector3 HalfCore, float Radius) Measure(Vector3 scale) => (size * scale / 2, 0);
}
