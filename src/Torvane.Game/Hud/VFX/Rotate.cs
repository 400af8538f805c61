using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>One of a node's own axes.</summary>
public enum WhichWayToRotate
{
    AroundX,
    AroundY,
    AroundZ,
}

/// <summary>Spins its node about one of its own axes.</summary>
public sealed class Rotate : Component, IUpdatable
{
    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; set; } = 10;

    public WhichWayToRotate Way { get; set; }

    private Vector3 Axis => Way switch
    {
        WhichWayToRotate.AroundX => Vector3.UnitX,
        WhichWayToRotate.AroundY => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    public void Update() =>
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Quaternion.Around(Axis, RotationSpeed * Time.Delta));
}
