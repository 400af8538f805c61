namespace Torvane.Engine.Input;

/// <summary>
/// What the player is doing, frame by frame. A key changes at most once in a frame and the rest of the queue waits, so
/// a press shorter than a frame is still seen down in one frame and released in the next.
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> queue = new();
    private readonly List<InputEvent> events = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> changed = [];

    /// <summary>This frame's events, in the order they happened.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>In pixels from the window's bottom left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>The mouse, from the press of its left button to the frame of its release.</summary>
    public Touch? FirstTouch
    {
        get
        {
            if (WasPressed(Key.MouseLeft))
                return new Touch(TouchPhase.Began, PointerPosition, Vector2.Zero);
            if (WasReleased(Key.MouseLeft))
                return new Touch(TouchPhase.Ended, PointerPosition, PointerDelta);
            if (!IsDown(Key.MouseLeft))
                return null;

            return new Touch(PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, PointerPosition, PointerDelta);
        }
    }

    public bool IsDown(Key key) => down.Contains(key);

    public bool WasPressed(Key key) => changed.Contains(key) && IsDown(key);

    public bool WasReleased(Key key) => changed.Contains(key) && !IsDown(key);

    /// <summary>Reports an event, for the coming frames. The window calls this, and so does a test that plays.</summary>
    public void Send(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    internal void BeginFrame()
    {
        var pointerBefore = PointerPosition;
        events.Clear();
        changed.Clear();
        while (queue.TryPeek(out var next) && TryApply(next))
            queue.Dequeue();

        PointerDelta = PointerPosition - pointerBefore;
    }

    private bool TryApply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case KeyPressed press:
                return TryChange(press.Key, isDown: true, press);
            case KeyReleased release:
                return TryChange(release.Key, isDown: false, release);
            case FocusLost when !down.ToArray().All(key => TryChange(key, isDown: false, new KeyReleased(key))):
                return false;

            // A frame in which a button changed keeps the pointer where that happened.
            case PointerMoved when changed.Contains(Key.MouseLeft) || changed.Contains(Key.MouseRight):
                return false;
            case PointerMoved move:
                PointerPosition = move.Position;
                break;
        }

        events.Add(inputEvent);
        return true;
    }

    private bool TryChange(Key key, bool isDown, InputEvent cause)
    {
        if (IsDown(key) == isDown)
            return true;
        if (!changed.Add(key))
            return false;

        if (isDown)
            down.Add(key);
        else
            down.Remove(key);

        events.Add(cause);
        return true;
    }
}
