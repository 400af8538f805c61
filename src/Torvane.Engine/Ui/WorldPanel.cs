using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Ui;

/// <summary>
/// A widget whose pivot stays on a node of the 3D scene, as a camera sees it. It is out of sight while the camera is off,
/// and while the node is hidden or behind the camera.
/// </summary>
public class WorldPanel : Widget
{
    public WorldPanel(Node? target = null, Camera? camera = null)
    {
        (Target, Camera, IgnoreLayout) = (target, camera, true);
    }

    public Node? Target { get; set; }

    /// <summary>A camera that draws into the window.</summary>
    public Camera? Camera { get; set; }

    /// <summary>From the node to the point that is followed, in world space.</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>With this it has its own size at that distance from the camera, and is smaller further off.</summary>
    public float? FullSizeDistance { get; set; }

    public override bool IsPresent => Active && OnScreen is not null;

    public override Matrix3x2 ToParent => FullSizeDistance is { } distance && OnScreen is { } point
        ? Matrix3x2.CreateScale(distance / point.Z) * base.ToParent
        : base.ToParent;

    protected override Vector3 Origin => OnScreen is { } point && ParentWidget is { } parent
        ? new Vector3(parent.FromScreen(point.AsVector2()) + Offset, 0)
        : base.Origin;

    private Vector3? OnScreen
    {
        get
        {
            if (Target is not { ActiveInHierarchy: true } || Camera is not { IsRunning: true })
                return null;

            var point = Camera.WorldToScreen(Target.Position + WorldOffset);
            return point.Z > Camera.Near ? point : null;
        }
    }
}
