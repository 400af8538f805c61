/*
 * Plays whole sessions over a transport that the derived class hands to the constructor, so the
 * same expectations hold for whichever is given. The base class opens the network and starts the
 * server; tests then join clients and let virtual time run. They cover joining, refusal, retries,
 * silence, closing and large texts. PlayAndCompare and AssertReturnsToMenu are shared with derived
 * classes: the first checks that all copies agree after busy play, the second that a client has
 * gone back to the menu in a given time.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

/// <summary>What must hold on both transports. UDP runs on loopback, by the worlds' virtual clocks like the other.</summary>
public abstract class ConnectionTests : IDisposable
{
    protected ConnectionTests(ITransport transport)
    {
        Net = Board.Open(transport);
        Server = Net.StartServer();
    }

    protected TestNetwork Net { get; }

    protected TestWorld Server { get; }

    public void Dispose()
    {
        Net.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_server_and_two_clients_converge() => PlayAndCompare();

    [Fact]
    public void The_player_comes_after_the_lobbys_first_frame()
    {
        var client = Net.StartClient();
        // The usher notes its own start in the lobby, which gives the player's arrival something
        // to be ordered against.
        client.World.Scenes.Register(Network.LobbyScene, root => root.Add(new Usher()));

        Net.RunUntil(() => client.HasPlayer);

        Assert.Equal(["Usher is ready", "Avatar starts as mine"], client.News());
    }

    [Fact]
    public void The_server_admits_by_ticket_and_keeps_it_for_later()
    {
        // A ticket of the greatest allowed length also checks that it is not cut short on the way.
        var ticket = new string('t', ITransport.LongestTicket);
        Server.Network.Server.Admits = shown => shown == ticket;

        var refused = Net.StartClient("forged");
        var admitted = Net.Join(ticket);

        AssertReturnsToMenu(refused, from: 0, to: 1);
        Assert.Equal(ticket, Assert.Single(Server.Network.Server.Connections).Ticket);
        Assert.NotNull(admitted.Network.Client.Connection);
    }

    [Fact]
    public void Connecting_retries_for_a_few_seconds_and_then_gives_up()
    {
        // The port is read before stopping, as the later attempts must aim at the same one.
        var port = Server.Network.Server.Port!.Value;
        Server.Network.Stop();
        Net.Step();
        var client = Net.AddWorld();

        client.Network.StartClient("127.0.0.1", port);
        AssertReturnsToMenu(client, from: 3, to: 6);

        client.Network.StartClient("127.0.0.1", port);
        // The server comes up 1.5 seconds into the second attempt, well within the three seconds a
        // client keeps trying at least.
        Net.Run(1.5f);
        Server.Network.StartServer(port);
        Net.RunUntil(() => client.HasPlayer);
    }

    [Fact]
    public void A_silent_peer_is_dropped_after_about_five_seconds_but_an_idle_one_is_not()
    {
        var hung = Net.Join();
        var idle = Net.Join();

        Net.Freeze(hung);
        // After 3.5 seconds of silence both are still connected; after 6.5 the frozen one is gone.
        // The idle client makes no calls either, yet stays.
        Net.Run(3.5f);
        Assert.Equal(2, Server.Network.Server.Connections.Count);
        Net.Run(3);
        Assert.Same(Net.ConnectionOf(idle), Assert.Single(Server.Network.Server.Connections));

        Net.Freeze(Server);
        AssertReturnsToMenu(idle, from: 3.5f, to: 5.5f);
    }

    [Fact]
    public void The_server_can_close_a_connection_after_a_last_word()
    {
        var client = Net.Join();
        // Reads away the news of joining, so that the comparison below sees only what follows.
        client.News();

        Net.AvatarOf(client).TargetAnswer(42);
        // The grace period keeps the link open long enough for the answer to arrive before the
        // close.
        Net.ConnectionOf(client).Disconnect(grace: 0.5f);

        AssertReturnsToMenu(client, from: 0.5f, to: 1);
        Assert.Equal(["Avatar answered 42", "Avatar stops"], client.News());
        Assert.Equal(["Avatar stops on server"], Server.News());
    }

    [Fact]
    public void The_longest_texts_arrive_even_when_a_frame_holds_more_than_one_batch()
    {
        var client = Net.Join();
        var pawn = Net.SpawnPawn();
        Net.Settle(client);
        // Each text has the greatest length a string may have, 65534 bytes, so five in one frame
        // cannot share a batch.
        var texts = "abcde".Select(letter => new string(letter, 65534)).ToList();

        texts.ForEach(pawn.RpcSay);
        Net.Run(2);

        Assert.Equal(texts.Select(text => $"Pawn says {text}"), client.News());
    }

    /// <summary>
    /// Plays 120 frames in which the server drives a ball and two clients steer a pawn each, then
    /// compares all copies. Kicks must equal 120 exactly, as a lost command would give fewer and a
    /// repeated one more.
    /// </summary>
    protected void PlayAndCompare()
    {
        TestWorld[] clients = [Net.Join(), Net.Join()];
        var pawns = Array.ConvertAll(clients, client => Net.SpawnPawn(client));
        var ball = Net.SpawnPawn();
        // The ball was spawned last, so the test waits for it before it looks up the pawns.
        Net.RunUntil(() => clients.All(client => client.CopyOf(ball) is not null));
        var steered = pawns.Zip(clients, (pawn, client) => client.CopyOf(pawn)!).ToArray();
        // Both ends must agree on the direction, so it is set on the server's pawns and on the
        // clients' copies.
        foreach (var pawn in pawns.Concat(steered))
            pawn.Transform.SyncDirection = SyncDirection.ClientToServer;

        const int Frames = 120;
        for (var frame = 1; frame <= Frames; frame++)
        {
            (ball.Team, ball.Energy, ball.Card.Used) = (frame, frame, frame % 3 == 0);
            ball.Node.Position = new Vector3(frame / 10f, 1, 0);
            foreach (var pawn in steered)
            {
                // The network id in x keeps the pawns apart, so mixed-up poses would be noticed.
                pawn.Node.Position = new Vector3(pawn.NetId, 0, frame / 20f);
                pawn.CmdKick(Vector3.UnitX, Mood.Wild);
            }

            Net.Step();
        }

        // Gives late packets and movement still under way time to finish, since the comparisons
        // below are exact.
        Net.Run(8);
        foreach (var client in clients)
        {
            var copy = client.CopyOf(ball)!;
            Assert.Equal((Frames, Frames, true), (copy.Team, copy.Energy, copy.Card.Used));
            Assert.Equal(ball.Node.Position, copy.Node.Position);
            Assert.Equal(steered.Select(pawn => pawn.Node.Position), pawns.Select(pawn => client.CopyOf(pawn)!.Node.Position));
            Assert.All(pawns, pawn => Assert.Equal((Frames, Frames), (pawn.Kicks, client.CopyOf(pawn)!.KicksSeen)));
            Assert.NotEqual(ConnectionQuality.Estimating, client.Network.Client.Quality);
        }

        Assert.Equal(steered.Select(pawn => pawn.Node.Position), pawns.Select(pawn => pawn.Node.Position));
        Assert.Empty(Server.Log.Warnings);
    }

    /// <summary>
    /// Time and disconnects are counted from this call, so it must come right after whatever ends
    /// the connection. One event is expected if the network is still active at that moment, and
    /// none if it has already stopped.
    /// </summary>
    protected void AssertReturnsToMenu(TestWorld client, float from, float to)
    {
        var began = client.World.Time.Now;
        var disconnects = 0;
        client.Network.Client.Disconnected += () => disconnects++;
        var wasActive = client.Network.IsActive;

        Net.RunUntil(() => client.World.Scenes.Active.Name == Network.MenuScene);

        Assert.InRange(client.World.Time.Now - began, from, to);
        Assert.Equal((wasActive ? 1 : 0, false, 0), (disconnects, client.Network.IsActive, client.Network.Client.ObjectCount));
    }

    private sealed class Usher : Diarist
    {
        protected override void OnStart() => Note("is ready");
    }
}
