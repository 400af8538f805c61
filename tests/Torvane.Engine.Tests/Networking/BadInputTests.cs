/*
 * Feeds malformed, misdirected and random messages to a server and its clients and checks that the
 * damage stays with the sender. The constructor starts a server with two clients; the rogue sends
 * the bad bytes, while the honest one shows that others are still served. Messages are written as
 * hex, with call ids looked up by name through IdOf. AssertDropped checks single messages, and
 * SendNoise floods a link. What happened is read from the worlds' news and logs.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class BadInputTests : IDisposable
{
    // The start of a call to the rogue's own player, and to the honest client's: kind, network id, component index.
    private const string ToOwnPlayer = "0700" + "01000000" + "00";
    private const string ToOtherPlayer = "0700" + "02000000" + "00";

    private readonly TestNetwork net = Board.Open();
    private readonly TestWorld server;
    private readonly TestWorld rogue;
    private readonly TestWorld honest;

    /// <summary>
    /// The order of joining matters: the rogue's player becomes object 1 and the honest client's
    /// object 2, the ids written into the constants above. A pawn spawned later is object 3.
    /// </summary>
    public BadInputTests()
    {
        server = net.StartServer();
        rogue = net.Join();
        honest = net.Join();
        net.Settle(server, rogue, honest);
    }

    /// <summary>
    /// Pairs a message with a part of the warning it must cause. Numbers have their low byte first,
    /// so 3412 is 0x1234 and 63000000 is 99. A list's length is written one higher than its count,
    /// so FA with FFFFFF, 16777215, claims 16777214 items. The text 0200FF is one byte long, and FF
    /// never occurs in UTF-8.
    /// </summary>
    public static TheoryData<string, string> BadMessages => new()
    {
        { "3412", "nothing handles message 0x1234" },
        { "07", "too short" },
        { "0100", "it has a player already" },
        { "0400" + "02000000", "nothing handles message 0x0004" },
        { ToOwnPlayer + "0000", "Avatar has no call 0x0000" },
        { "0700" + "01000000" + "09" + IdOf("CmdAsk") + "02", "no component 9" },
        { ToOwnPlayer + IdOf("CmdAsk"), "too short" },
        { ToOwnPlayer + IdOf("CmdAsk") + "0200", "1 bytes too long" },
        { ToOwnPlayer + IdOf("CmdAsk") + "FC0000000001", "too large" },
        { ToOwnPlayer + IdOf("CmdWear") + "00", "a value is missing" },
        { ToOwnPlayer + IdOf("CmdWear") + "01" + "0000" + "FAFFFFFF" + "00", "a list claims 16777214 items" },
        { ToOwnPlayer + IdOf("CmdWear") + "01" + "0200FF" + "01" + "00", "not UTF-8" },
        { ToOtherPlayer + IdOf("CmdAsk") + "02", "does not own object 2" },
        { "0700" + "63000000" + "00" + IdOf("CmdAsk") + "02", "does not own object 99" },
    };

    private NetworkConnection RogueLink => rogue.Network.Client.Connection!;

    public void Dispose() => net.Dispose();

    [Fact]
    public void A_call_travels_as_object_component_id_and_arguments()
    {
        RogueLink.Send(Convert.FromHexString(ToOwnPlayer + IdOf("CmdAsk") + "F102"));
        net.Settle();

        Assert.Equal(["Avatar asked 121"], server.News());
    }

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_bad_message_is_dropped_and_logged_and_the_next_is_read(string hex, string complaint) =>
        AssertDropped(Convert.FromHexString(hex), complaint);

    [Fact]
    public void So_is_an_oversized_one() => AssertDropped(new byte[100_000], "100000 bytes long");

    [Fact]
    public void A_call_on_the_wrong_side_is_an_error_and_does_not_run()
    {
        // Owned by the rogue, so the refusals below are about the side a call runs on and not
        // about ownership.
        var pawn = net.SpawnPawn(rogue);
        net.Settle(rogue);

        RogueLink.Send(Convert.FromHexString(ToOwnPlayer + IdOf("TargetAnswer") + "02"));
        RogueLink.Send(Convert.FromHexString("0700" + "03000000" + "02" + IdOf("RpcShuffle", pawn.Card)));
        net.ConnectionOf(rogue).Send(Convert.FromHexString(ToOwnPlayer + IdOf("CmdAsk") + "02"));
        net.Settle();

        server.Log.ExpectError("TargetRPC TargetAnswer called on server.");
        server.Log.ExpectError("RPC RpcShuffle called on server.");
        rogue.Log.ExpectError("Command CmdAsk called on client.");
        Assert.Empty(server.News().Concat(rogue.News()));
    }

    [Fact]
    public void Bodies_that_throw_neither_flood_the_log_nor_hide_another_connections_faults()
    {
        for (var i = 0; i < 100; i++)
            rogue.Player<Avatar>().CmdTrip();

        honest.Player<Avatar>().CmdTrip();
        net.Settle();

        // Of 101 throws six are logged: five of the rogue's hundred and the honest client's one,
        // which a limit shared by all connections would have swallowed.
        Assert.Equal(6, server.Log.ExpectError("Tripped."));
    }

    [Fact]
    public void Random_bytes_crash_nothing_and_reach_no_other_connection()
    {
        // The pawn takes its pose from its owner's client, so a pose sent by the rogue could move
        // it if ownership were not checked.
        var pawn = net.SpawnPawn(honest, prepare: pawn => pawn.Transform.SyncDirection = SyncDirection.ClientToServer);
        SendNoise(
            RogueLink,
            seed: 5,
            longestNoise: 24,
            ["", ToOwnPlayer, ToOwnPlayer + IdOf("CmdWear") + "01", "0700" + "03000000", "0900" + "0301", "0A00", "0301"]);

        honest.Player<Avatar>().CmdAsk(1);
        net.Settle();

        Assert.Contains("Avatar answered 1", honest.News());
        Assert.Equal((0, Vector3.Zero), (pawn.Kicks, pawn.Node.Position));
        // At least one entry shows that the noise was read and refused, and the upper bound that
        // 10,000 sends do not flood the log.
        Assert.InRange(server.Log.Entries.Count, 1, 10);
    }

    [Fact]
    public void Random_bytes_from_the_server_crash_no_client()
    {
        var pawn = net.SpawnPawn(honest);
        net.Settle(honest);

        // Kinds, then an object: the creation of a pawn, its state, a despawn, ownership, a call, deltas and a pose.
        SendNoise(
            net.ConnectionOf(honest),
            seed: 11,
            longestNoise: 40,
            [
                "", "0200" + "09000000" + "0500" + "5061776E" + "03", "0300" + "03000000", "0400", "0500",
                "0700" + "03000000" + "00", "0800" + "0300", "0800" + "0302", "0900" + "0300",
            ]);

        net.Settle();
        honest.Player<Avatar>().CmdAsk(1);
        pawn.RpcSay("still here");
        net.Settle();

        var news = honest.News();
        Assert.Contains("Avatar answered 1", news);
        Assert.Contains("Pawn says still here", news);
        // The client stays connected, so bad bytes from the server cost it neither the link nor
        // the later calls.
        Assert.NotNull(honest.Network.Client.Connection);
        Assert.InRange(honest.Log.Entries.Count, 1, 10);
    }

    /// <summary>
    /// Tries all 65,536 ids until one yields a call of that name, and returns its two bytes as hex
    /// in the order they travel. An unknown name throws, so a renamed call cannot leave a test
    /// sending a meaningless id.
    /// </summary>
    private static string IdOf(string name, NetworkComponent? holder = null)
    {
        holder ??= new Avatar();
        var call = Enumerable.Range(0, 1 << 16).Select(id => holder.FindCall((ushort)id)).First(call => call?.Name == name);
        return Convert.ToHexString(BitConverter.GetBytes(call!.Id));
    }

    /// <summary>Sends random bytes after the given openings, as whole messages and as raw packets on either channel.</summary>
    private void SendNoise(NetworkConnection link, int seed, int longestNoise, string[] openings)
    {
        // A fixed seed makes a failing run repeatable.
        var random = new Random(seed);
        for (var i = 0; i < 5000; i++)
        {
            var noise = new byte[random.Next(longestNoise)];
            random.NextBytes(noise);
            byte[] bytes = [.. Convert.FromHexString(openings[random.Next(openings.Length)]), .. noise];
            link.Send(bytes);
            // Handing the same bytes straight to the peer goes past the framing that Send adds, so
            // the batch reader gets noise as well.
            link.Peer!.Send(bytes, i % 2 == 0 ? Channel.Reliable : Channel.Unreliable);
            // Stepping now and then lets the receiver work through the noise while more is on its
            // way.
            if (i % 100 == 0)
                net.Step();
        }
    }

    /// <summary>
    /// Follows the bad message with a good call on the same link. News of 7 alone proves both that
    /// the first did not run and that reading went on after it. The check on Worn catches a value
    /// that was applied before its error was found.
    /// </summary>
    private void AssertDropped(byte[] message, string complaint)
    {
        RogueLink.Send(message);
        rogue.Player<Avatar>().CmdAsk(7);
        net.Settle();

        Assert.Contains(complaint, Assert.Single(server.Log.Warnings));
        Assert.Equal(["Avatar asked 7"], server.News());
        Assert.Null(net.AvatarOf(rogue).Worn);
        Assert.Empty(honest.News());
    }
}
