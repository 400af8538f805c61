using Torvane.Game.Match;
using Torvane.Game.Tests.Pilot;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Faults;

/// <summary>
/// A real game that a pilot plays, from the lobby to its results, on a <see cref="LocalMatchServer"/>: the view's
/// count-down is taken as over once the stadium shows, and what the referee shows the player is kept.
/// </summary>
internal sealed class PilotedGame
{
    private readonly RecordingHud hud = new();

    public PilotedGame(TestClient game, int team, int seed)
    {
        Game = game;
        Team = team;
        game.Test.Attach(new Pilot.Pilot(new PilotHands(game.Test, hud), PilotSkill.Average, seed));
    }

    public TestClient Game { get; }

    /// <summary>The side it was seated on: its lobby's first or second.</summary>
    public int Team { get; }

    public IReadOnlyList<MatchResults> Results => hud.Results;

    public bool IsGone { get; set; }

    /// <summary>Done after every frame.</summary>
    public void Tend()
    {
        if (IsGone || LocalMatchServer.Local(Game) is not { MatchManager: { } referee } player)
            return;

        if (referee.Hud != hud)
            referee.Hud = hud;
        if (player.StadiumShown && referee.MatchEnd && hud.Results.Count == 0)
            LocalMatchServer.In(Game, player.InitializeMatchManager);
    }
}

/// <summary>
/// Matches on one real match server in which a player drops at a random moment, from the lobby to the results: its
/// connection closes, or it falls silent. The one who stays must reach one result, and the pitch must come back.
/// </summary>
internal static class DroppedPlayers
{
    /// <summary>Seconds of play in each match, short so that many fit in a run.</summary>
    public const float Duration = 8;

    /// <summary>A player drops this many seconds after both reached the lobby, at most.</summary>
    private const float DropWindow = 24;

    /// <summary>From the lobby to the results, through breaks and a shoot-out, whose sudden death can go on for long.</summary>
    private const float Patience = 400;

    /// <summary>
    /// Past <see cref="Patience"/>, a shoot-out is waited for while its kicks still come, one at least in this time: sudden
    /// death has no last round, and a long run of scored kicks, each of which the keeper guessed a quarter of the time, is
    /// rare but fair.
    /// </summary>
    private const float KickPatience = 30;

    /// <summary>However the kicks go, no round is played for longer.</summary>
    private const float LongestRound = 3000;

    /// <summary>After the last has gone, the match is removed within this time.</summary>
    private const float ClearingTime = 10;

    /// <summary>Rounds played at once, each on a server of its own, since a server ends after its last player.</summary>
    private const int Parallel = 3;

    public static FaultTally Play(int count, int seed)
    {
        var tallies = new FaultTally[count];
        System.Threading.Tasks.Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Parallel }, round =>
        {
            var tally = tallies[round] = new FaultTally { Matches = 1 };
            var server = LocalMatchServer.Lasting(Duration);
            try
            {
                Round(server, seed * 1000 + round, tally);
            }
            finally
            {
                tally.CrashesIn($"drop {seed * 1000 + round}, the server", server.Server.Test);
                FaultTally.DisposeQuietly(server);
            }
        });

        var total = new FaultTally();
        foreach (var tally in tallies)
            total.Add(tally);
        return total;
    }

    /// <summary>Two players meet, one drops, the other plays on to its result and goes.</summary>
    public static void Round(LocalMatchServer server, int seed, FaultTally tally)
    {
        var dice = new Random(seed);
        var where = $"drop {seed}";
        var home = new PilotedGame(server.Arrive($"Home {seed}"), 0, seed * 2);
        var pitches = server.Matches.MatchmanagerPositions.Count;
        var away = new PilotedGame(server.Arrive($"Away {seed}"), 1, seed * 2 + 1);
        var (leaver, stayer) = dice.Next(2) == 0 ? (home, away) : (away, home);
        var dropAt = dice.NextSingle() * DropWindow;
        var silent = dice.Next(2) == 0;
        TestClient[] frozen = [];
        var lastKick = (Turn: -1, Draw: false);
        var lastKickAt = 0f;
        bool StillWaiting(float elapsed) =>
            elapsed < Patience || (elapsed < LongestRound && lastKick.Draw && elapsed - lastKickAt < KickPatience);

        try
        {
            for (var elapsed = 0f; stayer.Results.Count == 0 && StillWaiting(elapsed); elapsed += TestWorld.FrameTime)
            {
                if (server.Matches.Matches.FirstOrDefault()?.MatchManager is { Draw: true } shootOut
                    && (shootOut.DrawPenaltyTurn, shootOut.Draw) != lastKick)
                {
                    lastKick = (shootOut.DrawPenaltyTurn, shootOut.Draw);
                    lastKickAt = elapsed;
                }

                if (!leaver.IsGone && elapsed >= dropAt)
                {
                    leaver.IsGone = true;
                    if (silent)
                        frozen = [leaver.Game];
                    else
                        LocalMatchServer.In(leaver.Game, () => LocalMatchServer.Network(leaver.Game).Stop());
                }

                server.Step(frozen);
                home.Tend();
                away.Tend();
            }

            if (stayer.Results.Count == 0)
            {
                var state = server.Matches.Matches.FirstOrDefault()?.MatchManager is { } referee ? PilotMatch.Ending(referee) : "no match";
                tally.Stalls.Add($"{where}: the one who stayed saw no result ({(silent ? "silent" : "closed")} leave at {dropAt:0.0} s); {state}");
                return;
            }

            // A result that comes twice would come in these seconds.
            server.Run(MatchManager.EndMatchDelay, frozen);
            if (stayer.Results.Count != 1)
                tally.ResultsWrong.Add($"{where}: the one who stayed saw {stayer.Results.Count} results");
            if (leaver.Results.Count > 1 || (leaver.Results.Count == 1 && leaver.Results[0].Winner == stayer.Results[0].Winner))
                tally.ResultsWrong.Add($"{where}: the leaver's result disagrees with the stayer's");

            LocalMatchServer.In(stayer.Game, () => LocalMatchServer.Local(stayer.Game)?.DisconnectGame());
            for (var waited = 0f; server.Matches.Matches.Count > 0 && waited < ClearingTime; waited += TestWorld.FrameTime)
                server.Step(frozen);
            if (server.Matches.Matches.Count > 0 || server.Matches.MatchmanagerPositions.Count != pitches)
                tally.Stalls.Add($"{where}: the match or its pitch was not given back after both had gone");
        }
        catch (Exception exception)
        {
            tally.Crashes.Add($"{where}: {FaultTally.FirstLine(exception.ToString())}");
        }
        finally
        {
            tally.CrashesIn($"{where}, the stayer", stayer.Game.Test);
            tally.CrashesIn($"{where}, the leaver", leaver.Game.Test);
            server.Players.Remove(away.Game);
            server.Players.Remove(home.Game);
            FaultTally.DisposeQuietly(away.Game);
            FaultTally.DisposeQuietly(home.Game);
        }
    }
}

