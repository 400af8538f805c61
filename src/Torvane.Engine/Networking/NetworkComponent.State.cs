using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

// What the generated setters, writers and readers of synchronised properties stand on.
public abstract partial class NetworkComponent
{
    private ulong runningHooks;

    /// <summary>One bit for each property changed since the last delta, counted from the root of the class chain.</summary>
    public ulong DirtyMask { get; internal set; }

    /// <summary>A host never receives state, so its hooks run on the write; but not while a template is being built.</summary>
    protected bool RunsHooksOnWrite => Node?.Scene is not null && Network.IsHost;

    /// <summary>Writes, class by class from the root down, every property, or else the mask and the dirty properties.</summary>
    public virtual void WriteState(NetworkWriter writer, bool full)
    {
    }

    /// <summary>Reads what <see cref="WriteState"/> wrote, running each hook as its property changes.</summary>
    public virtual void ReadState(NetworkReader reader, bool full)
    {
    }

    protected void SetSynced<T>(ref T held, T value, ulong bit, bool gradual)
    {
        if (EqualityComparer<T>.Default.Equals(held, value))
            return;

        held = value;
        DirtyMask |= bit;
        if (Identity is { IsServer: true } identity)
            Network.Server.Deltas.Add(identity, gradual);
    }

    protected void RunHook<T>(ulong bit, T oldValue, T newValue, Action<NetworkComponent, T, T> hook)
    {
        // A hook that writes its own property does not run again: on a client it would not either.
        if (IsDestroyed || (runningHooks & bit) != 0 || EqualityComparer<T>.Default.Equals(oldValue, newValue))
            return;

        runningHooks |= bit;
        Network.World.Guard(
            (Target: this, oldValue, newValue, hook),
            static run => run.hook(run.Target, run.oldValue, run.newValue));
        runningHooks &= ~bit;
    }
}
