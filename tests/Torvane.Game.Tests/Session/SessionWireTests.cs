/*
 * Pins the wire format by comparing hashes and hexadecimal text with fixed values, using the small
 * classes of the other half of this partial class. Calls and messages are looked up by id; states
 * are written by StateOf and, in two tests, read back into a copy. The match test needs a running
 * test network, because references depend on what has been spawned there. A changed expectation
 * means that a client and a server built on different sides of the change no longer understand
 * each other.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Scenes;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Session;

/// <summary>The bytes and ids that client and server agree on, shown on small classes of the right names and shapes.</summary>
public sealed partial class SessionWireTests
{
    [Fact]
    public void Calls_are_known_by_the_low_half_of_their_signatures_hash()
    {
        // The lookup takes the low 16 bits, and the call found holds all 32: 0xC375 finds
        // 0x560EC375.
        Assert.Equal(0x560EC375u, new MirrorPlayer().FindCall(0xC375)!.Hash);
        Assert.Equal(0xFB2DAA97u, new CharacterController().FindCall(0xAA97)!.Hash);
        // The texts that are hashed name the nested classes without their enclosing type, and the
        // list without its element's assembly. The ordinal sort makes the comparison independent
        // of the ids' order.
        Assert.Equal(
            [
                "System.Void CharacterController::CmdSetAction(PlayerAction)",
                "System.Void CharacterController::RpcTurn(System.Numerics.Vector3,Torvane.Engine.Networking.SyncDirection)",
                "System.Void MirrorPlayer::CmdDress(System.String,OwnedStadiumDTO,"
                    + "System.Collections.Generic.List`1<System.Int32>)",
                "System.Void MirrorPlayer::MatchFound()",
                "System.Void MirrorPlayer::TargetBeginGame()",
            ],
            SignaturesOf(new CharacterController()).Concat(SignaturesOf(new MirrorPlayer())).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Messages_are_known_by_their_folded_hash_and_carry_only_their_fields()
    {
        // This moment lies two and a half days after the zero of OLE Automation dates, hence the
        // double 2.5 below.
        var maintenance = new MirrorPlayersController.MaintenanceMessage(new DateTime(1900, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        var writer = new NetworkWriter();
        maintenance.Write(writer);
        // Both messages go into one writer, and the written bytes are still just the eight of the
        // double, so the shutdown message adds none.
        default(MirrorPlayersController.ShutdownMessage).Write(writer);

        Assert.Equal(0xE188, MirrorPlayersController.MaintenanceMessage.MessageId);
        Assert.Equal(0xC656, MirrorPlayersController.ShutdownMessage.MessageId);
        Assert.Equal(BitConverter.GetBytes(2.5), writer.Written.ToArray());
        Assert.Equal(maintenance, MirrorPlayersController.MaintenanceMessage.Read(new NetworkReader().Open(writer.Written)));
    }

    [Fact]
    public void A_group_id_is_the_digest_in_its_own_order() =>
        Assert.Equal("2ECDDE3959051D913F61B14579EA136D", Convert.ToHexString("ABCDE".ToGuid().ToByteArray()));

    [Fact]
    public void Owned_characters_and_stadiums_travel_as_a_flag_and_their_integers()
    {
        var character = new OwnedCharacterDTO
        {
            equipedPosition = -1,
            goals = 1,
            assists = 2,
            level = 3,
            steals = 4,
            characterId = 5,
            skinId = 6,
            type = 7,
            crowns = 121,
            rank = 9,
        };
        var stadium = new OwnedStadiumDTO { idStadiumInGame = 14, lvl = 2 };
        var player = new MirrorPlayer { EquipedCharacters = [character, null], Stadium = stadium };

        var state = StateOf(player, log: null);
        var copy = new MirrorPlayer();
        copy.ReadState(new NetworkReader().Open(Convert.FromHexString(state)), full: true);

        // A list is preceded by its count plus one, so 03 means two entries, and 00 is a null
        // list. A flag of 01 or 00 says whether an object follows. Integers are zigzagged, -1 to
        // 01 and 14 to 1C, and then packed: crowns of 121 become 242, which is past the one-byte
        // limit of 240 and so takes F1 02.
        Assert.Equal("03" + "01" + "01020406080A0C0EF10212" + "00" + "011C04" + "00", state);
        Assert.Equivalent(character, copy.EquipedCharacters![0], strict: true);
        Assert.Equivalent(player.Stadium, copy.Stadium, strict: true);
    }

    [Fact]
    public void A_match_travels_with_references_and_those_not_spawned_read_back_as_none()
    {
        using var net = new TestNetwork(RegisterTemplates);
        var server = net.StartServer();
        var client = net.Join();
        var player = server.CopyOf(client.Player<MirrorPlayer>())!;
        var match = new Match("AB12C")
        {
            MatchMode = MatchMode.TUTORIAL_5,
            PublicMatch = true,
            TournamentId = -1,
            MatchFull = true,
            HasBots = true,
            Players = [player, server.Attach(new MirrorPlayer())],
            SelectedTorvaneCards = [3, -1],
            MapIndex = 258,
        };
        player.CurrentMatch = match;

        // The text's length plus one comes first, in two bytes, so five letters give 0600. The
        // shorts are not packed: a maximum of 2 is 0200, and the map index 258 is 0201. The
        // tournament's -1 is zigzagged to 01.
        string[] fields = ["06004142313243", "00000000", "06", "0200", "01", "01", "00", "00", "01", "01"];
        // A reference is a four-byte network id and a component index, so the first player is
        // 01000000 and 00. A null or unspawned one is four zero bytes with no index. The cards 3
        // and -1 follow their count as 06 and 01, and an empty list is 01.
        string[] listsAndRest = ["03" + "0100000000" + "00000000", "030601", "01", "00000000", "0201"];
        Assert.Equal("0000" + "01" + string.Concat([.. fields, .. listsAndRest]), StateOf(player, server.World.Log));
        Assert.Contains("not spawned", Assert.Single(server.Log.Warnings));

        net.RunUntil(() => client.Player<MirrorPlayer>().CurrentMatch is not null);
        var copy = client.Player<MirrorPlayer>().CurrentMatch!;
        // The client finds its own copy of the spawned player, and the unspawned one keeps its
        // place in the list as null.
        Assert.Equal([client.Player<MirrorPlayer>(), null], copy.Players);
        Assert.Null(copy.MatchManager);

        var referee = server.Network.Instantiate("Referee");
        server.Network.Server.Spawn(referee);
        match.MatchManager = referee.Get<MatchManager>();
        // The referee is the second object spawned, hence id 2; its manager is the second
        // component of its node, after the transform, hence index 1.
        Assert.StartsWith("0000" + "01" + fields[0] + "02000000" + "01" + "06", StateOf(player, log: null));

        // The match was changed in place, so a newcomer is used: it receives the player's full
        // state together with the referee, and must link the two copies in its own world.
        var spectator = net.Join();
        Assert.Same(spectator.CopyOf(match.MatchManager), spectator.CopyOf(player)!.CurrentMatch!.MatchManager);
    }

    [Fact]
    public void A_guarded_method_names_its_result_too()
    {
        using var test = new TestWorld();

        // The world has no active client, so the body, which would return true, is not run and the
        // default comes back with a warning.
        Assert.False(test.Attach(new CharacterController()).TacklePerformed());
        Assert.Equal(
            ["[Client] function 'System.Boolean CharacterController::TacklePerformed()' called when client was not active"],
            test.Log.Warnings);
    }

    private static void RegisterTemplates(World world)
    {
        var network = world.GetSystem<Network>();
        // Templates are factories, so that each instance gets a node and components of its own.
        // The referee's transform has to stay ahead of its manager, as the expected component
        // index counts on it.
        network.RegisterTemplate(Network.PlayerTemplate, () => new Node { new MirrorPlayer() });
        network.RegisterTemplate("Referee", () => new Node { new NetworkTransform(), new MatchManager() });
    }

    /// <summary>
    /// Tries each of the 65,536 possible ids, and so finds the calls without knowing their hashes;
    /// OfType drops the nulls of ids that nothing answers to.
    /// </summary>
    private static IEnumerable<string> SignaturesOf(NetworkComponent component) =>
        Enumerable.Range(0, ushort.MaxValue + 1).Select(id => component.FindCall((ushort)id)?.Signature).OfType<string>();

    /// <summary>
    /// Writes the full state, synced property after synced property, and not just the changes. The
    /// log takes the writer's warnings, such as the one for a reference to something not spawned;
    /// with null they are not recorded.
    /// </summary>
    private static string StateOf(NetworkComponent component, Log? log)
    {
        var writer = new NetworkWriter(log);
        component.WriteState(writer, full: true);
        return Convert.ToHexString(writer.Written);
    }
}
