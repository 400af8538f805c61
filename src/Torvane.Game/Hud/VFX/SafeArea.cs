using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Stretches its widget, a child of something that covers the screen, over the part that nothing hides.</summary>
public sealed class SafeArea : Component, IUpdatable
{
    /// <summary>Seconds given to a changing screen to settle.</summary>
    private const float AdjustDelay = 0.3f;

    private Rect lastSafeArea;

    public bool IgnoreWidth { get; set; }

    public bool IgnoreHeight { get; set; }

    public void Update()
    {
        if (World.Platform.Display.SafeArea != lastSafeArea && !IsCallPending(Adjust))
            CallLater(Adjust, AdjustDelay);
    }

    protected override void OnCreate() => Adjust();

    private void Adjust()
    {
        var (display, widget) = (World.Platform.Display, (Widget)Node);
        lastSafeArea = display.SafeArea;

        var (minAnchor, maxAnchor) = (lastSafeArea.Min / display.Size, lastSafeArea.Max / display.Size);
        if (IgnoreWidth)
            (minAnchor.X, maxAnchor.X) = (0, 1);
        if (IgnoreHeight)
            (minAnchor.Y, maxAnchor.Y) = (0, 1);

        widget.Anchor = Anchor.Between(minAnchor, maxAnchor);
        if (minAnchor.X > 0)
            widget.Margin = widget.Margin with { Left = 0, Right = 0 };
    }
}
