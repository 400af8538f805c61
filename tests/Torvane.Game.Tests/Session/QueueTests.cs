/*
 * Has a logged-in game leave the matchmaking queue, then counts the cancel requests it sent and
 * the warnings it logged. The refused case comes from a fault set on the cancel route before the
 * game leaves.
 */
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Rest;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Session;

/// <summary>Leaving the title service's matchmaking queue.</summary>
public sealed class QueueTests : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_ticket_is_canceled_once_and_a_refused_cancel_is_sent_again_a_few_times_then_given_up(bool down, int sent)
    {
        using var game = TestClient.LoggedIn(backend);
        if (down)
            game.Faults[Routes.CancelMatchmakingTicketUrl] = TestClient.NoConnection;

        game.Test.Act(() => AutoHostClient.Instance!.LeaveQueue());
        // The run has to outlast the retries, so that a fourth cancel within it would break the
        // count of 3.
        game.Test.Run(10);

        var cancels = game.Sent.Where(request => request.Path == Routes.CancelMatchmakingTicketUrl).ToList();
        Assert.Equal(sent, cancels.Count);
        Assert.All(cancels, cancel => Assert.Contains(AutoHostClient.QueueName, cancel.Request.Body ?? "", StringComparison.Ordinal));
        // A refused cancel leaves one warning, so 3 sent give 3.
        Assert.Equal(down ? sent : 0, game.Log.Warnings.Count(line => line.Contains("was not canceled", StringComparison.Ordinal)));
    }
}
