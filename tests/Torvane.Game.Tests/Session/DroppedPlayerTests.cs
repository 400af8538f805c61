using Torvane.Game.Tests.Faults;
using Torvane.Game.Tests.Support;

namespace Torvane.Game.Tests.Session;

/// <summary>Seeded rounds of the drop run that once left the player who stayed waiting for ever.</summary>
public sealed class DroppedPlayerTests
{
    /// <summary>
    /// The leaver plays a card that needs a target and falls silent; by the time the server gives up on it, the next
    /// kick-off's card pick is under way and the other player has ended it. Both the pick and the card must go ahead.
    /// </summary>
    [Fact]
    public void A_leaver_who_left_both_a_card_pick_and_a_card_target_open_holds_up_neither() => AssertRoundEnds(seed: 1074);

    /// <summary>
    /// The leaver's side, played by bots, and the player who stayed score kick after kick: the shoot-out runs past forty kicks,
    /// longer than any fixed wait, and still ends in one result.
    /// </summary>
    [Fact]
    public void A_shoot_out_against_the_leaver_s_bots_goes_on_as_long_as_both_sides_score_and_ends_in_one_result() =>
        AssertRoundEnds(seed: 1010);

    private static void AssertRoundEnds(int seed)
    {
        var tally = new FaultTally();
        var server = LocalMatchServer.Lasting(DroppedPlayers.Duration);
        try
        {
            DroppedPlayers.Round(server, seed, tally);
        }
        finally
        {
            server.Dispose();
        }

        Assert.Empty(tally.Stalls.Concat(tally.Crashes).Concat(tally.ResultsWrong));
    }
}
