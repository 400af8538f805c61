using Torvane.Engine.Input;

namespace Torvane.Engine.Ui;

// A press goes to the nearest control at or above the widget that was hit. Once the pointer has moved far enough, the
// nearest control from there up that wants such a drag takes the press over.
public sealed partial class UiSystem
{
    /// <summary>Canvas units that the pointer may stray before a press becomes a drag.</summary>
    private const float DragThreshold = 14;

    private Control? hovered;
    private Control? pressed;
    private Vector2 pressPosition;
    private bool isDragging;

    /// <summary>The control that the pointer would work at a pixel, whether or not it answers at the moment.</summary>
    public Control? ControlAt(Vector2 pixel) => Control.AtOrAbove(WidgetAt(pixel));

    /// <summary>Ends the pointer's dealings with a control, without telling it.</summary>
    internal void Forget(Control control)
    {
        if (pressed == control)
            pressed = null;
    }

    private void ReadPointer()
    {
        var input = World.Input;
        if (pressed is { IsHeld: true, Answers: false })
            pressed.Cancel();
        if (input.Events.Count == 0)
            return;

        var pointer = input.PointerPosition;
        Hover(ControlAt(pointer));
        if (input.WasPressed(Key.MouseLeft))
            Press(pointer);
        else if (input.PointerDelta != Vector2.Zero)
            Move(pointer);

        if (input.WasReleased(Key.MouseLeft))
            Release(pointer);

        for (var i = 0; i < input.Events.Count; i++)
        {
            if (input.Events[i] is WheelTurned wheel)
                TurnWheel(wheel.Notches);
        }
    }

    private void Hover(Control? control)
    {
        if (hovered != control)
            hovered?.SetHovered(false);

        hovered = control;
        hovered?.SetHovered(hovered.Answers);
    }

    private void Press(Vector2 pointer)
    {
        if (Focus is not null && hovered?.IsWithin(Focus) != true)
            Focus = null;

        (pressed, pressPosition, isDragging) = (hovered, pointer, false);
        if (pressed is { Answers: true })
            pressed.Hold(pointer);
    }

    private void Move(Vector2 pointer)
    {
        if (pressed is null)
            return;

        var travel = pointer - pressPosition;
        if (!isDragging && (pressed.DragsAtOnce || travel.Length() > DragThreshold * pressed.Canvas?.PixelsPerUnit))
            BeginDrag(MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? Axis.Horizontal : Axis.Vertical);
        if (isDragging)
            pressed?.OnDrag(pointer);
    }

    private void BeginDrag(Axis axis)
    {
        var taker = pressed;
        while (taker is not null && !(taker.Answers && taker.WantsDrag(axis)))
            taker = Control.AtOrAbove(taker.ParentWidget);

        if (taker is null)
            return;

        if (taker != pressed || !taker.IsHeld)
        {
            pressed?.Release();
            pressed = taker;
            taker.Hold(pressPosition);
        }

        isDragging = true;
        taker.OnDragStart(pressPosition);
    }

    private void Release(Vector2 pointer)
    {
        if (pressed is not { IsHeld: true } control)
        {
            pressed = null;
            return;
        }

        // The button that comes up because the window lost the focus is no click.
        var isClick = !isDragging && hovered == control && !World.Input.Events.Any(static happened => happened is FocusLost);
        control.Release();
        if (isClick && control.Answers)
            control.OnClick();

        Hover(ControlAt(pointer));
    }

    private void TurnWheel(Vector2 notches)
    {
        var control = hovered;
        while (control is not null && !(control.Answers && control.OnWheel(notches)))
            control = Control.AtOrAbove(control.ParentWidget);
    }
}
