/*
 * Exercises a world that is server and client at once, judged by the lines its components write in
 * the diary. The constructor starts a host on a fixed port and settles it, so the start of its
 * avatar is already read away when a test begins. Tests then change server objects directly, let
 * messages run with Settle and compare what News returns. News also empties the diary, so each
 * comparison covers only what happened since the last one.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class HostTests : IDisposable
{
    private const int Port = 7777;

    private readonly TestNetwork net = Board.Open();
    private readonly TestWorld host;

    public HostTests()
    {
        host = net.StartHost(Port);
        net.Settle(host);
    }

    public void Dispose() => net.Dispose();

    [Fact]
    public void Calls_are_queued_but_hooks_run_at_once_and_only_once()
    {
        var pawn = net.SpawnPawn(host);
        Assert.True(pawn is { IsServer: true, IsClient: true, IsOwned: true });

        pawn.RpcSay("later");
        host.Player<Avatar>().CmdAsk(1);
        pawn.Team = 1;
        // The Team hook writes its line inside the setter, while the two calls wait for the
        // network to step, so this line stands alone and comes even before the pawn's start.
        Assert.Equal(["Pawn team -1 to 1"], host.News());

        net.Settle();
        Assert.Equal(["Avatar asked 1", "Pawn starts", "Card starts", "Pawn says later", "Avatar answered 1"], host.News());
    }

    [Fact]
    public void A_hook_that_writes_its_own_property_does_not_run_again()
    {
        var pawn = net.SpawnPawn();
        // The setter calls the hook, which sets Team again, from 1 to 2; a second run would add a
        // line and go on without end.
        pawn.WhenTeamChanges = () => pawn.Team++;

        pawn.Team = 1;

        Assert.Equal(["Pawn team -1 to 1"], host.News());
    }

    [Fact]
    public void Leaving_a_group_stops_its_objects_on_the_hosts_client_and_leaves_them_to_the_server()
    {
        var pawn = net.SpawnPawn();
        net.Settle(host);

        // The pawn stays in group 0 while the host's own player goes to group 1, so only the
        // client half loses it.
        host.Player<Avatar>().MoveTo(1);
        net.Settle();

        Assert.Equal(["Pawn stops", "Card stops"], host.News());
        Assert.True(pawn is { IsServer: true, IsClient: false, IsDestroyed: false });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_can_be_stopped_from_a_players_stop_and_started_again(bool guestLeaves)
    {
        var guest = net.Join();
        var pawn = net.SpawnPawn(host);
        var disconnects = 0;
        host.Network.Client.Disconnected += () => disconnects++;
        var leaver = guestLeaves ? guest : host;
        // Runs while the server is still dealing with the leaver, so an object is destroyed and
        // the whole network stopped from inside that work.
        net.AvatarOf(leaver).WhenStoppedOnServer = () =>
        {
            pawn.Node.Destroy();
            host.Network.Stop();
        };
        net.Settle(host);

        leaver.Network.Stop();
        net.Settle();

        Assert.Equal((1, false, false), (disconnects, host.Network.IsActive, guest.Network.IsActive));
        Assert.Equal(Network.MenuScene, host.World.Scenes.Active.Name);
        // Sorting drops the sequence, so this checks which stops happened and how often: each of
        // the two avatars and the pawn once as client object and once on the server.
        Assert.Equal(
            [
                "Avatar stops", "Avatar stops", "Avatar stops on server", "Avatar stops on server",
                "Pawn stops", "Pawn stops on server",
            ],
            host.News().Where(line => !line.StartsWith("Card", StringComparison.Ordinal)).Order());

        host.Network.StartHost(Port);
        net.RunUntil(() => host.HasPlayer);
        Assert.Equal(Port, host.Network.Server.Port);
    }

    [Fact]
    public void A_taken_port_stops_a_server_but_not_a_host()
    {
        var second = net.StartHost(Port);

        // The second host has no port, yet its own client still works; a plain server on the same
        // port throws.
        Assert.Null(second.Network.Server.Port);
        Assert.Equal(ConnectionQuality.Excellent, second.Network.Client.Quality);
        Assert.Throws<IOException>(() => net.AddWorld().Network.StartServer(Port));
    }
}
