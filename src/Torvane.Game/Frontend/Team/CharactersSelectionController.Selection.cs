/*
 * Keeps the card list, the turntable camera and the side panel on the same character.
 * SelectCharacter is the centre: it dims the old cards, records SelectedButton and
 * SelectedButtonForChange, then refreshes the home screen, stats, skins and buttons.
 * ApplyScrollFilter narrows the list and, for a single position, goes through
 * ShowCharacterSelectedByPosition to the equipped card's SelectButton(false), which leads back
 * into SelectCharacter. A skin change still waiting in SkinChanged has to be sent before the
 * selected character moves on.
 */
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

// Choosing a card, the position filter, and what the panel offers for the card chosen.
public sealed partial class CharactersSelectionController
{
    public void SelectCharacter(CharacterUIButton button, bool forChange)
    {
        // A club card also turns the camera to its captain's slot; for a character card the camera
        // is left to the filter and the arrows.
        if (button.IsTeamButton)
        {
            TeamSelectedButton?.RefreshSelectedState(false);
            SelectedCharacterStatsController.FillTeamDescription(button.Team);
            ShowPosition(User.SlotOfPosition(button.Position));
            Home.PlayerIndex = Home.CurrentPlayerPosition;
        }

        // The pair may be two different cards, so both are dimmed before either reference is
        // replaced.
        SelectedButtonForChange?.RefreshSelectedState(false);
        SelectedButton?.RefreshSelectedState(false);
        if (forChange)
        {
            // The card that would leave is the one equipped at that position. Tapping benched
            // attacker B while A plays gives SelectedButton = A and SelectedButtonForChange = B;
            // if no card matches, the former one stays.
            int equipped = User.EquippedCharactersID[User.SlotOfPosition(button.Position)];
            SelectedButton = CharacterButtons.FirstOrDefault(card => card.CharacterID == equipped) ?? SelectedButton;
        }
        else
        {
            SelectedButton = button;
        }

        SelectedButtonForChange = button;
        button.RefreshSelectedState(true);
        // The team view and the captain and everyone filters (4 and 5) keep their own tab;
        // otherwise the tab follows the slot under the camera.
        FilterSections.SetPosition(IsTeamView || AppliedFilter > Position.ATTACKER ? (int)AppliedFilter : (int)User.PositionOfSlot(Home.CurrentPlayerPosition));
        // Has to run before SelectedCharacterID changes below, or the pending skin would be looked
        // up on the new character.
        CheckForSkinChanged();
        StopRoutines();
        Home.ResetPlayerToEditState();
        User.SelectedCharacterID = button.CharacterID;
        Home.SelectPlayerToEdit(button.CharacterID, forChange);
        SelectedCharacterStatsController.Initialize(button);
        CharacterSkinsController.ApplyFilterByCharacter();
        RefreshCharacterSelectionUI(button);
        // Filling the panel is not a choice of skin, so anything flagged on the way is dropped
        // rather than sent later.
        SkinChanged = false;
        CharacterSkinsController.HideObtainMethods();
        Home.CurrentRotator.Enabled = true;
    }

    /// <summary>Shows the cards of one position, of the captains (4) or of everyone (5).</summary>
    public void ApplyScrollFilter(Position position)
    {
        AppliedFilter = position;
        FilterSections.SetPosition((int)position);
        foreach (var card in CharacterButtons)
        {
            // Captains are matched by club, because their cards carry the position they play, not
            // CAPTAIN.
            card.Render(position switch
            {
                Position.CAPTAIN => card.IsCaptain,
                Position.ALL => true,
                _ => card.Position == position,
            });
        }

        // Captains and everyone name no single slot, so the camera and selection stay where they
        // are.
        if (position <= Position.ATTACKER)
            ShowCharacterSelectedByPosition(position);
    }

    public void ApplyScrollFilter(int position) => ApplyScrollFilter((Position)position);

