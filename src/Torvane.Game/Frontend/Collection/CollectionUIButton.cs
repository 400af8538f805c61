/*
 * Shows one card in a section's grid, as a club or as a character. CopyValues takes a snapshot of
 * a roster card and switches the images on or off to suit the kind, so a later change to the
 * roster card shows here only when CopyValues, ShowLocked or ImproveLevel is called again. A press
 * runs SelectButton, which hands the entry to the CollectionController given at construction.
 */
using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Collection;

/// <summary>One entry of the collection: a club, or a character with its position, level and rank, locked or owned.</summary>
public sealed class CollectionUIButton : Button
{
    /// <summary>
    /// CollectionScreen gives the same size to its grids, so the cells follow a change made here.
    /// </summary>
    public static readonly Vector2 CardSize = new(200, 260);

    /// <summary>
    /// Left, top, right and bottom. On a card of 200 by 260 this leaves 180 by 204 for a portrait;
    /// the stadium picture lowers the bottom inset to 12 and gets 180 by 236.
    /// </summary>
    private static readonly Insets Opening = new(10, 12, 10, 44);

    public CollectionUIButton(CollectionController owner)
        : base(Theme.Bare)
    {
        CollectionController = owner;
        Size = CardSize;
        // SelectButton plays the touch sound itself, so a sound on the button as well would be
        // heard twice.
        Sound = UiSound.None;
        Pressed = SelectButton;
        var plate = new NamePlate(NameText);
        Add(new Widget
        {
            Anchor = Anchor.Fill,
            IgnoreLayout = true,
            Content =
            {
                new Panel(Theme.Card(Theme.Violet)) { Anchor = Anchor.Fill },
                TeamBackGroundImage,
                CharacterImage,
                ClubImage,
                LockedEffect,
                plate,
                ClassIcon,
                ClubIcon,
                LvlText,
                RankImage,
                LockedIcon,
            },
        });
    }

    public Image LockedIcon { get; } = new(Icons.Lock, 64) { IgnoreLayout = true };

    public Image CharacterImage { get; } = new() { Anchor = Anchor.Fill, Margin = Opening, Fit = ImageFit.Cover };

    public Image TeamBackGroundImage { get; } = new() { Anchor = Anchor.Fill, Margin = Opening with { Bottom = 12 }, Fit = ImageFit.Cover };

    public Image ClubImage { get; } = new(null, 140) { Offset = new(0, 16) };

    public Image ClassIcon { get; } = new(null, 44) { Anchor = Anchor.TopLeft, Margin = new Insets(6) };

    public Image ClubIcon { get; } = new(null, 44) { Anchor = Anchor.TopRight, Margin = new Insets(6) };

    /// <summary>The localised position; the information panel shows it.</summary>
    public Label ClassText { get; } = new(Theme.Caption);

    public Label LvlText { get; } = new(Theme.Number.Sized(26)) { Anchor = Anchor.TopLeft, Margin = new Insets(60, 10) };

    public Label NameText { get; } = new(Theme.Subheading.Sized(22)) { MaxWidth = CardSize.X - 30 };

    public CollectionController CollectionController { get; }

    /// <summary>
    /// Holds the rank as a number but is not among the card's own widgets, which show the rank by
    /// RankImage.
    /// </summary>
    public Label RankText { get; } = new(Theme.Number.Sized(22));

    public Image RankImage { get; } = new(null, 56) { Anchor = Anchor.Right, Margin = new Insets(Right: 4), Offset = new(0, 10) };

    public int CharacterID { get; private set; }

    public Position CharacterPosition { get; private set; }

    public Club Team { get; private set; }

    /// <summary>1 for a club's captain, 0 for a generic character.</summary>
    public int Type { get; private set; }

    public ObtainMethod ObtainMethod { get; private set; }

    public bool IsTeamButton { get; private set; }

    public int Rank { get; private set; }

    public int Lvl { get; private set; }

    /// <summary>
    /// The lock icon's visibility is the stored state itself, so the icon should be switched only
    /// through ShowLocked, which keeps the scrim and the level in step.
    /// </summary>
    public bool IsLocked => LockedIcon.Active;

