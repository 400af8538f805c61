using Torvane.Engine.Networking;

namespace Torvane.Game.Session;

// A message's id is made from its own name and this class's, so neither may change.
public sealed partial class MirrorPlayersController
{
    /// <summary>Tells a registered player when the server's machine goes down for maintenance.</summary>
    [NetworkMessage]
    public readonly partial record struct MaintenanceMessage(DateTime ScheduledMaintenanceUTC);

    /// <summary>Part of the protocol, though nothing sends or handles it.</summary>
    [NetworkMessage]
    public readonly partial record struct ShutdownMessage;
}
