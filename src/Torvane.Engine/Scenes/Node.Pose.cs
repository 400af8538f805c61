using Torvane.Engine.Maths;

namespace Torvane.Engine.Scenes;

// Space is left-handed: x right, y up, z forward. World poses are worked out when they are read.
public partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool worldMatrixIsCurrent;
    private bool reportsNextMove;

    /// <summary>
    /// The children that may have a current world pose or report their next move. A change of pose visits only these,
    /// so that moving a figure does not visit the parts that nothing reads.
    /// </summary>
    private List<Node>? watchedChildren;

    /// <summary>Whether it is among its parent's <see cref="watchedChildren"/>.</summary>
    private bool isWatched;

    /// <summary>Raised when the world pose changes, once for each call of <see cref="ReportNextMove"/>.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => ChangePose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => ChangePose(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => ChangePose(ref localScale, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales from the root down; exact unless a stretched node has turned children.</summary>
    public Vector3 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = Origin + localPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!worldMatrixIsCurrent)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldMatrixIsCurrent = !IsLaidOut && (Parent?.worldMatrixIsCurrent ?? true);
                if (worldMatrixIsCurrent)
                    Parent?.Watch(this);
            }

            return worldMatrix;
        }
    }

    /// <summary>Where a layout has put the node in its parent; <see cref="LocalPosition"/> counts from there.</summary>
    protected virtual Vector3 Origin => Vector3.Zero;

    /// <summary>Whether <see cref="Origin"/> can change without notice, so that the world pose cannot be kept.</summary>
    protected virtual bool IsLaidOut => false;

    /// <summary>
    /// The matrix from this node's space to <paramref name="frame"/>'s. Below that frame it is made of local poses
    /// alone, so it keeps its precision however far from the origin the frame stands.
    /// </summary>
    public Matrix4x4 MatrixIn(Node frame)
    {
        var matrix = Matrix4x4.Identity;
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == frame)
                return matrix;

            matrix *= node.LocalMatrix;
        }

        return Matrix4x4.Invert(frame.WorldMatrix, out var inverse) ? matrix * inverse : matrix;
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; a node squashed to nothing has only its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Subtracting before turning keeps the precision of nearby points far from the origin.
        var axes = WorldMatrix with { Translation = Vector3.Zero };
        return Matrix4x4.Invert(axes, out var inverse) ? Vector3.Transform(worldPoint - Position, inverse) : Vector3.Zero;
    }

    /// <summary>Turns <see cref="Forward"/> towards a world point, upright; its own position changes nothing.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = (target - Position).Normalized;
        if (direction != Vector3.Zero)
            Rotation = Quaternion.Looking(direction);
    }

    /// <summary>Carries the node round an axis through a world point, turning it as it goes.</summary>
    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Quaternion.Around(axis, degrees);
        Position = pivot + Vector3.Transform(Position - pivot, turn);
        Rotation = turn * Rotation;
    }

    internal void ReportNextMove()
    {
        for (var node = this; node is { reportsNextMove: false }; node = node.Parent)
        {
            node.reportsNextMove = true;
            node.Parent?.Watch(node);
        }
    }

    private void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidateWorldPose();
    }

    private void RestatePoseFor(Node newParent)
    {
        var parentScale = newParent.Scale;
        var scale = parentScale.X * parentScale.Y * parentScale.Z == 0 ? localScale : Scale / parentScale;
        var rotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * Rotation);
        (localPosition, localRotation, localScale) = (newParent.ToLocal(Position), rotation, scale);
    }

    private void InvalidateWorldPose()
    {
        // Below a stale node everything is stale already.
        if (!worldMatrixIsCurrent && !reportsNextMove)
            return;
        if (reportsNextMove)
            Moved?.Invoke();

        (worldMatrixIsCurrent, reportsNextMove) = (false, false);
        if (watchedChildren is not { Count: > 0 } watched)
            return;

        // A handler of a move may watch a child again; it stays on the list.
        var count = watched.Count;
        for (var i = 0; i < count; i++)
        {
            watched[i].isWatched = false;
            watched[i].InvalidateWorldPose();
        }

        watched.RemoveRange(0, count);
    }

    private void Watch(Node child)
    {
        if (child.isWatched)
            return;

        child.isWatched = true;
        (watchedChildren ??= []).Add(child);
    }

    /// <summary>A child that leaves is no longer the parent's to visit.</summary>
    private void Unwatch(Node child)
    {
        if (!child.isWatched)
            return;

        child.isWatched = false;
        watchedChildren!.Remove(child);
    }
}
