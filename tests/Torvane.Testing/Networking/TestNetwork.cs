using System.Runtime.CompilerServices;
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Scenes;

namespace Torvane.Testing.Networking;

/// <summary>
/// A server and its clients, each a <see cref="TestWorld"/>, stepped in turn on one thread. Wrap what is done to one of
/// them between steps in <see cref="TestWorldNetworking.Act"/>, so that it is the current world meanwhile.
/// </summary>
/// <param name="setUp">Registers a new world's templates, and its lobby and menu if they are not to be empty.</param>
/// <param name="transport">By default a <see cref="MemoryTransport"/> made from the seed.</param>
public sealed class TestNetwork(Action<World> setUp, ITransport? transport = null, int seed = 1) : IDisposable
{
    private readonly List<TestWorld> worlds = [];
    private readonly HashSet<TestWorld> frozen = [];

    public ITransport Transport { get; } = transport ?? new MemoryTransport(seed);

    /// <summary>The in-memory transport, for its conditions and its counters.</summary>
    public MemoryTransport Link => (MemoryTransport)Transport;

    /// <summary>The dedicated server or the host that was started last.</summary>
    public TestWorld Server { get; private set; } = null!;

    /// <summary>A world on this network that has started nothing.</summary>
    public TestWorld AddWorld(TestPlatform? platform = null)
    {
        platform ??= new TestPlatform();
        platform.Transport = Transport;
        var added = new TestWorld(platform, seed + worlds.Count);
        worlds.Add(added);
        added.World.Scenes.Register(Network.LobbyScene, _ => { });
        added.World.Scenes.Register(Network.MenuScene, _ => { });
        setUp(added.World);
        return added;
    }

    public TestWorld StartServer()
    {
        var platform = new TestPlatform();
        platform.App = platform.App with { IsBatchMode = true };
        Server = AddWorld(platform);
        Server.Network.StartServer(port: 0);
        return Server;
    }

    /// <summary>Starts a host, and runs until it has its player.</summary>
    public TestWorld StartHost(int port = 0)
    {
        Server = AddWorld();
        Server.Network.StartHost(port);
        RunUntil(() => Server.HasPlayer);
        return Server;
    }

    /// <summary>A client that has begun to connect to <see cref="Server"/>.</summary>
    public TestWorld StartClient(string ticket = "")
    {
        var client = AddWorld();
        client.Network.StartClient("127.0.0.1", Server.Network.Server.Port!.Value, ticket);
        return client;
    }

    /// <summary>Starts a client, and runs until it has its player.</summary>
    public TestWorld Join(string ticket = "")
    {
        var client = StartClient(ticket);
        RunUntil(() => client.HasPlayer);
        return client;
    }

    /// <summary>Steps that world no more, as if its process had hung: the others hear only silence.</summary>
    public void Freeze(TestWorld world) => frozen.Add(world);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var world in worlds)
            {
                if (!frozen.Contains(world))
                    world.Step();
            }
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / TestWorld.FrameTime));

    public void RunUntil(Func<bool> done, float patience = 10, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (var waited = 0f; !done(); waited += TestWorld.FrameTime)
        {
            if (waited > patience)
            {
                var reports = worlds.Select((world, i) => world.Log.Failure($"World {i}:").Message);
                throw new InvalidOperationException(string.Join('\n', [$"Not within {patience} s: {what}", .. reports]));
            }

            Step();
        }
    }

    public void Dispose() => DisposeFrom(0);

    // Last in, first out, since each world holds the thread's current world until it is disposed.
    private void DisposeFrom(int index)
    {
        if (index == worlds.Count)
            return;

        using var world = worlds[index];
        DisposeFrom(index + 1);
    }
}
