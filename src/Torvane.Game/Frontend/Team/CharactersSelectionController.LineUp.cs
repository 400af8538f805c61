using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Hud.Tutorial;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

// Who plays: a character into the team, a new captain and club, and the club's uniforms on the generic characters.
public sealed partial class CharactersSelectionController
{
    /// <summary>While the tutorial's first team of five is built, its changes stay on this side.</summary>
    private const int CharactersToSendSwitches = 6;

    private const float SkinToTeamDelay = 0.1f;

    /// <summary>Puts the chosen character into the team; a new captain is confirmed first.</summary>
    public void AssignCharacterToTeam()
    {
        if (SelectedButtonForChange is not { } entering)
            return;

        if (GenericInAwaiting is { } generic)
        {
            Log.Info("take genericoInAwaiting and apply to his pos");
            Place(generic.CharacterID, generic.Position);
            Place(entering.CharacterID, entering.Position);
            GenericInAwaiting = null;
            View.PickCaptainText.Active = false;
            UpdateCharactersButtons();
            JoinClubOf(entering);
            EquipSkinToTeam();
            SelectedButton = CharacterButtons.FirstOrDefault(card => card.CharacterID == entering.CharacterID);
            ApplyScrollFilter(entering.Position);
            return;
        }

        // Whatever was looked at before, the one to leave is the one in the slot of the newcomer's position.
        int position = User.SlotOfPosition(entering.Position);
        int there = User.EquippedCharactersID[position];
        if (there == UserData.NoCharacter)
        {
            FillEmptySlot(entering, position);
            return;
        }

        SelectedButton = CharacterButtons.FirstOrDefault(card => card.CharacterID == there) ?? SelectedButton;
        if (SelectedButton is not { } leaving)
            return;

        if (entering.Type == OwnedCharacterDTO.CaptainType && leaving.Type == OwnedCharacterDTO.GenericType)
        {
            Log.Info("remove the generic with captain");
            var popUp = ConfirmPopUpController.Instance;
            if (popUp is null || popUp.Confirmed)
            {
                ChangeCaptainByGeneric();
                EquipSkinToTeam();
                return;
            }

            popUp.AssignInitialValues(View.AssignCharacterButton, ConfirmationType.AUTO_CHANGE_CAPTAIN);
            popUp.ShowPopUp(ActiveSection.TEAM_MENU);
            return;
        }

        if (entering.Type == OwnedCharacterDTO.GenericType && leaving.Type == OwnedCharacterDTO.CaptainType)
        {
            Log.Info("you neeed one captain in your team popup");
            return;
        }

        // Only the placing that the new character's lesson asks for, at its last step, moves the stage on.
        bool teachesNewCharacter = TutorialController.Instance is { TutorialPrefsToStart: TutorialStage.NewCharacter, StepIndex: 2 };
        int slot = Array.IndexOf(User.EquippedCharactersID, leaving.CharacterID);
        if (slot < 0)
            return;

        Swap(entering.CharacterID, leaving.CharacterID, slot);
        UpdateCharactersButtons();
        if (entering.IsCaptain)
        {
            JoinClubOf(entering);
            EquipSkinToTeam();
        }

        if (Settings.ActualTutorial != TutorialStage.FirstMatch)
            UpdateFilter();

        TeamSelectedButton = FindEquipedTeamByCaptain() ?? TeamSelectedButton;
        // Stored only once the newcomer is in: a stage moved on before the lesson's end would strand it there.
        if (teachesNewCharacter)
        {
            Settings.StoreTutorialStage(TutorialStage.DailyReward);
            Home.Tutorial?.Interact(2);
        }
    }

    /// <summary>A slot that the profile left without a character takes the newcomer; nobody leaves, so no switch is sent.</summary>
    private void FillEmptySlot(CharacterUIButton entering, int slot)
    {
        if (User.GetOwnedCharacterById(entering.CharacterID) is not { } owned)
            return;

        User.EquippedCharactersID[slot] = entering.CharacterID;
        owned.equipedPosition = slot;
        Home.SetPlayer(slot, owned);
        UpdateCharactersButtons();
        if (entering.IsCaptain)
        {
            JoinClubOf(entering);
            EquipSkinToTeam();
        }

        UpdateFilter();
        TeamSelectedButton = FindEquipedTeamByCaptain() ?? TeamSelectedButton;
    }

