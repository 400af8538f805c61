/*
 * Calls each operation of WebRequestManager once and compares the request it sends with literal
 * texts for method, path, key header and body. GameRoutes lists what a logged-in game sends and
 * ServerRoutes what a match server sends, each entry pairing a call with the expected request, the
 * expected log text and a canned reply. Check installs those replies, makes the calls in order and
 * gathers the paths it saw. The test finally compares these paths with the constants of Routes, so
 * a route added there needs an entry here too.
 */
using System.Reflection;
using Torvane.Engine.Platform;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Tests.Backend;

/// <summary>
/// Pins what each operation puts on the wire to literal texts. Game and backend share their route and record names, so a slip
/// in one of those would pass every other test and still break any other backend.
/// </summary>
public sealed class WireTests : IDisposable
{
    /// <summary>
    /// The header names are spelled out instead of taken from Headers, since a slip in the shared
    /// constants is what these tests are to catch.
    /// </summary>
    private const string Bearer = "Authorization";
    private const string ServerKey = "server-api-key";
    private const string TitleKey = "X-SecretKey";

    /// <summary>
    /// Distinctive enough that a search of the log cannot find it by chance.
    /// </summary>
    private const string Password = "pw-4e1f";
    /// <summary>
    /// Shared by unlocking a character, equipping a skin and unlocking a skin, which all send the
    /// same record. gemsRefund goes out even at 0.
    /// </summary>
    private const string SkinBody = """{"characterIdInGame":12,"skinIdInGame":2,"gemsRefund":0}""";
    private const string Character = """{"characterIdInGame":12}""";
    private const string Index2 = """{"indexToUnlock":2}""";
    private const string Index4 = """{"indexToUnlock":4}""";
    /// <summary>
    /// Indices count from zero, so the fifth level is sent as 4.
    /// </summary>
    private const string PaidLevel5 = """{"indexToUnlock":4,"pay":true}""";
    /// <summary>
    /// A complete surprise reply, because the claims that receive it read the drawn prize from it,
    /// unlike the plain claims that manage with an empty object.
    /// </summary>
    private const string Ball = """{"rarityArray":[0,1,2,2,2],"calculatedRewardType":"COINS","calculatedReward":"COINSlow"}""";
    private const string Claimed = "Success claiming reward";
    private const string ServerAnswered = "Success Requestion Server: ";
    private const string TitleDataRead = "Success Request Playfab Variables: ";

