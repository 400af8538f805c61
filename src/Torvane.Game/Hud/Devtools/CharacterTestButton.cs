/*
 * A touchable card that stands for either a character or one of his skins, depending on which
 * AssignValues fills it. Both overloads store the ids, hand the common pictures to Show, then set
 * the emblem and title themselves. SkinId decides what a touch means: SelectButton passes the card
 * to the controller as a character while it is NoSkin, and as a skin otherwise.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Hud.Devtools;

/// <summary>The card of a character or of a skin, in the lists of the developers' scene.</summary>
public sealed class CharacterTestButton : Button
{
    /// <summary>The <see cref="SkinId"/> of a character's card.</summary>
    public const int NoSkin = -1;

    private const float BadgeSize = 52;

    /// <summary>
    /// The part of the card inside the frame: 144 by 181 of the 164 by 205 card.
    /// </summary>
    private static readonly Insets Opening = new(10, 12, 10, 12);

    private readonly CharacterTestsController controller;
    private readonly Image ground = new() { Anchor = Anchor.Fill, Margin = Opening, Fit = ImageFit.Cover };

    public CharacterTestButton(CharacterTestsController controller)
        : base(Theme.Bare)
    {
        this.controller = controller;
        (Size, Pressed) = (CardSize, SelectButton);
        var plate = new NamePlate(TittleText) { CatchesPointer = false };
        // The pictures are stacked from back to front, with the ground first and the emblem last.
        Add(new Widget { Anchor = Anchor.Fill, IgnoreLayout = true, Content = { ground, Portrait, FrameImage, plate, Emblem } });
        // Covers the whole card, so it must let touches through to the button beneath.
        EquipedIcon = Add(new Panel(Theme.Highlight(Theme.Gold))
        {
            Anchor = Anchor.Fill,
            IgnoreLayout = true,
            BlocksTouches = false,
            Content = { new Image(Icons.Tick, BadgeSize) { Anchor = Anchor.TopRight } },
        });
    }

    public static Vector2 CardSize => new(164, 205);

    public int CharacterId { get; private set; }

    public int SkinId { get; private set; } = NoSkin;

    /// <summary>Where the character plays.</summary>
    public Position CharacterPosition { get; private set; }

    public Widget EquipedIcon { get; }

    /// <summary>
    /// Ends 20 higher than the ground behind it, since its bottom margin is 32 instead of 12.
    /// </summary>
    public Image Portrait { get; } = new() { Anchor = Anchor.Fill, Margin = Opening with { Bottom = 32 }, Fit = ImageFit.Cover };

    public Image FrameImage { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>A character's class, or a skin's club.</summary>
    public Image Emblem { get; } = new(null, BadgeSize) { Anchor = Anchor.TopLeft };

    /// <summary>A character's class, or a skin's name.</summary>
    public Label TittleText { get; } = new(Theme.Number.Sized(21)) { Anchor = Anchor.FillWidth };

    /// <summary>
    /// Leaves SkinId alone: the card counts as a character's because SkinId starts as NoSkin.
    /// </summary>
    public void AssignValues(CharacterDefinition character)
    {
        (CharacterId, CharacterPosition) = (character.Id, character.Position);
        // A character is pictured in his first skin, so he needs at least one.
        Show(character.Skins[0], new SkinKey(character.Id, 0));
        // The position's number is the index into both the icons and the texts, so their order
        // must follow the enum.
        Emblem.Texture = StaticData.CharacterClassIcons[(int)character.Position];
        TittleText.Key = StaticData.CharacterClassText[(int)character.Position];
    }

    /// <param name="id">Such as "3_1".</param>
    public void AssignValues(string id)
    {
        // "3_1" gives character 3 and skin 1, which then serve as the lookups into the character's
        // data and his skins.
        var key = SkinKey.Parse(id);
        (CharacterId, SkinId) = key;
        var skin = StaticData.Instance.CharactersPrefab[CharacterId].Skins[SkinId];
        Show(skin, key);
        Emblem.Texture = Icons.Of(skin.Club);
        // A skin's name is set as plain text, while a class title is set by its text key.
        TittleText.Text = skin.Name;
    }

    public void SelectButton()
    {
        if (SkinId == NoSkin)
            controller.SelectCharacter(this);
        else
            controller.SelectSkin(this);
    }

    /// <summary>
    /// The rarity picks the ground and the frame, and the key picks the portrait, so the two
    /// arguments must describe the same skin.
    /// </summary>
    private void Show(Skin skin, SkinKey key)
    {
        ground.Texture = Icons.BackgroundOf(skin.Rarity);
        Portrait.Texture = Portraits.SquareSprite(key);
        FrameImage.Texture = Icons.FrameOf(skin.Rarity);
    }
}
