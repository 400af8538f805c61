/*
 * Fills the client's profile from the backend's answer and applies renames, crowns and wins to it.
 * LoadData hands the answer to GetUserProfileResponse, which copies the collection, the progress
 * and the account details before the caller's callback runs. Rename, UpdateCrowns and WinMatch
 * change this copy alone and send nothing.
 */
using System.Globalization;
using Torvane.Game.Backend;
using Torvane.Game.Services;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Data;

public sealed partial class UserData
{
    /// <summary>Raised when the player has been renamed.</summary>
    public event Action? Renamed;

    /// <summary>Reads the profile from the backend. A failure shows the error screen instead of calling back.</summary>
    public void LoadData(Action loaded) => WebRequestManager.Instance.GetUserProfile(profile =>
    {
        GetUserProfileResponse(profile);
        loaded();
    });

    public void GetUserProfileResponse(UserDataDTO profile)
    {
        World.Singleton<Loading>()?.IncreaseLoading();
        TakeCollection(profile);
        TakeProgress(profile);

        Region = profile.region;
        Email = profile.email;
        var culture = CultureInfo.InvariantCulture;
        // Unreadable text only logs a warning; created is then DateTime.MinValue and is still
        // stored below. Text with an offset is converted to UTC.
        if (!DateTime.TryParse(profile.creationTime, culture, DateTimeStyles.AdjustToUniversal, out var created))
            Log.Warning($"The profile's creation time is unreadable: \"{profile.creationTime}\".");
        CreationTime = created;
    }

    public void Rename(string username)
    {
        Username = username;
        // Raised after the name is stored, so handlers that read Username get the new one.
        Renamed?.Invoke();
    }

    public void UpdateCrowns(int amount)
    {
        Crowns = MatchRewards.PlayerCrownsAfter(Crowns, amount);
        // Compares with the new total, so the best never falls here: with 90 crowns and a best of
        // 120 it stays 120.
        BestCrowns = Math.Max(BestCrowns, Crowns);
    }

    public void WinMatch()
    {
        TotalWins++;
        // Past the daily limit a win counts in TotalWins only, and MatchWon keeps its value.
        if (DailyWins >= MatchRewards.MaxDailyWins)
            return;

        // TrophyForWin gets the count before this win, 0 for the day's first. A null result
        // matches none of the three, and |= keeps trophies earned earlier.
        int? trophy = MatchRewards.TrophyForWin(DailyWins++);
        DailyWinTrophyOne |= trophy == 0;
        DailyWinTrophyTwo |= trophy == 1;
        DailyWinTrophyThree |= trophy == 2;
        MatchWon = true;
    }

    public DateTime ConvertTimeZone(DateTime dateTime, string sourceTimeZoneId, string destinationTimeZoneId)
    {
        Log.Info($"Converting {dateTime:O} from {sourceTimeZoneId} to {destinationTimeZoneId}");
        // The conversion throws when a Utc or Local kind disagrees with the source zone, so only
        // the clock reading is kept.
        var clockTime = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return TimeZoneInfo.ConvertTimeBySystemTimeZoneId(clockTime, sourceTimeZoneId, destinationTimeZoneId);
    }

    private void TakeCollection(UserDataDTO profile)
    {
        OwnedCharacters = profile.ownedCharacters;
        OwnedSkinsId = profile.ownedSkinsId;
        OwnedStadiums = profile.ownedStadiums;
        UnlockedCharacters = profile.unlockedCharacters;
        Avatar = StadiumIndex = profile.stadium;

        // The backend books the first match's crowns with the first club; the player is yet to be seen winning them.
        if (DevelopperSettings.Instance.ActualTutorial == TutorialStage.FirstMatch)
            OwnedCharacters.ForEach(character => character.crowns = 0);

        // Rewrites every slot, so none keeps a character from an earlier load. A character with
        // equipedPosition 2 lands in slot 2; an unclaimed slot gets NoCharacter.
        for (int slot = 0; slot < EquippedCharactersID.Length; slot++)
            EquippedCharactersID[slot] = OwnedCharacters.Find(owned => owned.equipedPosition == slot)?.characterId ?? NoCharacter;
    }

    private void TakeProgress(UserDataDTO profile)
    {
        Coins = profile.coins;
        Gems = profile.gems;
        PowerPoints = profile.powerPoint;
        CharacterPoints = profile.characterPoints;
        Crowns = profile.crowns;
        BestCrowns = profile.maxCrownsReached;
        PassXP = profile.passXp;
        AvailablePassXP = profile.availablePassXp;
        PassLvl = profile.passLvl;
        NextPassLvlXP = profile.xpRequired;
        GoldenPass = profile.goldenPass;
        ActualSeasonPassFree = profile.actualSeasonPassFree;
        ActualSeasonPassPay = profile.actualSeasonPassPay;
        ActualTrophyRoadIndex = profile.actualTrophyRoadIndex;
        ActualDailyReward = profile.actualDailyReward;
        ActualCharacter = profile.actualCharacterRoadIndex;
        DailyRewardRemainingTime = profile.dailyRewardRemainingTime;
        TotalWins = profile.totalWins;
        DailyWins = profile.dailyWins;
        DailyWinTrophyOne = profile.dailyWinTrophyOne;
        DailyWinTrophyTwo = profile.dailyWinTrophyTwo;
        DailyWinTrophyThree = profile.dailyWinTrophyThree;
    }
}
