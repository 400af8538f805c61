using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// Goes on the child that holds a body's looks, and keeps it gliding between the body's fixed steps. The body's own
/// node, which the rules read, is left alone.
/// </summary>
public sealed class SmoothMotion(Body body) : Component, ILateUpdatable
{
    private Vector3 offset;

    public void LateUpdate()
    {
        var parent = Node.Parent!;
        var canBeSeen = Matrix4x4.Invert(parent.WorldMatrix with { Translation = Vector3.Zero }, out var toParent);
        Offset(canBeSeen ? Vector3.Transform(body.DisplayOffset, toParent) : Vector3.Zero);
    }

    protected override void OnDisable() => Offset(Vector3.Zero);

    private void Offset(Vector3 wanted)
    {
        Node.LocalPosition += wanted - offset;
        offset = wanted;
    }
}
