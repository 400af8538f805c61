namespace Torvane.Engine.Physics;

/// <summary>An unturned box around a shape and its skin, for quickly ruling out a touch.</summary>
internal readonly struct Bounds(Vector3 centre, Vector3 extent)
{
    // Four wide, which is what the processor compares at once.
    private readonly Vector4 least = (centre - extent).AsVector4() - new Vector4(Touches.Skin);
    private readonly Vector4 most = (centre + extent).AsVector4();

    public bool Meets(in Bounds other) =>
        Vector4.LessThanOrEqualAll(Vector4.MaxNative(least, other.least), Vector4.MinNative(most, other.most));
}
