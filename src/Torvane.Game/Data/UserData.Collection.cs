using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Data;

public sealed partial class UserData
{
    /// <summary>Raised last, when the character's skin and a captain's stadium are owned too.</summary>
    public event Action<OwnedCharacterDTO>? CharacterGained;

    public event Action<string>? SkinGained;

    public event Action<int>? StadiumGained;

    /// <summary>Asks whatever lists the collection to build its lists anew.</summary>
    public event Action? AssetsUpdated;

    public OwnedCharacterDTO? GetOwnedCharacterById(int id) => OwnedCharacters.Find(owned => owned.characterId == id);

    /// <summary>
    /// The slot of the equipped character who plays that position. The formation board moves characters between slots,
    /// so a position's slot is wherever its character stands now; with nobody of that position, the slot of its number.
    /// </summary>
    public int SlotOfPosition(Position position)
    {
        var characters = StaticData.Instance.CharactersPrefab;
        int slot = Array.FindIndex(EquippedCharactersID, id => id >= 0 && id < characters.Length && characters[id].Position == position);
        return slot >= 0 ? slot : (int)position;
    }

    /// <summary>The position of the character in a slot; an empty slot stands for the position of its number.</summary>
    public Position PositionOfSlot(int slot)
    {
        int id = EquippedCharactersID[slot];
        var characters = StaticData.Instance.CharactersPrefab;
        return id >= 0 && id < characters.Length ? characters[id].Position : (Position)slot;
    }

    public OwnedStadiumDTO? GetOwnedStadiumById(int id) => OwnedStadiums.Find(owned => owned.idStadiumInGame == id);

    /// <summary>For a character that is not owned, a fresh record that is no part of the profile.</summary>
    public OwnedCharacterDTO GetSelectedOwnedCharacter() =>
        GetOwnedCharacterById(SelectedCharacterID)
        ?? StaticData.Instance.CharactersPrefab[SelectedCharacterID].ToOwnedCharacter();

    /// <summary>The first owned generic character of a position. Everyone with a club has one for each.</summary>
    public int GetGenericCharacterIdByPosition(Position position) => StaticData.Instance.CharactersPrefab
        .Where(template => !template.IsCaptain && template.Position == position)
        .First(template => GetOwnedCharacterById(template.Id) is not null).Id;

    /// <summary>The record of the captain in the line-up.</summary>
    public OwnedCharacterDTO? GetCaptainPosition()
    {
        PrepareCharactersForMatch();
        return CharactersReadyToPlay.Find(owned => owned.type == OwnedCharacterDTO.CaptainType);
    }

    public void PrepareCharactersForMatch()
    {
        CharactersReadyToPlay = [];
        for (int slot = 0; slot < EquippedCharactersID.Length; slot++)
        {
            if (GetOwnedCharacterById(EquippedCharactersID[slot]) is not { } owned)
                continue;

            owned.equipedPosition = slot;
            CharactersReadyToPlay.Add(owned);
        }
    }

    /// <summary>Adds a character wearing <paramref name="skin"/>. A player who has the character only gains the skin.</summary>
    public void GainCharacter(string skin, bool isCaptain)
    {
        var key = SkinKey.Parse(skin);
        var template = StaticData.Instance.CharactersPrefab[key.CharacterId];
        if (GetOwnedCharacterById(key.CharacterId) is not null)
        {
            GainSkin(skin);
            return;
        }

        var owned = new OwnedCharacterDTO(key.CharacterId, key.SkinId)
        {
            equipedPosition = OwnedCharacterDTO.Benched,
            type = template.Type,
        };
        OwnedCharacters.Add(owned);
        GainSkin(skin);
        if (isCaptain)
            GainStadium((int)template.Team);

        CharacterGained?.Invoke(owned);
    }

    public void GainSkin(string skin)
    {
        if (OwnedSkinsId.Contains(skin))
            return;

        OwnedSkinsId.Add(skin);
        SkinGained?.Invoke(skin);
    }

    public void GainStadium(int stadiumId)
    {
        if (GetOwnedStadiumById(stadiumId) is not null)
            return;

        OwnedStadiums.Add(new OwnedStadiumDTO { idStadiumInGame = stadiumId });
        StadiumGained?.Invoke(stadiumId);
    }

    public void UpdateUserAssets() => AssetsUpdated?.Invoke();
}
