using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Collection;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The skins beside a character: the player picks the one that the character wears, buys a locked one with gems or at the
/// store's offer, and sees where the others come from. A chosen skin is kept in the record at once and sent later.
/// </summary>
public sealed partial class CharacterSkinsController : Column
{
    /// <param name="isCollection">The collection's copy of the list, which browses the skins on its own preview.</param>
    public CharacterSkinsController(CharactersSelectionController owner, bool isCollection = false)
        : base(Theme.SmallGap)
    {
        CharactersSelectionController = owner;
        IsCollection = isCollection;
        if (isCollection)
            BuildForCollection();
        else
            Build();
    }

    public CharactersSelectionController CharactersSelectionController { get; }

    public bool IsCollection { get; }

    public SkinUIButton? SelectedButton { get; private set; }

    public SkinUIButton? EquippedButton { get; private set; }

    /// <summary>The number of skins listed, all characters together.</summary>
    public int MaxSkins { get; private set; }

    public IEnumerable<SkinUIButton> Buttons => SkinsContent.Children.OfType<SkinUIButton>();

    /// <summary>A button for every skin that can be had, of every character that is listed.</summary>
    public void Initialize()
    {
        Clear();
        var user = UserData.Instance;
        var characters = StaticData.Instance.CharactersPrefab;
        for (var c = 0; c < characters.Length; c++)
        {
            if (characters[c].ObtainMethod == ObtainMethod.NONE && !user.UnlockedCharacters.Contains(c))
                continue;

            for (var s = 0; s < characters[c].Skins.Length; s++)
            {
                if (characters[c].Skins[s].ObtainMethod != ObtainMethod.NONE)
                    AddSkinButton(new SkinKey(c, s).ToString());
            }
        }

        SortSkins();
        CollectionController.Instance?.CharacterSkinsController.SortSkins();
    }

    /// <summary>One button, and on the roster's list its copy in the collection's.</summary>
    public void AddSkinButton(string id)
    {
        MaxSkins++;
        var button = SkinsContent.Add(new SkinUIButton(this, id));
        button.ShowLocked(!UserData.Instance.OwnedSkinsId.Contains(id));
        if (!IsCollection)
            CollectionController.Instance?.AddSkinButton(button);
    }

    /// <summary>Drops every button, before the list is built again.</summary>
    public void Clear()
    {
        SkinsContent.DestroyChildren();
        MaxSkins = 0;
        SelectedButton = EquippedButton = null;
        HideObtainMethods();
    }

    /// <summary>By rarity, in the order of the enumeration's display: plain first, legends last, ties as they were.</summary>
    public void SortSkins()
    {
        Rarity[] order = [Rarity.COMMON, Rarity.UNIFORM, Rarity.UNIFORM_SEASSON, Rarity.RARE, Rarity.EPIC, Rarity.LEGEND];
        var sorted = Buttons.OrderBy(button => Array.IndexOf(order, button.Rarity)).ToList();
        for (var i = 0; i < sorted.Count; i++)
            sorted[i].SiblingIndex = i;
    }

    public void SortCommonSkins() => MoveToEnd(Rarity.COMMON);

    public void SortRareSkins() => MoveToEnd(Rarity.RARE);

    public void SortEpicSkins() => MoveToEnd(Rarity.EPIC);

    public void SortLegendSkins() => MoveToEnd(Rarity.LEGEND);

    /// <summary>Shows the skins of the character being edited that it can wear or buy here.</summary>
    public void ApplyFilterByCharacter()
    {
        var user = UserData.Instance;
        int character = user.SelectedCharacterID;
        int equipped = user.GetSelectedOwnedCharacter().skinId;
        var roster = CharactersSelectionController;
        bool captain = roster.SelectedButtonForChange is { IsCaptain: true };
        foreach (var button in Buttons)
        {
            bool owned = user.OwnedSkinsId.Contains(button.Id);
            button.ShowLocked(!owned);
            bool eligible = button.ObtainMethod == ObtainMethod.BUY || (button.ObtainMethod == ObtainMethod.SEASON_PASS && owned);
            if (eligible && button.Club != Club.NONE && !captain)
            {
                eligible = roster.TeamSelectedButton is { } club
                    && club.Team == button.Club
                    && club.Position != roster.SelectedButtonForChange?.Position;
            }

            bool mine = button.CharacterId == character;
            button.Render(mine && eligible);
            if (!mine)
                continue;

            button.ShowSelected(button.SkinId == equipped);
            button.EquippedIcon.Active = button.SkinId == equipped && owned;
            if (button.SkinId == equipped)
                SelectedButton = EquippedButton = button;
        }

        SkinsScroll.Distance = 0;
    }

