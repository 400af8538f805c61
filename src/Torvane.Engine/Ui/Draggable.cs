namespace Torvane.Engine.Ui;

/// <summary>
/// A button that can also be picked up. It follows the pointer in front of everything else, and returns to its place
/// when it is let go, just before the control under the pointer hears of the <see cref="Control.Dropped"/>.
/// </summary>
public class Draggable(ButtonStyle style) : Button(style)
{
    private Vector2 grip;
    private Vector3 home;

    public Action? DragStarted { get; set; }

    /// <summary>The drag is over, after any drop, or because it was cancelled.</summary>
    public Action? DragEnded { get; set; }

    public bool IsDragged { get; private set; }

    internal override bool WantsDrag(Axis axis) => IsHeld;

    internal override void OnDragStart(Vector2 pressPosition)
    {
        (grip, home) = (ScreenPosition - pressPosition, LocalPosition);
        SetDragged(true);
        DragStarted?.Invoke();
    }

    internal override void OnDrag(Vector2 pointer) => ScreenPosition = pointer + grip;

    private protected override void OnHoldEnded(bool cancelled)
    {
        base.OnHoldEnded(cancelled);
        if (!IsDragged)
            return;

        var target = cancelled ? null : Ui.ControlAt(World.Input.PointerPosition);
        while (target is { Dropped: null })
            target = AtOrAbove(target.ParentWidget);

        SetDragged(false);
        LocalPosition = home;
        if (target is { Answers: true })
            target.Dropped?.Invoke(this);

        DragEnded?.Invoke();
    }

    private void SetDragged(bool dragged) => (IsDragged, OnTop, BlocksTouches) = (dragged, dragged, !dragged);
}
