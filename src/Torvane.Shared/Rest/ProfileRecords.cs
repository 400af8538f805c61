namespace Torvane.Shared.Rest;

/// <summary>A player's whole profile, as the backend reports it.</summary>
public sealed class UserDataDTO
{
    public int crowns { get; set; }
    public int maxCrownsReached { get; set; }
    public int gems { get; set; }
    public int powerPoint { get; set; }
    public int coins { get; set; }
    public int passXp { get; set; }

    /// <summary>The pass experience that matches may still earn today.</summary>
    public int availablePassXp { get; set; }

    public int passLvl { get; set; }
    public int totalWins { get; set; }
    public int dailyWins { get; set; }
    public bool goldenPass { get; set; }

    /// <summary>Like the next two: earned and not yet claimed.</summary>
    public bool dailyWinTrophyOne { get; set; }

    public bool dailyWinTrophyTwo { get; set; }
    public bool dailyWinTrophyThree { get; set; }
    public int stadium { get; set; }
    public int characterPoints { get; set; }
    public int actualDailyReward { get; set; }
    public List<OwnedCharacterDTO> ownedCharacters { get; set; } = [];
    public List<string> ownedSkinsId { get; set; } = [];
    public List<OwnedStadiumDTO> ownedStadiums { get; set; } = [];
    public int xpRequired { get; set; }
    public int actualCharacterRoadIndex { get; set; }
    public int actualSeasonPassFree { get; set; }
    public int actualSeasonPassPay { get; set; }
    public int actualTrophyRoadIndex { get; set; }
    public string creationTime { get; set; } = "";
    public string timeZone { get; set; } = "";
    public string region { get; set; } = "";
    public string email { get; set; } = "";
    public string dailyRewardRemainingTime { get; set; } = "";
    public List<int> unlockedCharacters { get; set; } = [];
}

/// <summary>A character that a player owns.</summary>
public sealed class OwnedCharacterDTO
{
    public const int Benched = -1;
    public const int GenericType = 0;
    public const int CaptainType = 1;

    public OwnedCharacterDTO()
    {
    }

    public OwnedCharacterDTO(int characterId) => this.characterId = characterId;

    public OwnedCharacterDTO(int characterId, int skinId)
    {
        this.characterId = characterId;
        this.skinId = skinId;
    }

    /// <summary>The formation slot 0 to 3, or <see cref="Benched"/>.</summary>
    public int equipedPosition { get; set; }

    public int goals { get; set; }
    public int assists { get; set; }
    public int level { get; set; } = 1;
    public int steals { get; set; }
    public int characterId { get; set; }
    public int skinId { get; set; }

    /// <summary><see cref="CaptainType"/> or <see cref="GenericType"/>.</summary>
    public int type { get; set; }

    /// <summary>In an end-of-match report: the change that the match made.</summary>
    public int crowns { get; set; }

    public int rank { get; set; }
}

/// <summary>A stadium that a player owns. A club's stadium has the club's value as its id.</summary>
public sealed class OwnedStadiumDTO
{
    public int idStadiumInGame { get; set; }
    public int lvl { get; set; }
}
