/*
 * Shows one roster card, either a character in its skin or a club represented by the character
 * that carries it. AssignValues copies an owned record and its static template into the card and
 * picks one of the two looks; ShowSkin, ShowLevel and the lock methods later change single parts
 * of it. A tap runs SelectButton, which hands the card to the controller, and the controller calls
 * back RefreshSelectedState to light it. AssignValues has to come before ShowSkin and
 * AssignTraducedTexts, because they look things up by CharacterID and Position.
 */
using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// One card of the roster: a character in its skin, or a club by its crest. Its lock mark is its locked state, which
/// every screen that lists characters reads.
/// </summary>
public sealed class CharacterUIButton : CardButton
{
    public const float CardWidth = 140;
    public const float CardHeight = 180;

    private readonly Label level = new(Theme.Number.Sized(26));

    /// <summary>
    /// The owner may be null: the card then still fills and draws, but a tap selects nothing.
    /// </summary>
    public CharacterUIButton(CharactersSelectionController? owner, bool isTeamButton)
        : base(CardWidth, CardHeight)
    {
        (CharactersSelectionController, IsTeamButton) = (owner, isTeamButton);
        Frame.Add(ClassIcon);
        // Takes over the club icon's place in the child order instead of staying where Add put it.
        ClassIcon.SiblingIndex = ClubIcon.SiblingIndex;
        CaptionStrip.Add(isTeamButton ? TeamName : level);
        // A tap passes true, a proposal for the slot; code that only brings a card into view calls
        // SelectButton(false).
        Pressed = () => SelectButton(true);
    }

    public CharactersSelectionController? CharactersSelectionController { get; }

    public bool IsTeamButton { get; }

    public Image CharacterImage => Picture;

    public Image ClassIcon { get; } = new(null, 44) { Anchor = Anchor.TopLeft, Margin = new Insets(4) };

    public Label TeamName { get; } = new(Theme.Subheading.Sized(22)) { MaxWidth = CardWidth - 20 };

    public bool IsEquippedShown => EquippedIcon.Active;

    public int CharacterID { get; private set; }

    public int Lvl { get; set; } = 1;

    public int Rank { get; private set; }

    public int Steals { get; private set; }

    public int Assists { get; private set; }

    public int Goals { get; private set; }

    public int Type { get; private set; }

    public new Position Position { get; private set; }

    public Club Team { get; private set; }

    public ObtainMethod ObtainMethod { get; private set; }

    /// <summary>The name of the skin that it wears.</summary>
    public new string Name { get; set; } = "";

    public Rarity Rarity { get; private set; }

    /// <summary>A captain's card in the other list: the character's card and its club's card point at each other.</summary>
    public CharacterUIButton? TeamLinkButton { get; set; }

    /// <summary>
    /// Judged by the template's club, not by the record's Type.
    /// </summary>
    public bool IsCaptain => Team != Club.NONE;

    public void AssignValues(OwnedCharacterDTO owned, bool isTeamButton)
    {
        (CharacterID, Lvl, Rank, Steals, Assists, Goals, Type) =
            (owned.characterId, owned.level, owned.rank, owned.steals, owned.assists, owned.goals, owned.type);
        // The character and its skin are looked up by index with no fallback, so the static data
        // must know both ids.
        var template = StaticData.Instance.CharactersPrefab[CharacterID];
        var skin = template.Skins[owned.skinId];
        (Name, Position, Team, ObtainMethod, Rarity) = (skin.Name, template.Position, template.Team, template.ObtainMethod, skin.Rarity);
        level.Text = LevelText(Lvl);
        if (isTeamButton)
        {
            TeamName.Text = StaticData.Instance.TeamDescriptions[(int)Team].TeamName;
            // A skin with a club of its own shows that crest; otherwise the character's club is
            // used.
            CharacterImage.Texture = Icons.Of(skin.Club == Club.NONE ? Team : skin.Club);
            CharacterImage.Margin = new Insets(14, 14, 14, 50);
            ClassIcon.Active = false;
            Frame.Box = Theme.Card(Theme.Violet);
            // An empty collection marks no club as locked. With 0 characters owned the card stays
            // unlocked; with 3 owned and this one missing it is locked.
            bool ownsAny = UserData.Instance.OwnedCharacters.Count > 0;
            bool owns = UserData.Instance.GetOwnedCharacterById(CharacterID) is not null;
            ShowLocked(ownsAny && !owns);
            // Club cards stop here, before the rarity frame, portrait and level text. Character
            // cards get no lock state from this method; LockCharacter and Unlock set it.
            return;
        }

        Frame.Box = Theme.Card(StaticData.RarityColors[(int)skin.Rarity]);
        CharacterImage.Texture = Portraits.SquareSprite(new SkinKey(CharacterID, owned.skinId));
        ClubIcon.Active = IsCaptain;
        ClubIcon.Texture = Icons.Of(Team);
        AssignTraducedTexts();
    }

    /// <summary>Shows the skin that the character now wears.</summary>
    public void ShowSkin(int skinId)
    {
        var skin = StaticData.Instance.CharactersPrefab[CharacterID].Skins[skinId];
        Name = skin.Name;
        CharacterImage.Texture = Portraits.SquareSprite(new SkinKey(CharacterID, skinId));
        Frame.Box = Theme.Card(StaticData.RarityColors[(int)skin.Rarity]);
    }

    public void ShowLevel(int newLevel)
    {
        Lvl = newLevel;
        level.Text = LevelText(newLevel);
    }

    /// <summary>
    /// Fetches the level prefix from the current localization again, so a repeated call redraws it
    /// in whatever language is then active.
    /// </summary>
    public void AssignTraducedTexts()
    {
        ClassIcon.Texture = StaticData.CharacterClassIcons[(int)Position];
        level.Text = LevelText(Lvl);
    }

    public void LockCharacter()
    {
        // A locked card never keeps the equipped mark. Unlock does not bring it back;
        // UpdateCharactersButtons does.
        EquippedIcon.Active = false;
        ShowLocked(true);
    }

    public void Unlock() => ShowLocked(false);

    /// <summary>Lights or dims the card, and the formation board's card of the same character with it.</summary>
    public void RefreshSelectedState(bool selected)
    {
        ShowSelected(selected);
        if (!IsTeamButton)
            Stadiums.FormationSelectionController.Instance?.CharacterSelected(CharacterID, selected);
    }

    /// <summary>A tap: a chosen card proposes its character for the slot of its position.</summary>
    public void SelectButton(bool forChange)
    {
        var user = UserData.Instance;
        // The lesson advances only on a tap of the last character in the owned list. The count is
        // tested first because [^1] throws on an empty list.
        if (DevelopperSettings.Instance.ActualTutorial == TutorialStage.NewCharacter
            && user.OwnedCharacters.Count > 0
            && user.OwnedCharacters[^1].characterId == CharacterID)
        {
            Home.HomeManager.Instance?.Tutorial?.Interact(1);
        }

        CharactersSelectionController?.SelectCharacter(this, forChange);
        if (IsTeamButton)
            CharactersSelectionController?.TeamSelectedButtonForChange = this;

        // Selections made by code pass false and stay silent.
        if (forChange)
            Hud.Audio.AudioController.Instance?.PlayTouchFx();
    }

    /// <summary>
    /// Level 7 gives the localized prefix, a space and "7"; the invariant culture keeps the
    /// number's format the same in every language.
    /// </summary>
    private static string LevelText(int level) =>
        Localization.Current.Get("LEVEL_SHORT") + " " + level.ToString(CultureInfo.InvariantCulture);
}
