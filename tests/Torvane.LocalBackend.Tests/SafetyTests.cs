/*
 * Checks what the backend refuses, mostly by calling a real one over HTTP. The first tests try
 * routes without credentials, with the wrong secret and with malformed input, and read the
 * refusal's text key from the reply. The later ones build a deployment from altered options and
 * look at the complaint it throws or at the value it settles on. TestBackend gives each HTTP test
 * its own folder and port. Callers from Showing, Stranger and NewPlayer differ in the one header
 * they send.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Torvane.Engine.Platform;
using Torvane.LocalBackend.Http;
using Torvane.Testing;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class SafetyTests
{
    [Fact]
    public void Every_route_is_served_and_only_the_open_ones_to_a_stranger()
    {
        using var backend = new TestBackend();
        string[] open = [Routes.RegisterUserUrl, Routes.LoginUrl, Routes.RequestRecoverAccountUrl, Routes.RecoverAccountUrl];
        string[] reserved = [Routes.EquipStadiumUrl, Routes.ActualLeagueUrl, Routes.ClaimCharacterRoadRewardUrl];
        // Reflection collects the paths, so a field added to Routes is tested at once and must
        // refuse strangers unless it is listed above. Every public field there has to hold a
        // string, or the cast throws.
        var paths = typeof(Routes).GetFields().Select(field => (string)field.GetValue(null)!);

        foreach (var path in paths.Except([.. open, .. reserved]))
        {
            // A route that takes only GET answers the POST with 405, and then the GET's reply is
            // the one judged.
            var reply = backend.Stranger.Post(path, "{}");
            (reply.Status == HttpStatusCode.MethodNotAllowed ? backend.Stranger.Get(path) : reply).Refused("NOT_AUTHORISED");
        }

        // This path takes both verbs. Its POST is refused in the loop, so the loop never tries the
        // GET, which is open to strangers.
        Assert.Matches(@"^\d+\.\d+\.\d+$", backend.Stranger.Get(Routes.CheckVersionUrl).Read<VersionJson>().version);
        backend.Stranger.Get("nowhere").Refused("REQUEST_NOT_VALID");
    }

    [Fact]
    public void Each_key_and_token_opens_its_own_routes_and_no_others()
    {
        using var backend = new TestBackend();
        var access = backend.Access;
        var bearer = backend.NewPlayer().Identity.accessToken;
        var entity = backend.Showing(Headers.TitleKey, access.ClientKey).Post(Routes.GetEntityTokenURL)
            .Read<EntityTokenWrapperResponse>().data.EntityToken;
        // Each door is tried with all of these: no secret, the true ones, and a bearer token cut
        // short by its last eight characters.
        string[] secrets = ["", access.ClientKey, access.TitleSecret, access.ServerKey, bearer, entity, bearer[..^8]];
        (string Path, string Header, string[] Accepted)[] doors =
        [
            (Routes.GetEntityTokenURL, Headers.TitleKey, [access.ClientKey, access.TitleSecret]),
            (Routes.GetProductionTitleDataURL, Headers.TitleKey, [access.ClientKey, access.TitleSecret]),
            (Routes.GetDevelopTitleDataURL, Headers.TitleKey, [access.TitleSecret]),
            (Routes.GetRegionsToPingURL, Headers.EntityToken, [entity]),
            (Routes.UploadDataURL, Headers.ServerKey, [access.ServerKey]),
            (Routes.EnableGoldenPassUrl, Headers.Authorization, [bearer]),
        ];

        foreach (var (path, header, accepted) in doors)
        {
            var prefix = header == Headers.Authorization ? Headers.BearerPrefix : "";
            // Any status but 401 counts as opened, since a route may accept the secret and still
            // refuse the body "{}". Where keeps the order of secrets and Assert.Equal compares in
            // order, so an accepted list must name its secrets in that same order.
            Assert.Equal(accepted, secrets.Where(secret =>
                backend.Showing(header, prefix + secret).Post(path, "{}").Status != HttpStatusCode.Unauthorized));
        }
    }

    [Fact]
    public void A_secret_that_is_set_to_nothing_opens_nothing()
    {
        using var backend = new TestBackend(options =>
        {
            // The callback runs before the host is built, so the backend finds the empty file when
            // it starts.
            File.WriteAllText(Path.Combine(options.Folder.Root, "client.env"), "");
            return options;
        });

        backend.Showing(Headers.TitleKey, "").Post(Routes.GetEntityTokenURL).Refused("NOT_AUTHORISED");
        backend.Stranger.Post(Routes.LoginUrl, new UserCredentialsDTO(BackendAccess.GuestName, "")).Refused("NOT_AUTHORISED");
    }

    [Fact]
    public void Bad_bodies_ids_and_amounts_are_refused_and_change_nothing()
    {
        using var backend = new TestBackend();
        var player = backend.NewPlayerWithTeam();
        // The profile is kept as JSON text so that the last assertion can compare all of it at
        // once.
        var before = RestJson.Write(player.Profile);
        string[] paths =
        [
            Routes.UnlockCharacterUrl, Routes.UnlockTeamUrl, Routes.UpgradeCharacterUrl, Routes.SwitchCharactersPositionUrl,
            Routes.UnlockSkinUrl, Routes.EquipSkinUrl, Routes.UpgradeStadiumUrl, Routes.EquipAvatarUrl, Routes.AsignAgeUrl,
            Routes.ClaimTrophyRoadRewardUrl, Routes.ClaimTrophyRoadSorpriseRewardUrl, Routes.ClaimSeasonPassRewardUrl,
            Routes.ClaimSeasonPassSorpriseRewardUrl, Routes.ClaimDailyRewardUrl, Routes.ClaimDailySorpriseRewardUrl,
            Routes.ClaimDailyWinTrophyUrl,
        ];
        // One body carries all of these keys, so a single set of bodies serves every path,
        // whichever fields its record has.
        string[] keys =
        [
            "characterIdInGame", "skinIdInGame", "gemsRefund", "team", "idInGameCharacterOne", "idInGameCharacterTwo",
            "stadiumIdInGame", "avatarIdInGame", "age", "indexToUnlock", "trophyIndex",
        ];
        // Below zero, the largest int, a number too big for an int, a fraction, null, a number in
        // quotes, and an escaped half of a surrogate pair, which is no valid text.
        string[] values = ["-1", "2147483647", "99999999999", "0.5", "null", "\"2\"", "\"\\ud800\""];
        // The value "-1" gives {"characterIdInGame":-1,"skinIdInGame":-1,...}. Seven such bodies
        // and the five malformed ones below go to each of the 16 paths, which makes 192 requests.
        var bodies = values.Select(value => $"{{{string.Join(',', keys.Select(key => $"\"{key}\":{value}"))}}}");

        foreach (var body in bodies.Concat(["", "{", "{}", "[]", "null"]))
            Assert.All(paths, path => player.Post(path, body).Refused("REQUEST_NOT_VALID"));

        var sound = new UserMatchStatsDTO { userId = player.Id, xp = 10 };
        // The sound entry comes first in each match. Were entries booked one by one, its 10 xp
        // would reach the player before the bad entry was met, and the final comparison would
        // fail.
        UserMatchStatsDTO[] unsound = [new() { xp = -1 }, new() { crowns = int.MinValue }, new() { characters = [new(99)] }];
        foreach (var stats in unsound)
        {
            var match = new EndMatchStatsDTO { users = [sound, stats] };
            backend.MatchServer.Post(Routes.UploadEndMatchStatsUrl, match).Refused("REQUEST_NOT_VALID");
        }

        // A version needs three numbers, as in the pattern that the first test matches, and "2.0"
        // has two.
        backend.MatchServer.Post(Routes.CheckVersionUrl, new VersionJson { version = "2.0" }).Refused("REQUEST_NOT_VALID");
        Assert.Equal(before, RestJson.Write(player.Profile));
    }

    [Fact]
    public void Every_refusal_has_a_text()
    {
        // Names from all text files are pooled, so a key counts as present if any one file has it.
        var texts = ContentFiles.Shipped.List("texts", "*.json")
            .SelectMany(file => JsonElement.Parse(ContentFiles.Shipped.ReadText(file)).EnumerateObject())
            .Select(text => text.Name);
        // Refusals are found by reflection, so a new one is checked without a change here. The
        // cast requires that each public static property of Refusal is itself a Refusal.
        var refusals = typeof(Refusal).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(property => (Refusal)property.GetValue(null)!);

        Assert.Empty(refusals.Select(refusal => refusal.Message).Except(texts));
    }

    /// <summary>
    /// The cases are plain HTTP on all interfaces, HTTPS on all interfaces without an announced
    /// address, and HTTPS on loopback without a certificate. The complaint must occur in the
    /// error's message.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:1", "in the clear")]
    [InlineData("https://0.0.0.0:1", BackendSettings.AnnouncedAddressSetting)]
    [InlineData("https://127.0.0.1:1", BackendSettings.CertificateSetting)]
    public void An_unsafe_or_half_made_deployment_does_not_start(string address, string complaint)
    {
        // Nothing is left to dispose here: when the host fails to start, TestBackend's constructor
        // deletes its folder and rethrows.
        var error = Assert.Throws<InvalidDataException>(() =>
            new TestBackend(options => options with { Listen = [new Uri(address)] }));

        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void Stand_in_receipts_are_accepted_by_default_on_loopback_alone()
    {
        using var home = new TempFolder();
        var loopback = new BackendOptions(new BackendFolder(home.Path), Content);
        var announced = (BackendSettings.AnnouncedAddressSetting, "play.example.org");
        var beyond = loopback with { Listen = [new Uri("https://0.0.0.0:1")], Overrides = Settings(announced) };
        var allowed = beyond with { Overrides = Settings(announced, (BackendSettings.StandInStoreSetting, "true")) };

        BackendOptions[] deployments = [loopback, beyond, allowed];

        Assert.Equal([true, false, true], deployments.Select(options => new Hosting.Deployment(options).AcceptsStandInReceipts));
    }

    /// <summary>
    /// A null setting means none is given, and a null gap means that the value is refused. 1001
    /// leaves a remainder of 1 when divided by four, while 0 and 40000 divide evenly and so fail on
    /// range alone.
    /// </summary>
    [Theory]
    [InlineData(null, 1000)]
    [InlineData("2000", 2000)]
    [InlineData("1001", null)]
    [InlineData("0", null)]
    [InlineData("40000", null)]
    public void The_crowns_gap_handed_to_match_servers_is_a_multiple_of_four_within_their_search_s_reach(string? setting, int? gap)
    {
        using var home = new TempFolder();
        var options = new BackendOptions(new BackendFolder(home.Path), Content)
        {
            Overrides = setting is null ? Settings() : Settings((BackendSettings.CrownsGapSetting, setting)),
        };

        if (gap is { } expected)
        {
            Assert.Equal(expected, new Hosting.Deployment(options).MaxCrownsGap);
            return;
        }

        var error = Assert.Throws<InvalidDataException>(() => new Hosting.Deployment(options));
        Assert.Contains(BackendSettings.CrownsGapSetting, error.Message);
    }

    [Fact]
    public void A_deployment_serves_TLS_announces_its_address_and_can_turn_the_stand_in_store_away()
    {
        using var files = new TempFolder();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The certificate and its private key go into one PEM file, which is all that the
        // certificate setting points to.
        File.WriteAllText(files.File("tls.pem"), $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}");
        // The port must be known beforehand, because the same address goes into the backend's
        // options and to the client below.
        var address = new Uri($"https://127.0.0.1:{FreePort()}");
        using var backend = new TestBackend(options => options with
        {
            Listen = [address],
            Overrides = Settings(
                (BackendSettings.CertificateSetting, files.File("tls.pem")),
                (BackendSettings.AnnouncedAddressSetting, "play.example.org"),
                (BackendSettings.StandInStoreSetting, "false")),
        });
        // A self-signed certificate fails the usual chain check, so this client compares what the
        // server shows with the one made above. A connection therefore also proves that the
        // configured certificate is in use.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown) },
        });

        // LogIn hands this client on to the player, so the purchase goes over TLS too. The calls
        // through backend.Showing use the common client and Access.Address instead.
        var stranger = new Caller(() => address) { Http = http };
        stranger.LogIn(stranger.Register("Marisol")).BuyForMoney(ProductIds.SeasonPass).Refused("RECEIPT_NOT_VALID");
        var entity = backend.Showing(Headers.TitleKey, backend.Access.ClientKey).Post(Routes.GetEntityTokenURL);
        var regions = backend.Showing(Headers.EntityToken, entity.Read<EntityTokenWrapperResponse>().data.EntityToken)
            .Post(Routes.GetRegionsToPingURL, new QosServers()).Read<QoSDataWrapperResponse>();
        Assert.Equal("play.example.org", Assert.Single(regions.data.QosServers).ServerUrl);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which LocalEndpoint reports only after Start. The
    /// listener closes on return, so that the backend can bind the port itself.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
