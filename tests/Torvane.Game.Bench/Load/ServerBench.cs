using System.Diagnostics;
using System.Globalization;

namespace Torvane.Game.Tests.Load;

/// <summary>
/// One real match server process under live two-player matches, played by headless piloted games in other processes
/// over UDP on loopback; then a bare server that only carries the same traffic; then matches that come and go.
/// </summary>
internal static class ServerBench
{
    /// <summary>Long enough that no match of the load ends while it is measured.</summary>
    private const float LongMatch = 900;

    /// <summary>
    /// A match of the churn: short, so that many come and go, yet long enough for goals, since a level match goes on to a
    /// shoot-out that can last longer than the match.
    /// </summary>
    private const float ShortMatch = 20;

    /// <summary>Seconds for a game's whole match, a long shoot-out included.</summary>
    private const float ChurnPatience = 300;

    /// <summary>Players let go each second: a stream in which a hosted match finds its rival long before a bot comes.</summary>
    private const float ArrivalsPerSecond = 12;

    private const int FewMatches = 25;

    /// <summary>
    /// [--matches N] [--seconds S] [--per-process N] [--frame-rate N] [--churn MATCHES] [--churn-players N]. Prints
    /// "name: value" lines.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var options = BenchArguments.Parse(args, "--matches", "--seconds", "--per-process", "--frame-rate", "--churn", "--churn-players");
        if (options is null)
            return 2;

        var matches = options.Number("--matches", 250);
        var seconds = options.Number("--seconds", 30);
        var perProcess = options.Number("--per-process", 50);
        var frameRate = options.Number("--frame-rate", 30);
        var churn = options.Number("--churn", 1000);
        var churnPlayers = options.Number("--churn-players", 250);

        if (matches > 0)
        {
            var load = Load(matches, seconds, perProcess, frameRate);
            Print(load);
            Print([Line("bare_transport_cpu_ms_per_s", BareTransport.Measure(load.Traffic, seconds))]);
        }

