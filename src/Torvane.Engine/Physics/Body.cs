namespace Torvane.Engine.Physics;

/// <summary>
/// Something that moves, with the colliders on and below its node. Its velocities and steps are in the axes of its
/// space. Setting the node's position puts it there at once, through anything.
/// </summary>
public abstract class Body : SpaceMember
{
    internal List<Collider> Solids { get; } = [];

    /// <summary>Where the node is in the frame of its space.</summary>
    private protected Vector3 Place => Node.Parent == Space!.Node ? Node.LocalPosition : Node.MatrixIn(Space.Node).Translation;

    protected override void OnCreate()
    {
        // On a live node, the colliders may have come first and taken themselves for walls.
        foreach (var collider in Node.FindBelow<Collider>())
            collider.Rejoin();
    }

    /// <summary>Moves the node as part of the running step.</summary>
    private protected void Shift(Vector3 offset)
    {
        if (offset == Vector3.Zero)
            return;

        if (Node.Parent != Space!.Node && Matrix4x4.Invert(Node.Parent!.MatrixIn(Space.Node), out var toParent))
            offset = Vector3.TransformNormal(offset, toParent);

        Node.LocalPosition += offset;
    }
}
