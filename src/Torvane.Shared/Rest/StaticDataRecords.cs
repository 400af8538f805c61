namespace Torvane.Shared.Rest;

/// <summary>The game's tables, which a match server uploads before it opens its port.</summary>
public sealed class StaticDataDTO
{
    public List<StaticCharacterDTO> characters { get; set; } = [];
    public List<TrophyRoadElementDTO> trophyRoad { get; set; } = [];
    public List<SeasonPassElementDTO> seasonPass { get; set; } = [];
    public List<CharacterRoadElementDTO> characterRoad { get; set; } = [];
    public List<DailyRewardElementDTO> dailyRewards { get; set; } = [];
    public List<StadiumDTO> stadiums { get; set; } = [];
    public List<AvatarDTO> avatars { get; set; } = [];
}

/// <summary>A character with its base stats and skins.</summary>
public sealed class StaticCharacterDTO
{
    public string name { get; set; } = "";
    public string team { get; set; } = "";
    public int idInGame { get; set; }
    public int fire { get; set; }
    public int pass { get; set; }
    public int tackle { get; set; }

    /// <summary>The Technique stat.</summary>
    public int sprint { get; set; }

    public int type { get; set; }
    public int position { get; set; }
    public List<SkinDTO> skins { get; set; } = [];
    public int obtainMethod { get; set; }
}

/// <summary>A skin; its id is its place in its character's list.</summary>
public sealed class SkinDTO
{
    public string name { get; set; } = "";
    public int rarity { get; set; }
    public int idInGame { get; set; }
    public string team { get; set; } = "";
}

/// <summary>A cell of the trophy road.</summary>
public sealed class TrophyRoadElementDTO
{
    public int indexToUnlock { get; set; }
    public int crownsToUnlock { get; set; }

    /// <summary>The name of the <see cref="Currency"/> of a currency prize, else of the <see cref="RewardType"/>.</summary>
    public string type { get; set; } = "";

    public int amount { get; set; }
    public int stadiumIndex { get; set; }
}

/// <summary>A level of the season pass with its free and its paid prize.</summary>
public sealed class SeasonPassElementDTO
{
    public int lvlToUnlock { get; set; }
    public int indexToUnlock { get; set; }
    public string typeFree { get; set; } = "";
    public int amountFree { get; set; }
    public string elementIdFree { get; set; } = "";
    public string typePay { get; set; } = "";
    public int amountPay { get; set; }
    public string elementIdPay { get; set; } = "";
    public int xpRequired { get; set; }
    public int gemsRequired { get; set; }
}

/// <summary>A step of the character road, which the game leaves empty.</summary>
public sealed class CharacterRoadElementDTO
{
    public int indexToUnlock { get; set; }
    public int pointsToUnlock { get; set; }
    public int gemsToUnlock { get; set; }
    public int characterIdInGame { get; set; }
    public int skinIdInGame { get; set; }
}

/// <summary>A day tile: its prize in the first cycle, and in every later one.</summary>
public sealed class DailyRewardElementDTO
{
    public int indexToUnlock { get; set; }
    public string type { get; set; } = "";
    public int amount { get; set; }
    public string elementId { get; set; } = "";
    public string typeCycling { get; set; } = "";
    public int amountCycling { get; set; }
    public string elementIdCycling { get; set; } = "";
}

/// <summary>A stadium.</summary>
public sealed class StadiumDTO
{
    public StadiumDTO()
    {
    }

    public StadiumDTO(int idInGame, int price, string name, string team)
    {
        this.idInGame = idInGame;
        this.price = price;
        this.name = name;
        this.team = team;
    }

    public int idInGame { get; set; }
    public int price { get; set; }
    public string name { get; set; } = "";
    public string team { get; set; } = "";
}

/// <summary>A profile avatar.</summary>
public sealed class AvatarDTO
{
    public AvatarDTO()
    {
    }

    public AvatarDTO(int idInGame, string name)
    {
        this.idInGame = idInGame;
        this.name = name;
    }

    public int idInGame { get; set; }
    public string name { get; set; } = "";
}
