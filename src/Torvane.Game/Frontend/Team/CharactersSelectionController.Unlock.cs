/*
 * Runs an unlock in two passes through UnlockCharacter. While the pop-up is unconfirmed,
 * AskToUnlock remembers the section, sets the price and shows the pop-up; a call that finds it
 * confirmed goes to UnlockClub for a captain or UnlockGeneric for anyone else. Both open the
 * cards, send the request, show the reveal and add the character to the profile if it is not there
 * yet. When that leaves exactly one owned character, FoundTeam fills the other slots with
 * starters.
 */
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Team;

// Unlocking a character or a club with character points, through the confirmation, and the first club's starters.
public sealed partial class CharactersSelectionController
{
    /// <summary>The card whose unlock the collection asks for; the collection's own list sets it.</summary>
    public CharacterUIButton? CollectionSelectedButton { get; set; }

    /// <summary>Where the unlock being confirmed was asked for, to return there after the reveal.</summary>
    private ActiveSection unlockSection = ActiveSection.TEAM_MENU;

    /// <summary>Prices the unlock; confirmed, unlocks and reveals. A shortfall in points is paid in gems.</summary>
    public void UnlockCharacter(bool fromCollection)
    {
        // Read again on each pass, while the section comes from the asking pass, so both calls
        // need the same flag and an unchanged selection.
        var button = fromCollection ? CollectionSelectedButton : SelectedButtonForChange;
        var popUp = ConfirmPopUpController.Instance;
        if (button is null || popUp is null)
            return;

        if (!popUp.Confirmed)
        {
            AskToUnlock(popUp, button, fromCollection);
            return;
        }

        var section = unlockSection;
        if (button.IsCaptain)
            UnlockClub(button, section);
        else
            UnlockGeneric(button, section);
    }

    private void AskToUnlock(ConfirmPopUpController popUp, CharacterUIButton button, bool fromCollection)
    {
        unlockSection = fromCollection ? ActiveSection.COLLECTION : ActiveSection.TEAM_MENU;
        var offer = TeamOffers.ForCharacter(button.CharacterID);
        // An offer outranks the captain check here, but only for the pop-up's type: a captain
        // bought on offer still goes through UnlockClub once confirmed.
        var type = offer is not null ? ConfirmationType.BUY_CHARACTER
            : button.IsCaptain ? ConfirmationType.UNLOCK_CLUB : ConfirmationType.UNLOCK_PLAYER;
        var confirming = fromCollection ? Collection.CollectionController.Instance?.Screen.InfoPanel.UnlockButton : null;
        popUp.AssignInitialValues(confirming ?? View.UnlockCharacterButton, type);
        popUp.AddCharacter(button.CharacterID, 0);
        // The offer's price replaces the fixed cost whenever an offer exists, even at 0, since
        // only a null falls through to the constants.
        int price = offer?.costInCharacterPoints ?? (button.IsCaptain ? CAPTAIN_UNLOCK_COST : GENERIC_UNLOCK_COST);
        bool missing = popUp.SetCosts(new Funds(CharacterPoints: price));
        popUp.RefreshCurrenciesUI(missing, price);
        if (offer is not null)
        {
            popUp.Section(type).DiscountText?.Text = View.DiscountPercentText.Text;
            popUp.TimeText = View.OfferTimeText;
        }

        popUp.ShowPopUp(unlockSection);
    }

    private void UnlockClub(CharacterUIButton button, ActiveSection section)
    {
        // The button may be the club card or the captain's character card; its link is the other
        // one, and both must open together.
        button.Unlock();
        button.TeamLinkButton?.Unlock();
        WebRequestManager.Instance.UnlockTeam(button.Team);
        GainRewardsController.Instance?.ShowCharacterScreen(new SkinKey(button.CharacterID, 0).ToString(), GainRewardsController.CaptainKind, section);
        if (User.GetOwnedCharacterById(button.CharacterID) is null)
            User.GainCharacter(new SkinKey(button.CharacterID, 0).ToString(), isCaptain: true);

        // Tested after the gain, so a player who owned nobody counts 1 here; tested before it, the
        // count would still be 0.
        if (User.OwnedCharacters.Count == 1)
            FoundTeam(button);

        SortTeamUIButton();
        RefreshCharacterSelectionUI(button);
    }

    private void UnlockGeneric(CharacterUIButton button, ActiveSection section)
    {
        button.Unlock();
        WebRequestManager.Instance.UnlockCharacter(button.CharacterID, 0);
        // Chosen on the team screen, the new character is proposed for its slot; the collection only shows it.
        if (section == ActiveSection.TEAM_MENU && button.TeamLinkButton is null && !button.IsTeamButton)
            button.SelectButton(true);

        GainRewardsController.Instance?.ShowCharacterScreen(new SkinKey(button.CharacterID, 0).ToString(), GainRewardsController.CharacterKind, section);
        if (User.GetOwnedCharacterById(button.CharacterID) is null)
            User.GainCharacter(new SkinKey(button.CharacterID, 0).ToString(), isCaptain: false);

        RefreshCharacterSelectionUI(button);
    }

    /// <summary>The first club comes with a starter for every other position, and the tutorial moves on.</summary>
    private void FoundTeam(CharacterUIButton captain)
    {
        Settings.StoreTutorialStage(TutorialStage.FirstMatch);
        var characters = StaticData.Instance.CharactersPrefab;
        var captainPosition = captain.Position;
        // Each id also indexes the prefab list, so a starter's id must match its place there. A
        // starter who shares the captain's position is gained but not placed, which leaves that
        // slot to the captain.
        foreach (int id in GameContent.StarterIds)
        {
            User.GainCharacter(new SkinKey(id, 0).ToString(), isCaptain: false);
            var position = characters[id].Position;
            if (position == captainPosition || User.GetOwnedCharacterById(id) is not { } owned)
                continue;

            // A placement is kept in three places that must agree: the slot's id, the character's
            // own position and the home field.
            User.EquippedCharactersID[(int)position] = id;
            owned.equipedPosition = (int)position;
            Home.SetPlayer((int)position, owned);
        }

        User.OwnedCharacters[0].equipedPosition = (int)captainPosition;
        SelectedButtonForChange = captain;
        // AssignCharacterToTeam works from the selection, so the captain is set as the one
        // entering and the slot's present holder as the one leaving. If no card matches that id,
        // the earlier selection stays.
        int equipped = User.EquippedCharactersID[(int)captainPosition];
        SelectedButton = CharacterButtons.FirstOrDefault(card => card.CharacterID == equipped) ?? SelectedButton;
        AssignCharacterToTeam();
        Home.Tutorial?.Interact(1);
    }
}
