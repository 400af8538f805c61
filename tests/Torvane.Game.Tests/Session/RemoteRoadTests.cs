using Torvane.Engine.Networking.Transport;
using Torvane.Game.Data;
using Torvane.Shared.Content;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Servers;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Session;

/// <summary>
/// What the cases of the whole remote road share: a local backend whose allocator starts real match server processes,
/// games in this process and games in processes of their own, and a clock that follows the wall.
/// </summary>
public abstract class RemoteRoad : IDisposable
{
    /// <summary>Short enough for a whole match within the test's time, with the cards' time in its first half.</summary>
    private protected static readonly MatchTuning ShortMatch = TestBackend.Content.MatchTuning with { MatchDuration = 20, TimeForSecretWeapons = 10 };

    private protected readonly TestBackend backend = new(options => options with
    {
        Launcher = new ServerProcessLauncher(Path.Combine(AppContext.BaseDirectory, "torvane")),
        Content = options.Content with { MatchTuning = ShortMatch },
    });

    /// <summary>
    /// A short match that the leaver's bots hold level goes to a shoot-out, which the one who stays plays alone against
    /// them, kick by kick, with each celebration to its end.
    /// </summary>
    private protected const int LeaverPatience = ClientProcess.Patience;

    /// <summary>Less than the bot wait, more than the moment between a search and its hosting.</summary>
    private protected const double SecondPlayerDelay = 1.5;

    private protected readonly List<TestClient> clients = [];
    private protected readonly List<ClientProcess> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
            process.Dispose();
        foreach (var client in clients)
            client.Dispose();
        backend.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>What the games' processes said, and the end of the server's log.</summary>
    private protected string Story()
    {
        var log = Path.Combine(backend.Folder.Root, "servers", "1", "torvane.log");
        var server = File.Exists(log) ? File.ReadLines(log).TakeLast(40) : [];
        return string.Join('\n', [.. processes.SelectMany(process => process.Output), "Server:", .. server]);
    }

    /// <summary>The stadium is on show with all six characters.</summary>
    private protected static bool OnPitch(TestClient client) =>
        Local(client) is { StadiumShown: true, MatchManager: { } referee } && !referee.Characters.Contains(null);

    private protected static UiLobby Lobby(TestClient client) => client.Test.World.Singleton<UiLobby>()!;

    private protected static MirrorPlayer? Local(TestClient client) => client.Test.World.Singleton<MirrorPlayer>();

    private protected TestClient Connect(string name, bool setOff = true)
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam(name));
        device.Transport = new UdpTransport();
        // The games already there go on meanwhile: one left unstepped for long would lose its connection.
        var client = new TestClient(backend, device);
        clients.Add(client);
        RunUntil(() => client.HasProfile);
        client.User.PrepareCharactersForMatch();
        if (!setOff)
            return client;

        using (client.Test.World.Enter())
            AutoHostClient.Instance!.DecideMirrorConnection();
        return client;
    }

    /// <summary>
    /// Steps every game as the wall clock runs, since the server keeps it. Patience runs out only once both the clock and
    /// the games' own time are past it, so a loaded machine that steps the games slowly does not cut their time short.
    /// </summary>
    private protected void RunUntil(
        Func<bool> done, float patience = 60, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = 0; !InWorlds(done); frames++)
        {
            if (watch.Elapsed.TotalSeconds > patience && frames * TestWorld.FrameTime > patience)
            {
                var logs = clients.Select((client, i) => $"Game {i}:\n  " + string.Join("\n  ", client.Log.Lines.TakeLast(15)));
                var outputs = processes.Select((process, i) => $"Process {i}:\n  " + string.Join("\n  ", process.Output.TakeLast(15)));
                throw new TimeoutException(string.Join('\n', [$"Not within {patience} s: {what}", .. logs, .. outputs]));
            }

            foreach (var client in clients)
                client.Test.Step();
            Thread.Sleep(5);
        }
    }

    private static bool InWorlds(Func<bool> done)
    {
        try
        {
            return done();
        }
        catch (NullReferenceException)
        {
            return false;
        }
    }
}


/// <summary>
/// Games on the whole remote road to a real match server process, which the local backend's allocator starts: token,
/// region pings, allocation, service login and UDP. The players of a match are games in processes of their own, as on two
/// devices.
/// </summary>
public sealed class RemoteRoadTests : RemoteRoad
{
    [Fact]
    public void Two_players_of_like_crowns_meet_and_a_lone_one_gets_a_bot_each_seeing_both_teams_and_only_its_card()
    {
        // The second comes while the first has hosted and waits for a bot.
        var home = Connect("Marisol");
        RunUntil(() => Lobby(home).ShownPlayers[0] is not null);
        var away = Connect("Tobias");
        RunUntil(() => Lobby(home).ShownPlayers[1] is not null && Lobby(away).ShownPlayers[1] is not null);
        RunUntil(() => Lobby(home).RevealedCard != Game.Session.Match.NoCard && Lobby(away).RevealedCard != Game.Session.Match.NoCard);

        Assert.Equal("Tobias", Lobby(home).ShownPlayers[1]!.PlayerName);
        Assert.Equal("Marisol", Lobby(away).ShownPlayers[1]!.PlayerName);
        Assert.NotEqual(Lobby(home).RevealedCard, Lobby(away).RevealedCard);
        Assert.All([home, away], client => Assert.All(Lobby(client).ShownPlayers, shown => Assert.Equal(4, shown!.EquipedCharacters!.Count)));

        var lone = Connect("Ines");
        RunUntil(() => Local(lone)?.MatchId is { Length: 5 });
        var sinceHosted = System.Diagnostics.Stopwatch.StartNew();
        RunUntil(() => Lobby(lone).ShownPlayers[1] is not null);
        var bot = Lobby(lone).ShownPlayers[1]!;
        Assert.True(bot.IsBot);
        Assert.Equal(4, bot.EquipedCharacters!.Count);
        Assert.InRange(sinceHosted.Elapsed.TotalSeconds, 3, 6);
        RunUntil(() => Lobby(lone).RevealedCard != Game.Session.Match.NoCard);
    }