    /// <summary>Hides every way of having a skin, and on the collection's list both ways to buy it.</summary>
    public void HideObtainMethods()
    {
        foreach (var panel in ObtainMethodUI)
            panel.Active = false;

        WearMineButton.Active = false;
        if (IsCollection)
            UnlockSkinButton.Active = OfferUnlockSkinButton.Active = false;
    }

    public void SelectSkin(SkinUIButton button)
    {
        if (IsCollection)
        {
            SelectSkinFromCollection(button);
            return;
        }

        var previous = SelectedButton;
        previous?.ShowSelected(false);
        button.ShowSelected(true);
        var owned = UserData.Instance.GetOwnedCharacterById(button.CharacterId);
        var roster = CharactersSelectionController;
        if (owned is not null && button.IsLocked)
        {
            ShowPrice(button);
            WearMineButton.Active = true;
        }
        else if (owned is not null)
        {
            Wear(button, owned, previous);
        }

        // A skin that is chosen stays chosen until it is sent, even when a locked one is looked at next.
        if (owned is not null && button != previous && !button.IsLocked)
            roster.SkinChanged = true;

        SelectedButton = button;
        HomeManager.Instance?.SelectSkin(button.CharacterId, button.SkinId);
    }

    /// <summary>Marks a skin as the one worn.</summary>
    public void SelectSkinById(int character, int skin)
    {
        string id = new SkinKey(character, skin).ToString();
        foreach (var button in Buttons)
        {
            bool worn = button.Id == id;
            button.EquippedIcon.Active = worn;
            if (!worn)
                continue;

            EquippedButton = button;
            UserData.Instance.GetOwnedCharacterById(character)?.skinId = skin;
        }
    }

    /// <summary>Back from a look at a skin that is not owned to the one worn, on the list and on the turntable.</summary>
    public void WearMine()
    {
        if (SelectedButton is not { } shown || UserData.Instance.GetOwnedCharacterById(shown.CharacterId) is not { } owned)
            return;

        int worn = owned.skinId;
        shown.ShowSelected(false);
        HideObtainMethods();
        SelectSkinById(shown.CharacterId, worn);
        if (EquippedButton is { } mine && mine.CharacterId == shown.CharacterId)
        {
            mine.ShowSelected(true);
            SelectedButton = mine;
        }

        HomeManager.Instance?.SelectSkin(shown.CharacterId, worn);
    }

    /// <summary>Asks to confirm the list price in gems; confirmed, books the skin and reveals it.</summary>
    public void BuySkin()
    {
        if (SelectedButton is not { } button || ConfirmPopUpController.Instance is not { } popUp)
            return;

        if (popUp.Confirmed)
        {
            Bought(button);
            return;
        }

        AskToBuy(popUp, BuyButton, ConfirmationType.UNLOCK_SKIN, button, button.GemsCost, RevealSection);
    }

    /// <summary>As <see cref="BuySkin"/>, at the price of the store's offer while it stands.</summary>
    public void BuyOfferSkin()
    {
        if (SelectedButton is not { } button || ConfirmPopUpController.Instance is not { } popUp)
            return;

        if (TeamOffers.ForSkin(SkinKey.Parse(button.Id)) is not { } offer)
            return;

        if (popUp.Confirmed)
        {
            Bought(button);
            return;
        }

        AskToBuy(popUp, OfferBuyButton, ConfirmationType.BUY_SKIN, button, offer.costInGems, RevealSection);
        popUp.Section(ConfirmationType.BUY_SKIN).DiscountText?.Text = OfferDiscountPercentText.Text;
        popUp.TimeText = Store.StoreController.Instance?.CheckSkinOnOffer(button.Id)?.RemainingTime;
    }

    /// <summary>A skin just gained: its lock comes off, and the panels show it owned when it is on show.</summary>
    public void UnlockSkin(string id)
    {
        if (Buttons.FirstOrDefault(button => button.Id == id) is not { } gained)
            return;

        gained.ShowLocked(false);
        if (gained != SelectedButton)
            return;

        gained.ShowSelected(false);
        gained.SelectButton();
    }

