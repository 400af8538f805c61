/*
 * Builds the card of one skin from its id text and hands a press on it to the controller that owns
 * the list. The constructor wires the press, then calls AssignValues, which parses the id, looks
 * the skin up in the static data and derives the frame's colour and both costs from its rarity.
 * SelectButton filters the press and passes the card itself to the owner, which holds the current
 * selection.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Team;

/// <summary>One skin of a character's list, named by its id text, as "3_1".</summary>
public sealed class SkinUIButton : CardButton
{
    public const float CardWidth = 140;
    public const float CardHeight = 176;

    public SkinUIButton(CharacterSkinsController owner, string id)
        : base(CardWidth, CardHeight)
    {
        CharacterSkinsController = owner;
        CaptionStrip.Add(TittleText);
        Pressed = SelectButton;
        AssignValues(id);
    }

    public CharacterSkinsController CharacterSkinsController { get; }

    public string Id { get; private set; } = "";

    public int CharacterId { get; private set; }

    public int SkinId { get; private set; }

    public Image SkinImage => Picture;

    public Label TittleText { get; } = new(Theme.Subheading.Sized(20)) { MaxWidth = CardWidth - 20 };

    public Rarity Rarity { get; private set; }

    public Club Club { get; private set; }

    public ObtainMethod ObtainMethod { get; private set; }

    public int GemsCost { get; private set; }

    public int CoinsCost { get; private set; }

    public void AssignValues(string id)
    {
        // The parsed numbers index CharactersPrefab and then that character's Skins, so the id
        // must name a skin that exists in the static data.
        var key = SkinKey.Parse(id);
        (Id, CharacterId, SkinId) = (id, key.CharacterId, key.SkinId);
        var skin = StaticData.Instance.CharactersPrefab[CharacterId].Skins[SkinId];
        Name = skin.Name;
        SkinImage.Texture = Portraits.SquareSprite(key);
        ClubIcon.Active = skin.Club != Club.NONE;
        ClubIcon.Texture = Icons.Of(skin.Club);
        TittleText.Text = skin.Name;
        (Rarity, Club, ObtainMethod) = (skin.Rarity, skin.Club, skin.ObtainMethod);
        Frame.Box = Theme.Card(StaticData.RarityColors[(int)Rarity]);
        // Costs hang on rarity alone, so two skins of the same rarity get the same price in gems
        // and in coins.
        GemsCost = StaticData.Instance.SkinsGemsCostByRarity[(int)Rarity];
        CoinsCost = StaticData.Instance.SkinsCoinsCostByRarity[(int)Rarity];
    }

    public void SelectButton()
    {
        if (SelectedEffect.Active)
            return;

        // The sound is only for a change of selection, so the comparison with the owner's selected
        // card comes before the card is handed over.
        if (CharacterSkinsController.SelectedButton != this)
            Hud.Audio.AudioController.Instance?.PlayTouchFx();

        CharacterSkinsController.SelectSkin(this);
    }
}
