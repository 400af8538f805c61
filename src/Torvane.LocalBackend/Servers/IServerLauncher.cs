using Torvane.Shared;

namespace Torvane.LocalBackend.Servers;

/// <summary>Starts the match servers that a backend hands out.</summary>
public interface IServerLauncher
{
    /// <summary>Returns at once, with a server that is on its way up.</summary>
    IMatchServer Launch(ServerLaunch launch);
}

/// <summary>A match server that a backend started. Disposing of it ends it.</summary>
public interface IMatchServer : IDisposable
{
    /// <summary>Completes when its port is open.</summary>
    Task Opened { get; }

    /// <summary>Completes when it takes no more players, or never will.</summary>
    Task Closed { get; }

    /// <summary>Completes when it is gone.</summary>
    Task Ended { get; }
}

/// <summary>What a match server is started with.</summary>
/// <param name="Folder">Its own data folder, which holds its application.config.</param>
/// <param name="Port">The UDP port named there.</param>
/// <param name="Region">The region that it reports its matches under.</param>
/// <param name="MachineId">Tells its reports from those of the other servers of the region.</param>
public sealed record ServerLaunch(string Folder, int Port, BackendAccess Access, string Region, string MachineId);
