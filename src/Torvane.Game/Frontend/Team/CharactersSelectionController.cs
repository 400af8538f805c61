using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The team screen: every character of the game, which four of them form the team, the captain and with it the club,
/// and the unlocks of locked characters and clubs. Every change goes into the profile at once and is then sent without
/// waiting. The home screen owns the characters on the field and the turntables; this screen says who stands where.
/// </summary>
public sealed partial class CharactersSelectionController : Component
{
    public const int CAPTAIN_UNLOCK_COST = Prices.CAPTAIN_UNLOCK_COST;
    public const int GENERIC_UNLOCK_COST = Prices.GENERIC_UNLOCK_COST;

    /// <summary>The browse bar's tabs.</summary>
    public const int ClubsTab = 0;
    public const int CharactersTab = 1;

    private bool built;

    public CharactersSelectionController(HomeManager home)
    {
        Home = home;
        View = new TeamRosterView(this);
    }

    public HomeManager Home { get; }

    public TeamRosterView View { get; }

    public Widget TeamContent => View.TeamContent;

    public Widget CharactersContent => View.CharactersContent;

    public CharacterStatsController SelectedCharacterStatsController => View.Stats;

    public CharacterSkinsController CharacterSkinsController => View.Skins;

    public SectionButtons BrowseBarSections => View.BrowseBar;

    public SectionButtons EditCharacterSections => View.EditCharacterSections;

    public SectionButtons EditTeamSections => View.EditTeamSections;

    public CircularTabsSelection FilterSections => View.Filter;

    /// <summary>The club card of the player's captain, or the first club's before any is owned.</summary>
    public CharacterUIButton? TeamSelectedButton { get; set; }

    /// <summary>The club card last chosen in the club list.</summary>
    public CharacterUIButton? TeamSelectedButtonForChange { get; set; }

    /// <summary>The character that would leave the team: the one now in the slot of the chosen one's position.</summary>
    public CharacterUIButton? SelectedButton { get; set; }

    /// <summary>The character chosen to enter the team, or the one on view.</summary>
    public CharacterUIButton? SelectedButtonForChange { get; set; }

    /// <summary>A generic character that waits to take the captain's slot while a new captain is picked.</summary>
    public CharacterUIButton? GenericInAwaiting { get; private set; }

    public bool OpenFromTeamSection { get; set; }

    /// <summary>The skin of the character on view was changed and not sent yet.</summary>
    public bool SkinChanged { get; set; }

    public bool IsTeamView { get; private set; }

    /// <summary>The stats panel shows the club's team sums instead of its captain.</summary>
    public bool IsTeamViewStats { get; private set; }

    public Position AppliedFilter { get; private set; } = Position.ALL;

    public IEnumerable<CharacterUIButton> CharacterButtons => CharactersContent.Children.OfType<CharacterUIButton>();

    public IEnumerable<CharacterUIButton> TeamButtons => TeamContent.Children.OfType<CharacterUIButton>();

    private static UserData User => UserData.Instance;

    private static DevelopperSettings Settings => DevelopperSettings.Instance;

    /// <summary>Builds both lists from the characters and the player's records, and the skins beside them.</summary>
    public void Initialize()
    {
        built = true;
        TeamContent.DestroyChildren();
        CharactersContent.DestroyChildren();
        Collection.CollectionController.Instance?.Clear();
        (TeamSelectedButton, TeamSelectedButtonForChange, SelectedButton, SelectedButtonForChange) = (null, null, null, null);
        int captain = User.OwnedCharacters.Find(owned => owned.equipedPosition != OwnedCharacterDTO.Benched
            && owned.type == OwnedCharacterDTO.CaptainType)?.characterId ?? -1;
        var placed = 0;
        foreach (var template in StaticData.Instance.CharactersPrefab)
        {
            if (template.ObtainMethod == ObtainMethod.NONE && !User.UnlockedCharacters.Contains(template.Id))
                continue;

            var owned = User.GetOwnedCharacterById(template.Id);
            if (owned is not null)
            {
                if (placed < User.EquippedCharactersID.Length && owned.equipedPosition != OwnedCharacterDTO.Benched)
                {
                    User.EquippedCharactersID[owned.equipedPosition] = owned.characterId;
                    placed++;
                }
                else
                {
                    owned.equipedPosition = OwnedCharacterDTO.Benched;
                }
            }

            var record = owned ?? template.ToOwnedCharacter();
            var card = AddCharacterButton(record, locked: owned is null);
            if (!template.IsCaptain)
                continue;

            var club = AddTeamButton(record);
            (card.TeamLinkButton, club.TeamLinkButton) = (club, card);
            if (template.Id == captain || TeamSelectedButton is null && captain < 0)
                TeamSelectedButton = club;
        }

        CharacterSkinsController.Initialize();
        SortCharacterUIButton();
        SortTeamUIButton();
        Collection.CollectionController.Instance?.UpdateAllTexts();

        // The stadium view and the formation board show the line-up just read, on every load of the menus.
        if (World.Singleton<Stadiums.StadiumView>() is { } stadiums)
        {
            stadiums.Fields.Initialize();
            stadiums.Formation.Initialize();
        }
    }

