/*
 * Lets a player buy, raise and put on characters, clubs, skins, stadiums and avatars. The public
 * methods look the subject up and check it before they touch the Profile: BadRequest answers an id
 * that makes no sense, NotAvailable one that this player may not use now. Where there is a price,
 * Pay comes after those checks and before the gain, and it throws when the balance falls short, so
 * a refusal leaves nothing half done. Both Gain methods add to the owned lists, and the Owns
 * methods read those lists back.
 */
using Torvane.LocalBackend.Http;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

internal sealed partial class Player
{
    private bool HasTeam => Profile.ownedCharacters.Count > 0;

    /// <summary>
    /// Evaluated afresh on each enumeration, so a character gained in between drops out.
    /// </summary>
    private IEnumerable<CharacterDefinition> CharactersForSale =>
        content.Characters.Where(character => character.ObtainMethod == ObtainMethod.BUY && !Owns(character));

    private IEnumerable<CharacterDefinition> GenericsForSale => CharactersForSale.Where(character => !character.IsCaptain);

    /// <summary>Skins worth offering or winning: those that can be put on at once, whatever the club.</summary>
    private IEnumerable<SkinKey> WearableSkinsForSale =>
        from owned in Profile.ownedCharacters
        from entry in content.Characters[owned.characterId].Skins.Index()
        let key = new SkinKey(owned.characterId, entry.Index)
        where entry.Item is { ObtainMethod: ObtainMethod.BUY, IsUniform: false } && !Owns(key)
        select key;

    public void UnlockCharacter(SkinKey firstSkin)
    {
        var character = CharacterOf(firstSkin.CharacterId);
        // Later skins go through UnlockSkin and captains through UnlockClub, which also sees to
        // the stadium.
        if (firstSkin.SkinId != 0 || character.IsCaptain)
            throw Refusal.BadRequest;

        // Bought first, it would use up the points that the tutorial's club needs.
        Require(HasTeam);
        PayToUnlock(character);
        Gain(character);
    }

    public void UnlockClub(string club)
    {
        // The name must equal the enum member's exactly, case included.
        var captain = content.Characters.FirstOrDefault(character => character.IsCaptain && character.Team.ToString() == club)
            ?? throw Refusal.BadRequest;
        // Payment comes while the captain is still unowned, since PayToUnlock refuses an owned
        // one. HasTeam is then still false for a first club, which sends it to FoundTeam for its
        // starters.
        PayToUnlock(captain);
        if (HasTeam)
            Gain(captain);
        else
            FoundTeam(captain);
    }

    public void LevelUp(int characterId)
    {
        var owned = OwnedRecord(characterId);
        Require(owned.level < CharacterDefinition.MaxLevel);
        // Priced by the level being left, so going from 3 to 4 costs OfLevelUp(3). Raising the
        // level first would charge for the wrong step.
        Pay(content.Prices.OfLevelUp(owned.level));
        owned.level++;
    }

    public void UnlockSkin(SkinKey key)
    {
        var skin = content.FindSkin(key) ?? throw Refusal.BadRequest;

        // A first skin comes with its character, and a uniform is sold to those who have its club.
        Require(HasTeam && key.SkinId > 0 && skin.ObtainMethod == ObtainMethod.BUY && !Owns(key));
        Require(!skin.IsUniform || Owns(content.CaptainOf(skin.Club)));
        // OfferPriceOf gives null unless today's list has this skin on sale, and then the list
        // price holds.
        Pay(OfferPriceOf(key) ?? content.Prices.OfSkin(skin));
        Gain(key);
    }

    public void EquipSkin(SkinKey key)
    {
        if (content.FindSkin(key) is null)
            throw Refusal.BadRequest;

        Require(Owns(key));
        OwnedRecord(key.CharacterId).skinId = key.SkinId;
    }

    public void UpgradeStadium(int stadiumId)
    {
        RequireIndex(stadiumId, content.Stadiums.Length);
        // An index in range can still be a stadium whose club the player lacks, which is
        // NotAvailable rather than BadRequest.
        var stadium = Profile.ownedStadiums.Find(owned => owned.idStadiumInGame == stadiumId) ?? throw Refusal.NotAvailable;
        Require(stadium.lvl < Prices.MaxStadiumLevel);
        Pay(Prices.OfStadiumUpgrade(stadium.lvl));
        stadium.lvl++;
    }

    /// <summary>An avatar comes with its club.</summary>
    public void EquipAvatar(int avatar)
    {
        RequireIndex(avatar, content.Avatars.Length);
        // Avatars are numbered as clubs are, so the cast finds the captain to look for. NONE has
        // no such condition.
        Require((Club)avatar == Club.NONE || Owns(content.CaptainOf((Club)avatar)));
        State.Avatar = avatar;
    }

    private CharacterDefinition CharacterOf(int id) => content.FindCharacter(id) ?? throw Refusal.BadRequest;

    private OwnedCharacterDTO? FindOwned(int id) => Profile.ownedCharacters.Find(owned => owned.characterId == id);

    private OwnedCharacterDTO OwnedRecord(int id) => FindOwned(CharacterOf(id).Id) ?? throw Refusal.NotAvailable;

    private bool Owns(CharacterDefinition character) => FindOwned(character.Id) is not null;

    /// <summary>
    /// Skins are stored as the text of their key, so whatever adds one must write
    /// SkinKey.ToString() too.
    /// </summary>
    private bool Owns(SkinKey skin) => Profile.ownedSkinsId.Contains(skin.ToString());

    private void PayToUnlock(CharacterDefinition character)
    {
        Require(character.ObtainMethod == ObtainMethod.BUY && !Owns(character));
        // An offer on a character is listed under its first skin, hence the key with skin 0.
        Pay(OfferPriceOf(new SkinKey(character.Id, 0)) ?? Prices.OfUnlock(character));
    }

    /// <summary>A character comes with its first skin, and a captain with its club's stadium.</summary>
    private OwnedCharacterDTO Gain(CharacterDefinition character)
    {
        // Gaining twice is harmless: the existing record comes back with its level and slot
        // untouched. FoundTeam relies on getting the record either way, to set its slot.
        if (FindOwned(character.Id) is { } known)
            return known;

        var owned = new OwnedCharacterDTO(character.Id) { type = character.Type, equipedPosition = OwnedCharacterDTO.Benched };
        Profile.ownedCharacters.Add(owned);
        Profile.ownedSkinsId.Add(new SkinKey(character.Id, 0).ToString());
        if (character.IsCaptain)
            Profile.ownedStadiums.Add(new OwnedStadiumDTO { idStadiumInGame = (int)character.Team });
        return owned;
    }

    /// <summary>A skin brings its character with it.</summary>
    private void Gain(SkinKey skin)
    {
        Gain(content.Characters[skin.CharacterId]);
        // The call above has already added skin 0 of a new character, so without this check a
        // first skin would be listed twice.
        if (!Owns(skin))
            Profile.ownedSkinsId.Add(skin.ToString());
    }
}
