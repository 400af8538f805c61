using System.Globalization;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Session;

namespace Torvane;

/// <summary>
/// For measurements: what each frame of a match server cost, and once a second what it holds and carries, a line each:
/// "frame MS", and "state SECONDS MATCHES_LIVE CONNECTIONS OBJECTS FREE_SLOTS PACKETS_SENT BYTES_SENT PACKETS_RECEIVED
/// BYTES_RECEIVED MANAGED_BYTES", the traffic counted from the start.
/// </summary>
internal sealed class ServerStats(string path) : IDisposable
{
    private readonly StreamWriter writer = new(path, append: false);
    private double nextState;

    public void Frame(World world, TimeSpan cost, TimeSpan now)
    {
        writer.Write("frame ");
        writer.WriteLine(cost.TotalMilliseconds.ToString("F3", CultureInfo.InvariantCulture));
        if (now.TotalSeconds < nextState)
            return;

        nextState = Math.Floor(now.TotalSeconds) + 1;
        var server = world.GetSystem<Network>().Server;
        var matches = world.Singleton<MatchMaker>();
        var traffic = server.Traffic;
        writer.WriteLine(string.Join(' ', [
            "state",
            now.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture),
            $"{matches?.Matches.Count(match => match.InMatch) ?? 0}",
            $"{server.Connections.Count}",
            $"{server.ObjectCount}",
            $"{matches?.MatchmanagerPositions.Count ?? 0}",
            $"{traffic.PacketsSent}",
            $"{traffic.BytesSent}",
            $"{traffic.PacketsReceived}",
            $"{traffic.BytesReceived}",
            // With nobody connected the heap is collected first, so that an empty server's memory can be compared.
            $"{GC.GetTotalMemory(forceFullCollection: server.Connections.Count == 0)}",
        ]));

        // A measurement is usually ended by a signal, so what is written must not wait for the end.
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
