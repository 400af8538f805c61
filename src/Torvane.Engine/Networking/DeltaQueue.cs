using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

/// <summary>The server's objects with changed properties. An object that does not change costs nothing.</summary>
internal sealed class DeltaQueue(Composer composer)
{
    private const int TicksPerGradualDelta = 3;

    private readonly HashSet<NetworkIdentity> thisFrame = [];
    private readonly HashSet<NetworkIdentity> unhurried = [];
    private int ticks;

    public void Add(NetworkIdentity identity, bool gradual) => (gradual ? unhurried : thisFrame).Add(identity);

    /// <summary>Runs as a frame ends, so that its deltas follow its calls and come before those of the next.</summary>
    public void Write(bool isTick)
    {
        Write(thisFrame);
        if (isTick && ++ticks % TicksPerGradualDelta == 0)
            Write(unhurried);
    }

    private void Write(HashSet<NetworkIdentity> changed)
    {
        foreach (var identity in changed)
        {
            foreach (var part in identity.Parts)
            {
                if (part.DirtyMask != 0 && identity.Group is { } group)
                    group.SendToRemote(composer.Compose(MessageKind.Delta, part, WriteDelta), Channel.Reliable);

                part.DirtyMask = 0;
            }
        }

        changed.Clear();
    }

    private static void WriteDelta(NetworkWriter writer, NetworkComponent part)
    {
        writer.WriteAddress(part);
        part.WriteState(writer, full: false);
    }
}
