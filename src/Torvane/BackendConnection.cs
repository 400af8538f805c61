using Torvane.LocalBackend;
using Torvane.LocalBackend.Hosting;
using Torvane.Shared;

namespace Torvane;

/// <summary>
/// A subcommand's way to its backend: the one at a given address, or else the local one, which runs while it is held.
/// </summary>
internal sealed class BackendConnection : IDisposable
{
    private readonly LocalBackendLink? local;

    public BackendConnection(Uri? address)
    {
        var settings = DeploymentSettings.FromEnvironment;
        if (address is null)
        {
            local = new LocalBackendLink(new BackendFolder(DataFolders.Backend), BackendCommand.ForGames, settings);
            Access = local.Access;
            return;
        }

        // The local backend's secrets serve for a backend on this computer, and are never sent to another.
        if (address.IsLoopback && Directory.Exists(DataFolders.Backend))
            settings = settings.Or(new BackendFolder(DataFolders.Backend).ReadSettings());
        Access = BackendAccess.Read(address, settings.Or(DeploymentSettings.FromFile(DataFolders.RemoteBackendSettings)));
    }

    /// <summary>
    /// With every secret that the settings hold. A player's game gets <see cref="BackendAccess.ForGame"/> of it.
    /// </summary>
    public BackendAccess Access { get; }

    /// <summary>What requests to <see cref="Access"/> must be sent through; null where any web client will do.</summary>
    public HttpMessageHandler? Transport => local;

    /// <summary>Gets a local backend on its way, without waiting for it.</summary>
    public void WarmUp() => local?.WarmUp();

    public void Dispose() => local?.Dispose();
}
