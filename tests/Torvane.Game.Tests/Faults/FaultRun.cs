using Microsoft.Extensions.Logging;
using Torvane.Shared.Content;
using Torvane.Game.Tests.Pilot;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Faults;

/// <summary>What a run under faults came to: each fault as a line that says where it was, by kind.</summary>
internal sealed class FaultTally
{
    /// <summary>Exceptions and logged errors on the server or on a client that did nothing wrong.</summary>
    public List<string> Crashes { get; } = [];

    /// <summary>Matches that did not reach their results in time, play that stood still, a pitch that was not given back.</summary>
    public List<string> Stalls { get; } = [];

    /// <summary>Results that were missing, came twice, or differed between the players or from the server.</summary>
    public List<string> ResultsWrong { get; } = [];

    public long HostileMessages { get; set; }

    /// <summary>Of those, the ones sent while the hostile client's match was in play.</summary>
    public long HostileMessagesInMatch { get; set; }

    /// <summary>Commands that the hostile clients sent to objects that they own, which the server must hear out.</summary>
    public long HostileOwnedCommands { get; set; }

    public int Matches { get; set; }

    public bool IsClean => Crashes.Count == 0 && Stalls.Count == 0 && ResultsWrong.Count == 0;

    public void Add(FaultTally other)
    {
        Crashes.AddRange(other.Crashes);
        Stalls.AddRange(other.Stalls);
        ResultsWrong.AddRange(other.ResultsWrong);
        HostileMessages += other.HostileMessages;
        HostileMessagesInMatch += other.HostileMessagesInMatch;
        HostileOwnedCommands += other.HostileOwnedCommands;
        Matches += other.Matches;
    }

    /// <summary>The errors that a world logged, each once, under a name for where it was.</summary>
    public void CrashesIn(string where, TestWorld world) =>
        Crashes.AddRange(world.Log.Entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => $"{where}: {FirstLine(entry.Text)}"));

    public static string FirstLine(string text) => text.Split('\n')[0];

    /// <summary>The world goes; the errors that it would report again were counted already.</summary>
    public static void DisposeQuietly(IDisposable? disposable)
    {
        try
        {
            disposable?.Dispose();
        }
        catch (InvalidOperationException)
        {
            // Logged errors, which the tally holds already.
        }
    }
}

/// <summary>
/// Whole matches between pilots through the real server and clients on a virtual clock, over a link that loses, doubles,
/// delays and reorders packets.
/// </summary>
internal static class LossyMatches
{
    /// <summary>A fifth lost, a tenth doubled, 100 ms each way and up to 30 ms more.</summary>
    public static readonly LinkConditions Link = new(Loss: 0.2f, Duplication: 0.1f, Delay: 0.1f, Jitter: 0.03f);

    public static FaultTally Play(int count, int firstSeed, Func<MatchTuning, MatchTuning>? tuning = null)
    {
        var tallies = new FaultTally[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = PilotBench.Parallel }, index =>
        {
            var seed = firstSeed + index;
            var report = PilotMatch.Play(seed, new PilotLineup(PilotSkill.Average, PilotSkill.Average), tuning, Link);
            var tally = new FaultTally { Matches = 1 };
            tally.Crashes.AddRange(report.Errors.Select(error => $"lossy match {seed}: {FaultTally.FirstLine(error)}"));
            tally.Stalls.AddRange(report.Stalls.Select(stall => $"lossy match {seed}: {stall}"));
            if (!report.Finished)
                tally.Stalls.Add($"lossy match {seed} did not finish: {report.Ending}");
            tally.ResultsWrong.AddRange(report.WrongResults.Select(wrong => $"lossy match {seed}: {wrong}"));
            tallies[index] = tally;
        });

        var total = new FaultTally();
        foreach (var tally in tallies)
            total.Add(tally);
        return total;
    }
}
