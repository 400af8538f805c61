/*
 * Draws one owned character as a card that can be dragged: background, portrait, rarity frame,
 * name, class icon and level. The constructor stacks these parts once, and later calls only change
 * their contents. AssignValues joins the player's record with the character's static template,
 * then hands the picture and rarity to ShowSkin. The formation board also calls ShowSkin alone
 * when only the skin changes.
 */
using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>The card of an equipped character on the formation board, which the player picks up and drops on another.</summary>
public sealed class FormationCard : Draggable
{
    public static readonly Vector2 CardSize = new(220, 290);

    private static readonly Insets Opening = new(10, 12, 10, 44);

    /// <summary>
    /// Takes a bottom margin of 12 in place of the one in Opening, so the background runs on below
    /// the portrait.
    /// </summary>
    private readonly Image ground = new() { Anchor = Anchor.Fill, Margin = Opening with { Bottom = 12 }, Fit = ImageFit.Cover };

    public FormationCard()
        : base(Theme.Bare)
    {
        Size = CardSize;
        Sound = UiSound.Press;
        var plate = new NamePlate(NameText);
        Add(new Widget
        {
            Anchor = Anchor.Fill,
            IgnoreLayout = true,
            Content = { new Panel(Theme.Card(Theme.Violet)) { Anchor = Anchor.Fill }, ground, Portrait, RarityIcon, plate, ClassIcon, LvlText },
        });
        Add(SelectedEffect);
    }

    /// <summary>
    /// Stays -1 until AssignValues runs. The board finds cards by this id and gives up an exchange
    /// when it is not among the equipped ids.
    /// </summary>
    public int CharacterID { get; private set; } = -1;

    public Position CharacterPosition { get; private set; }

    public Image Portrait { get; } = new() { Anchor = Anchor.Fill, Margin = Opening, Fit = ImageFit.Cover };

    /// <summary>The frame in the colour of the skin's rarity.</summary>
    public Image RarityIcon { get; } = new() { Anchor = Anchor.Fill };

    public Image ClassIcon { get; } = new(null, 48) { Anchor = Anchor.TopLeft, Margin = new Insets(6) };

    public Label LvlText { get; } = new(Theme.Number.Sized(28)) { Anchor = Anchor.TopRight, Margin = new Insets(12, 8) };

    public Label NameText { get; } = new(Theme.Subheading.Sized(24)) { MaxWidth = CardSize.X - 30 };

    /// <summary>
    /// The negative margin lets the highlight reach 6 units past the card's edges.
    /// </summary>
    public Panel SelectedEffect { get; } =
        new(Theme.Highlight(Theme.Gold)) { Anchor = Anchor.Fill, Margin = new Insets(-6), IgnoreLayout = true, Active = false, BlocksTouches = false };

    /// <summary>Shows an owned character in the skin it wears.</summary>
    public void AssignValues(OwnedCharacterDTO owned)
    {
        var template = StaticData.Instance.CharactersPrefab[owned.characterId];
        (CharacterID, CharacterPosition) = (owned.characterId, template.Position);
        NameText.Text = template.Name;
        ClassIcon.Texture = Icons.Of(template.Position);
        LvlText.Text = owned.level.ToString(CultureInfo.InvariantCulture);
        // With three skins, id 5 gives index 2 and id -1 gives 0. The template needs at least one
        // skin, as Clamp throws when its maximum is below its minimum.
        var skin = template.Skins[Math.Clamp(owned.skinId, 0, template.Skins.Length - 1)];
        ShowSkin(Portraits.RectangleSprite(new SkinKey(owned.characterId, owned.skinId)), (int)skin.Rarity);
    }

    /// <summary>
    /// Leaves the id, name and level alone; frame and background take the same rarity, so they
    /// match.
    /// </summary>
    public void ShowSkin(Texture sprite, int rarity)
    {
        Portrait.Texture = sprite;
        RarityIcon.Texture = Icons.FrameOf((Rarity)rarity);
        ground.Texture = Icons.BackgroundOf((Rarity)rarity);
    }
}
