using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Team;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Collection;

/// <summary>
/// The collection: every club and every character of the game in five sections, locked or owned, with counts and three
/// progress bars, and an information panel for the entry chosen, from which a locked character can be unlocked.
/// </summary>
public sealed partial class CollectionController(CollectionScreen screen, CharactersSelectionController roster) : Component
{
    public const int Clubs = 0;
    public const int GoalKeepers = 1;
    public const int Defenders = 2;
    public const int MidFielders = 3;
    public const int Attackers = 4;

    /// <summary>What <see cref="NavigateToPos"/> takes for the top of the list, the clubs.</summary>
    public const int TopOfList = 4;

    public static CollectionController? Instance => World.Current.Singleton<CollectionController>();

    public CollectionScreen Screen => screen;

    /// <summary>In the order clubs, goalkeepers, defenders, midfielders, attackers.</summary>
    public IReadOnlyList<CollectionSection> Sections => screen.Sections;

    public CollectionUIButton? SelectedButton { get; private set; }

    public int OwnedClubs => Sections[Clubs].Owned;

    public int MaxClubs => Sections[Clubs].Max;

    /// <summary>The characters of the four position sections.</summary>
    public int OwnedCharacters => Sections.Skip(1).Sum(section => section.Owned);

    public int MaxCharacters => Sections.Skip(1).Sum(section => section.Max);

    private static UserData User => UserData.Instance;

    /// <summary>The roster, whose cards the entries copy and whose unlock the collection asks for.</summary>
    public CharactersSelectionController Roster => roster;

    /// <summary>The collection's skin list, a copy of the roster's, on the information panel.</summary>
    public CharacterSkinsController CharacterSkinsController => screen.InfoPanel.Skins;

    /// <summary>One entry for a roster card: a club's in the clubs, a character's in its position's section.</summary>
    public CollectionUIButton? AddCollectionButton(CharacterUIButton card)
    {
        if (SectionOf(card.Position, card.IsTeamButton) is not { } section)
            return null;

        var entry = section.Parent.Add(new CollectionUIButton(this));
        entry.CopyValues(card);
        section.Max++;
        if (!entry.IsLocked)
            section.Owned++;

        return entry;
    }

    /// <summary>The collection's copy of a skin of the roster's list.</summary>
    public void AddSkinButton(SkinUIButton source) => CharacterSkinsController.AddSkinButton(source.Id);

    /// <summary>Empties the sections and the skin list, before the roster builds its cards again.</summary>
    public void Clear()
    {
        screen.InfoPanel.Close();
        SelectedButton = null;
        foreach (var section in Sections)
        {
            section.Parent.DestroyChildren();
            (section.Owned, section.Max) = (0, 0);
        }

        CharacterSkinsController.Clear();
    }

    /// <summary>The counters of the currencies that the collection spends.</summary>
    public void OpenScreen()
    {
        foreach (var (currency, counter) in screen.Counters)
            counter.Amount.Text = HomeManager.Instance?.CurrencyTexts.GetValueOrDefault(currency)?.FirstOrDefault()?.Text ?? "";
    }

    public void UnlockNewClub(CharacterDefinition captain)
    {
        if (Sections[Clubs].Entries.FirstOrDefault(entry => entry.CharacterID == captain.Id) is { IsLocked: true } club)
        {
            club.ShowLocked(false);
            Sections[Clubs].Owned++;
        }

        UnlockNewCharacter(captain);
        UpdateClubsTexts();
    }

    public void UnlockNewCharacter(CharacterDefinition character)
    {
        screen.InfoPanel.UnlockButton.Active = false;
        if (SectionOf(character.Position, isTeamButton: false) is not { } section)
            return;

        if (section.Entries.FirstOrDefault(entry => entry.CharacterID == character.Id) is { IsLocked: true } entry)
        {
            entry.ShowLocked(false);
            section.Owned++;
        }

        UpdateSectionTexts(section);
        AssignCharactersValues(OwnedCharacters);
    }

