using Torvane.Engine.Scenes;
using Torvane.Game.Hud.Audio;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Data;

/// <summary>
/// The client's copy of the logged-in player's profile; it outlives scene loads. Screens change it at once, and tell the backend
/// of each change separately.
/// </summary>
public sealed partial class UserData : Component
{
    public const int NoCharacter = -1;

    public static UserData Instance => World.Current.RequireSingleton<UserData>();

    /// <summary>
    /// Set by the home screen when its first load has finished. While it is set, the start scene trusts this copy instead of
    /// logging in again, so whatever makes the copy doubtful clears it.
    /// </summary>
    public bool IsDataLoaded { get; set; }

    /// <summary>The last match added a daily win that the home screen has not shown yet.</summary>
    public bool MatchWon { get; set; }

    /// <summary>The player logged out in this run, so start-up offers the log-in panel.</summary>
    public bool PreviousAccount { get; set; }

    public bool PrivateGame { get; set; }

    public MatchMode MatchMode { get; set; }

    /// <summary>The character that the menus show or edit.</summary>
    public int SelectedCharacterID { get; set; } = NoCharacter;

    public string PlayerDatabaseId { get; set; } = "";
    public string Username { get; set; } = "";
    public string AccessToken { get; set; } = "";
    public string Region { get; set; } = "";

    /// <summary>Empty until the account has been bound to an address.</summary>
    public string Email { get; set; } = "";

    public DateTime CreationTime { get; set; }

    /// <summary>Like <see cref="StadiumIndex"/>, the value of the equipped captain's club.</summary>
    public int Avatar { get; set; }
    public int StadiumIndex { get; set; }

    /// <summary>In the order in which they were gained.</summary>
    public List<OwnedCharacterDTO> OwnedCharacters { get; private set; } = [];
    public List<OwnedStadiumDTO> OwnedStadiums { get; private set; } = [];

    /// <summary>The texts of <see cref="SkinKey"/>s.</summary>
    public List<string> OwnedSkinsId { get; private set; } = [];

    /// <summary>Characters on offer to this player although they cannot otherwise be obtained.</summary>
    public List<int> UnlockedCharacters { get; private set; } = [];

    /// <summary>The character in each formation slot.</summary>
    public int[] EquippedCharactersID { get; } = [NoCharacter, NoCharacter, NoCharacter, NoCharacter];

    /// <summary>The line-up in slot order, as <see cref="PrepareCharactersForMatch"/> last found it.</summary>
    public List<OwnedCharacterDTO> CharactersReadyToPlay { get; private set; } = [];

    public int Coins { get; set; }
    public int Gems { get; set; }
    public int PowerPoints { get; set; }
    public int CharacterPoints { get; set; }
    public int Crowns { get; set; }
    public int BestCrowns { get; set; }

    public int PassXP { get; set; }
    public int AvailablePassXP { get; set; }
    public int PassLvl { get; set; }
    public int NextPassLvlXP { get; set; }
    public bool GoldenPass { get; set; }

    /// <summary>Like the next four: the index of the next prize to claim.</summary>
    public int ActualSeasonPassFree { get; set; }
    public int ActualSeasonPassPay { get; set; }
    public int ActualTrophyRoadIndex { get; set; }
    public int ActualDailyReward { get; set; }
    public int ActualCharacter { get; set; }

    /// <summary>The wait for the next daily reward, in the backend's words.</summary>
    public string DailyRewardRemainingTime { get; set; } = "";

    public int TotalWins { get; set; }
    public int DailyWins { get; set; }

    /// <summary>Like the next two: earned today and not yet claimed.</summary>
    public bool DailyWinTrophyOne { get; set; }
    public bool DailyWinTrophyTwo { get; set; }
    public bool DailyWinTrophyThree { get; set; }

    protected override void OnCreate()
    {
        // A second copy means that the start scene is back, usually from a match whose crowd must fall silent.
        if (!this.PersistAsSingleton())
            AudioController.Instance?.StopAmbient();
    }
}