    /// <summary>Opens on a character, or with -1 on the clubs.</summary>
    public void OpenScreen(int id)
    {
        if (!built)
            Initialize();

        View.Active = true;
        if (User.OwnedCharacters.Count == 0)
        {
            OpenScreenFirstTime(id);
            return;
        }

        if (id < 0)
        {
            OpenTeamMenu();
            TeamSelectedButtonForChange?.RefreshSelectedState(false);
            TeamSelectedButtonForChange?.EquippedIcon.Active = false;
            TeamSelectedButton = FindEquipedTeamByCaptain() ?? TeamSelectedButton;
            TeamSelectedButton?.EquippedIcon.Active = true;
            TeamSelectedButton?.RefreshSelectedState(true);
            var club = SelectedButtonForChange is { IsTeamButton: false, IsCaptain: true } card ? card.TeamLinkButton : TeamSelectedButton;
            TeamSelectedButtonForChange = club;
            club?.SelectButton(false);
            ShowCaptainSection();
        }
        else
        {
            OpenCharactersMenu();
            IsTeamView = false;
            Home.CurrentPlayerPosition = Math.Max(0, Array.IndexOf(User.EquippedCharactersID, id));
            var card = CharacterButtons.FirstOrDefault(button => button.CharacterID == id);
            ApplyScrollFilter(card?.Position ?? Position.ALL);
            SelectedButtonForChange = SelectedButton;
            EditCharacterSections.SelectSection(0);
            View.ShowEditSection(0);
            IsTeamViewStats = false;
            ShowStatsSections(teamSums: false);
        }

        ShowArrows(id >= 0 || !IsTeamView);
        ShowPlayerToEdit(true);
    }

    /// <summary>The opening for a player who owns nobody yet: the clubs, to choose the first.</summary>
    public void OpenScreenFirstTime(int id)
    {
        OpenTeamMenu();
        var first = TeamButtons.FirstOrDefault();
        TeamSelectedButton = TeamSelectedButtonForChange = first;
        first?.RefreshSelectedState(true);
        ShowCaptainSection();
        if (first is null)
            return;

        Home.CurrentPlayerPosition = (int)first.Position;
        ShowArrows(id >= 0);
        first.SelectButton(false);
        SelectedButtonForChange = first;
        ShowPlayerToEdit(true);
        RefreshResourcesLayout();
    }

    /// <summary>Back to the home field; a skin chosen on the way is sent first.</summary>
    public void Leave()
    {
        CheckForSkinChanged();
        RestorePlatform();
        ShowPlayerToEdit(false);
        View.Active = false;
        Home.CloseTeamMenu();
    }

    public void OpenTeamMenu()
    {
        BrowseBarSections.SelectSection(ClubsTab);
        IsTeamView = true;
        View.ShowClubs(true);
        EditTeamSections.SelectSection(0);
        ActivateBrowseBarSectionElements();
    }

    public void OpenCharactersMenu()
    {
        BrowseBarSections.SelectSection(CharactersTab);
        View.ShowClubs(false);
        ActivateBrowseBarSectionElements();
    }

    public void ShowCaptainSection()
    {
        IsTeamViewStats = false;
        ShowStatsSections(teamSums: false);
        SelectedCharacterStatsController.AssignCaptainStats();
    }

    public void ShowTeamSection()
    {
        IsTeamViewStats = true;
        ShowStatsSections(teamSums: true);

        // The sums leave levels out, so no level of the captain stays on the bars behind them.
        SelectedCharacterStatsController.ClearLvlBars();
        if (TeamSelectedButtonForChange is not { } club)
            return;

        SelectedCharacterStatsController.FillTeamDescription(club.Team);
        SelectedCharacterStatsController.Initialize(club);
    }

    /// <summary>The lists show for clubs and characters; the stadiums have a view of their own.</summary>
    public void ActivateBrowseBarSectionElements()
    {
        if (BrowseBarSections.SectionActive is ClubsTab or CharactersTab)
            View.ListArea.Active = true;
    }

    public CharacterUIButton? FindEquipedCaptain() => EquippedCaptainId() is int id ? CharacterButtons.FirstOrDefault(button => button.CharacterID == id) : null;

    public CharacterUIButton? FindEquipedTeamByCaptain() => EquippedCaptainId() is int id ? TeamButtons.FirstOrDefault(button => button.CharacterID == id) : null;

    /// <summary>Whether the player has that club; false for a club that is not listed.</summary>
    public bool HasClub(Club club) => TeamButtons.FirstOrDefault(button => button.Team == club) is { IsLocked: false };

