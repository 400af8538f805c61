using Torvane.Engine.Input;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Turns its node, within limits, as the player drags anywhere outside the user interface. Angles are degrees.</summary>
public sealed class MouseRotator : Component, IUpdatable
{
    /// <summary>Degrees for each pixel of a frame's movement and each second of that frame.</summary>
    public float MouseSensitivity { get; set; } = 100;

    public float MaxY { get; set; } = 60;

    public float MinY { get; set; } = -60;

    public float MaxX { get; set; } = 60;

    public float MinX { get; set; } = -60;

    public float pitch { get; set; }

    public float yaw { get; set; }

    /// <summary>Whether the current touch began on a widget, and so is none of its business.</summary>
    public bool OverUI { get; private set; } = true;

    public void Update()
    {
        if (World.Input.FirstTouch is not { } touch)
            return;

        if (touch.Phase == TouchPhase.Began)
            OverUI = World.GetSystem<UiSystem>().IsPointerOverUi;
        if (OverUI || touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            return;

        var turn = touch.Delta * MouseSensitivity * Time.Delta;
        pitch = Math.Clamp(pitch + turn.Y, MinY, MaxY);
        yaw = Math.Clamp(yaw - turn.X, MinX, MaxX);
        Node.Rotation = Quaternion.Euler(pitch, yaw, 0);
    }
}
