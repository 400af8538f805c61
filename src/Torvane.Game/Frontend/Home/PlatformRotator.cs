using Torvane.Engine.Input;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Frontend.Home;

/// <summary>
/// Turns a preview stand about the vertical while the pointer drags it: the team menu's platforms, the collection's stand.
/// </summary>
public sealed class PlatformRotator : Component, IUpdatable
{
    /// <summary>Degrees per pixel dragged, per second of frame, over ten.</summary>
    public float Speed { get; init; } = 1.2f;

    public bool Inverted { get; init; }

    /// <summary>What <see cref="CanRotate"/> returns to: whether any drag turns it, or only one that began on it.</summary>
    public bool IgnoreUI { get; init; }

    /// <summary>A drag turns it.</summary>
    public bool CanRotate { get; set; }

    /// <summary>A press on the stand.</summary>
    public void StartRotation() => CanRotate = true;

    public void EndRotation() => CanRotate = IgnoreUI;

    public void Update()
    {
        if (World.Input.FirstTouch is not { } touch)
            return;

        if (touch.Phase == TouchPhase.Moved && CanRotate)
        {
            float degrees = -(Time.UnscaledDelta * touch.Delta.X * Speed * 10) * (Inverted ? -1 : 1);
            Node.LocalRotation = Quaternion.Euler(0, degrees, 0) * Node.LocalRotation;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            CanRotate = IgnoreUI;
        }
    }

    protected override void OnCreate() => CanRotate = IgnoreUI;
}