    private ActiveSection RevealSection => IsCollection ? ActiveSection.COLLECTION : ActiveSection.TEAM_MENU;

    private static void AskToBuy(
        ConfirmPopUpController popUp, Button confirming, ConfirmationType type, SkinUIButton button, int gems, ActiveSection section)
    {
        popUp.AssignInitialValues(confirming, type);
        popUp.AddCharacter(button.CharacterId, button.SkinId);
        bool missing = popUp.SetCosts(new Funds(Gems: gems));
        popUp.RefreshCurrenciesUI(missing || UserData.Instance.Gems < gems, gems);
        popUp.ShowPopUp(section);
    }

    /// <summary>The skins of one rarity go to the end of the list, in their order; the others keep theirs.</summary>
    private void MoveToEnd(Rarity rarity)
    {
        foreach (var button in Buttons.Where(button => button.Rarity == rarity).ToList())
            button.SiblingIndex = SkinsContent.Children.Count - 1;
    }

    private static string Percent(float discount) => "-" + discount.ToString("0", CultureInfo.InvariantCulture) + "%";

    private void Bought(SkinUIButton button)
    {
        GainRewardsController.Instance?.ShowCharacterScreen(button.Id, GainRewardsController.SkinKind, RevealSection);
        HideObtainMethods();
        WebRequestManager.Instance.UnlockSkin(button.CharacterId, button.SkinId);
        if (IsCollection)
            WearBoughtSkin(button);
    }

    /// <summary>
    /// The backend puts a bought skin on its character at once. The team screen's list wears it when it takes the gain; one
    /// bought in the collection is put on here, on the team screen's card and on the field.
    /// </summary>
    private void WearBoughtSkin(SkinUIButton button)
    {
        var user = UserData.Instance;
        if (user.GetOwnedCharacterById(button.CharacterId) is not { } owned)
            return;

        owned.skinId = button.SkinId;
        CharactersSelectionController.CharacterButtons.FirstOrDefault(card => card.CharacterID == button.CharacterId)?.ShowSkin(button.SkinId);
        int slot = Array.IndexOf(user.EquippedCharactersID, button.CharacterId);
        if (slot >= 0)
            HomeManager.Instance?.FieldCharacter(slot)?.ApplySkin(button.SkinId);
        Stadiums.FormationSelectionController.Instance?.SkinChanged(button.CharacterId, button.SkinId);
    }

    private void ShowPrice(SkinUIButton button)
    {
        HideObtainMethods();
        if (TeamOffers.ForSkin(SkinKey.Parse(button.Id)) is { } offer)
        {
            ObtainMethodUI[(int)ObtainMethod.SEASON_PASS].Active = true;
            OfferGemsDiscountText.Text = offer.originalCostInGems.ToString(CultureInfo.InvariantCulture);
            OfferGemsCostText.Text = offer.costInGems.ToString(CultureInfo.InvariantCulture);
            OfferDiscountPercentText.Text = Percent(offer.discount);
            return;
        }

        ObtainMethodUI[(int)button.ObtainMethod].Active = true;
        GemsCostText.Text = button.GemsCost.ToString(CultureInfo.InvariantCulture);
    }

    private void Wear(SkinUIButton button, Shared.Rest.OwnedCharacterDTO owned, SkinUIButton? previous)
    {
        HideObtainMethods();
        owned.skinId = button.SkinId;
        Stadiums.FormationSelectionController.Instance?.SkinChanged(button.CharacterId, button.SkinId);
        var roster = CharactersSelectionController;
        if (roster.SelectedButtonForChange is { IsTeamButton: false } card && card.CharacterID == button.CharacterId)
        {
            card.ShowSkin(button.SkinId);
            roster.SelectedButton?.ShowSkin(button.SkinId);
            roster.SelectedCharacterStatsController.NameText.Text = card.Name;
        }

        previous?.EquippedIcon.Active = false;
        button.EquippedIcon.Active = true;
        if (EquippedButton != button)
            EquippedButton?.EquippedIcon.Active = false;
        EquippedButton = button;
        button.EquippedIcon.Play(Motions.Punch);
    }
}
