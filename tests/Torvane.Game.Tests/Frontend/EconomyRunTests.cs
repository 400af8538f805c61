using System.Globalization;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>
/// A long random run of what a player does with the economy. The bench runs it longer and on more seeds, through the
/// variables below; the figures of each run go beside the screens' pictures.
/// </summary>
public sealed class EconomyRunTests
{
    public const string StepsVariable = "TORVANE_ECONOMY_STEPS";
    public const string SeedVariable = "TORVANE_ECONOMY_SEED";

    private const int Steps = 40;
    private const int Seed = 7;

    [Fact]
    public void Random_spends_claims_purchases_matches_days_and_restarts_leave_the_game_and_the_backend_agreeing()
    {
        int steps = Number(StepsVariable) ?? Steps;
        int seed = Number(SeedVariable) ?? Seed;
        var started = System.Diagnostics.Stopwatch.StartNew();
        using var run = new EconomyRun(seed);

        run.Run(steps);

        var lines = run.Taken.Select(taken => $"{taken.Key}: {taken.Value}")
            .Prepend($"seed: {seed}")
            .Append($"taken: {run.Taken.Values.Sum()}")
            .Append($"seconds: {started.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)}");
        File.WriteAllLines(Artifacts.PathOf($"economy/run-{seed}.txt"), lines);
        Assert.True(run.Taken.Count >= 8, $"Only {string.Join(", ", run.Taken.Keys)} were ever taken.");
    }

    private static int? Number(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out int value) ? value : null;
}
