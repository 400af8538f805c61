using System.ComponentModel;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Torvane.LocalBackend.Hosting;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Storage;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Servers;

/// <summary>
/// Sends every player to the same match server, so that they can meet, and starts one when none is accepting players.
/// </summary>
internal sealed class ServerAllocator(BackendOptions options, Deployment deployment, ILogger log) : IDisposable
{
    /// <summary>Less than a game waits for a reply. It asks again, and a slow server is still on its way.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<Allocated> servers = [];
    private readonly Lock gate = new();
    private bool isDisposed;

    public async Task<ServerResponse> AllocateAsync()
    {
        var (server, _, port) = Current();
        await Task.WhenAny(server.Opened, server.Closed, Task.Delay(Patience));
        if (!server.Opened.IsCompleted || server.Closed.IsCompleted)
            throw Refusal.NoServer;

        return new ServerResponse { ip = deployment.AnnouncedAddress, port = port.ToString(CultureInfo.InvariantCulture) };
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            servers.ForEach(allocated => allocated.Server.Dispose());
            servers.Clear();
        }
    }

    private static int? TryBind(int port)
    {
        try
        {
            using var probe = new UdpClient(port);
            return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        }
        catch (SocketException)
        {
            return null;
        }
    }

    private Allocated Current()
    {
        lock (gate)
        {
            foreach (var ended in servers.FindAll(allocated => allocated.Server.Ended.IsCompleted))
            {
                ended.Server.Dispose();
                servers.Remove(ended);
            }

            return servers.Find(allocated => !allocated.Server.Closed.IsCompleted) ?? Launch();
        }
    }

    private Allocated Launch()
    {
        if (isDisposed || options.Launcher is null)
            throw Refusal.NoServer;

        // Folders are used again, but not while a server that is shutting down still writes its log there.
        int slot = Enumerable.Range(1, servers.Count + 1).Except(servers.Select(allocated => allocated.Slot)).First();
        var launch = new ServerLaunch(
            Path.Combine(options.Folder.Servers, $"{slot}"),
            FreePort(),
            deployment.Access,
            deployment.Region,
            $"{Environment.MachineName}-{slot}");

        // No blank line at the end: the server would take it for a fault.
        OwnerOnly.Write(Path.Combine(launch.Folder, "application.config"), string.Join('\n',
            $"serverPort={launch.Port}",
            $"serverApiKey={launch.Access.ServerKey}",
            $"maxMMRDifToMatch={deployment.MaxCrownsGap}"));
        try
        {
            servers.Add(new Allocated(options.Launcher.Launch(launch), slot, launch.Port));
        }
        catch (Win32Exception failure)
        {
            log.LogError("A match server could not be started: {Reason}", failure.Message);
            throw Refusal.NoServer;
        }

        log.LogInformation("Started a match server on port {Port}, in {Folder}", launch.Port, launch.Folder);
        return servers[^1];
    }

    private int FreePort()
    {
        IEnumerable<int> candidates = deployment.FirstServerPort is { } first
            ? Enumerable.Range(first, IPEndPoint.MaxPort - first + 1)
            : [0];
        return candidates.Select(TryBind).FirstOrDefault(port => port is not null) ?? throw Refusal.NoServer;
    }

    private sealed record Allocated(IMatchServer Server, int Slot, int Port);
}
