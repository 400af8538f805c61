using Torvane.Engine.Input;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// The arrows held down, pressed and let go as the way to run changes, and any other key held for a while. A way
/// shorter than <paramref name="deadZone"/> along an axis leaves that axis's keys up.
/// </summary>
internal sealed class HeldKeys(InputState input, float deadZone)
{
    private readonly HashSet<Key> held = [];

    public void Steer(Vector3 way)
    {
        Hold(Key.D, way.X > deadZone);
        Hold(Key.A, way.X < -deadZone);
        Hold(Key.W, way.Z > deadZone);
        Hold(Key.S, way.Z < -deadZone);
    }

    public void Hold(Key key, bool down)
    {
        if (down && held.Add(key))
            input.Send(new KeyPressed(key));
        else if (!down && held.Remove(key))
            input.Send(new KeyReleased(key));
    }
}
