using Torvane.Engine.Scenes;
using System.Runtime.CompilerServices;
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Game.Data;
using Torvane.Game.Session;
using Torvane.LocalBackend;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// A real match server and real games in one process, on one in-memory network and one virtual clock, all speaking to
/// a <see cref="TestBackend"/>. The server is dedicated, and its players bring the title service's tickets; a local one
/// takes its players at their word and reports nobody to its hosting agent.
/// </summary>
internal sealed class LocalMatchServer : IDisposable
{
    public const ushort Port = AutoHostClient.LocalPort;

    /// <summary>Over before the first goal of <see cref="WhistleMatch"/>, so that it comes in the last action.</summary>
    public const float WhistleDuration = 3;

    private readonly MemoryTransport link = new();
    private readonly TempFolder data = new();
    private readonly bool isLocal;

    /// <param name="backend">Changes what the backend serves, such as the match tuning of its title data.</param>
    /// <param name="crownsGap">The largest crowns gap, as the server's configuration gives it.</param>
    public LocalMatchServer(bool isLocal = false, Func<BackendOptions, BackendOptions>? backend = null, string crownsGap = "1000")
    {
        this.isLocal = isLocal;
        Backend = new TestBackend(backend);
        File.WriteAllText(data.File(Game.Session.Server.AppConfiguration.FileName), $"serverPort={Port}\nmaxMMRDifToMatch={crownsGap}");
        var device = new TestPlatform { Calendar = Backend.Calendar, Transport = link };
        device.App = device.App with { IsBatchMode = true, DataFolder = data.Path };
        Server = new TestClient(Backend, device, new LaunchOptions { Backend = Backend.Access, IsMatchServer = true });
        Server.Settings.IsLocalServer = isLocal;
        RunUntil(() => Network(Server).Server.IsActive);
    }

    public TestBackend Backend { get; }

    /// <summary>The network that the server and the games share.</summary>
    public MemoryTransport Link => link;

    /// <summary>A dedicated server whose matches last that many seconds of play.</summary>
    public static LocalMatchServer Lasting(float duration) => new(backend: options =>
        options with { Content = options.Content with { MatchTuning = options.Content.MatchTuning with { MatchDuration = duration } } });

    public TestClient Server { get; }

    public List<TestClient> Players { get; } = [];

    /// <summary>Virtual seconds since the server began.</summary>
    public float Elapsed { get; private set; }

    public MatchMaker Matches => Server.Test.World.RequireSingleton<MatchMaker>();

    public MirrorPlayersController Registry => Server.Test.World.RequireSingleton<MirrorPlayersController>();

    /// <summary>The lobby, once the connection has brought it in.</summary>
    public static UiLobby? Lobby(TestClient client) => client.Test.World.Singleton<UiLobby>();

    /// <summary>The player shown on a side of the lobby, or null.</summary>
    public static MirrorPlayer? Shown(TestClient client, int side) => Lobby(client)?.ShownPlayers[side];

    public static MirrorMessagesManager Messages(TestClient client) => client.Test.World.RequireSingleton<MirrorMessagesManager>();

    public static MirrorPlayer? Local(TestClient client) => client.Test.World.Singleton<MirrorPlayer>();

    public static Network Network(TestClient client) => client.Test.World.GetSystem<Network>();

    /// <summary>A game whose player has a team, not yet connected; <paramref name="player"/> may be another game's.</summary>
    /// <param name="transport">The game's way onto <see cref="Link"/>, if not the plain one.</param>
    public TestClient NewGame(string name = "Marisol", LocalBackend.Tests.Support.TestPlayer? player = null, ITransport? transport = null)
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, player ?? Backend.NewPlayerWithTeam(name));
        device.Calendar.Now = Backend.Calendar.Now;
        device.Transport = transport ?? link;
        var game = new TestClient(Backend, device, new LaunchOptions { IsLocalClient = isLocal }).WaitForProfile();
        game.User.PrepareCharactersForMatch();
        Players.Add(game);
        return game;
    }

    /// <summary>A game that hosts its own match of that mode against the computer, on its way to the pitch.</summary>
    public TestClient Host(string name, MatchMode mode)
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished, Backend.NewPlayerWithTeam(name));
        device.Calendar.Now = Backend.Calendar.Now;
        var host = new TestClient(Backend, device, new LaunchOptions { IsHost = true }).WaitForProfile();
        host.User.PrepareCharactersForMatch();
        host.User.MatchMode = mode;
        Players.Add(host);
        In(host, () => AutoHostClient.Instance!.DecideMirrorConnection());
        return host;
    }

    /// <summary>A game on a device that has never run it: no account, no stage, nothing stored.</summary>
    public TestClient Newcomer()
    {
        var device = new TestPlatform { Calendar = Backend.Calendar, Transport = link };
        var game = new TestClient(Backend, device, new LaunchOptions { IsLocalClient = isLocal });
        Players.Add(game);
        return game;
    }

    /// <summary>Takes the road that a player's button takes: a local client's, or the title service's login and its ticket.</summary>
    public static void Connect(TestClient game)
    {
        using var scope = game.Test.World.Enter();
        var road = AutoHostClient.Instance!;
        if (game.Settings.IsLocalClient)
        {
            road.DecideMirrorConnection();
            return;
        }

        road.Ip_Production = AutoHostClient.LoopbackAddress;
        road.port = Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        road.JoinToServer();
    }

    /// <summary>A new game, connected, once it is in the lobby with its own side shown.</summary>
    public TestClient Arrive(string name = "Marisol")
    {
        var game = NewGame(name);
        Connect(game);
        RunUntil(() => Shown(game, 0) is not null);
        return game;
    }

    /// <summary>Does something in a game, as its current world.</summary>
    public static void In(TestClient game, Action action)
    {
        using var scope = game.Test.World.Enter();
        action();
    }

    /// <summary>The server's process has been killed: it is stepped no more, and its games hear nothing from it.</summary>
    public bool IsKilled { get; private set; }

    public void Kill() => IsKilled = true;

    /// <summary>Steps the server and every game but those given, which hear nothing and say nothing meanwhile.</summary>
    public void Step(params TestClient[] frozen)
    {
        if (!IsKilled)
            Server.Test.Step();
        foreach (var game in Players.Except(frozen))
            game.Test.Step();
        Elapsed += TestWorld.FrameTime;
    }

    public void Run(float seconds, params TestClient[] frozen)
    {
        for (float waited = 0; waited < seconds; waited += TestWorld.FrameTime)
            Step(frozen);
    }

    public void RunUntil(
        Func<bool> done, float patience = 20, TestClient? frozen = null, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (float waited = 0; !done(); waited += TestWorld.FrameTime)
        {
            if (waited > patience)
            {
                var logs = Players.Prepend(Server).Select((game, i) => $"World {i}:\n  " + string.Join("\n  ", game.Log.Lines.TakeLast(12)));
                throw new TimeoutException(string.Join('\n', [$"Not within {patience} s: {what}", .. logs]));
            }
            Step(frozen is null ? [] : [frozen]);
        }
    }

    // Last in, first out: each world holds the thread's current world until it is disposed.
    public void Dispose()
    {
        for (int i = Players.Count - 1; i >= 0; i--)
            Players[i].Dispose();
        Server.Dispose();
        Backend.Dispose();
        data.Dispose();
    }
}
