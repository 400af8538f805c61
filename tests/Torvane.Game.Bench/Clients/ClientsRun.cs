using System.Diagnostics;
using System.Globalization;
using Torvane.Shared;

namespace Torvane.Game.Tests.Clients;

/// <summary>What a run of headless games is given.</summary>
/// <param name="Accounts">User name and password of each game's player.</param>
/// <param name="Rounds">Matches that each player plays, one after another; each starts a fresh game, which logs in again.</param>
/// <param name="FrameRate">Frames a second that each game is stepped at, by the wall clock.</param>
/// <param name="Patience">Seconds that a player has for each match, from its game's start to the results.</param>
/// <param name="MaySetOff">Asked for each game once its home screen is up; it takes its road once this says yes.</param>
internal sealed record ClientsOptions(
    BackendAccess Access,
    IReadOnlyList<(string Name, string Password)> Accounts,
    ClientRoad Road,
    int Rounds,
    int FrameRate,
    float Patience,
    int Seed,
    Func<bool> MaySetOff);

/// <summary>
/// Runs many headless piloted games in this process, on one thread, stepped in turn by the wall clock, and prints one
/// line for each thing that happens to them: "home NAME SECONDS" once a game's home screen is up, "lobby NAME" once its player
/// has a match, "playing NAME" once a pilot is at its controls, "result NAME match ID goals A-B winner T" at each whistle, "error
/// NAME: TEXT" for a logged error, and "failed NAME: WHY" for a game that gave up.
/// </summary>
internal static class ClientsRun
{
    /// <summary>A longer frame than this is stepped as this: the game falls behind rather than jump.</summary>
    private const float LongestStep = 0.25f;

    /// <summary>True when every player played every round without an error.</summary>
    public static bool Run(ClientsOptions options, TextWriter output)
    {
        var seats = options.Accounts.Select((account, index) => new Seat(account.Name, account.Password, index)).ToList();
        var frame = TimeSpan.FromSeconds(1.0 / options.FrameRate);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        bool healthy = true;
        try
        {
            while (seats.Any(seat => seat.Played < options.Rounds && !seat.HasFailed))
            {
                var wait = last + frame - clock.Elapsed;
                if (wait > TimeSpan.Zero)
                    Thread.Sleep(wait);

                var now = clock.Elapsed;
                var seconds = MathF.Min((float)(now - last).TotalSeconds, LongestStep);
                last = now;
                foreach (var seat in seats)
                    healthy &= seat.Step(options, seconds, now, output);
            }
        }
        finally
        {
            foreach (var seat in seats)
                seat.Dispose();
        }

        return healthy;
    }

    /// <summary>One player, through its rounds: a game for each.</summary>
    private sealed class Seat(string name, string password, int index) : IDisposable
    {
        private PilotedClient? game;
        private TimeSpan startedAt;
        private int said;

        public int Played { get; private set; }

        public bool HasFailed { get; private set; }

        /// <summary>False once the game logged an error or gave up.</summary>
        public bool Step(ClientsOptions options, float seconds, TimeSpan now, TextWriter output)
        {
            if (HasFailed || Played >= options.Rounds)
                return !HasFailed;

            try
            {
                if (game is null)
                {
                    // Only the first match waits to be let go: one that follows comes as the last ended.
                    game = new PilotedClient(
                        options.Access, name, password, options.Road, options.Seed + index * 1000 + Played,
                        Played == 0 ? options.MaySetOff : () => true);
                    startedAt = now;
                    said = 0;
                }

                game.Step(seconds);
            }
            catch (Exception failure)
            {
                return Fail(output, failure.ToString());
            }

            if (game.Errors.FirstOrDefault() is { } error)
            {
                Say(output, $"error {name}: {error.Split('\n')[0]}");
                return Fail(output, "an error was logged");
            }

            // Each of the milestones once a game, in their order.
            string[] milestones = ["home", "lobby", "playing"];
            bool[] reached = [game.IsHome, game.HasMatch, game.IsPlaying];
            while (said < milestones.Length && reached[said])
                Say(output, string.Create(CultureInfo.InvariantCulture, $"{milestones[said++]} {name} {now.TotalSeconds:0.0}"));

            if (game.Result is { } result)
            {
                Say(output, $"result {name} {result}");
                Played++;
                Leave();
            }
            else if ((now - startedAt).TotalSeconds > options.Patience)
            {
                return Fail(output, $"no result within {options.Patience} s; {game.Where}; last lines: {string.Join(" | ", game.LastLines)}");
            }

            return true;
        }

        public void Leave()
        {
            game?.Dispose();
            game = null;
        }

        public void Dispose() => Leave();

        private bool Fail(TextWriter output, string why)
        {
            Say(output, $"failed {name}: {why.ReplaceLineEndings(" ")}");
            HasFailed = true;
            Leave();
            return false;
        }

        private static void Say(TextWriter output, string line)
        {
            output.WriteLine(line);
            output.Flush();
        }
    }
}
