/*
 * Passes on what the player did since the last call of Report: mouse first, then keys, then loss
 * of focus. On Linux, clicks come from a queue of X11 events; elsewhere the buttons are polled.
 * Key presses come from the window library's queue but releases from polled key states, and the
 * held set joins the two.
 */
using Raylib_cs;
using Torvane.Engine.Input;

namespace Torvane.Desktop.Window;

/// <summary>Turns the window's mouse and keys into input events, losing no press however short.</summary>
internal sealed class WindowInput : IDisposable
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    /// <summary>
    /// Hooks the display of the current OpenGL context, so the window must be open before this is
    /// built and must close only after Dispose.
    /// </summary>
    private readonly X11MouseButtons? buttons = OperatingSystem.IsLinux() ? new X11MouseButtons() : null;
    private readonly HashSet<KeyboardKey> held = [];
    private Vector2 pointer;
    private bool focused = true;

    public void Report(InputState input)
    {
        ReportMouse(input);
        ReportKeys(input);

        // Sent only on the change from focused to not, so a window left in the background reports
        // it once.
        if (focused && !Raylib.IsWindowFocused())
            input.Send(new FocusLost());

        focused = Raylib.IsWindowFocused();
    }

    public void Dispose() => buttons?.Dispose();

    private void ReportMouse(InputState input)
    {
        while (buttons?.TryTake(out var change) == true)
        {
            // The pointer goes first to where the click happened, since the mouse may have moved
            // on by now.
            MovePointer(input, change.Position);
            input.Send(change.IsDown ? new KeyPressed(change.Button) : new KeyReleased(change.Button));
        }

        MovePointer(input, Raylib.GetMousePosition());
        if (buttons is null)
        {
            PollButton(input, MouseButton.Left, Key.MouseLeft);
            PollButton(input, MouseButton.Right, Key.MouseRight);
        }

        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            input.Send(new WheelTurned(notches));
    }

    private void MovePointer(InputState input, Vector2 fromTopLeft)
    {
        // Makes y count upwards from the bottom: in a window 360 high, 100 from the top becomes
        // 260.
        var position = fromTopLeft with { Y = Raylib.GetScreenHeight() - fromTopLeft.Y };
        if (position != pointer)
            input.Send(new PointerMoved(position));

        pointer = position;
    }

    private static void PollButton(InputState input, MouseButton button, Key key)
    {
        if (Raylib.IsMouseButtonPressed(button))
            input.Send(new KeyPressed(key));
        if (Raylib.IsMouseButtonReleased(button))
            input.Send(new KeyReleased(key));
    }

    private void ReportKeys(InputState input)
    {
        // The queue of presses keeps those that began and ended between two frames; the key states do not.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            // A key still held here went up and down again since the last call, so its release
            // comes first. Two quick taps give press, release, press, and the loop below adds the
            // last release.
            if (!held.Add(pressed))
                input.Send(new KeyReleased(key));

            input.Send(new KeyPressed(key));
        }

        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            input.Send(new TextTyped(char.ConvertFromUtf32(codePoint)));

        foreach (var (physical, key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(physical))
                input.Send(new KeyRepeated(key));
            // Idle keys are up too; removal from the held set lets each release out once.
            if (Raylib.IsKeyUp(physical) && held.Remove(physical))
                input.Send(new KeyReleased(key));
        }
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [OperatingSystem.IsMacOS() ? KeyboardKey.LeftSuper : KeyboardKey.LeftControl] = Key.Control,
            [OperatingSystem.IsMacOS() ? KeyboardKey.RightSuper : KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.KpEnter] = Key.Enter,
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            // Pairs keys named alike in both enums; the entries above cover names that differ.
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var sameName))
                keys[sameName] = key;
        }

        return keys;
    }
}
