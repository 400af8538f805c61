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
    public void A_leaver_who_left_both_a_card_pick_and_a_card_target_open_holds_up_neither()
    {
        var tally = new FaultTally();
        var server = LocalMatchServer.Lasting(DroppedPlayers.Duration);
        try
        {
            DroppedPlayers.Round(server, seed: 1074, tally);
        }
        finally
        {
            server.Dispose();
        }

        Assert.Empty(tally.Stalls.Concat(tally.Crashes).Concat(tally.ResultsWrong));
    }
}
