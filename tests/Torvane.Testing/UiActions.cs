using Torvane.Engine.Input;
using Torvane.Engine.Ui;

namespace Torvane.Testing;

/// <summary>
/// Works widgets with the pointer and the keys, as a player would. An action fails, and says why, when a player could not
/// do it: the widget is out of sight, something lies over it, or it is locked.
/// </summary>
public static class UiActions
{
    private const int DragFrames = 8;
    private const int PauseFrames = 12;

    extension(TestWorld test)
    {
        /// <summary>Moves the pointer to the middle of a control, or of something on it.</summary>
        public void Hover(Widget widget)
        {
            test.World.Input.Send(new PointerMoved(test.Reach(widget)));
            test.Step();
        }

        /// <summary>Clicks the middle of a control, or of something on it such as its caption.</summary>
        public void Click(Widget widget) => test.Click(test.Reach(widget));

        /// <summary>Presses the left button on a control and keeps it down, until <see cref="LetGo"/>.</summary>
        public void HoldDown(Widget widget)
        {
            test.World.Input.Send(new PointerMoved(test.Reach(widget)));
            test.World.Input.Send(new KeyPressed(Key.MouseLeft));
            test.Step();
        }

        /// <summary>Moves the pointer by that many canvas units, over a few frames.</summary>
        public void MovePointer(Vector2 by)
        {
            var pixelsPerUnit = test.World.GetSystem<UiSystem>().Canvases[0].PixelsPerUnit;
            var start = test.World.Input.PointerPosition;
            for (var frame = 1; frame <= DragFrames; frame++)
            {
                test.World.Input.Send(new PointerMoved(start + by * pixelsPerUnit * frame / DragFrames));
                test.Step();
            }
        }

        public void LetGo()
        {
            test.World.Input.Send(new KeyReleased(Key.MouseLeft));
            test.Step();
        }

        /// <summary>Drags by that many canvas units, and comes to rest before letting go, so that nothing coasts on.</summary>
        public void Drag(Widget widget, Vector2 by)
        {
            test.HoldDown(widget);
            test.MovePointer(by);
            test.Step(PauseFrames);
            test.LetGo();
        }

        public void Drag(Widget widget, Widget onto) =>
            test.Drag(widget, (onto.ScreenRect.Center - widget.ScreenRect.Center) / widget.Canvas!.PixelsPerUnit);

        /// <summary>Clicks an input and types over whatever it holds.</summary>
        public void Type(TextInput input, string text)
        {
            test.Click(input);
            test.Tap(Key.Control, Key.A);
            test.Tap(Key.Backspace);
            test.World.Input.Send(new TextTyped(text));
            test.Step();
        }

        /// <summary>Taps a key while another is held.</summary>
        public void Tap(Key modifier, Key key)
        {
            test.World.Input.Send(new KeyPressed(modifier));
            test.Tap(key);
            test.World.Input.Send(new KeyReleased(modifier));
            test.Step();
        }

        public void Choose(DropDown dropDown, int option)
        {
            test.Click(dropDown);
            test.Click(dropDown.Entries[option]);
        }

        /// <summary>Turns the wheel over a list, onwards for a positive number, and waits until the list is still.</summary>
        public void Scroll(ScrollView view, float notches)
        {
            test.Hover(view);
            test.World.Input.Send(new WheelTurned(new Vector2(0, -notches)));
            test.Step();
            test.RunUntil(() => !view.IsMoving);
        }

        /// <summary>Every label on show, from back to front: for reading the screen, and for finding clipped text.</summary>
        public IReadOnlyList<Label> ShownLabels() =>
        [
            .. test.World.GetSystem<UiSystem>().Canvases.ToArray()
                .SelectMany(canvas => canvas.SelfAndDescendants().OfType<Label>().Where(label => label.Canvas == canvas))
                .Where(label => label.IsShown),
        ];

        /// <summary>The pixel at which the pointer works the widget.</summary>
        private Vector2 Reach(Widget widget)
        {
            using var entered = test.World.Enter();
            if (!widget.IsShown)
                throw test.Log.Failure($"{PathOf(widget)} is not on show.");

            var pixel = widget.ScreenRect.Center;
            var control = Control.AtOrAbove(widget) ?? throw test.Log.Failure($"{PathOf(widget)} is not part of a control.");
            var hit = test.World.GetSystem<UiSystem>().WidgetAt(pixel);
            if (hit is null || !(Control.AtOrAbove(hit) == control || (control is ScrollView && hit.IsWithin(control))))
                throw test.Log.Failure($"At {pixel} the pointer hits {PathOf(hit)}, not {PathOf(widget)}.");

            return control.Answers ? pixel : throw test.Log.Failure($"{PathOf(control)} is locked.");
        }
    }

    private static string PathOf(Widget? widget) =>
        widget?.ParentWidget is { } parent ? $"{PathOf(parent)} > {widget}" : widget?.ToString() ?? "nothing";
}
