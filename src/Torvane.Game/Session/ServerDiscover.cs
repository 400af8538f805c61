using System.Globalization;
using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;

namespace Torvane.Game.Session;

/// <summary>Pings the regions one after another, and asks the backend for a server in the best of them.</summary>
public sealed class ServerDiscover : Component
{
    public static ServerDiscover? Instance => World.Current.Singleton<ServerDiscover>();

    /// <summary>The region of the lowest ping of the last sweep; none when no region answered.</summary>
    public ServerProps? bestServer { get; private set; }

    /// <summary>From the region list of the title service.</summary>
    public void FindBestServerRequest(IReadOnlyList<ServerProps> serverAddresses) => StartRoutine(FindBestServer(serverAddresses));

    /// <summary>The earlier region wins on equal times; a region that does not answer never wins.</summary>
    public IEnumerable<Wait> FindBestServer(IReadOnlyList<ServerProps> serverAddresses)
    {
        var settings = DevelopperSettings.Instance;
        if (settings.IsHost || settings.IsLocalServer)
            yield break;

        bestServer = null;
        long lowest = long.MaxValue;
        foreach (var region in serverAddresses)
        {
            Log.Info(region.Ip);
            long? answer = null;
            PingServer(region.Ip, time => answer = time);
            yield return Wait.Until(() => answer is not null);
            if (answer < lowest)
                (lowest, bestServer) = (answer.Value, region);
        }

        Log.Info($"Best server: {bestServer?.Region} with {lowest} ms.");
        var client = AutoHostClient.Instance!;
        client.Ip_Production = bestServer?.Ip ?? "";
        string asked = settings.BestServer && bestServer is { } best ? best.Region : AutoHostClient.DefaultRegion;
        WebRequestManager.Instance.GetMultiplayerServer(asked, (ip, port) =>
        {
            client.Ip_Production = ip;
            client.port = port.ToString(System.Globalization.CultureInfo.InvariantCulture);
            client.JoinToServer();
        });
    }

    /// <summary>Reports the round trip in milliseconds, or the largest value for a host that is unknown or silent.</summary>
    public void PingServer(string host, Action<long> onPingCompleted) => World.Platform.Pinger.Ping(host, reply =>
    {
        if (reply.ResolveError is { } error)
        {
            Log.Error("Error resolving host " + host + ": " + error);
            onPingCompleted(long.MaxValue);
        }
        else if (reply.Milliseconds is { } milliseconds and >= 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Ping to {0}: {1} ms", reply.Address, milliseconds));
            onPingCompleted(milliseconds);
        }
        else
        {
            Log.Info("Ping to " + reply.Address + " failed.");
            onPingCompleted(long.MaxValue);
        }
    });

    protected override void OnCreate() => this.PersistAsSingleton();
}
