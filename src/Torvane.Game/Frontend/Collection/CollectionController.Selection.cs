/*
 * Fills the information panel for the chosen entry and starts the unlock of a locked character.
 * SelectButton remembers the entry and sets the two hints for characters won elsewhere; the unlock
 * button's state follows from these, and a price is worked out only if the button shows.
 * UnlockCharacter later acts on the remembered entry and leaves the confirmation and payment to
 * the roster.
 */
using System.Globalization;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Team;
using Torvane.Shared;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Collection;

// The information panel of the entry chosen, and the unlock of a locked character from there.
public sealed partial class CollectionController
{
    public void SelectButton(CollectionUIButton entry)
    {
        var panel = screen.InfoPanel;
        SelectedButton = entry;
        panel.Open();
        panel.EventsUnlockText.Active = entry.ObtainMethod == ObtainMethod.EVENTS && entry.IsLocked;
        panel.DailyRewardUnlockText.Active = entry.ObtainMethod == ObtainMethod.DAILY_REWARDS && entry.IsLocked;
        // Reads SelectedButton and both hints, so it must come after they are set. A locked EVENTS
        // entry, for example, shows its hint and no button.
        AssignUnlockButtonState();
        panel.UnlockCharacterNeedText.Active = false;
        if (panel.UnlockButton.Active)
            ShowPrice(entry);

        var character = StaticData.Instance.CharactersPrefab[entry.CharacterID];
        if (entry.IsTeamButton)
        {
            var club = StaticData.Instance.TeamDescriptions[(int)entry.Team];
            // Without a home screen there is no stadium view to switch on, and the title is looked
            // up directly.
            string title = HomeManager.Instance?.ActivateStadiumViewFromCollection((int)entry.Team)
                ?? Stadiums.FieldSelectionController.StadiumTitle((int)entry.Team);
            panel.ShowClub(title, entry.ClubImage.Texture, club.TeamKey);
            return;
        }

        // A club chosen earlier may have left its stadium view on.
        HomeManager.Instance?.DeActivateStadiumViewFromCollection();
        panel.ShowCharacter(character, entry.NameText.Text);
        CharacterSkinsController.ApplyFilerByCharacterForCollection(entry);
    }

    /// <summary>The unlock button shows for a locked entry that is not won elsewhere.</summary>
    public void AssignUnlockButtonState()
    {
        var panel = screen.InfoPanel;
        panel.UnlockButton.Active = !panel.EventsUnlockText.Active && !panel.DailyRewardUnlockText.Active
            && SelectedButton is { IsLocked: true };
    }

    public void AssignUnlockCharacterNeedState()
    {
        var panel = screen.InfoPanel;
        panel.UnlockCharacterNeedText.Active = !panel.EventsUnlockText.Active && !panel.DailyRewardUnlockText.Active;
    }

    /// <summary>
    /// Unlocks the chosen character through the team screen's own unlock, which asks the confirmation and, once paid,
    /// reveals the character back onto the collection. The panel steps aside for the reveal.
    /// </summary>
    public void UnlockCharacter()
    {
        // Does nothing for an owned entry or one without a roster card.
        if (SelectedButton is not { IsLocked: true, CharacterUIButton: { } card })
            return;

        // Until the player has confirmed, the panel stays open behind the question.
        if (ConfirmPopUpController.Instance is { Confirmed: true })
            screen.InfoPanel.Close();

        // The call below passes no card, so the roster must be given it first.
        roster.CollectionSelectedButton = card;
        roster.UnlockCharacter(fromCollection: true);
    }

    private void ShowPrice(CollectionUIButton entry)
    {
        var panel = screen.InfoPanel;
        // Only BUY entries can have an offer; the others show the list price. Exactly one of the
        // two price groups is visible.
        var offer = entry.ObtainMethod == ObtainMethod.BUY ? TeamOffers.ForCharacter(entry.CharacterID) : null;
        panel.ListPriceGroup.Active = offer is null;
        panel.OfferPriceGroup.Active = offer is not null;
        if (offer is not null)
        {
            panel.OfferCostText.Text = offer.costInCharacterPoints.ToString(CultureInfo.InvariantCulture);
            // The price before the discount: an offer of 300 instead of 500 shows 500 here and 300
            // above.
            panel.DiscountCostText.Text = offer.originalCostInCharacterPoints.ToString(CultureInfo.InvariantCulture);
            return;
        }

        var character = StaticData.Instance.CharactersPrefab[entry.CharacterID];
        panel.UnlockCostText.Text = Prices.OfUnlock(character).CharacterPoints.ToString(CultureInfo.InvariantCulture);
    }
}
