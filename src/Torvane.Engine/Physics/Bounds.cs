namespace Torvane.Engine.Physics;

/// <summary>An unturned box around a shape and its skin, for quickly ruling out a touch.</summary>
internal readonly struct Bounds
{
    // Four wide, which is what the processor compares at once.
    private readonly Vector4 least;
    private readonly Vector4 most;

    public Bounds(Vector3 centre, Vector3 extent)
        : this((centre - extent).AsVector4() - new Vector4(Touches.Skin), (centre + extent).AsVector4())
    {
    }

    private Bounds(Vector4 least, Vector4 most) => (this.least, this.most) = (least, most);

    public bool Meets(in Bounds other) =>
        Vector4.LessThanOrEqualAll(Vector4.MaxNative(least, other.least), Vector4.MinNative(most, other.most));

    /// <summary>Whether the other lies wholly inside; nothing lies inside the default.</summary>
    public bool Holds(in Bounds other) =>
        Vector4.LessThanOrEqualAll(least, other.least) && Vector4.LessThanOrEqualAll(other.most, most) && least != most;

    public Bounds Grown(float margin) => new(least - new Vector4(margin), most + new Vector4(margin));
}
