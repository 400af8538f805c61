using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Keeps a flat strip flush with one edge of its parent, a rectangle on the ground, however that is scaled.</summary>
public sealed class AutoScalingSquareSide : Component, IUpdatable
{
    private const float Tiny = 1e-4f;

    private Vector3 previousParentScale;

    /// <summary>An edge of the rectangle, seen from above with +z at the top.</summary>
    public enum Axis
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public Axis AxisToAlignTo { get; init; }

    /// <summary>The strip's greatest width in the world.</summary>
    public float MaxScale { get; init; } = 0.5f;

    public void Update()
    {
        var parent = Node.Parent!.Scale;
        if (Vector3.Distance(parent, previousParentScale) < Tiny)
            return;

        previousParentScale = parent;
        var size = AxisToAlignTo is Axis.Top or Axis.Bottom
            ? new Vector3(parent.X, 0, MathF.Min(parent.Z, MaxScale))
            : new Vector3(MathF.Min(parent.X, MaxScale), 0, parent.Z);
        var offset = (parent.Flat - size) / (AxisToAlignTo is Axis.Top or Axis.Right ? 2 : -2);
        var divisor = Vector3.Abs(parent + new Vector3(Tiny));
        Node.LocalScale = size / divisor;
        Node.LocalPosition = offset / divisor;
    }

    protected override void OnCreate() => previousParentScale = Node.Parent!.Scale;
}
