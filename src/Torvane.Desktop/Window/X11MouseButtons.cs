using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Torvane.Engine.Input;

namespace Torvane.Desktop.Window;

/// <summary>
/// Sees every press and release as it arrives from the X server. The window library only keeps each button's latest
/// state, which hides a click that begins and ends between two frames, as a touchpad's tap does.
/// </summary>
internal sealed class X11MouseButtons : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    // Offsets in the protocol's 32-byte button event.
    private const int ButtonOffset = 1;
    private const int XOffset = 24;
    private const int YOffset = 26;

    private readonly ConcurrentQueue<Change> changes = new();
    private readonly nint display = X11.CurrentDisplay();

    // The hooks are kept here so that the collector leaves them alone while native code points at them.
    private readonly List<(int EventType, nint Original, Decoder Hook)> hooks = [];

    public X11MouseButtons()
    {
        Listen(ButtonPress);
        Listen(ButtonRelease);
    }

    private delegate int Decoder(nint display, nint decoded, nint wire);

    public bool TryTake(out Change change) => changes.TryDequeue(out change);

    public void Dispose()
    {
        foreach (var (eventType, original, _) in hooks)
            X11.XESetWireToEvent(display, eventType, original);
    }

    private void Listen(int eventType)
    {
        Decoder? decode = null;
        Decoder hook = (connection, decoded, wire) =>
        {
            Record(wire, isDown: eventType == ButtonPress);
            return decode!(connection, decoded, wire);
        };
        var original = X11.XESetWireToEvent(display, eventType, Marshal.GetFunctionPointerForDelegate(hook));
        decode = Marshal.GetDelegateForFunctionPointer<Decoder>(original);
        hooks.Add((eventType, original, hook));
    }

    private void Record(nint wire, bool isDown)
    {
        var button = Marshal.ReadByte(wire, ButtonOffset);
        if (button is not (LeftButton or RightButton))
            return;

        var position = new Vector2(Marshal.ReadInt16(wire, XOffset), Marshal.ReadInt16(wire, YOffset));
        changes.Enqueue(new Change(button == LeftButton ? Key.MouseLeft : Key.MouseRight, isDown, position));
    }

    /// <param name="Position">In pixels from the window's top left corner.</param>
    public readonly record struct Change(Key Button, bool IsDown, Vector2 Position);
}
