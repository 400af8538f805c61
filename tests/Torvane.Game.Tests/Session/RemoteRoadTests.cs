using Torvane.Engine.Networking.Transport;
using Torvane.Game.Data;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Servers;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Session;

/// <summary>
/// Games on the whole remote road to a real match server process, which the local backend's allocator starts: token,
/// region pings, allocation, service login and UDP.
/// </summary>
public sealed class RemoteRoadTests : IDisposable
{
    private readonly TestBackend backend = new(options =>
        options with { Launcher = new ServerProcessLauncher(Path.Combine(AppContext.BaseDirectory, "torvane")) });

    private readonly List<TestClient> clients = [];

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        backend.Dispose();
    }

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
    public void Two_players_who_meet_there_reach_the_pitch_and_a_third_watches_them()
    {
        var home = Connect("Marisol");
        RunUntil(() => Lobby(home).ShownPlayers[0] is not null);
        var away = Connect("Tobias");
        RunUntil(() => OnPitch(home) && OnPitch(away));
        Assert.Equal([0, 1], new[] { home, away }.Select(client => Local(client)!.MatchManager!.LocalPlayerTeam));

        var watcher = Connect("Ines");
        RunUntil(() => Lobby(watcher).ShownPlayers[0] is not null);
        watcher.Press("LOBBY_FRIENDS");
        watcher.Press("LOBBY_WATCH_ANY");
        RunUntil(() => OnPitch(watcher));
        Assert.True(Local(watcher)!.Spectator);
        Assert.Equal(Local(home)!.MatchManager!.Centre, Local(watcher)!.MatchManager!.Centre);
    }

    /// <summary>The stadium is on show with all six characters.</summary>
    private static bool OnPitch(TestClient client) =>
        Local(client) is { StadiumShown: true, MatchManager: { } referee } && !referee.Characters.Contains(null);

    private static UiLobby Lobby(TestClient client) => client.Test.World.Singleton<UiLobby>()!;

    private static MirrorPlayer? Local(TestClient client) => client.Test.World.Singleton<MirrorPlayer>();

    private TestClient Connect(string name)
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam(name));
        device.Transport = new UdpTransport();
        // The games already there go on meanwhile: one left unstepped for long would lose its connection.
        var client = new TestClient(backend, device);
        clients.Add(client);
        RunUntil(() => client.HasProfile);
        client.User.PrepareCharactersForMatch();
        using (client.Test.World.Enter())
            AutoHostClient.Instance!.DecideMirrorConnection();
        return client;
    }

    /// <summary>
    /// Steps every game as the wall clock runs, since the server keeps it. Patience runs out only once both the clock and
    /// the games' own time are past it, so a loaded machine that steps the games slowly does not cut their time short.
    /// </summary>
    private void RunUntil(
        Func<bool> done, float patience = 60, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = 0; !InWorlds(done); frames++)
        {
            if (watch.Elapsed.TotalSeconds > patience && frames * TestWorld.FrameTime > patience)
            {
                var logs = clients.Select((client, i) => $"Game {i}:\n  " + string.Join("\n  ", client.Log.Lines.TakeLast(15)));
                throw new TimeoutException(string.Join('\n', [$"Not within {patience} s: {what}", .. logs]));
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
