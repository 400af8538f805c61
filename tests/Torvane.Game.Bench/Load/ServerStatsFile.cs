using System.Globalization;

namespace Torvane.Game.Tests.Load;

/// <summary>A match server's state at one second of its measurement file, the traffic counted from its start.</summary>
internal sealed record ServerState(
    double Seconds, int MatchesLive, int Connections, int Objects, int FreeSlots, long PacketsSent, long BytesSent,
    long PacketsReceived, long BytesReceived, long ManagedBytes, int Frames);

/// <summary>Reads what a server run with "--stats FILE" has written so far: each frame's cost, and its states.</summary>
internal sealed class ServerStatsFile(string path)
{
    public List<double> FrameMilliseconds { get; } = [];

    public List<ServerState> States { get; } = [];

    public ServerState? Last => States.Count > 0 ? States[^1] : null;

    public void Read()
    {
        FrameMilliseconds.Clear();
        States.Clear();
        if (!File.Exists(path))
            return;

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            if (parts[0] == "frame" && parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out var cost))
                FrameMilliseconds.Add(cost);
            else if (parts[0] == "state" && parts.Length == 11)
                States.Add(StateOf(parts));
        }
    }

    private ServerState StateOf(string[] parts)
    {
        long Number(int index) => long.Parse(parts[index], CultureInfo.InvariantCulture);
        return new ServerState(
            double.Parse(parts[1], CultureInfo.InvariantCulture), (int)Number(2), (int)Number(3), (int)Number(4), (int)Number(5),
            Number(6), Number(7), Number(8), Number(9), Number(10), FrameMilliseconds.Count);
    }
}