    private Panel LockedEffect { get; } = new(Theme.Scrim with { Radius = 18 }) { Anchor = Anchor.Fill, Margin = new Insets(8) };

    /// <summary>The roster's card that the entry copies.</summary>
    public CharacterUIButton? CharacterUIButton { get; private set; }

    /// <summary>
    /// Copies a roster card: a club by its crest and stadium, or a character with its position, level and rank. A club card
    /// of a player who owns nobody yet shows no lock in the roster, but its entry here is locked.
    /// </summary>
    public void CopyValues(CharacterUIButton card)
    {
        CharacterUIButton = card;
        // Looked up before the kind of card is known, so a club's card also needs a CharacterID
        // that has an entry in CharactersPrefab.
        var character = StaticData.Instance.CharactersPrefab[card.CharacterID];
        (CharacterID, CharacterPosition, Team, Type, ObtainMethod) = (card.CharacterID, card.Position, card.Team, card.Type, card.ObtainMethod);
        (IsTeamButton, Rank, Lvl) = (card.IsTeamButton, card.Rank, card.Lvl);
        RankText.Text = Rank.ToString(CultureInfo.InvariantCulture);
        // A rank outside the list takes the nearest picture: with five textures, rank 7 uses index
        // 4 and rank -1 uses index 0. The list must not be empty, as Math.Clamp throws when its
        // maximum is below its minimum.
        RankImage.Texture = Icons.CharacterRanks[Math.Clamp(Rank, 0, Icons.CharacterRanks.Count - 1)];
        // Must follow the assignment of IsTeamButton, which ShowLocked reads to decide whether the
        // level shows.
        ShowLocked(card.IsLocked || UserData.Instance.GetOwnedCharacterById(card.CharacterID) is null);
        if (IsTeamButton)
        {
            NameText.Text = card.TeamName.Text;
            TeamBackGroundImage.Active = true;
            TeamBackGroundImage.Texture = StaticData.Instance.Stadiums[(int)Team].StadiumIcon;
            ClassIcon.Active = CharacterImage.Active = ClubIcon.Active = false;
            LvlText.Active = RankImage.Active = false;
            ClubImage.Active = true;
            // For a club, the roster card carries the crest in its CharacterImage.
            ClubImage.Texture = card.CharacterImage.Texture;
            return;
        }

        // Name and portrait both come from skin 0, so the entry looks the same whichever skin the
        // player has equipped.
        NameText.Text = character.Skins[0].Name;
        TeamBackGroundImage.Active = ClubImage.Active = false;
        ClassIcon.Texture = Icons.Of(CharacterPosition);
        CharacterImage.Texture = Portraits.RectangleSprite(new SkinKey(CharacterID, 0));
        // Only a captain shows a club's icon; a generic character hides it, though the texture is
        // still copied.
        ClubIcon.Active = Type == Shared.Rest.OwnedCharacterDTO.CaptainType;
        ClubIcon.Texture = card.ClubIcon.Texture;
        ImproveLevel(Lvl);
        AssignTraducedTexts();
    }

    public void AssignTraducedTexts() => ClassText.Key = StaticData.CharacterClassText[(int)CharacterPosition];

    public void ShowLocked(bool isLocked)
    {
        LockedIcon.Active = LockedEffect.Active = isLocked;
        // The level shows only on an unlocked character: a locked one hides it, and a club hides
        // it in either state.
        LvlText.Active = !isLocked && !IsTeamButton;
    }

    /// <summary>
    /// Changes this entry's number and label only; the player's data and the roster card stay as
    /// they are.
    /// </summary>
    public void ImproveLevel(int level)
    {
        Lvl = level;
        LvlText.Localize("LEVEL_NUMBER", level);
    }

    public void SelectButton()
    {
        // Without an audio controller the press is silent, but the selection below still goes
        // ahead.
        AudioController.Instance?.PlayTouchFx();
        CollectionController.SelectButton(this);
    }
}
