using System.Runtime.InteropServices;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Platform;

/// <summary>
/// The operating system as hosting agent: a server is active as soon as it is ready, SIGTERM or Ctrl+C asks it to shut
/// down, and its player count goes to the log. Nothing here schedules maintenance or can fail.
/// </summary>
internal sealed class SignalHostingAgent : IHostingAgent, IDisposable
{
    private PosixSignalRegistration[] signals = [];

    public event Action? ServerActive;

    public event Action? Shutdown;

    event Action<string>? IHostingAgent.AgentError { add { } remove { } }

    event Action<DateTime?>? IHostingAgent.Maintenance { add { } remove { } }

    public void Start()
    {
        var world = World.Current;
        Dispose();
        signals = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask), PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask)];

        void Ask(PosixSignalContext signal)
        {
            signal.Cancel = true;
            world.Post(() => Shutdown?.Invoke());
        }
    }

    public void ReadyForPlayers() => World.Current.Post(() => ServerActive?.Invoke());

    public void UpdateConnectedPlayers(IReadOnlyList<string> playerIds) => World.Current.Log.Info($"Players connected: {playerIds.Count}");

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();
    }
}
