using System.Globalization;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Store;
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
        AssignUnlockButtonState();
        panel.UnlockCharacterNeedText.Active = false;
        if (panel.UnlockButton.Active)
            ShowPrice(entry);

        var character = StaticData.Instance.CharactersPrefab[entry.CharacterID];
        if (entry.IsTeamButton)
        {
            var club = StaticData.Instance.TeamDescriptions[(int)entry.Team];
            panel.ShowClub(
                Stadiums.FieldSelectionController.StadiumTitle((int)entry.Team),
                StaticData.Instance.Stadiums[(int)entry.Team].StadiumIcon,
                entry.ClubImage.Texture,
                club.TeamKey);
            return;
        }

        panel.ShowCharacter(character, entry.NameText.Text, CountSkins(character.Id), character.Skins.Length);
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
    /// Asks the confirmation for the chosen character, and once it is paid reveals the character, which books it, and
    /// tells the backend.
    /// </summary>
    public void UnlockCharacter()
    {
        if (SelectedButton is not { IsLocked: true } entry || ConfirmPopUpController.Instance is not { } popUp)
            return;

        var character = StaticData.Instance.CharactersPrefab[entry.CharacterID];
        var type = character.IsCaptain ? ConfirmationType.UNLOCK_CLUB : ConfirmationType.UNLOCK_PLAYER;
        if (!popUp.Confirmed)
        {
            popUp.Ask(screen.InfoPanel.UnlockButton, type, PriceOf(character), ActiveSection.COLLECTION, new SkinKey(character.Id, 0));
            return;
        }

        screen.InfoPanel.Close();
        int kind = character.IsCaptain ? GainRewardsController.CaptainKind : GainRewardsController.CharacterKind;
        GainRewardsController.Instance?.ShowCharacterScreen(new SkinKey(character.Id, 0).ToString(), kind, ActiveSection.COLLECTION);
        var requests = World.Singleton<WebRequestManager>();
        if (character.IsCaptain)
            requests?.UnlockTeam(character.Team);
        else
            requests?.UnlockCharacter(character.Id, 0);
    }

    private static int CountSkins(int characterId) =>
        UserData.Instance.OwnedSkinsId.Count(skin => SkinKey.Parse(skin).CharacterId == characterId);

    /// <summary>The store's new-character offer's price for the character it sells, or the list price.</summary>
    private static Funds PriceOf(Shared.Content.CharacterDefinition character) =>
        OfferFor(character) is { } offer ? new Funds(CharacterPoints: offer.costInCharacterPoints) : Prices.OfUnlock(character);

    private static Shared.Rest.ProductDTO? OfferFor(Shared.Content.CharacterDefinition character) =>
        character.ObtainMethod == ObtainMethod.BUY
        && StoreController.Instance?.NewCharacterOffer is { } offer
        && offer.skins[0].characterIdInGame == character.Id
            ? offer
            : null;

    private void ShowPrice(CollectionUIButton entry)
    {
        var panel = screen.InfoPanel;
        var character = StaticData.Instance.CharactersPrefab[entry.CharacterID];
        var offer = OfferFor(character);
        panel.ListPriceGroup.Active = offer is null;
        panel.OfferPriceGroup.Active = offer is not null;
        if (offer is not null)
        {
            panel.OfferCostText.Text = offer.costInCharacterPoints.ToString(CultureInfo.InvariantCulture);
            panel.DiscountCostText.Text = offer.originalCostInCharacterPoints.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            panel.UnlockCostText.Text = Prices.OfUnlock(character).CharacterPoints.ToString(CultureInfo.InvariantCulture);
        }
    }
}
