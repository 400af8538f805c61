namespace Torvane.Shared.Rest;

/// <summary>One skin of one character.</summary>
public sealed class CharacterId_SkinIdDTO
{
    public int characterIdInGame { get; set; }
    public int skinIdInGame { get; set; }

    /// <summary>In a product: the gems given back because the player owns the skin already. 0 in requests.</summary>
    public int gemsRefund { get; set; }
}

/// <summary>Unlocks a club with its captain and stadium.</summary>
public sealed class UnlockTeamDTO
{
    /// <summary>The name of a <see cref="Club"/>.</summary>
    public string team { get; set; } = "";
}

/// <summary>Names the character to level up.</summary>
public sealed class CharacterIdDTO
{
    public int characterIdInGame { get; set; }
}

/// <summary>Character one takes character two's place in the line-up.</summary>
public sealed class SwitchCharactersPositionDTO
{
    public int idInGameCharacterOne { get; set; }
    public int idInGameCharacterTwo { get; set; }
}

/// <summary>Names the stadium to upgrade.</summary>
public sealed class EquipStadiumDTO
{
    public int stadiumIdInGame { get; set; }
}

/// <summary>Names the chosen avatar.</summary>
public sealed class EquipAvatarDTO
{
    public int avatarIdInGame { get; set; }
}

/// <summary>The player's new name.</summary>
public sealed class ChangeNameDTO
{
    public string username { get; set; } = "";
}

/// <summary>The player's age.</summary>
public sealed class AsignAgeDTO
{
    public int age { get; set; }
}
