/*
 * Checks how remote calls and synced properties travel between a server, the client that owns a
 * pawn (home) and one that does not (away). The constructor spawns the pawn and settles the
 * network, so a test starts with copies on both clients and, it relies on this, no old news.
 * Changes are made on the server's pawn, and the tests then compare the news and copies of the
 * worlds. News is used up by reading it, so a second read holds only what came since.
 */
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class CallTests : IDisposable
{
    private readonly TestNetwork net = Board.Open();
    private readonly TestWorld server;
    private readonly TestWorld home;
    private readonly TestWorld away;
    private readonly Pawn pawn;

    public CallTests()
    {
        server = net.StartServer();
        home = net.Join();
        away = net.Join();
        pawn = net.SpawnPawn(home);
        net.Settle(server, home, away);
    }

    public void Dispose() => net.Dispose();

    [Fact]
    public void Client_calls_reach_everybody_and_targeted_calls_the_owner_in_the_order_they_were_made()
    {
        pawn.RpcSay("one");
        pawn.Whisper();
        pawn.RpcSay(3);
        net.Settle();

        Assert.Equal(["Pawn says one", "Pawn hears a whisper", "Pawn says 3 Wild"], home.News());
        Assert.Equal(["Pawn says one", "Pawn says 3 Wild"], away.News());
        Assert.Empty(server.News());
    }

    [Fact]
    public void A_frames_calls_and_deltas_arrive_together_and_before_those_of_the_next_frame()
    {
        // A poor link makes late and reordered arrivals likely, and 400 frames leave time for the
        // 30 sent ones to get through.
        net.Link.Conditions = LinkConditions.Dreadful;
        var heard = new List<string>();
        for (var frame = 0; frame < 400; frame++)
        {
            if (frame < 30)
            {
                pawn.Team = frame;
                pawn.RpcSay(frame);
            }

            net.Step();
            heard.AddRange(away.News());
            // A frame's call and delta cause one line each, so an odd count would mean that they
            // arrived apart.
            Assert.Equal(0, heard.Count % 2);
        }

        // The call's line precedes the delta's, and as Team starts at -1, frame 0 reads "-1 to 0".
        Assert.Equal(
            Enumerable.Range(0, 30).SelectMany(i => new[] { $"Pawn says {i} Wild", $"Pawn team {i - 1} to {i}" }),
            heard);
    }

    [Fact]
    public void A_clients_own_write_stays_there_until_the_server_changes_that_property()
    {
        var copy = home.CopyOf(pawn)!;
        copy.Team = 5;
        pawn.Label = "other";
        net.Settle();
        // The delta carries the label alone, so it leaves the client's own 5 as it is.
        Assert.Equal((-1, 5, "other"), (pawn.Team, copy.Team, copy.Label));

        pawn.Team = 5;
        net.Settle();
        // Home holds 5 already, so the arriving value changes nothing there and its hook stays
        // quiet.
        Assert.Empty(home.News());
        Assert.Equal(["Pawn team -1 to 5"], away.News());
    }

    [Fact]
    public void A_hook_that_throws_does_not_cost_the_rest_of_the_delta()
    {
        home.CopyOf(pawn)!.WhenTeamChanges = () => throw new InvalidOperationException("Tripped.");

        (pawn.Team, pawn.Label) = (1, "after");
        net.Settle();

        home.Log.ExpectError("Tripped.");
        Assert.Equal("after", home.CopyOf(pawn)!.Label);
    }

    [Fact]
    public void A_gradual_property_is_sent_ten_times_a_second_and_ends_right()
    {
        var seen = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            pawn.Energy++;
            net.Step();
            seen.Add(home.CopyOf(pawn)!.Energy);
        }

        net.Settle();
        // Sixty changes in one second at ten sends a second show about ten different values. The
        // last one must still arrive after the changes stop.
        Assert.InRange(seen.Count, 9, 11);
        Assert.Equal(60, home.CopyOf(pawn)!.Energy);
    }

    [Fact]
    public void Records_travel_as_arguments_and_in_plain_messages()
    {
        var notices = new List<Notice>();
        home.Network.Client.Handle<Notice>((_, notice) => notices.Add(notice));

        home.Player<Avatar>().CmdWear(new Kit("Away", [4, 9]) { Mood = Mood.Glum });
        net.Settle();
        net.ConnectionOf(home).Send(new Notice("Yours", net.AvatarOf(home).Worn));
        // Only home has a handler for this message, so away must log a warning.
        net.ConnectionOf(away).Send(new Notice("Unheeded", null));
        net.Settle();

        // Compares by content, as the received list is another object than the one written here.
        Assert.Equivalent(
            new Notice("Yours", new Kit("Away", [4, 9]) { Mood = Mood.Glum }), Assert.Single(notices), strict: true);
        Assert.Contains($"nothing handles message 0x{Notice.MessageId:X4}", Assert.Single(away.Log.Warnings));
    }

    [Fact]
    public void What_cannot_be_sent_is_reported_and_disturbs_nothing_else()
    {
        // Three sends fail for different reasons: a text beyond the limit, a targeted call on a
        // pawn without an owner, and a command from a client that does not own the pawn. The
        // fourth shows that nothing half-written was left behind.
        pawn.RpcSay(new string('a', 70_000));
        server.Attach(new Pawn()).Whisper();
        away.CopyOf(pawn)!.CmdKick(Vector3.One, Mood.Calm);
        pawn.RpcSay("still here");
        net.Settle();

        server.Log.ExpectError("NetworkWriter.WriteString - Value too long: 70000 bytes. Limit: 65534 bytes");
        server.Log.ExpectError("TargetRPC Whisper reaches nobody");
        Assert.Contains("CmdKick was not sent", Assert.Single(away.Log.Warnings));
        Assert.Equal(["Pawn says still here"], home.News());
    }
}
