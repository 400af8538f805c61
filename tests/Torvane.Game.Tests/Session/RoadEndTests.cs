/*
 * Drives a logged-in test client towards a match server and cuts the road short with faked
 * replies, name lookups and ping times. Two tests read the request for a server's address to see
 * which region it names; the third looks at the loading overlay and the network client once the
 * road has ended. Each test acts inside the game's world, runs the game until the awaited request
 * is in its sent list, and asserts last.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Platform;
using Torvane.Game.Backend;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Rest;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Session;

/// <summary>Where the road to a match server ends early, and what the player is left with.</summary>
public sealed class RoadEndTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no case meets another's backend. A test's
    /// game is a using local and is therefore disposed before this is.
    /// </summary>
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void With_no_region_answering_the_server_is_asked_for_in_the_default_region_whatever_the_settings()
    {
        using var game = TestClient.LoggedIn(backend);
        game.Settings.BestServer = true;
        // Null stands for no answer, so no region has a time to be compared by, although
        // BestServer asks for the fastest.
        game.Device.PingTime = _ => null;
        game.Faults[Routes.GetMultiplayerServerURL] = new WebReply(200, """{"ip":"","port":""}""", null);

        game.Test.Act(() => AutoHostClient.Instance!.DecideMirrorConnection());
        game.Test.RunUntil(() => game.Sent.Any(sent => sent.Path == Routes.GetMultiplayerServerURL));

        var asked = game.Sent.First(sent => sent.Path == Routes.GetMultiplayerServerURL).Request.Body;
        Assert.Equal($$"""{"region":"{{AutoHostClient.DefaultRegion}}"}""", asked);
    }

    [Fact]
    public void The_earliest_region_of_the_lowest_ping_is_asked_for_and_a_name_that_resolves_to_nothing_never_wins()
    {
        using var game = TestClient.LoggedIn(backend);
        game.Settings.BestServer = true;
        var addresses = new Dictionary<string, string> { ["one.test"] = "10.0.0.1", ["two.test"] = "10.0.0.2", ["three.test"] = "10.0.0.3" };
        var times = new Dictionary<string, int> { ["10.0.0.1"] = 80, ["10.0.0.2"] = 40, ["10.0.0.3"] = 40 };
        game.Device.Resolve = addresses.GetValueOrDefault;
        // Two and Three tie at 40, so expecting Two shows that a later equal time does not replace
        // an earlier one. The indexer throws for an address outside the table; nowhere.test
        // resolves to null and has no entry here.
        game.Device.PingTime = address => times[address];
        game.Faults[Routes.GetMultiplayerServerURL] = new WebReply(200, """{"ip":"","port":""}""", null);

        game.Test.Act(() => ServerDiscover.Instance!.FindBestServerRequest(
            [new("Nowhere", "nowhere.test"), new("One", "one.test"), new("Two", "two.test"), new("Three", "three.test")]));
        game.Test.RunUntil(() => game.Sent.Any(sent => sent.Path == Routes.GetMultiplayerServerURL));

        Assert.Equal("""{"region":"Two"}""", game.Sent.First(sent => sent.Path == Routes.GetMultiplayerServerURL).Request.Body);
        Assert.Equal(new ServerProps("Two", "two.test"), game.Test.World.Singleton<ServerDiscover>()!.bestServer);
        Assert.Contains("Ping to 10.0.0.2: 40 ms", game.Log.Lines);
        game.Log.ExpectError("Error resolving host nowhere.test: No such host is known.");
    }

    /// <summary>
    /// Each case breaks one thing only: an accepted login with an empty port, or a valid port with
    /// a refused login.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "7777")]
    public void A_refused_login_or_a_server_without_a_port_closes_the_overlay_and_connects_to_nothing(bool loginAccepted, string port)
    {
        using var game = TestClient.LoggedIn(backend);
        if (!loginAccepted)
            game.Faults[Routes.ServiceLoginUrl] = new WebReply(401, """{"message":"NOT_AUTHORISED"}""", "401");

        game.Test.Act(() =>
        {
            // The overlay is raised first, since finding it down afterwards would otherwise prove
            // nothing.
            game.Loading.ActiveLoadingData(true);
            game.Loading.ActiveLoadingScene(true);
            var road = AutoHostClient.Instance!;
            road.Ip_Production = AutoHostClient.LoopbackAddress;
            road.port = port;
            road.JoinToServer();
        });
        // The request being sent is not yet its reply being handled, hence the further run before
        // the assertions.
        game.Test.RunUntil(() => game.Sent.Any(sent => sent.Path == Routes.ServiceLoginUrl));
        game.Test.Run(1);

        Assert.False(game.Loading.IsUp);
        Assert.False(game.Test.World.GetSystem<Network>().Client.IsActive);
        if (!loginAccepted)
            game.Log.ExpectError("401");
    }
}
