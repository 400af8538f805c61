/*
 * Maps each URL to the service that does its work and decides who may call it. Map runs once,
 * while the application is built, and makes a RouteGroup for each kind of caller: anyone, a
 * signed-in player, a match server, or a holder of a title key or entity token. The other methods
 * add routes to the group they are given, so a route's access depends on the group that Map
 * passes. Most handlers read a body record and hand it to one service; changes to a player go
 * through PlayerDesk.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Leagues;
using Torvane.LocalBackend.Players;
using Torvane.LocalBackend.Servers;
using Torvane.LocalBackend.Storage;
using Torvane.LocalBackend.Titles;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Http;

/// <summary>Every route: who may call it, the record that it reads, and what does the work.</summary>
internal sealed class Api(
    BackendAccess access,
    Database database,
    AccountStore accounts,
    Logins logins,
    EmailBinding email,
    PlayerDesk players,
    Rankings rankings,
    LeagueTables leagues,
    MatchResults results,
    ServerReports reports,
    ServerAllocator servers,
    TitleService title)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        // The only group whose check yields a session, so handlers that use call.Session belong
        // here. No valid session means a refusal before the handler runs.
        var signedIn = new RouteGroup(
            routes, database, async http => await Tokens.ReadSessionAsync(http) ?? throw Refusal.NotAuthorised);
        // Lets everybody in, but through the same Group helper, so these handlers have no session
        // either and must work from the body alone.
        MapOpenRoutes(Group(_ => Task.FromResult(true)));
        MapAccount(signedIn);
        MapCollection(signedIn);
        MapRewards(signedIn);
        MapStoreAndRankings(signedIn);
        MapMatchRoad(signedIn);
        MapMatchServerRoutes(Group(HasKey(Headers.ServerKey, access.ServerKey)));

        // Either key will do here, while the development data below wants the title secret. A game
        // holding the client key can thus fetch the production data but is refused the other,
        // though both return the same tuning.
        var anyTitleKey = Group(HasKey(Headers.TitleKey, access.ClientKey, access.TitleSecret));
        anyTitleKey.Post(Routes.GetEntityTokenURL, _ => title.EntityToken());
        anyTitleKey.Post(Routes.GetProductionTitleDataURL, _ => title.Tuning());
        Group(HasKey(Headers.TitleKey, access.TitleSecret)).Post(Routes.GetDevelopTitleDataURL, _ => title.Tuning());
        // A title key does not open this route. The caller needs an entity token, which it gets
        // from GetEntityTokenURL first.
        Group(Tokens.HasEntityTokenAsync).Post(Routes.GetRegionsToPingURL, _ => title.Regions());

        // Turns a yes-or-no check into the form that RouteGroup expects: null for a caller who is
        // allowed but has no session, an exception for one who is not.
        RouteGroup Group(Func<HttpContext, Task<bool>> isAllowed) =>
            new(routes, database, async http => await isAllowed(http) ? null : throw Refusal.NotAuthorised);
    }

    /// <summary>
    /// One matching key is enough. The keys are fixed when the routes are mapped, but the header is
    /// read anew for each request.
    /// </summary>
    private static Func<HttpContext, Task<bool>> HasKey(string header, params string[] keys) =>
        http => Task.FromResult(keys.Any(key => Secrets.Match(http.Request.Headers[header], key)));

    private void MapOpenRoutes(RouteGroup anyone)
    {
        // The match server group maps the same URL for POST, so the method tells them apart: games
        // read the version here, servers report it there.
        anyone.Get(Routes.CheckVersionUrl, _ => reports.Version);
        anyone.PostSlow(Routes.RegisterUserUrl, call => logins.Register(call.Read<RegisterUserDTO>().username));
        anyone.PostSlow(Routes.LoginUrl, call => logins.LogIn(call.Read<UserCredentialsDTO>()));
        // The routes that send or take a code share one rate limiting policy. A new route of that
        // kind needs it as well, since nothing applies it by default.
        anyone.Post(Routes.RequestRecoverAccountUrl, call => email.SendRecoveryCode(call.Read<RecoverAccount>().email))
            .RequireRateLimiting(CodeRateLimit.Policy);
        // Recover runs first, and what it makes of the code decides whose password is reset. If it
        // throws, no password is touched.
        anyone.Post(Routes.RecoverAccountUrl, call => logins.ResetPassword(email.Recover(call.Read<ChangePassword>().code)))
            .RequireRateLimiting(CodeRateLimit.Policy);
    }

    private void MapAccount(RouteGroup routes)
    {
        routes.Get(Routes.GetUserProfileUrl, call => players.Read(call.Session, player => player.ReadProfile()));
        routes.Post(Routes.ChangeNameUrl, call => players.Rename(call.Session, call.Read<ChangeNameDTO>().username));
        Change<AsignAgeDTO>(routes, Routes.AsignAgeUrl, (player, body) => player.SetAge(body.age));
        // Unlike recovery, which starts from an email address alone, settling ties the code to the
        // account of the session.
        routes.Post(Routes.RequestSettleAccountUrl, call => email.SendSettleCode(call.Session, call.Read<RecoverAccount>().email))
            .RequireRateLimiting(CodeRateLimit.Policy);
        routes.Post(Routes.SettleAccounttUrl, call => email.Settle(call.Session, call.Read<ChangePassword>().code))
            .RequireRateLimiting(CodeRateLimit.Policy);
    }

    private void MapCollection(RouteGroup routes)
    {
        Change<CharacterId_SkinIdDTO>(routes, Routes.UnlockCharacterUrl, (player, body) => player.UnlockCharacter(SkinOf(body)));
        Change<UnlockTeamDTO>(routes, Routes.UnlockTeamUrl, (player, body) => player.UnlockClub(body.team));
        Change<CharacterIdDTO>(routes, Routes.UpgradeCharacterUrl, (player, body) => player.LevelUp(body.characterIdInGame));
        Change<SwitchCharactersPositionDTO>(routes, Routes.SwitchCharactersPositionUrl, (player, body) =>
            player.Switch(body.idInGameCharacterOne, body.idInGameCharacterTwo));
        Change<CharacterId_SkinIdDTO>(routes, Routes.UnlockSkinUrl, (player, body) => player.UnlockSkin(SkinOf(body)));
        Change<CharacterId_SkinIdDTO>(routes, Routes.EquipSkinUrl, (player, body) => player.EquipSkin(SkinOf(body)));
        Change<EquipStadiumDTO>(routes, Routes.UpgradeStadiumUrl, (player, body) => player.UpgradeStadium(body.stadiumIdInGame));
        Change<EquipAvatarDTO>(routes, Routes.EquipAvatarUrl, (player, body) => player.EquipAvatar(body.avatarIdInGame));

        // Three routes send the same pair of ids, and this is the one place that turns it into a
        // key.
        static SkinKey SkinOf(CharacterId_SkinIdDTO body) => new(body.characterIdInGame, body.skinIdInGame);
    }

    private void MapRewards(RouteGroup routes)
    {
        // The inner call runs first: for index 3, ClaimRoadCell(3) must succeed before Take
        // receives its result. A claim that throws therefore gives the player nothing.
        Change<RewardIndexDTO>(routes, Routes.ClaimTrophyRoadRewardUrl, (player, body) =>
            player.Take(player.ClaimRoadCell(body.indexToUnlock)));
        // The same claim as above, but its result goes to OpenBall, whose outcome is drawn and has
        // to be sent back to the game.
        Draw<SorpriseRewardDTO>(routes, Routes.ClaimTrophyRoadSorpriseRewardUrl, (player, body) =>
            player.OpenBall(player.ClaimRoadCell(body.indexToUnlock)));
        // The index alone does not name a pass cell: pay goes with it to the claim, here and in
        // the surprise route below.
        Change<ClaimSeassonPassRewardDTO>(routes, Routes.ClaimSeasonPassRewardUrl, (player, body) =>
            player.Take(player.ClaimPassCell(body.indexToUnlock, body.pay)));
        Draw<SeasonPassSorpriseRewardDTO>(routes, Routes.ClaimSeasonPassSorpriseRewardUrl, (player, body) =>
            player.OpenBall(player.ClaimPassCell(body.indexToUnlock, body.pay)));
        Change<RewardIndexDTO>(routes, Routes.ClaimDailyRewardUrl, (player, body) =>
            player.Take(player.ClaimDailyTile(body.indexToUnlock)));
        Draw<SorpriseRewardDTO>(routes, Routes.ClaimDailySorpriseRewardUrl, (player, body) =>
            player.OpenBall(player.ClaimDailyTile(body.indexToUnlock)));
        // Claims and draws in a single call on the player, so there is no separate OpenBall step.
        Draw<ClaimDailyWinsTrophyDTO>(routes, Routes.ClaimDailyWinTrophyUrl, (player, body) =>
            player.ClaimDailyWinBall(body.trophyIndex));

        // These two need nothing from a body, so they call players.Change directly instead of
        // going through the Change helper, which would read one.
        routes.Post(Routes.ExchangeGemsForXPUrl, call => players.Change(call.Session, player => player.BuyPassLevel()));
        routes.Post(Routes.EnableGoldenPassUrl, call => players.Change(call.Session, player => player.ConfirmGoldenPass()));
        routes.Get(Routes.GetDailyRewardRemainingTimeUrl, call => players.Read(call.Session, player =>
            new DailyRewardRemainingTimeDTO { dailyRewardRemainingTime = player.DailyRewardTime }));
    }

    private void MapStoreAndRankings(RouteGroup routes)
    {
        routes.Get(Routes.GetProductsUrl, call => players.Read(call.Session, player => player.ListProducts()));
        routes.Post(Routes.PurchaseProductUrl, call => players.Purchase(call.Session, call.Read<PurchaseProductDTO>()));
        // Rankings work on an account, so the session is first resolved to one. The league report
        // below takes the player instead.
        routes.Get(Routes.RankingUrl, call => rankings.Global(accounts.Of(call.Session)));
        routes.Get(Routes.RankingLocalUrl, call => rankings.Regional(accounts.Of(call.Session)));
        routes.Get(Routes.LeagueUrl, call => players.Read(call.Session, leagues.Report));
    }

    private void MapMatchRoad(RouteGroup routes)
    {
        routes.Post(Routes.ServiceLoginUrl, call => title.LogIn(accounts.Of(call.Session), call.Read<ServiceLoginRequest>()));
        routes.Post(Routes.CancelMatchmakingTicketUrl, call => title.CancelTicket(call.Read<CancelMatchmakingTicketRequest>()));
        routes.PostSlow(Routes.GetMultiplayerServerURL, async call =>
        {
            // The account is not used: the lookup matters only if it fails, which ends the call
            // before a server is allocated. It has a transaction to itself, finished before the
            // await, so none is held while a server is found.
            database.Transact(() => accounts.Of(call.Session));

            // There is one region here, and it stands in for whichever is asked for.
            call.Read<ServerRegionBuildId>();
            return await servers.AllocateAsync();
        });
    }

    private void MapMatchServerRoutes(RouteGroup routes)
    {
        // The body's type picks the overload of Record, here and in the next two routes, so
        // changing a type argument also changes what is recorded.
        routes.Post(Routes.CheckVersionUrl, call => reports.Record(call.Read<VersionJson>()));
        routes.Post(Routes.UploadDataURL, call => reports.Record(call.Read<StaticDataDTO>()));
        routes.Post(Routes.UpdateServerMatchesUrl, call => reports.Record(call.Read<UpdateServerMatchesDto>()));
        routes.Post(Routes.UploadEndMatchStatsUrl, call => results.Book(call.Read<EndMatchStatsDTO>()));
        // The id comes from the request and not from a session, since a match server asks about a
        // player other than itself.
        routes.Get(Routes.IdForScoreURL, call => rankings.ScoreOf(accounts.WithId(call.Read<StringIdForOtherInfo>().id)));
        routes.Post(Routes.DisableAccountUrl, call => logins.SetActive(call.Read<DisableAccountJson>()));
        routes.Post(Routes.BanUserUrl, call => logins.SetBanned(call.Read<BanUserJson>()));
    }

    /// <summary>
    /// Covers the common case of a change that answers with no data of its own. The body is read
    /// inside the callback, so a body that cannot be read fails there, before the change itself has
    /// begun.
    /// </summary>
    private void Change<TBody>(RouteGroup routes, string path, Action<Player, TBody> change) =>
        routes.Post(path, call => players.Change(call.Session, player => change(player, call.Read<TBody>())));

    /// <summary>
    /// Differs from Change in that the callback returns a value: the drawn reward travels back
    /// through players.Change and becomes the reply. Use it where the game cannot know the result
    /// beforehand.
    /// </summary>
    private void Draw<TBody>(RouteGroup routes, string path, Func<Player, TBody, SorpriseTrophyResponseDTO> draw) =>
        routes.Post(path, call => players.Change(call.Session, player => draw(player, call.Read<TBody>())));
}