    /// <summary>Unlocked before locked, then by position; equal cards keep their order.</summary>
    public void SortCharacterUIButton() => Sort(CharacterButtons);

    public void SortTeamUIButton() => Sort(TeamButtons);

    public void UpdateLanguage()
    {
        foreach (var button in CharacterButtons)
            button.AssignTraducedTexts();

        FilterSections.UpdateTextFields();
    }

    /// <summary>The formation screen calls it; the comparison has no state to reset here.</summary>
    public void ResetStatComparisonState()
    {
    }

    /// <summary>Brings the chosen card into view once the list has been laid out.</summary>
    public IEnumerable<Wait> MoveScrollCourutine()
    {
        yield return Wait.NextFrame;
        if (SelectedButton is { Active: true } selected && selected.Parent == CharactersContent)
            View.CharactersScroll.ScrollTo(selected);
    }

    protected override void OnStart()
    {
        Home.TeamMenuOpened += Opened;
        Home.Initializing += Initialize;
        User.CharacterGained += Gained;
        User.SkinGained += CharacterSkinsController.UnlockSkin;
        User.AssetsUpdated += Initialize;
        World.GetSystem<Localization>().Changed += UpdateLanguage;
    }

    protected override void OnDestroy()
    {
        Home.TeamMenuOpened -= Opened;
        Home.Initializing -= Initialize;
        World.GetSystem<Localization>().Changed -= UpdateLanguage;
        if (World.Singleton<UserData>() is { } user)
        {
            user.CharacterGained -= Gained;
            user.SkinGained -= CharacterSkinsController.UnlockSkin;
            user.AssetsUpdated -= Initialize;
        }
    }

    /// <summary>The team menu came up: the panels come in, on the character of the slot in view or on the clubs.</summary>
    private void Opened(int id)
    {
        OpenScreen(id);
        View.PlayEntrance();
    }

    private static void Sort(IEnumerable<CharacterUIButton> buttons)
    {
        var sorted = buttons.OrderBy(button => button.IsLocked).ThenBy(button => button.Position).ToList();
        for (var i = 0; i < sorted.Count; i++)
            sorted[i].SiblingIndex = i;
    }

    private static int? EquippedCaptainId() =>
        User.OwnedCharacters.Find(owned => owned.equipedPosition != OwnedCharacterDTO.Benched && owned.type == OwnedCharacterDTO.CaptainType)?.characterId;

    private CharacterUIButton AddCharacterButton(OwnedCharacterDTO record, bool locked)
    {
        var card = CharactersContent.Add(new CharacterUIButton(this, isTeamButton: false));
        card.AssignValues(record, isTeamButton: false);
        card.EquippedIcon.Active = !locked && record.equipedPosition != OwnedCharacterDTO.Benched;
        if (locked)
            card.LockCharacter();

        Collection.CollectionController.Instance?.AddCollectionButton(card);
        return card;
    }

    private CharacterUIButton AddTeamButton(OwnedCharacterDTO record)
    {
        var club = TeamContent.Add(new CharacterUIButton(this, isTeamButton: true));
        club.AssignValues(record, isTeamButton: true);
        Collection.CollectionController.Instance?.AddCollectionButton(club);
        return club;
    }

    /// <summary>A character gained anywhere loses its locks here, and the lists sort again.</summary>
    private void Gained(OwnedCharacterDTO owned)
    {
        UnlockCharacterOnScroll(owned);
        SortCharacterUIButton();
        SortTeamUIButton();
    }

    /// <summary>The turntable in view gets back the character of its slot, in its own skin, after any preview.</summary>
    private void RestorePlatform()
    {
        int position = Home.CurrentPlayerPosition;
        int id = User.EquippedCharactersID[position];
        if (id < 0)
            return;

        int skin = User.GetOwnedCharacterById(id)?.skinId ?? 0;
        if (Home.PlatformCharacter(position) is { } shown && shown.Id == id && shown.SkinId == skin)
            return;

        Home.SelectPlayerToEdit(id, forChange: false);
    }

    private void ShowArrows(bool shown)
    {
        bool allowed = shown && Settings.ActualTutorial != TutorialStage.LevelUp;
        Home.Screen.NextCharacterArrow.Active = allowed && Home.CurrentPlayerPosition < 3;
        Home.Screen.PreviousCharacterArrow.Active = allowed && Home.CurrentPlayerPosition > 0;
    }

    private void ShowStatsSections(bool teamSums)
    {
        SelectedCharacterStatsController.LvlSection.Active = !teamSums;
        SelectedCharacterStatsController.PlayerNameSection.Active = !teamSums;
        SelectedCharacterStatsController.DescriptionSection.Active = teamSums;
        SelectedCharacterStatsController.Tallies.Active = !teamSums;
    }
}
