using Torvane.Engine.Input;

namespace Torvane.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>The control that gets the keys. Escape, or a press anywhere else, takes them away from it.</summary>
    public Control? Focus
    {
        get;
        set
        {
            if (field == value)
                return;

            var former = field;
            field = value;
            former?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    /// <summary>The front-most widget on show that answers Escape, or that covers the window and hides those behind.</summary>
    private static Widget? FindFront(Widget widget, Canvas canvas)
    {
        if (!widget.IsPresent || widget.Alpha <= 0 || !widget.BlocksTouches)
            return null;

        var children = widget.Widgets;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (FindFront(children[i], canvas) is { } front)
                return front;
        }

        var covers = widget.CatchesPointer && widget.Size.X >= canvas.Size.X - 1 && widget.Size.Y >= canvas.Size.Y - 1;
        return covers || widget.Back is not null ? widget : null;
    }

    private void ReadKeys()
    {
        if (Focus is { Answers: false })
            Focus = null;

        var events = World.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is not KeyPressed { Key: Key.Escape })
                Focus?.OnKeyboard(events[i]);
            else if (Focus is not null)
                Focus = null;
            else
                GoBack();
        }
    }

    private void GoBack()
    {
        Widget? front = null;
        for (var i = canvases.Count - 1; i >= 0 && front is null; i--)
            front = FindFront(canvases[i], canvases[i]);

        while (front is { Back: null })
            front = front.ParentWidget;

        if (front is not { InteractableInHierarchy: true, Back: { } back })
            return;

        Sound(UiSound.Back);
        back();
    }
}
