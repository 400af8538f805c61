using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Collection;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Team;

// The collection's copy of the list: every skin of the entry on show, browsed on the collection's own preview, with the
// price of a locked skin of an owned character or where it is won.
public sealed partial class CharacterSkinsController
{
    /// <summary>On the collection's list: buys the chosen skin at the list price.</summary>
    public Widget UnlockSkinButton { get; private set; } = null!;

    /// <summary>On the collection's list: buys the chosen skin at the store's offer.</summary>
    public Widget OfferUnlockSkinButton { get; private set; } = null!;

    private static CollectionController? Collection => CollectionController.Instance;

    /// <summary>Shows every skin of the entry's character, the first one chosen, and how many of them the player has.</summary>
    public void ApplyFilerByCharacterForCollection(CollectionUIButton entry)
    {
        var user = Data.UserData.Instance;
        int character = entry.CharacterID;
        SkinUIButton? first = null;
        foreach (var button in Buttons)
        {
            button.ShowLocked(!user.OwnedSkinsId.Contains(button.Id));
            bool mine = button.CharacterId == character;
            button.Render(mine);
            button.EquippedIcon.Active = false;
            if (mine && button.SkinId == 0)
                first = button;
        }

        if (first is not null)
        {
            SelectedButton?.ShowSelected(false);
            SelectedButton = first;
            first.SelectButton();
        }

        Collection?.Screen.InfoPanel.ShowSkinCounts(Buttons.Where(button => button.CharacterId == character));
        SkinsScroll.Distance = 0;
    }

    /// <summary>Puts the skin on the preview and says how it is had: bought here, or won elsewhere.</summary>
    public void SelectSkinFromCollection(SkinUIButton button)
    {
        SelectedButton?.ShowSelected(false);
        button.ShowSelected(true);
        SelectedButton = button;
        if (Collection is not { } collection)
            return;

        var panel = collection.Screen.InfoPanel;
        panel.Preview?.ApplySkin(button.SkinId);
        HideObtainMethods();
        if (!button.IsLocked)
            return;

        if (Data.UserData.Instance.GetOwnedCharacterById(button.CharacterId) is null)
        {
            if (button.SkinId == 0)
            {
                collection.AssignUnlockButtonState();
                panel.UnlockCharacterNeedText.Active = false;
            }
            else
            {
                panel.UnlockButton.Active = false;
                collection.AssignUnlockCharacterNeedState();
            }

            return;
        }

        panel.UnlockButton.Active = panel.UnlockCharacterNeedText.Active = false;
        bool sold = button.ObtainMethod == ObtainMethod.BUY
            && (button.Club == Club.NONE || CharactersSelectionController.HasClub(button.Club));
        if (!sold)
        {
            ObtainMethodUI[(int)button.ObtainMethod].Active = true;
            return;
        }

        if (TeamOffers.ForSkin(SkinKey.Parse(button.Id)) is { } offer)
        {
            OfferUnlockSkinButton.Active = true;
            OfferGemsDiscountText.Text = offer.originalCostInGems.ToString(CultureInfo.InvariantCulture);
            OfferGemsCostText.Text = offer.costInGems.ToString(CultureInfo.InvariantCulture);
            OfferDiscountPercentText.Text = Percent(offer.discount);
            return;
        }

        UnlockSkinButton.Active = true;
        GemsCostText.Text = button.GemsCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One row of cards that scrolls, and under it the two ways to buy and, for a skin that is not sold here, where it is
    /// had: a club's uniform needs the club, the others come with the season pass, the daily prizes or the events.
    /// </summary>
    private void BuildForCollection()
    {
        Width = CollectionStripWidth;
        SkinsContent.Columns = CollectionColumns;
        SkinsScroll = Add(new ScrollView(Axis.Vertical, SkinsContent, Theme.Thumb)
        {
            Anchor = Anchor.FillWidth,
            Height = SkinUIButton.CardHeight + 2 * Theme.SmallGap + Theme.SmallGap,
        });
        BuyButton.Pressed = BuySkin;
        OfferBuyButton.Pressed = BuyOfferSkin;
        UnlockSkinButton = Add(new Row(Theme.Gap) { Anchor = Anchor.FillWidth, Active = false, Content = { Price(GemsCostText), new Spacer(), BuyButton } });
        OfferUnlockSkinButton = Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Active = false,
            Content = { OfferDiscountPercentText, OfferGemsDiscountText, Price(OfferGemsCostText), new Spacer(), OfferBuyButton },
        });
        ObtainMethodUI.AddRange([
            Hint("SKIN_NEEDS_CLUB", CollectionStripWidth),
            Hint("SKIN_FROM_SEASON_PASS", CollectionStripWidth),
            Hint("SKIN_FROM_DAILY_REWARDS", CollectionStripWidth),
            Hint("SKIN_FROM_EVENTS", CollectionStripWidth),
        ]);
        foreach (var panel in ObtainMethodUI)
            Add(panel);
    }
}