/// <summary>
/// An honest match on a real match server, beside the match of a hostile client that puts a flood of garbage and wild
/// commands on the wire while its match is live. The honest players must reach their results as if it were not there.
/// A hostile client that the server has let go, or whose match is over, is followed by another; an honest match that is
/// over before the flood is followed by another, whose players arrive before the last ones leave, so that the server,
/// which ends after its last player, stays up.
/// </summary>
internal sealed class HostileMatch
{
    /// <summary>Long enough that most of the flood runs while one honest match is played.</summary>
    public const float Duration = 40;

    /// <summary>Messages of the hostile client in each frame of its match.</summary>
    private const int PerFrame = 2000;

    /// <summary>
    /// The flood is shared out between at least this many hostile clients, one after the other. Every other one floods
    /// the lobby too, which may well keep it out of a match of its own: it may host a private one, or come to watch.
    /// </summary>
    private const int Hostiles = 4;

    /// <summary>Messages in each of its first frames in the lobby, before its match.</summary>
    private const int LobbyPerFrame = 100;

    private const int LobbyFrames = 60;

    /// <summary>A hostile client that is not in a live match this long after it came is replaced.</summary>
    private const float HostilePatience = 30;

    /// <summary>From the lobby to the results of an honest match, through breaks and a long shoot-out.</summary>
    private const float Patience = 400;

    /// <summary>Frames that a game that leaves is still stepped, for its farewell to go out.</summary>
    private const int ClosingFrames = 10;

    private readonly LocalMatchServer server;
    private readonly long messages;
    private readonly int seed;
    private readonly FaultTally tally = new();
    private readonly List<TestClient> retired = [];
    private (TestClient Game, HostileSender Sender, PilotedGame Played)? hostile;
    private int hostiles;
    private int lobbyFrames;
    private bool floodsLobby;
    private float waited;

    private HostileMatch(LocalMatchServer server, long messages, int seed)
    {
        this.server = server;
        this.messages = messages;
        this.seed = seed;
    }

    public static FaultTally Play(long messages, int seed, float duration = Duration)
    {
        var run = new HostileMatch(LocalMatchServer.Lasting(duration), messages, seed);
        try
        {
            PilotedGame[] previous = [];
            for (var round = 0; round == 0 || run.tally.HostileMessages < messages; round++)
                previous = run.HonestRound(round, previous);
            foreach (var game in previous)
                run.Retire(game.Game);
        }
        catch (Exception exception)
        {
            run.tally.Crashes.Add($"hostile run: {exception}");
        }
        finally
        {
            run.tally.CrashesIn("the server beside the hostile client", run.server.Server.Test);

            // Last in, first out, as each world holds the thread's current world until it goes.
            foreach (var game in run.server.Players.ToArray().Reverse())
            {
                run.server.Players.Remove(game);
                FaultTally.DisposeQuietly(game);
            }

            FaultTally.DisposeQuietly(run.server);
        }

        return run.tally;
    }