    public void UpdateFilter() => ApplyScrollFilter(FilterSections.CurrentPosition);

    /// <summary>Shows the character who plays that position, and turns the camera to the turntable of its slot.</summary>
    public void ShowCharacterSelectedByPosition(Position position)
    {
        // An empty slot matches no card: the camera still turns, but the selection is left alone.
        int id = User.EquippedCharactersID[User.SlotOfPosition(position)];
        CharacterUIButton? found;
        if (IsTeamView)
        {
            found = TeamButtons.FirstOrDefault(button => button.CharacterID == id);
        }
        else
        {
            // Saved first, since ShowPosition overwrites the current position.
            Home.LastVisitPosition = Home.CurrentPlayerPosition;
            ShowPosition(User.SlotOfPosition(position));
            found = CharacterButtons.FirstOrDefault(button => button.CharacterID == id);
        }

        found?.SelectButton(false);
        // Started after the selection, because SelectCharacter stops the running routines and
        // would end the scroll at once.
        if (!IsTeamView)
            StartRoutine(MoveScrollCourutine());
    }

    /// <summary>The generic on view waits for the captain's slot, and the list offers the captains to make room for it.</summary>
    public void ShowCaptainsOnFilter()
    {
        // AssignCharacterToTeam finds the generic here and places it together with the chosen
        // captain.
        GenericInAwaiting = SelectedButtonForChange;
        AppliedFilter = Position.CAPTAIN;
        FilterSections.SetPosition((int)Position.CAPTAIN);
        foreach (var card in CharacterButtons)
            card.Render(card.IsCaptain);

        View.MustChangeClubText.Active = false;
        View.PickCaptainText.Active = true;
    }

    public void ShowPlayerToEdit(bool show)
    {
        // Showing and hiding both cancel a waiting generic; only hiding also clears the selection
        // and the team view.
        GenericInAwaiting = null;
        View.PickCaptainText.Active = false;
        if (show)
            return;

        SelectedButton = null;
        SelectedButtonForChange?.RefreshSelectedState(false);
        SelectedButtonForChange = null;
        IsTeamView = false;
    }

    /// <summary>Sends the skin chosen for the character on view, once.</summary>
    public void CheckForSkinChanged()
    {
        if (!SkinChanged)
            return;

        var owned = User.GetSelectedOwnedCharacter();
        Backend.WebRequestManager.Instance.EquipSkin(owned.characterId, owned.skinId);
        SkinChanged = false;
    }

    public void SelectPlayerToEdit(int id, bool forChange) => Home.SelectPlayerToEdit(id, forChange);

    /// <summary>The buttons and hints of the card on view: assign, unlock, or why neither.</summary>
    public void RefreshCharacterSelectionUI(CharacterUIButton button)
    {
        var view = View;
        bool ownsAny = User.OwnedCharacters.Count > 0;
        // With nothing owned yet, each card counts as locked, even if it carries no lock mark.
        bool locked = button.IsLocked || !ownsAny;
        var captain = ownsAny ? FindEquipedCaptain() : null;
        view.GenericDailyRewardTipText.Active = locked && button.ObtainMethod == ObtainMethod.DAILY_REWARDS;
        view.EventsUnlockText.Active = locked && button.ObtainMethod == ObtainMethod.EVENTS;
        bool isCaptain = captain is not null && captain.CharacterID == button.CharacterID;
        // A captain can be assigned unless it already leads. A generic cannot take the captain's
        // own position, a swap that AssignCharacterToTeam refuses: with a goalkeeper as captain,
        // generic goalkeepers get no button.
        view.AssignCharacterButton.Active = !button.IsEquippedShown && !locked && !button.IsTeamButton
            && (button.IsCaptain ? !isCaptain : captain is null || button.Position != captain.Position);
        if (button.IsTeamButton && !locked)
            view.AssignCharacterButton.Active = !isCaptain;

        // The counterpart of the rule above: explains to an unlocked generic why it cannot take
        // the captain's position.
        view.MustChangeClubText.Active = ownsAny
            && !view.GenericDailyRewardTipText.Active
            && !button.IsLocked
            && !button.IsCaptain
            && captain is not null
            && button.Position == captain.Position;
        view.MustUnlockClubText.Active = false;
        view.UnlockCharacterButton.Active = false;
        // A locked captain is unlocked from its club's card; its card in the character list only
        // shows the hint. Event characters get neither.
        if (locked && button.IsCaptain)
        {
            if (IsTeamView)
                view.UnlockCharacterButton.Active = !view.EventsUnlockText.Active;
            else
                view.MustUnlockClubText.Active = !view.EventsUnlockText.Active;
        }
        else
        {
            // Generics can be bought only when their obtain method is BUY.
            view.UnlockCharacterButton.Active = locked && !view.EventsUnlockText.Active && !view.MustChangeClubText.Active
                && button.ObtainMethod == ObtainMethod.BUY && !button.IsCaptain;
        }

        if (view.UnlockCharacterButton.Active)
            ShowUnlockPrice(button);

        // Before this tutorial stage the counters are left as they are.
        if (Settings.ActualTutorial >= TutorialStage.NameAndAge)
            RefreshResourcesLayout();
    }