    [Fact]
    public void Two_client_processes_meet_there_and_play_a_match_that_a_third_watches_and_both_see_the_same_result()
    {
        var watcher = Connect("Ines", setOff: false);
        var players = new[] { backend.NewPlayerWithTeam("Marisol"), backend.NewPlayerWithTeam("Tobias") };
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
            processes.Add(ClientProcess.Start(backend.Access, player, seed: index + 1));

        // The second presses play a little after the first, so that it comes along the road while the first waits in the
        // match it has hosted, well before a bot would take the seat.
        RunUntil(() => processes.All(process => process.Saw("home ")));
        processes[0].SetOff();
        var sinceFirst = System.Diagnostics.Stopwatch.StartNew();
        RunUntil(() => sinceFirst.Elapsed.TotalSeconds > SecondPlayerDelay);
        processes[1].SetOff();
        RunUntil(() => processes.All(process => process.Saw("playing ")));
        using (watcher.Test.World.Enter())
            AutoHostClient.Instance!.DecideMirrorConnection();
        RunUntil(() => Lobby(watcher).ShownPlayers[0] is not null);
        watcher.Press("LOBBY_FRIENDS");
        watcher.Press("LOBBY_WATCH_ANY");
        RunUntil(() => OnPitch(watcher));
        Assert.True(Local(watcher)!.Spectator);

        RunUntil(() => processes.All(process => process.Saw("result ") || process.Saw("failed ")), patience: ClientProcess.Patience + 10);
        Assert.All(processes, process => Assert.False(process.Saw("failed "), Story()));
        // The match and its score, without the goals as each side saw them.
        var results = processes.Select((process, index) => process.Line("result ")[$"result {players[index].Credentials.username} ".Length..].Split(" (")[0]).ToList();
        Assert.Matches(@"^match \w{5} goals \d+-\d+ winner [01]$", results[0]);
        Assert.True(results[0] == results[1], Story());
        Assert.All(processes, process => Assert.Equal(0, process.ExitCode(TimeSpan.FromSeconds(10))));
    }
}

/// <summary>
/// One of the two is killed, as a phone that dies, in the lobby or in play. The other plays on against bots to its
/// result, and once it has gone too the server removes the match, which gives its pitch back, and ends. Each phase is a
/// class of its own, so that the two long matches run side by side.
/// </summary>
public abstract class RemoteLeaver : RemoteRoad
{
    private protected void OneDiesAndTheOtherReachesAResult(int leaver, string phase)
    {
        var players = new[] { backend.NewPlayerWithTeam("Marisol"), backend.NewPlayerWithTeam("Tobias") };
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
            processes.Add(ClientProcess.Start(backend.Access, player, seed: index + 11, patience: LeaverPatience));
        RunUntil(() => processes.All(process => process.Saw("home ")));
        processes[0].SetOff();
        var sinceFirst = System.Diagnostics.Stopwatch.StartNew();
        RunUntil(() => sinceFirst.Elapsed.TotalSeconds > SecondPlayerDelay);
        processes[1].SetOff();

        RunUntil(() => processes.All(process => process.Saw(phase)));
        processes[leaver].Kill();
        var stayer = processes[1 - leaver];
        RunUntil(() => stayer.Saw("result ") || stayer.Saw("failed "), patience: LeaverPatience + 10);
        Assert.False(stayer.Saw("failed "), Story());
        Assert.Equal(0, stayer.ExitCode(TimeSpan.FromSeconds(10)));

        var log = Path.Combine(backend.Folder.Root, "servers", "1", "torvane.log");
        RunUntil(() => File.ReadLines(log).Any(line => line.Contains("Server is shutting down", StringComparison.Ordinal)));
        var lines = File.ReadAllLines(log);
        Assert.Single(lines, line => line.Contains("No more players in Match. Terminating", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(leaver == 0 ? "Player Marisol disconnected" : "Player Tobias disconnected", StringComparison.Ordinal));
    }
}

public sealed class RemoteLeaverInLobbyTests : RemoteLeaver
{
    [Fact]
    public void When_one_of_two_client_processes_dies_in_the_lobby_the_other_still_reaches_a_result_and_the_match_is_cleared() =>
        OneDiesAndTheOtherReachesAResult(0, "lobby ");
}

public sealed class RemoteLeaverInPlayTests : RemoteLeaver
{
    [Fact]
    public void When_one_of_two_client_processes_dies_in_play_the_other_still_reaches_a_result_and_the_match_is_cleared() =>
        OneDiesAndTheOtherReachesAResult(1, "playing ");
}
