using Torvane.Engine.Platform;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Backend;

// The screens call these after they have changed the profile. No price is sent: the backend reaches the same sums.
public sealed partial class WebRequestManager
{
    private const string SkinEquipped = "Success at Equip Skin";

    public void UnlockCharacter(int characterId, int skinId) =>
        SendChange(SkinRequest(Routes.UnlockCharacterUrl, characterId, skinId), "Success at Unlock Character");

    public void UnlockTeam(Club team) =>
        SendChange(Change(Routes.UnlockTeamUrl, new UnlockTeamDTO { team = team.ToString() }), "Success at Unlock Team");

    public void UpgradeCharacter(int characterId) => SendChange(
        Change(Routes.UpgradeCharacterUrl, new CharacterIdDTO { characterIdInGame = characterId }),
        "Success at Upgrade Character");

    /// <summary>
    /// Exchanges the places of two owned characters, in their records and at the backend: a newcomer benches the other, and two
    /// of the line-up swap slots. <see cref="UserData.EquippedCharactersID"/> is the caller's to change.
    /// </summary>
    public void SwitchCharactersPosition(int characterToEquipId, int equipedCharacterId)
    {
        if (UserData.Instance.GetOwnedCharacterById(characterToEquipId) is not { } entering
            || UserData.Instance.GetOwnedCharacterById(equipedCharacterId) is not { } leaving)
        {
            Log.Warning($"Characters {characterToEquipId} and {equipedCharacterId} cannot switch: the player does not own both.");
            return;
        }

        (entering.equipedPosition, leaving.equipedPosition) = (leaving.equipedPosition, entering.equipedPosition);
        var body = new SwitchCharactersPositionDTO
        {
            idInGameCharacterOne = characterToEquipId,
            idInGameCharacterTwo = equipedCharacterId,
        };
        SendChange(Change(Routes.SwitchCharactersPositionUrl, body), "Success switching characters position");
    }

    public void EquipSkin(int characterId, int skinId) => SendEquipSkin(SkinRequest(Routes.EquipSkinUrl, characterId, skinId));

    /// <summary>Reports the purchase of a skin and, once that is accepted, that the character wears it.</summary>
    public void UnlockSkin(int characterId, int skinId)
    {
        var equip = SkinRequest(Routes.EquipSkinUrl, characterId, skinId);
        SendInOrder(Logged(SkinRequest(Routes.UnlockSkinUrl, characterId, skinId)), Unlocked, ChangeFailed);

        void Unlocked(WebReply reply)
        {
            Log.Info("Success at Unlocking Skin");
            SendEquipSkin(equip, isSequel: true);
        }
    }

    public void UpgradeStadium(int stadiumId) =>
        SendChange(
            Change(Routes.UpgradeStadiumUrl, new EquipStadiumDTO { stadiumIdInGame = stadiumId }), "Success at Upgrade Stadium");

    public void EquipAvatar(int avatarIndex) =>
        SendChange(Change(Routes.EquipAvatarUrl, new EquipAvatarDTO { avatarIdInGame = avatarIndex }), "Success at Equip Avatar");

    /// <summary>A refused equip repeats its body, so that the log shows which skin it was.</summary>
    private void SendEquipSkin(WebRequest equip, bool isSequel = false) => SendInOrder(
        Logged(equip),
        _ => Log.Info(SkinEquipped),
        reply =>
        {
            Log.Info(equip.Body ?? "");
            ChangeFailed(reply);
        },
        isSequel);

    private WebRequest Change(string path, object? body = null) => Logged(Post(path, Credential.Bearer, body));

    private WebRequest SkinRequest(string path, int characterId, int skinId) =>
        Post(path, Credential.Bearer, new CharacterId_SkinIdDTO { characterIdInGame = characterId, skinIdInGame = skinId });
}