        if (churn > 0)
            Print(Churn(churn, churnPlayers, perProcess, frameRate));
        return 0;
    }

    private static void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            Console.WriteLine(line);
            Console.Out.Flush();
        }
    }

    private static Measured Load(int matches, int seconds, int perProcess, int frameRate)
    {
        using var run = new LoadRun(2 * matches, LongMatch, "Load");
        run.StartClients(perProcess, frameRate, rounds: 1, patience: LongMatch * 2);
        var lines = new List<string>();
        Window? few = null;
        if (matches > FewMatches)
        {
            run.Release(2 * FewMatches, ArrivalsPerSecond);
            few = Settled(run, FewMatches, seconds);
            lines.Add(Line("matches_live_few", few.Matches));
        }

        run.Release(2 * (matches - (few is null ? 0 : FewMatches)), ArrivalsPerSecond);
        var full = Settled(run, matches, seconds);
        lines.Add(Line("matches_live", full.Matches));
        lines.Add(Line("frames_per_s", full.FramesPerSecond));
        lines.Add(Line("frame_ms_mean", full.FrameMean));
        lines.Add(Line("frame_ms_p99", full.FrameP99));
        lines.Add(Line("cpu_ms_per_s", full.CpuMsPerSecond));
        lines.Add(Line("down_bytes_per_client_s", full.Traffic.DownBytes));
        lines.Add(Line("up_bytes_per_client_s", full.Traffic.UpBytes));
        lines.Add(Line("memory_mb", full.Megabytes));
        lines.Add(Line("clients_cpu_ms_per_s", full.ClientsCpuMsPerSecond));
        if (few is not null)
        {
            lines.Add(Line($"cpu_ms_per_s_per_match_at_{few.Matches}", few.CpuMsPerSecond / Math.Max(1, few.Matches)));
            lines.Add(Line($"cpu_ms_per_s_per_match_at_{full.Matches}", full.CpuMsPerSecond / Math.Max(1, full.Matches)));
            lines.Add(Line($"frame_ms_per_match_at_{few.Matches}", few.FrameMean / Math.Max(1, few.Matches)));
            lines.Add(Line($"frame_ms_per_match_at_{full.Matches}", full.FrameMean / Math.Max(1, full.Matches)));
        }

        lines.Add(Line("client_errors", run.ClientLines("error ").Count() + run.ClientLines("failed ").Count()));
        foreach (var line in run.ClientLines("error ").Concat(run.ClientLines("failed ")).Take(5))
            Console.Error.WriteLine(line);
        return new Measured(lines, full.Traffic);
    }

    /// <summary>Waits for that many matches to be live, lets them settle, and measures the server over the window.</summary>
    private static Window Settled(LoadRun run, int matches, int seconds)
    {
        var patience = 60 + matches;
        try
        {
            LoadRun.Wait(() => run.State.MatchesLive >= matches || run.Server.HasExited, patience, $"{matches} matches live");
        }
        catch (TimeoutException failure)
        {
            Console.Error.WriteLine($"{failure.Message}; {run.State.MatchesLive} are");
        }

        // The stadiums of the last matches load, and their count-downs end.
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var stats = run.Stats;
        var before = stats.Last!;
        var cpuBefore = run.Server.ProcessorTime;
        var clientsBefore = run.Clients.Sum(client => client.ProcessorTime.TotalMilliseconds);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var cpu = (run.Server.ProcessorTime - cpuBefore).TotalMilliseconds / clock.Elapsed.TotalSeconds;
        var clientCpu = (run.Clients.Sum(client => client.ProcessorTime.TotalMilliseconds) - clientsBefore) / clock.Elapsed.TotalSeconds;
        var megabytes = run.Server.ResidentMegabytes;
        stats = run.Stats;
        var after = stats.Last!;
        var frames = stats.FrameMilliseconds.Skip(before.Frames).Take(after.Frames - before.Frames).Order().ToList();
        var span = after.Seconds - before.Seconds;
        var clients = Math.Max(1, (after.Connections + before.Connections) / 2.0);
        var traffic = new PerClient(
            (after.PacketsSent - before.PacketsSent) / span / clients,
            (after.BytesSent - before.BytesSent) / span / clients,
            (after.PacketsReceived - before.PacketsReceived) / span / clients,
            (after.BytesReceived - before.BytesReceived) / span / clients,
            (int)clients);
        return new Window(
            Math.Min(before.MatchesLive, after.MatchesLive), frames.Count / span, frames.Average(), frames[(int)Math.Min(frames.Count - 1, frames.Count * 0.99)],
            cpu, megabytes, traffic, clientCpu);
    }

    private static List<string> Churn(int matches, int players, int perProcess, int frameRate)
    {
        var rounds = (int)Math.Ceiling(2.0 * matches / players);
        using var run = new LoadRun(players, ShortMatch, "Churn");

        // The pitches are laid out a moment after the port opens.
        LoadRun.Wait(() => run.State.FreeSlots > 0, 30, "the server's pitches");
        var begin = run.State;
        var beginMegabytes = run.Server.ResidentMegabytes;
        run.StartClients(perProcess, frameRate, rounds, patience: ChurnPatience);
        run.Release(players, ArrivalsPerSecond);
        LoadRun.Wait(
            () => run.Clients.All(client => client.HasExited) || run.Server.HasExited, rounds * ChurnPatience, $"{rounds} rounds played");
        var played = run.ClientLines("result ").Select(line => line.Split(' ')[3]).Distinct().Count();
        LoadRun.Wait(() => run.State.Connections == 0, 30, "every player gone");

        // The server forgets a match a moment after its last player; its last state before it quits is the end's.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var end = run.State;
        var endMegabytes = run.Server.HasExited ? double.NaN : run.Server.ResidentMegabytes;
        foreach (var line in run.ClientLines("error ").Concat(run.ClientLines("failed ")).Take(5))
            Console.Error.WriteLine(line.Length > 2000 ? line[..2000] : line);
        return
        [
            Line("churn_matches", played),
            Line("churn_client_errors", run.ClientLines("error ").Count() + run.ClientLines("failed ").Count()),
            Line("churn_free_slots_before", begin.FreeSlots),
            Line("churn_free_slots_after", end.FreeSlots),
            Line("churn_objects_before", begin.Objects),
            Line("churn_objects_after", end.Objects),
            Line("churn_matches_before", begin.MatchesLive),
            Line("churn_matches_after", end.MatchesLive),
            Line("churn_managed_mb_before", begin.ManagedBytes / 1048576.0),
            Line("churn_managed_mb_after", end.ManagedBytes / 1048576.0),
            Line("churn_memory_mb_before", beginMegabytes),
            Line("churn_memory_mb_after", endMegabytes),
        ];
    }

    private static string Line(string name, double value) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}: {Math.Round(value, 3)}");

    private sealed record Measured(List<string> Lines, PerClient Traffic) : IEnumerable<string>
    {
        public IEnumerator<string> GetEnumerator() => Lines.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed record Window(
        int Matches, double FramesPerSecond, double FrameMean, double FrameP99, double CpuMsPerSecond, double Megabytes, PerClient Traffic, double ClientsCpuMsPerSecond);
}

/// <summary>What the server sent each client, and had from it, a second.</summary>
internal sealed record PerClient(double DownPackets, double DownBytes, double UpPackets, double UpBytes, int Clients);
