/*
 * Holds the request paths as compile-time constants, in groups: the general calls, those for match
 * servers, those of the title service and the reserved ones. No path begins with a slash, so by
 * the rules for relative addresses it extends a base address that ends in one; a leading slash
 * would discard the base's own path. The compiler copies a constant's value into each assembly
 * that uses it, so after a change every caller must be rebuilt along with the side that answers.
 */
namespace Torvane.Shared.Rest;

/// <summary>The paths of the REST API and of the title service, relative to the base address.</summary>
public static class Routes
{
    public const string RegisterUserUrl = "auth/new-user";
    public const string LoginUrl = "auth/login";
    public const string GetUserProfileUrl = "users/profile";
    public const string UnlockCharacterUrl = "user-character/unlock-character";
    public const string UnlockTeamUrl = "user-character/unlock-team";
    public const string UpgradeCharacterUrl = "user-character/upgrade-character";
    public const string EquipSkinUrl = "user-character/equip-skin";
    public const string UnlockSkinUrl = "skin/unlock-skin";
    public const string UpgradeStadiumUrl = "stadium/upgrade-stadium";
    public const string ChangeNameUrl = "auth/change-username";
    /// <summary>
    /// The path is matched as text, so its spelling is part of the contract and must stay the same
    /// on both sides.
    /// </summary>
    public const string AsignAgeUrl = "auth/asign-age";
    public const string RankingUrl = "users/ranking";
    public const string LeagueUrl = "league/ranking";
    /// <summary>
    /// Begins with the whole of RankingUrl, so a handler that matched by prefix would take this
    /// request for the other ranking.
    /// </summary>
    public const string RankingLocalUrl = "users/ranking/local";
    public const string EquipAvatarUrl = "user-avatar/equip-avatar";
    public const string SwitchCharactersPositionUrl = "user-character/switch-character";
    public const string RequestRecoverAccountUrl = "auth/password-recovery";
    public const string RecoverAccountUrl = "auth/change-password";
    public const string RequestSettleAccountUrl = "users/request-settle-account";
    public const string SettleAccounttUrl = "users/settle-account";
    public const string ClaimDailyWinTrophyUrl = "daily-reward/claimDailyWinTrophy";
    public const string GetDailyRewardRemainingTimeUrl = "daily-reward/getDailyRewardRemainingTime";
    public const string CheckVersionUrl = "version";
    public const string ClaimTrophyRoadSorpriseRewardUrl = "trophy-road/claimSorpriseReward";
    public const string ClaimTrophyRoadRewardUrl = "trophy-road/claimTrophyRoadReward";
    /// <summary>
    /// The path says season pass where the constant says golden pass; search for both when tracing
    /// this call.
    /// </summary>
    public const string EnableGoldenPassUrl = "season-pass/enableSeasonPass";
    public const string ExchangeGemsForXPUrl = "season-pass/exchangeGemsForXp";
    public const string ClaimSeasonPassSorpriseRewardUrl = "season-pass/claimSorpriseTrophy";
    public const string ClaimSeasonPassRewardUrl = "season-pass/claimSeasonPassReward";
    /// <summary>
    /// Ends in the same segment as ClaimSeasonPassSorpriseRewardUrl, so only the part before the
    /// slash tells the two claims apart.
    /// </summary>
    public const string ClaimDailySorpriseRewardUrl = "daily-reward/claimSorpriseTrophy";
    public const string ClaimDailyRewardUrl = "daily-reward/claimDailyReward";
    /// <summary>
    /// Belongs to the REST API despite its first segment, as does UpdateServerMatchesUrl; the title
    /// service's own paths are grouped further down.
    /// </summary>
    public const string GetMultiplayerServerURL = "playfab/multiplayer-servers";
    public const string GetProductsUrl = "iap/products";
    public const string PurchaseProductUrl = "iap/purchase";

    // For match servers, which show the server key. They also post to CheckVersionUrl.
    public const string BanUserUrl = "users/ban-user";
    public const string DisableAccountUrl = "users/deactivate-user";
    public const string IdForScoreURL = "ranking/mmr";
    public const string UploadDataURL = "management/upload-data";
    public const string UploadEndMatchStatsUrl = "management/upload-end-match";
    public const string UpdateServerMatchesUrl = "playfab/update-servers-matches";

    // The title service.
    public const string GetEntityTokenURL = "Authentication/GetEntityToken";
    /// <summary>
    /// Development and production differ in the method called, not in a parameter: this one reads
    /// the internal title data, the next the ordinary title data. A value stored in one is not
    /// found through the other.
    /// </summary>
    public const string GetDevelopTitleDataURL = "Server/GetTitleInternalData";
    public const string GetProductionTitleDataURL = "Server/GetTitleData";
    public const string GetRegionsToPingURL = "MultiplayerServer/ListQosServersForTitle";

    /// <summary>The title service's login by custom id. It takes the player's bearer token, and no title key.</summary>
    public const string ServiceLoginUrl = "Client/LoginByCustomId";

    /// <summary>Cancels a matchmaking ticket of the bearer token's player in a queue of the title service.</summary>
    public const string CancelMatchmakingTicketUrl = "Match/CancelMatchmakingTicket";

    // Reserved by the API: the game sends nothing to these.
    public const string EquipStadiumUrl = "stadium/equip-stadium";
    public const string ActualLeagueUrl = "league/actual";
    public const string ClaimCharacterRoadRewardUrl = "character-road-reward/claimCharacterRoadReward";
}