    /// <summary>The old captain's slot goes to the owned generic of its position, then the new captain takes its own slot.</summary>
    public void ChangeCaptainByGeneric()
    {
        Log.Info("take genericoInAwaiting and apply to his pos");
        if (SelectedButtonForChange is not { } captain || SelectedButton is not { } replaced)
            return;

        if (User.GetCaptainPosition() is { equipedPosition: >= 0 } old)
        {
            int generic = User.GetGenericCharacterIdByPosition(StaticData.Instance.CharactersPrefab[old.characterId].Position);
            Swap(generic, old.characterId, old.equipedPosition);
            UpdateCharactersButtons();
        }

        int slot = Array.IndexOf(User.EquippedCharactersID, replaced.CharacterID);
        if (slot >= 0)
            Swap(captain.CharacterID, replaced.CharacterID, slot);

        UpdateCharactersButtons();
        SelectedButton = CharacterButtons.FirstOrDefault(card => card.CharacterID == captain.CharacterID) ?? captain;
        SelectedButton.SelectButton(true);
        JoinClubOf(captain);
        TeamSelectedButton = FindEquipedTeamByCaptain() ?? TeamSelectedButton;
        CallLater(EquipSkinToTeam, SkinToTeamDelay);
    }

    /// <summary>Dresses every generic character of the team in the club's uniform that the player owns, or in its first skin.</summary>
    public void EquipSkinToTeam()
    {
        var club = (Club)User.Avatar;
        for (var slot = 0; slot < User.EquippedCharactersID.Length; slot++)
        {
            if (Home.FieldCharacter(slot) is not { } standing || standing.Team != Club.NONE)
                continue;

            var template = standing.Definition;
            int skin = template.FindTeamSkins(club).FirstOrDefault(index => User.OwnedSkinsId.Contains(new SkinKey(template.Id, index).ToString()));
            standing.ApplySkin(skin);
            if (User.GetOwnedCharacterById(template.Id) is not { } owned || owned.skinId == skin)
                continue;

            owned.skinId = skin;
            WebRequestManager.Instance.EquipSkin(template.Id, skin);
            CharacterButtons.FirstOrDefault(card => card.CharacterID == template.Id)?.ShowSkin(skin);
            Stadiums.FormationSelectionController.Instance?.SkinChanged(template.Id, skin);
        }
    }

    /// <summary>A character into a slot, on the field too, and the leaving one to the bench.</summary>
    private void Swap(int enteringId, int leavingId, int slot)
    {
        User.EquippedCharactersID[slot] = enteringId;
        if (User.GetOwnedCharacterById(enteringId) is { } owned)
            Home.SetPlayer(slot, owned);

        if (User.OwnedCharacters.Count >= CharactersToSendSwitches)
        {
            WebRequestManager.Instance.SwitchCharactersPosition(enteringId, leavingId);
        }
        else if (User.GetOwnedCharacterById(enteringId) is { } entering)
        {
            entering.equipedPosition = slot;
            User.GetOwnedCharacterById(leavingId)?.equipedPosition = OwnedCharacterDTO.Benched;
        }
    }

    /// <summary>A character into the slot of its position, wherever that stands.</summary>
    private void Place(int id, Position position)
    {
        int slot = User.SlotOfPosition(position);
        int there = User.EquippedCharactersID[slot];
        Swap(id, there, slot);
    }

    /// <summary>A new captain brings its club: the avatar, the stadium and the plate follow.</summary>
    private void JoinClubOf(CharacterUIButton captain)
    {
        if ((int)captain.Team == User.Avatar)
            return;

        User.Avatar = (int)captain.Team;
        User.StadiumIndex = (int)captain.Team;
        Home.Field.ShowStadium(captain.Team, User.GetOwnedStadiumById(User.StadiumIndex)?.lvl ?? 0);

        // The club's ground becomes the one the matches use, so no later return to the equipped one brings the old back.
        if (World.Singleton<Stadiums.StadiumView>()?.Fields is { } fields)
        {
            fields.SelectStadium(User.StadiumIndex, fromCollection: false);
            fields.EquipStadium();
        }

        Home.RefreshUserNameAndAvatars();
    }
}
