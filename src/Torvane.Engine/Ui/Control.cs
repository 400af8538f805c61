using Torvane.Engine.Input;

namespace Torvane.Engine.Ui;

/// <summary>A widget that the player works with the pointer. A plain one is an area that reports what the pointer does.</summary>
public class Control : Panel
{
    public Control(BoxStyle? box = null)
        : base(box)
    {
        WatchActivity(OnActivityChanged);
    }

    /// <summary>It was pressed down, by the pointer or by <see cref="Hold()"/>.</summary>
    public Action? PointerDown { get; set; }

    /// <summary>It was let go, wherever the pointer is by then. A hold that is cancelled ends without this.</summary>
    public Action? PointerUp { get; set; }

    public Action? PointerEntered { get; set; }

    /// <summary>Something was dragged here and let go.</summary>
    public Action<Draggable>? Dropped { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Whether it is active, and neither it nor a group above it is locked.</summary>
    public bool Answers => ActiveInHierarchy && InteractableInHierarchy;

    /// <summary>How it is drawn in answer to the pointer. Neither the layout nor the pointer's search notices.</summary>
    public Feedback Feedback { get; protected set; }

    /// <summary>Whether the least movement is a drag, as on a stick, rather than only a clear one.</summary>
    internal virtual bool DragsAtOnce => false;

    /// <summary>Presses it down without the pointer, as its key does. Nothing happens unless it <see cref="Answers"/>.</summary>
    public void Hold() => Hold(null);

    /// <summary>Lets it go, if it is held. That alone is no click.</summary>
    public void Release()
    {
        if (!IsHeld)
            return;

        IsHeld = false;
        Ui.Forget(this);
        World.Guard(this, static control => control.PointerUp?.Invoke());
        OnHoldEnded(cancelled: false);
    }

    /// <summary>Ends a hold as if it had never begun, as hiding or locking the control does. Only a new press resumes.</summary>
    public void Cancel()
    {
        if (!IsHeld)
            return;

        IsHeld = false;
        Ui.Forget(this);
        OnHoldEnded(cancelled: true);
    }

    /// <summary>The control that a widget is, or is part of.</summary>
    public static Control? AtOrAbove(Widget? widget) =>
        widget is null ? null : widget as Control ?? AtOrAbove(widget.ParentWidget);

    internal void Hold(Vector2? pointer)
    {
        if (IsHeld || !Answers)
            return;

        IsHeld = true;
        OnHoldBegan(pointer);
        PointerDown?.Invoke();
    }

    internal void SetHovered(bool hovered)
    {
        if (IsHovered == hovered)
            return;

        IsHovered = hovered;
        StartTicking();
        if (hovered)
            World.Guard(this, static control => control.PointerEntered?.Invoke());
    }

    internal virtual bool WantsDrag(Axis axis) => DragsAtOnce;

    internal virtual void OnDragStart(Vector2 pressPosition)
    {
    }

    internal virtual void OnDrag(Vector2 pointer)
    {
    }

    internal virtual void OnClick()
    {
    }

    /// <returns>Whether it used the turn; if not, the controls above it are asked.</returns>
    internal virtual bool OnWheel(Vector2 notches) => false;

    internal virtual void OnFocusChanged(bool focused)
    {
    }

    internal virtual void OnKeyboard(InputEvent happened)
    {
    }

    /// <param name="pointer">The pixel that was pressed, unless a key holds the control.</param>
    private protected virtual void OnHoldBegan(Vector2? pointer) => StartTicking();

    private protected virtual void OnHoldEnded(bool cancelled) => StartTicking();

    private protected virtual void OnActivityChanged(bool active)
    {
        if (active)
            return;

        Cancel();
        (IsHovered, Feedback) = (false, default);
        if (Ui.Focus == this)
            Ui.Focus = null;
    }
}
