using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud;

/// <summary>
/// A marker that follows a target after everything has moved: per axis it takes the target's coordinate plus an offset,
/// or keeps its own where that axis is locked, and likewise for the turn. It goes when its target goes, unless told not to.
/// </summary>
public sealed class FollowPosition : Component, ILateUpdatable
{
    public Node? Target { get; set; }

    /// <summary>What the marker shows, for its owner to colour or swap.</summary>
    public SpriteRenderer? Sprite { get; init; }

    /// <summary>Destroys the marker once its target is gone.</summary>
    public bool IsDestroyedWithTarget { get; set; } = true;

    public Vector3 Offset { get; set; }

    public bool LockX { get; set; }

    public bool LockY { get; set; }

    public bool LockZ { get; set; }

    public bool FollowRotation { get; set; }

    public bool LockRotX { get; set; }

    public bool LockRotY { get; set; }

    public bool LockRotZ { get; set; }

    public void LateUpdate()
    {
        if (Target is null || Target.IsDestroyed)
        {
            if (Target is not null && IsDestroyedWithTarget)
                Node.Destroy();
            return;
        }

        var own = Node.Position;
        var followed = Target.Position + Offset;
        Node.Position = new Vector3(LockX ? own.X : followed.X, LockY ? own.Y : followed.Y, LockZ ? own.Z : followed.Z);
        if (!FollowRotation)
            return;

        var ownTurn = EulerOf(Node.Rotation);
        var targetTurn = EulerOf(Target.Rotation);
        Node.Rotation = Quaternion.Euler(
            LockRotX ? ownTurn.X : targetTurn.X,
            LockRotY ? ownTurn.Y : targetTurn.Y,
            LockRotZ ? ownTurn.Z : targetTurn.Z);
    }

    /// <summary>Pitch, yaw and roll in degrees, the angles that make it again.</summary>
    public static Vector3 EulerOf(Quaternion turn)
    {
        var (x, y, z, w) = (turn.X, turn.Y, turn.Z, turn.W);
        var pitch = MathF.Asin(Math.Clamp(2 * (w * x - y * z), -1, 1));
        var yaw = MathF.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y));
        var roll = MathF.Atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z));
        return new Vector3(float.RadiansToDegrees(pitch), float.RadiansToDegrees(yaw), float.RadiansToDegrees(roll));
    }
}
