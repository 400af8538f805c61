/*
 * Checks how objects made on a dedicated server appear, change hands and vanish in the worlds of
 * two clients. The constructor joins home and then away and empties all three diaries, so that
 * later news stems from the test itself. A test changes the server's objects, calls Settle to let
 * the messages arrive, and looks up a client's counterpart with CopyOf, which gives null where the
 * object is not spawned.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class SpawningTests : IDisposable
{
    private readonly TestNetwork net = Board.Open();
    private readonly TestWorld server;
    private readonly TestWorld home;
    private readonly TestWorld away;

    public SpawningTests()
    {
        server = net.StartServer();
        home = net.Join();
        away = net.Join();
        net.Settle(server, home, away);
    }

    public void Dispose() => net.Dispose();

    [Fact]
    public void An_object_arrives_with_its_pose_and_runs_hooks_for_what_differs_from_its_template()
    {
        // The preparation runs before Spawn, so pose and team travel with the object. The client's
        // hook reports -1 to 1 because its template starts at -1, and the call made during the
        // server's start is still heard after the client's start.
        var pawn = net.SpawnPawn(home, prepare: pawn =>
        {
            pawn.Node.Position = new Vector3(24900, 1, 2);
            pawn.Team = 1;
            pawn.WhenStartedOnServer = () => pawn.RpcSay("first");
        });
        net.Settle();

        Assert.Equal(["Pawn team -1 to 1", "Pawn starts", "Card starts", "Pawn says first"], away.News());
        Assert.Equal(pawn.Node.Position, away.CopyOf(pawn)!.Node.Position);
        Assert.Equal((true, false, false), (home.CopyOf(pawn)!.IsOwned, away.CopyOf(pawn)!.IsOwned, pawn.IsOwned));
        // Setting Team on a server without a client writes no line in the server's own diary.
        Assert.Empty(server.News());
    }

    [Fact]
    public void A_newcomer_gets_its_own_player_first_and_the_rest_in_the_order_of_spawning()
    {
        // The first pawn enters group 0 only after the second was spawned there. Its team still
        // has to come first below, so the order of spawning counts and not that of entering the
        // group.
        var first = net.SpawnPawn(group: 1, prepare: pawn => pawn.Team = 1);
        var second = net.SpawnPawn(prepare: pawn => pawn.Team = 2);
        first.MoveTo(0);
        // Home's avatar is older than this pawn and reaches the newcomer before it, so the
        // reference has to be resolved once the pawn has arrived.
        net.AvatarOf(home).Favourite = second;

        var late = net.Join();

        Assert.Equal(
            ["Avatar starts as mine", "Avatar starts", "Avatar starts", "Pawn team -1 to 1", "Pawn team -1 to 2"],
            late.News().Where(line => line is not ("Pawn starts" or "Card starts")));
        Assert.Same(late.CopyOf(second), late.CopyOf(net.AvatarOf(home))!.Favourite);
    }

    [Fact]
    public void A_change_of_group_spawns_and_despawns_but_never_ones_own_player()
    {
        var left = net.SpawnPawn(home);
        var met = net.SpawnPawn(group: 1);
        net.Settle(home, away);
        var leftCopy = home.CopyOf(left)!;

        // Home goes to group 1 and loses sight of group 0, where its own pawn stays. Ownership
        // does not help: neither the call to all nor the whisper to the owner reaches it, while
        // away, still in group 0, hears the former.
        net.AvatarOf(home).MoveTo(1);
        left.RpcSay("unheard");
        left.Whisper();
        net.Settle();

        Assert.Equal(["Pawn stops", "Card stops", "Avatar stops", "Pawn starts", "Card starts"], home.News());
        Assert.Equal(["Avatar stops", "Pawn says unheard"], away.News());
        Assert.True(leftCopy.Node.IsDestroyed);
        Assert.NotNull(home.CopyOf(met));
        Assert.Null(away.CopyOf(met));
    }

    [Fact]
    public void Components_keep_their_indices_when_nodes_move_and_listen_while_disabled_or_hidden()
    {
        var holder = net.SpawnPawn();
        var held = net.SpawnPawn();
        net.Settle(home);
        // Only the server's tree is rearranged. The card is found by its part index, 2, so
        // messages must still reach the right card on a client whose nodes hang as before.
        held.Node.SetParent(holder.Node);
        held.Node.SiblingIndex = 0;
        holder.Card.Node.SetParent(held.Node);
        home.CopyOf(holder)!.Enabled = false;
        home.CopyOf(holder)!.Node.Active = false;

        holder.Card.Used = true;
        holder.RpcSay("awake");
        net.Settle();

        Assert.Equal(["Pawn says awake", "Card used True"], home.News());
        Assert.Equal((true, false), (home.CopyOf(holder.Card)!.Used, home.CopyOf(held.Card)!.Used));
    }

    [Fact]
    public void Destroying_a_node_despawns_what_hangs_below_it_but_not_a_copy_stripped_of_its_identity()
    {
        var parent = net.SpawnPawn();
        var child = net.SpawnPawn();
        child.Node.SetParent(parent.Node);
        net.Settle();
        var (kept, lost) = (home.CopyOf(child)!, away.CopyOf(child)!);
        // Without its identity this copy is an ordinary node to the network: the call and the
        // change of team pass it by, so its team stays -1, and it outlives its parent's despawn.
        kept.Identity!.Destroy();
        kept.Transform.Destroy();
        child.RpcSay("unheard");
        child.Team = 1;
        net.Settle();

        parent.Node.Destroy();
        net.Settle();
        // Stopping and stepping takes the client through its shutdown with the stripped copy still
        // there, which must cause no warning.
        home.Network.Stop();
        home.Step();

        Assert.Equal((false, true, -1), (kept.Node.IsDestroyed, lost.Node.IsDestroyed, kept.Team));
        Assert.Equal(2, server.News().Count(line => line == "Pawn stops on server"));
        Assert.Empty(home.Log.Warnings);
    }

    [Fact]
    public void A_leavers_objects_stay_and_its_players_stop_can_hand_them_over()
    {
        var handed = net.SpawnPawn(away);
        var abandoned = net.SpawnPawn(away);
        var leaver = net.AvatarOf(away);
        leaver.WhenStoppedOnServer = () =>
        {
            // The leaver still owns its objects at this moment, so they can be handed over before
            // they lose their owner. The whisper then goes to home, while the pawn not handed over
            // ends with none.
            Assert.Same(leaver.Owner, handed.Owner);
            server.Network.Server.HandOver(handed.Node, net.ConnectionOf(home));
            handed.Whisper();
        };
        net.Settle(home);

        away.Network.Stop();
        net.Settle();
        abandoned.Whisper();
        home.CopyOf(handed)!.CmdKick(Vector3.One, Mood.Calm);
        net.Settle();

        Assert.Equal(["Pawn hears a whisper", "Avatar stops"], home.News());
        Assert.Equal(1, handed.Kicks);
        Assert.Null(abandoned.Owner);
        Assert.NotNull(home.CopyOf(abandoned));
    }

    [Fact]
    public void A_former_owner_is_told_and_its_commands_on_the_way_are_refused()
    {
        var pawn = net.SpawnPawn(home);
        net.Settle();

        // The command sets out while home is still the owner, but the server hands the pawn over
        // before the next step. It therefore arrives from a client that no longer owns the pawn,
        // and is dropped with a warning.
        home.CopyOf(pawn)!.CmdKick(Vector3.One, Mood.Calm);
        server.Network.Server.HandOver(pawn.Node, net.ConnectionOf(away));
        net.Settle();

        Assert.Equal((0, false, true), (pawn.Kicks, home.CopyOf(pawn)!.IsOwned, away.CopyOf(pawn)!.IsOwned));
        Assert.Contains("does not own", Assert.Single(server.Log.Warnings));
    }

    [Fact]
    public void A_template_that_differs_between_the_ends_is_an_error_and_not_a_muddle()
    {
        // Home's template has the pawn component alone, without the transform and the card that
        // the server's has, so the parts cannot be matched.
        home.Network.RegisterTemplate("Pawn", () => new Node { new Pawn() });

        var pawn = net.SpawnPawn();
        net.Settle();

        home.Log.ExpectError("other networked components");
        Assert.Null(home.CopyOf(pawn));
    }

    [Fact]
    public void Nothing_is_left_when_everybody_has_gone()
    {
        // Puts a player and a short-lived pawn into a second group, so that the counts below also
        // show that emptied groups are removed.
        net.AvatarOf(home).MoveTo(1);
        net.SpawnPawn(home, group: 1).Node.Destroy();

        home.Network.Stop();
        away.Network.Stop();
        net.Settle();

        var end = server.Network.Server;
        Assert.Equal((0, 0, 0, 0), (end.Connections.Count, end.ObjectCount, end.Groups.Count, server.Network.Transforms.Count));
        Assert.Empty(server.World.Scenes.Find(Network.LobbyScene)!.Root.Children);
    }
}
