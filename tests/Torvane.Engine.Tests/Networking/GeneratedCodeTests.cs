/*
 * Checks the code generated for networked classes by what it does: the bytes that a pawn's state
 * is written as, the guards on server-only and client-only methods, and calls without a network.
 * StateOf writes a state straight into a writer, so the byte tests need no world.
 */
using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Networking;

public class GeneratedCodeTests
{
    [Fact]
    public void A_full_state_holds_every_property_from_the_root_class_down_and_no_mask()
    {
        var pawn = new Pawn { Team = 1, Label = "a", Energy = 1, Kits = [new Kit(null, [7]) { Mood = Mood.Glum }] };

        // In order: Team, Label, Energy and then the list of kits. A length is written one higher
        // than the count, so "a" starts with 0200 and the list of one kit with 02, which leaves
        // zero for the kit's null name.
        Assert.Equal("02" + "020061" + "0000803F" + "02" + "01" + "0000" + "020700" + "01" + "00", StateOf(pawn, full: true));
    }

    [Fact]
    public void A_delta_repeats_the_whole_mask_at_each_level_that_has_properties()
    {
        var pawn = new Pawn { Team = -1, Energy = 1 };
        // Energy is the third property, so its bit is 4. Team is set to the value it starts with
        // and gets no bit.
        Assert.Equal("04" + "04" + "0000803F", StateOf(pawn, full: false));

        pawn.Label = "";
        // Label adds bit 2, making 6. Its value follows the first mask and Energy's the second, as
        // they belong to different classes.
        Assert.Equal("06" + "0100" + "06" + "0000803F", StateOf(pawn, full: false));
    }

    [Fact]
    public void Guards_name_their_signature_and_return_defaults()
    {
        using var test = new TestWorld();
        var pawn = test.Attach(new Pawn());

        Assert.False(pawn.TryCopy(new Pawn { Team = 1 }, [], out var team));
        pawn.StartRoutine(pawn.Cheer());

        // The guarded body did not run: the out value is zero and Team kept its initial -1.
        Assert.Equal((0, -1), (team, pawn.Team));
        Assert.Empty(test.News());
        Assert.Equal(
            [
                "[Server] function 'System.Boolean Pawn::TryCopy(Piece,System.Collections.Generic.List`1<System.Int32>,"
                    + "System.Int32&)' called when server was not active",
                "[Client] function 'System.Collections.Generic.IEnumerable`1<Wait> Pawn::Cheer()'"
                    + " called when client was not active",
            ],
            test.Log.Warnings);
    }

    [Fact]
    public void Guards_ask_for_an_active_end_and_not_for_a_spawned_object()
    {
        using var net = Board.Open();
        // A host is server and client at once, so both guards pass, although the pawn is only
        // attached and never spawned.
        var host = net.StartHost();
        var pawn = host.Attach(new Pawn());

        Assert.True(pawn.TryCopy(new Pawn { Team = 1 }, [], out var team));
        pawn.StartRoutine(pawn.Cheer());

        Assert.Equal(1, team);
        Assert.Contains("Pawn cheers", host.News());
    }

    [Fact]
    public void Without_a_network_properties_are_plain_and_calls_go_nowhere()
    {
        using var test = new TestWorld();
        var pawn = test.Attach(new Pawn());

        pawn.Team = 1;
        pawn.CmdKick(Vector3.One, Mood.Calm);
        pawn.RpcSay("hello");
        pawn.Whisper();
        test.Step(3);

        Assert.Equal((1, 0), (pawn.Team, pawn.Kicks));
        Assert.Empty(test.News());
        // One warning for each of the three calls; setting the property causes none.
        Assert.Equal(3, test.Log.Warnings.Count(warning => warning.Contains("was not sent")));
    }

    private static string StateOf(Pawn pawn, bool full)
    {
        var writer = new NetworkWriter();
        pawn.WriteState(writer, full);
        return Convert.ToHexString(writer.Written);
    }
}