    /// <summary>The counters that matter to the card on view: points for unlocks, coins and power for level-ups.</summary>
    public void RefreshResourcesLayout()
    {
        // Gems stay visible in both cases. With the improve button up, coins and power points join
        // them; otherwise character points do.
        bool improving = !IsTeamView && SelectedCharacterStatsController.ImproveButton.Active;
        foreach (var (currency, counter) in View.Counters)
            counter.Active = currency == Currency.GEMS || (improving ? currency is Currency.COINS or Currency.POWER_POINTS : currency == Currency.CHARACTER_POINTS);
    }

    public void UpdateCharactersButtons()
    {
        // Needs both a place in the line-up and no lock.
        foreach (var card in CharacterButtons)
            card.EquippedIcon.Active = User.EquippedCharactersID.Contains(card.CharacterID) && !card.IsLocked;

        foreach (var club in TeamButtons)
            club.EquippedIcon.Active = false;

        // All club marks were cleared above, so just one is lit; if no equipped captain is found,
        // the previous club keeps it.
        TeamSelectedButton = FindEquipedTeamByCaptain() ?? TeamSelectedButton;
        TeamSelectedButton?.EquippedIcon.Active = true;
    }

    public void UnlockCharacterOnScroll(OwnedCharacterDTO owned)
    {
        // Both lists are searched because a captain's card and its club's card share the character
        // id.
        foreach (var card in CharacterButtons.Concat(TeamButtons).Where(card => card.CharacterID == owned.characterId))
            card.Unlock();
    }

    /// <summary>Turns the team menu's camera to the turntable of a slot, and its turner with it.</summary>
    private void ShowPosition(int slot)
    {
        // Done while the current position still names the slot being left; staying on the same
        // slot leaves the platform alone.
        if (slot != Home.CurrentPlayerPosition)
            RestorePlatform();

        // CurrentRotator is read again after the position changes, so the old slot's turner stops
        // and the new one's starts.
        Home.CurrentRotator.Enabled = false;
        Home.CurrentPlayerPosition = slot;
        Home.Screen.ShowTeamMenu(slot);
        Home.CurrentRotator.Enabled = true;
        ShowArrows(!IsTeamView);
    }

    private void ShowUnlockPrice(CharacterUIButton button)
    {
        var view = View;
        // An offer for this character takes precedence over the fixed unlock cost.
        if (TeamOffers.ForCharacter(button.CharacterID) is { } offer)
        {
            Log.Info(offer.id);
            view.ShowOfferPrice(offer);
            return;
        }

        view.ShowPrice(button.IsCaptain ? CAPTAIN_UNLOCK_COST : GENERIC_UNLOCK_COST);
    }
}