    /// <summary>Shows a character's new level on its entry.</summary>
    public void ImproveCharacter(int characterId, int level)
    {
        var position = StaticData.Instance.CharactersPrefab[characterId].Position;
        SectionOf(position, isTeamButton: false)?.Entries.FirstOrDefault(entry => entry.CharacterID == characterId)?.ImproveLevel(level);
    }

    public void UpdateAllTexts()
    {
        UpdateClubsTexts();
        foreach (var section in Sections.Skip(1))
            UpdateSectionTexts(section);

        AssignCharactersValues(OwnedCharacters);
        AssignSkinsValues();
    }

    public void AssignSkinsValues()
    {
        int owned = User.OwnedSkinsId.Count;
        screen.Skins.Show(owned, roster.CharacterSkinsController.MaxSkins);
    }

    public void AssignCharactersValues(int owned) => screen.Players.Show(owned, roster.CharacterButtons.Count());

    /// <summary>Brings a section's divider to the top: 0 to 3 the positions from the keepers on, 4 the clubs.</summary>
    public void NavigateToPos(int section)
    {
        if (section is < 0 or > TopOfList)
            return;

        var divider = section == TopOfList ? Sections[Clubs].Divider : Sections[section + 1].Divider;
        screen.Scroll.ScrollTo(divider, align: 0);
    }

    /// <summary>
    /// Marks the section at the top of the view, the lowest one whose divider has been passed. The last section is too short
    /// to reach the top, so the end of the list marks it, as its tab has brought the list there.
    /// </summary>
    public void CheckActualSection()
    {
        var scroll = screen.Scroll;
        float scrolled = scroll.Distance;
        bool atEnd = scroll.Range > 0 && scrolled >= scroll.Range - 1;
        int actual = Clubs;
        for (var i = Attackers; i > Clubs; i--)
        {
            if (scrolled >= screen.DividerDistance(i) || atEnd && i == Attackers)
            {
                actual = i;
                break;
            }
        }

        SetActiveSectionTitle(actual);
    }

    public void SetActiveSectionTitle(int section)
    {
        for (var i = 0; i < screen.SectionTitles.Count; i++)
            screen.SectionTitles[i].Active = i == section;

        screen.Tabs[section].SetSilently(true);
    }

    protected override void OnCreate() => World.SetSingleton(this);

    protected override void OnStart()
    {
        User.CharacterGained += CharacterGained;
        User.SkinGained += SkinGained;
    }

    protected override void OnDestroy()
    {
        if (World.Singleton<UserData>() is not { } user)
            return;

        user.CharacterGained -= CharacterGained;
        user.SkinGained -= SkinGained;
    }

    private CollectionSection? SectionOf(Position position, bool isTeamButton)
    {
        if (isTeamButton)
            return Sections[Clubs];

        return position switch
        {
            Position.GOAL_KEEPER => Sections[GoalKeepers],
            Position.DEFENSE => Sections[Defenders],
            Position.CENTRAL => Sections[MidFielders],
            Position.ATTACKER => Sections[Attackers],
            _ => null,
        };
    }

    private void CharacterGained(OwnedCharacterDTO owned)
    {
        var character = StaticData.Instance.CharactersPrefab[owned.characterId];
        if (character.IsCaptain)
            UnlockNewClub(character);
        else
            UnlockNewCharacter(character);
    }

    private void SkinGained(string skin)
    {
        CharacterSkinsController.UnlockSkin(skin);
        AssignSkinsValues();
        if (SelectedButton is { IsTeamButton: false } entry)
            screen.InfoPanel.ShowSkinCounts(CharacterSkinsController.Buttons.Where(button => button.CharacterId == entry.CharacterID));
    }

    private void UpdateClubsTexts()
    {
        Sections[Clubs].UpdateTexts();
        screen.ClubsBar.Show(OwnedClubs, MaxClubs);
    }

    private static void UpdateSectionTexts(CollectionSection section) => section.UpdateTexts();
}