    private readonly TestBackend backend = new();
    /// <summary>
    /// Filled by Check for both clients and compared at the end. Being a set, it counts a path once
    /// even if game and server both use it, as with Server/GetTitleData.
    /// </summary>
    private readonly HashSet<string> paths = [];

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The game client is closed before the match server is created, and the comparison with Routes
    /// comes last because it needs the paths of both.
    /// </summary>
    [Fact]
    public void Every_route_goes_out_with_its_method_path_key_and_body_and_logs_its_success()
    {
        using (var client = TestClient.LoggedIn(backend))
        {
            // The token and key are taken from the running client and backend, as they are not
            // known beforehand.
            Check(client, GameRoutes(client.User.AccessToken, backend.Access.ClientKey));
            // The login entry really sends this password, so its absence from the log covers both
            // the request and the reply.
            Assert.DoesNotContain(client.Log.Lines, line => line.Contains(Password, StringComparison.Ordinal));
        }

        using (var server = TestClient.MatchServer(backend))
            Check(server, ServerRoutes(server.Device.App.Version, backend.Access.ServerKey, backend.Access.TitleSecret));

        // These have no entry in either table and are taken out of the comparison, as is
        // ServiceLoginUrl below. Once one of them gets an entry it has to leave this list, or the
        // comparison fails.
        string[] reserved = [Routes.EquipStadiumUrl, Routes.ActualLeagueUrl, Routes.ClaimCharacterRoadRewardUrl];
        // The names are read by reflection, so a new constant is picked up without any change
        // here. GetRawConstantValue works on constants only: a public static field of another kind
        // in Routes would make it throw.
        var routes = typeof(Routes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Except([.. reserved, Routes.ServiceLoginUrl]);
        // The comparison works both ways: it fails for a constant that nobody calls and for a path
        // that is not in Routes. Sorting both sides makes the order of the entries irrelevant.
        Assert.Equal(routes.Order(), paths.Order());
    }

    /// <summary>
    /// Builds the entries for a game. Most calls identify the player by the bearer token, those to
    /// the title service by the client key or entity token, and those made without an account by no
    /// key at all.
    /// </summary>
    private static Route[] GameRoutes(string token, string clientKey)
    {
        var account = (Bearer, "Bearer " + token);
        var title = (TitleKey, clientKey);
        (string, string)? none = null;
        // Used as the reply when registering and when changing the password, since both hand the
        // player a name and password to log in with.
        const string Credentials = """{"username":"Mari","password":"pw"}""";
        const string Mail = """{"email":"mari@example.org"}""";
        const string Code = """{"code":"ABC123"}""";
        // Entries run from top to bottom on one client. Where a reply must have content for the
        // call to succeed, it is given last; otherwise an empty object is enough. Names are
        // treated in two ways: registering trims " Mari " to "Mari", while a rename sends " Mari"
        // with its blank.
        return
        [
            new(
                r => r.CheckVersion(_ => { }),
                "GET version",
                account,
                "",
                "Version and Maintanance: ",
                """{"version":"0.0.1"}"""),
            new(r => r.RegisterUser(" Mari ", _ => { }), "POST auth/new-user", none, """{"username":"Mari"}""", "", Credentials),
            new(
                r => r.LogIn("Mari", Password, _ => { }, _ => { }),
                "POST auth/login",
                none,
                $$"""{"username":"Mari","password":"{{Password}}"}""",
                "Login success",
                $$"""{"id":"1","username":"Mari","accessToken":"{{token}}"}"""),
            new(r => r.GetUserProfile(_ => { }), "GET users/profile", account, "", "Get profile success"),
            new(
                r => r.UnlockCharacter(12, 2),
                "POST user-character/unlock-character",
                account,
                SkinBody,
                "Success at Unlock Character"),
            new(
                r => r.UnlockTeam(Club.VELMORA),
                "POST user-character/unlock-team",
                account,
                """{"team":"VELMORA"}""",
                "Unlock Team"),
            new(r => r.UpgradeCharacter(12), "POST user-character/upgrade-character", account, Character, "Upgrade Character"),
            new(r => r.EquipSkin(12, 2), "POST user-character/equip-skin", account, SkinBody, "Success at Equip Skin"),
            new(r => r.UnlockSkin(12, 2), "POST skin/unlock-skin", account, SkinBody, "Success at Unlocking Skin"),
            new(
                r => r.UpgradeStadium(2),
                "POST stadium/upgrade-stadium",
                account,
                """{"stadiumIdInGame":2}""",
                "Upgrade Stadium"),
            new(
                r => r.ChangeName(" Mari", () => { }),
                "POST auth/change-username",
                account,
                """{"username":" Mari"}""",
                "Change Name"),
            new(r => r.AsignAge(30, () => { }), "POST auth/asign-age", account, """{"age":30}""", "Success at Asign Age"),
            new(r => r.GetRanking(_ => { }), "GET users/ranking", account, "", "Success at Get Ranking"),
            new(r => r.GetLeague(_ => { }), "GET league/ranking", account, "", "Success at Get Ranking"),
            new(r => r.GetRankingLocal(_ => { }), "GET users/ranking/local", account, "", "Success at Get Ranking"),
            new(
                r => r.EquipAvatar(3),
                "POST user-avatar/equip-avatar",
                account,
                """{"avatarIdInGame":3}""",
                "Success at Equip Avatar"),
            new(
                r => r.SwitchCharactersPosition(26, 12),
                "POST user-character/switch-character",
                account,
                """{"idInGameCharacterOne":26,"idInGameCharacterTwo":12}""",
                "Success switching characters position"),
            new(
                r => r.RequestRecoverAccount("mari@example.org", () => { }),
                "POST auth/password-recovery",
                none,
                Mail,
                "Received: "),
            new(r => r.RequestChangePassword("ABC123", _ => { }), "POST auth/change-password", none, Code, "", Credentials),
            new(
                r => r.RequestRequestSettleAccount("mari@example.org", () => { }, () => { }),
                "POST users/request-settle-account",
                account,
                Mail,
                "Received: "),
            new(
                r => r.ClaimDailyWinTrophy(1, _ => { }),
                "POST daily-reward/claimDailyWinTrophy",
                account,
                """{"trophyIndex":1}""",
                Claimed,
                Ball),
            new(
                r => r.GetDailyRewardRemainingTime(_ => { }),
                "GET daily-reward/getDailyRewardRemainingTime",
                account,
                "",
                "Success at Get Daily Reward Remaining Time"),
            new(
                r => r.ClaimTrophyRoadSorpriseReward(4, _ => { }),
                "POST trophy-road/claimSorpriseReward",
                account,
                Index4,
                Claimed,
                Ball),
            new(r => r.ClaimTrophyRoadReward(2), "POST trophy-road/claimTrophyRoadReward", account, Index2, Claimed),
            new(r => r.EnableGoldenPass(), "POST season-pass/enableSeasonPass", account, "", "Success at Enabling Golden Pass"),
            new(r => r.ExchangeGemsForXP(), "POST season-pass/exchangeGemsForXp", account, "", "Success at Exchange Gems for XP"),
            new(
                r => r.ClaimSeasonPassSorpriseReward(4, true, _ => { }),
                "POST season-pass/claimSorpriseTrophy",
                account,
                PaidLevel5,
                Claimed,
                Ball),
            new(
                r => r.ClaimSeasonPassReward(4, true),
                "POST season-pass/claimSeasonPassReward",
                account,
                PaidLevel5,
                "Success at claim season pass element"),
            new(
                r => r.ClaimDailySorpriseReward(6, _ => { }),
                "POST daily-reward/claimSorpriseTrophy",
                account,
                """{"indexToUnlock":6}""",
                Claimed,
                Ball),
            new(
                r => r.ClaimDailyReward(2),
                "POST daily-reward/claimDailyReward",
                account,
                Index2,
                "Success claiming daily reward"),
            new(
                r => r.GetMultiplayerServer("Home", (_, _) => { }),
                "POST playfab/multiplayer-servers",
                account,
                """{"region":"Home"}""",
                ServerAnswered,
                """{"ip":"127.0.0.1","port":"7777"}"""),
            new(
                r => r.CancelMatchmakingTicket("prod-queue", "T1", () => { }, _ => { }),
                "POST Match/CancelMatchmakingTicket",
                account,
                """{"QueueName":"prod-queue","TicketId":"T1"}""",
                ""),
            new(
                r => r.GetRegionsToPing("entity", _ => { }),
                "POST MultiplayerServer/ListQosServersForTitle",
                ("X-EntityToken", "entity"),
                """{"includeAllRegions":false,"RoutingPreference":"Microsoft"}""",
                ServerAnswered,
                """{"data":{"QosServers":[]}}"""),
            new(
                r => r.GetEntityToken(_ => { }),
                "POST Authentication/GetEntityToken",
                title,
                "",
                "",
                """{"data":{"EntityToken":"entity"}}"""),
            new(r => r.GetPlayfabMatchData(_ => { }, () => { }), "POST Server/GetTitleData", title, "", TitleDataRead),
            new(r => r.GetProducts(0, _ => { }), "GET iap/products", account, "", "Success at Get IAP Products"),
            new(
                r => r.PurchaseProduct(new PurchaseProductDTO { productId = "gift_1", platform = "Linux" }),
                "POST iap/purchase",
                account,
                """{"productId":"gift_1","purchaseToken":"","platform":"Linux","receipt":""}""",
                "Success at Purchase IAP Product"),

            // Last, since a settled account reloads the start scene and logs in again.
            new(r => r.RequestSettleAccount("ABC123", () => { }), "POST users/settle-account", account, Code, "Received: "),
        ];
    }

    /// <summary>
    /// Builds the entries for a match server. Calls to the game's backend carry the server key and
    /// calls to the title service the title secret, so swapping the two would show in the header
    /// comparison.
    /// </summary>
    private static Route[] ServerRoutes(string version, string serverKey, string titleSecret)
    {
        // Here the whole header is the key itself, without a scheme in front as in the player's
        // bearer header.
        var server = (ServerKey, serverKey);
        var title = (TitleKey, titleSecret);
        // Any character will do, because the request has an empty body and does not depend on
        // which one is asked about.
        var character = StaticData.Instance.CharactersPrefab[0];
        // An empty record still writes every list as [], so the backend never meets a missing key.
        // The raw literal holds a single line, so no line break gets into the expected text.
        const string NoTables = """
            {"characters":[],"trophyRoad":[],"seasonPass":[],"characterRoad":[],"dailyRewards":[],"stadiums":[],"avatars":[]}
            """;
        const string Uploaded = "Success Uploading Data: ";
        // The score request is a GET that nevertheless carries a JSON body with the id. Entries
        // with an empty log text, such as UpdateVersion, have their request checked but not their
        // log.
        return
        [
            new(
                r => r.UpdateVersion(),
                "POST version",
                server,
                $$"""{"version":"{{version}}","maintenance":false,"checkingVersion":false}""",
                ""),
            new(
                r => r.UpdloadStaticData(new StaticDataDTO(), () => { }),
                "POST management/upload-data",
                server,
                NoTables,
                Uploaded),
            new(r => r.GetMMR("7", _ => { }, () => { }), "GET ranking/mmr", server, """{"id":"7"}""", "", ""),
            new(
                r => r.UpdateServerMatches(3),
                "POST playfab/update-servers-matches",
                server,
                """{"region":"Unknown-Region","vmId":"Unknown-VM","matchCount":3}""",
                ""),
            new(
                r => r.UploadEndMatchStats(new EndMatchStatsDTO { winner = 7, resultId = "r7" }),
                "POST management/upload-end-match",
                server,
                """{"winner":7,"users":[],"resultId":"r7"}""",
                Uploaded),
            new(
                r => r.DisableAccount("7", "Twin"),
                "POST users/deactivate-user",
                server,
                """{"id":"7","isActive":false}""",
                "<color=red>Disabled account of user: Twin successfully</color>"),
            new(
                r => r.RequestBanUser("7", "Cheat"),
                "POST users/ban-user",
                server,
                """{"id":"7","isBanned":true}""",
                "<color=red>User Cheat banned succesfully</color>"),
            new(r => r.GetPlayfabData(() => { }, () => { }), "POST Server/GetTitleData", title, "", TitleDataRead),
            new(
                r => r.GetPlayfabCharacterStatsData(character, _ => { }, () => { }),
                "POST Server/GetTitleInternalData",
                title,
                "",
                TitleDataRead),
        ];
    }

    /// <summary>Answers each route as a backend that accepts it would, and checks the one request that the call sent.</summary>
    private void Check(TestClient client, Route[] routes)
    {
        // All replies are in place before the first call, because a call may lead to further
        // requests, as settling the account does. Replies are stored by path, so two entries of
        // one table with the same path would both get the later one's reply.
        foreach (var route in routes)
            client.Faults[route.Path] = new WebReply(200, route.Reply, null);

        foreach (var route in routes)
        {
            // Both counts are taken just before the call, so that only what it sends and logs is
            // looked at.
            int sent = client.Sent.Count;
            int logged = client.Log.Entries.Count;
            route.Call(client.Requests);
            // Sending may take a few steps, so the test waits for the request first. The extra run
            // after it gives the reply time to be handled and its success to be logged.
            client.Test.RunUntil(() => client.Sent.Count > sent);
            client.Test.Run(1);

            // This is the first request after the call. Follow-up requests come after it in the
            // list and are not compared.
            var (path, request) = client.Sent[sent];
            // Every header but the content type is kept, so an extra or a second key makes the
            // text differ from the expected one.
            var keys = request.Headers
                .Where(header => header.Key != "Content-Type")
                .Select(header => $"{header.Key}: {header.Value}");
            // The four parts are compared as one tuple, so a failure shows them together. An entry
            // without a key does not match the pattern and expects no further header; a request
            // without a body counts as an empty one.
            Assert.Equal(
                (route.Request, "application/json", route.Key is var (name, value) ? $"{name}: {value}" : "", route.Body),
                ($"{request.Method} {path}", request.Headers["Content-Type"], string.Join(", ", keys), request.Body ?? ""));
            // Skips the lines of earlier entries, several of which log the same text, such as the
            // one for claimed rewards.
            var lines = client.Log.Lines.Skip(logged);
            // An empty expected text switches the check off. Otherwise one line has to contain it,
            // so details that follow, such as the reply, do not matter.
            Assert.True(
                route.Logged.Length == 0 || lines.Any(line => line.Contains(route.Logged, StringComparison.Ordinal)),
                $"{route.Path} did not log \"{route.Logged}\".");
            // The path is taken from the recorded request, not from the entry, so the final
            // comparison rests on what was really sent.
            paths.Add(path);
        }
    }

    /// <param name="Request">The method and the path.</param>
    /// <param name="Key">The one header, beside the content type, by which the caller says who it is.</param>
    /// <param name="Logged">What a line of the log holds once the backend has accepted the request, if anything.</param>
    private sealed record Route(
        Action<WebRequestManager> Call,
        string Request,
        (string Name, string Value)? Key,
        string Body,
        string Logged,
        string Reply = "{}")
    {
        /// <summary>
        /// Everything after the first blank, so "POST auth/login" gives "auth/login". It has to
        /// equal the recorded path, since the canned replies are found by it.
        /// </summary>
        public string Path => Request[(Request.IndexOf(' ', StringComparison.Ordinal) + 1)..];
    }
}