    /// <summary>
    /// One honest match from the lobby to both results, with the flood beside it for as long as it lasts. The players of
    /// the match before leave once these have met.
    /// </summary>
    private PilotedGame[] HonestRound(int round, PilotedGame[] previous)
    {
        var where = $"honest match {round}";
        var home = new PilotedGame(server.Arrive($"Honest {round} home"), 0, seed * 2 + round);
        var away = new PilotedGame(server.Arrive($"Honest {round} away"), 1, seed * 2 + round + 1);
        PilotedGame[] pair = [home, away];
        try
        {
            // The honest pair meet first, so that a lone hostile client is given a bot.
            server.RunUntil(() => pair.All(game => LocalMatchServer.Lobby(game.Game)?.RevealedCard is >= 0));
            foreach (var game in previous)
                Retire(game.Game);

            var elapsed = 0f;
            for (; pair.Any(game => game.Results.Count == 0) && elapsed < Patience; elapsed += TestWorld.FrameTime)
            {
                Flood();
                server.Step([.. retired]);
                home.Tend();
                away.Tend();
            }

            if (pair.Any(game => game.Results.Count == 0))
            {
                tally.Stalls.Add($"{where} reached no result in {Patience} s");
                return pair;
            }

            server.Run(MatchManager.EndMatchDelay, [.. retired]);
            tally.Matches++;
            if (home.Results.Count != 1 || away.Results.Count != 1)
                tally.ResultsWrong.Add($"{where}: the players saw {home.Results.Count} and {away.Results.Count} results");
            else if (home.Results[0].Winner == away.Results[0].Winner || Figures(home.Results[0]) != Figures(away.Results[0]))
                tally.ResultsWrong.Add($"{where}: the players were shown different outcomes");
            return pair;
        }
        finally
        {
            tally.CrashesIn($"{where}, home", home.Game.Test);
            tally.CrashesIn($"{where}, away", away.Game.Test);
        }
    }

    /// <summary>The hostile client's part of a frame: it comes, floods while its match is live, and goes.</summary>
    private void Flood()
    {
        if (tally.HostileMessages < messages && hostile is null)
        {
            floodsLobby = hostiles % 2 == 1;
            hostile = Arrive(seed * 100 + hostiles++);
        }

        if (hostile is not { } active)
            return;

        active.Played.Tend();
        waited += TestWorld.FrameTime;
        var local = LocalMatchServer.Local(active.Game);
        var live = local is { StadiumShown: true, MatchManager.MatchEnd: false };
        var inLobby = floodsLobby && local is { MatchManager: null } && LocalMatchServer.Shown(active.Game, 0) is not null && lobbyFrames < LobbyFrames;
        if (live || inLobby)
        {
            lobbyFrames += inLobby ? 1 : 0;
            var before = active.Sender.Sent;
            var count = (int)Math.Min(live ? PerFrame : LobbyPerFrame, messages - tally.HostileMessages);
            LocalMatchServer.In(active.Game, () => active.Sender.Send(count));
            tally.HostileMessages += active.Sender.Sent - before;
            if (live)
                tally.HostileMessagesInMatch += active.Sender.Sent - before;
        }

        // Thrown out, done with its match, done with its flood, or kept out of a match by what it sent in the lobby.
        if (active.Sender.IsThrownOut || active.Played.Results.Count > 0 || tally.HostileMessages >= messages
            || active.Sender.Sent >= messages / Hostiles || (!live && waited > HostilePatience))
        {
            Retire(active.Game);
            hostile = null;
            lobbyFrames = 0;
            waited = 0;
        }
    }

    private static (int, int, int, int, int, int, int) Figures(MatchResults results) =>
        (results.GoalXP, results.Team0Shoots, results.Team0Passes, results.Team0StealAttempts, results.Team1Shoots, results.Team1Passes, results.Team1StealAttempts);

    /// <summary>The game leaves the server, is stepped until its connection has closed, and is stepped no more.</summary>
    private void Retire(TestClient game)
    {
        if (hostile is { } active && active.Game == game)
            tally.HostileOwnedCommands += active.Sender.OwnedCommands;

        LocalMatchServer.In(game, () => LocalMatchServer.Network(game).Stop());
        game.Test.Step(ClosingFrames);
        retired.Add(game);
    }

    private (TestClient, HostileSender, PilotedGame) Arrive(int hostileSeed)
    {
        var tap = new TappedTransport(server.Link);
        var game = server.NewGame($"Hostile {hostileSeed}", transport: tap);
        LocalMatchServer.Connect(game);
        return (game, new HostileSender(game.Test, tap, hostileSeed), new PilotedGame(game, 0, hostileSeed));
    }
}
