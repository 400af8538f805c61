using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>A property that tracks can drive, as four numbers. Tracks blend when they share a target and an identity.</summary>
/// <param name="Read">Gives the value to return to when no clip drives it; a plain setter has none.</param>
internal sealed record Channel(object Identity, Action<object, Vector4> Write, Func<object, Vector4>? Read = null)
{
    public static Channel Position { get; } = OfNode(
        nameof(Position), (node, value) => node.LocalPosition = value.AsVector3(), node => node.LocalPosition.AsVector4());

    public static Channel Rotation { get; } = OfNode(
        nameof(Rotation),
        (node, value) => node.LocalRotation = Quaternion.Normalize(value.AsQuaternion()),
        node => node.LocalRotation.AsVector4());

    public static Channel Scale { get; } = OfNode(
        nameof(Scale), (node, value) => node.LocalScale = value.AsVector3(), node => node.LocalScale.AsVector4());

    private static Channel OfNode(string name, Action<Node, Vector4> write, Func<Node, Vector4> read) =>
        new(name, (target, value) => write((Node)target, value), target => read((Node)target));
}

/// <summary>One curve of a clip and what it drives.</summary>
/// <param name="Target">Picks the object to drive from a rig.</param>
internal sealed record Track(Func<object, object> Target, Channel Channel, Spline Curve);

/// <summary>A call that a clip makes on its rig, at a share of its length.</summary>
internal sealed record ClipEvent(float Phase, Action<object> Raise);
