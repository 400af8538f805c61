/*
 * Exercises the requests around a match from both ends: a match server reporting to the backend,
 * and a game looking for regions, tuning data and a server to join. TestClient.MatchServer plays
 * the first role and TestClient.LoggedIn the second, and the keys each is given decide what the
 * backend accepts. Recorded requests and expected log errors are then counted, which shows how
 * often a failed call is repeated.
 */
using Torvane.Engine.Platform;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Tests.Backend;

public sealed class MatchRouteTests : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void The_backend_accepts_all_that_a_match_server_tells_it()
    {
        // Three players are needed because one gets a result, one is deactivated and one is
        // banned.
        var (winner, twin, cheat) = (backend.NewPlayerWithTeam(), backend.NewPlayer("Twin"), backend.NewPlayer("Cheat"));
        int crowns = winner.Profile.crowns;
        using var server = TestClient.MatchServer(backend);

        server.Ask<bool>(done => server.Requests.UpdloadStaticData(StaticData.Instance.ToStaticDataDTO(), () => done(true)));
        server.Requests.UpdateVersion();
        server.Requests.UpdateServerMatches(3);
        var stats = new UserMatchStatsDTO { userId = winner.Id, crowns = 8 };
        server.Requests.UploadEndMatchStats(new EndMatchStatsDTO { winner = winner.Id, users = [stats] });
        server.Requests.DisableAccount(twin.Identity.id, "Twin");
        server.Requests.RequestBanUser(cheat.Identity.id, "Cheat");

        // The score is read back through the server's own route, so 8 crowns more than before show
        // that the match result was booked.
        var standing = server.Ask<MMROfId>(received => server.Requests.GetMMR(winner.Identity.id, received, () => { }));
        Assert.Equal(crowns + 8, standing.score);
        // With this flag set, the server's read of the title data has to go to the development
        // route.
        DevelopperSettings.Instance.IsInternalApk = true;
        Assert.NotNull(server.Ask<TitleData?>(received => server.Requests.GetPlayfabMatchData(received, () => { })));
        Assert.Equal(Routes.GetDevelopTitleDataURL, server.Sent[^1].Path);
    }

    /// <summary>
    /// The access meant for games lacks the server key, so the backend answers each call with 401.
    /// </summary>
    [Fact]
    public void A_server_without_a_key_only_logs_and_repeats_nothing_but_the_tables()
    {
        using var server = TestClient.MatchServer(backend, backend.Access.ForGame());
        bool scoreFailed = false;

        server.Requests.UpdloadStaticData(new StaticDataDTO(), () => Assert.Fail("The port must stay closed."));
        server.Requests.UploadEndMatchStats(new EndMatchStatsDTO());
        server.Requests.DisableAccount("1", "Twin");
        server.Requests.GetMMR("1", _ => { }, () => scoreFailed = true);
        // Long enough for the repeated uploads to run out.
        server.Test.Run(16);

        Assert.True(scoreFailed);
        // The tables are sent once and repeated three times. With one refusal each for the match
        // result, the deactivation and the score, that makes the 7 errors counted below.
        Assert.Equal(4, server.Sent.Count(sent => sent.Path == Routes.UploadDataURL));
        Assert.Equal(7, server.Log.ExpectError("401"));
    }

    [Fact]
    public void A_game_reaches_the_regions_and_the_tuning_with_its_own_key_even_as_an_internal_build()
    {
        using var client = TestClient.LoggedIn(backend);
        client.Settings.IsInternalApk = true;

        Assert.NotEmpty(client.Ask<IReadOnlyList<ServerProps>>(client.Requests.GetEntityToken));
        // The region request is the last one sent and carries the entity token that the step
        // before it obtained.
        string entityToken = client.Sent[^1].Request.Headers[Headers.EntityToken];
        var data = client.Ask<TitleData?>(received => client.Requests.GetPlayfabMatchData(received, () => { }));

        Assert.True(data!.TryReadMatchTuning(out _, out _));
        // Even with the internal flag set, a game must never send the title secret, only its own
        // client key.
        Assert.DoesNotContain(client.Sent, sent => sent.Request.Headers.ContainsValue(backend.Access.TitleSecret));
        Assert.DoesNotContain(client.Log.Lines, line => line.Contains(entityToken) || line.Contains(backend.Access.ClientKey));
    }

    /// <summary>
    /// Regions take two requests, first the token and then the list. A failure of either has to end
    /// in the error screen without calling back.
    /// </summary>
    [Theory]
    [InlineData(Routes.GetEntityTokenURL)]
    [InlineData(Routes.GetRegionsToPingURL)]
    public void A_broken_road_to_a_server_ends_in_the_error_screen(string path)
    {
        using var client = TestClient.LoggedIn(backend);
        client.Faults[path] = TestClient.NoConnection;
        client.Loading.ActiveLoadingScene(true);

        client.Requests.GetEntityToken(_ => Assert.Fail("There are no regions to be had."));

        client.ExpectErrorScreen();
    }

    [Fact]
    public void Allocation_gives_up_after_21_requests_and_joins_at_the_first_answer()
    {
        using var client = TestClient.LoggedIn(backend);
        client.Faults[Routes.GetMultiplayerServerURL] = TestClient.NoConnection;
        client.Loading.ActiveLoadingScene(true);

        client.Requests.GetMultiplayerServer("Anywhere", (_, _) => Assert.Fail("There is no server."));
        // The loading screen going down is the sign that the client has given up. The patience has
        // to outlast all 21 attempts.
        client.Test.RunUntil(() => !client.Loading.IsUp, patience: 65);
        Assert.Equal(21, client.Log.ExpectError("Error While Sending"));

        // The port is given as text, as the callback receives it, and one good answer is enough to
        // join.
        client.Faults[Routes.GetMultiplayerServerURL] = new WebReply(200, """{"ip":"10.0.0.7","port":"7777"}""", null);
        var server = client.Ask<string>(
            done => client.Requests.GetMultiplayerServer("Anywhere", (ip, port) => done($"{ip}:{port}")));
        Assert.Equal("10.0.0.7:7777", server);
    }
}
