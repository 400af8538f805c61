using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Team;

/// <summary>One skin of a character's list, named by its id text, as "3_1".</summary>
public sealed class SkinUIButton : Button
{
    public const float CardWidth = 140;
    public const float CardHeight = 176;

    private static readonly ButtonStyle Look = new(null, Theme.Subheading) { Sound = UiSound.None };

    private readonly Panel frame = new(Theme.Card(Theme.Common)) { Anchor = Anchor.Fill };

    public SkinUIButton(CharacterSkinsController owner, string id)
        : base(Look)
    {
        (CharacterSkinsController, Width, Height) = (owner, CardWidth, CardHeight);
        Add(SelectedEffect);
        Add(frame);
        frame.Add(SkinImage);
        frame.Add(ClubIcon);
        frame.Add(new Panel(Theme.Pill) { Anchor = Anchor.BottomEdge, Height = 40, Margin = new Insets(5), Content = { TittleText } });
        frame.Add(LockedEffect);
        LockedEffect.Add(LockedIcon);
        frame.Add(EquippedIcon);
        Pressed = SelectButton;
        AssignValues(id);
    }

    public CharacterSkinsController CharacterSkinsController { get; }

    public string Id { get; private set; } = "";

    public int CharacterId { get; private set; }

    public int SkinId { get; private set; }

    public Image SkinImage { get; } = new(null) { Anchor = Anchor.Fill, Margin = new Insets(6, 6, 6, 30) };

    public Image ClubIcon { get; } = new(null, 40) { Anchor = Anchor.TopRight, Margin = new Insets(4), Active = false };

    public Label TittleText { get; } = new(Theme.Subheading.Sized(20)) { MaxWidth = CardWidth - 20 };

    public Panel SelectedEffect { get; } = new(Theme.Highlight(Theme.Gold)) { Anchor = Anchor.Fill, Margin = new Insets(-6), Active = false };

    public Image EquippedIcon { get; } = new(Icons.Tick, 44) { Anchor = Anchor.TopRight, Offset = new Vector2(10, -10), Active = false };

    public Panel LockedEffect { get; } = new(Theme.Scrim with { Radius = 20 }) { Anchor = Anchor.Fill, Active = false };

    public Image LockedIcon { get; } = new(Icons.Lock, 56) { Active = false };

    public Rarity Rarity { get; private set; }

    public Club Club { get; private set; }

    public ObtainMethod ObtainMethod { get; private set; }

    public int GemsCost { get; private set; }

    public int CoinsCost { get; private set; }

    public bool IsLocked => LockedEffect.Active;

    public void AssignValues(string id)
    {
        var key = SkinKey.Parse(id);
        (Id, CharacterId, SkinId) = (id, key.CharacterId, key.SkinId);
        var skin = StaticData.Instance.CharactersPrefab[CharacterId].Skins[SkinId];
        Name = skin.Name;
        SkinImage.Texture = Portraits.SquareSprite(key);
        ClubIcon.Active = skin.Club != Club.NONE;
        ClubIcon.Texture = Icons.Of(skin.Club);
        TittleText.Text = skin.Name;
        (Rarity, Club, ObtainMethod) = (skin.Rarity, skin.Club, skin.ObtainMethod);
        frame.Box = Theme.Card(StaticData.RarityColors[(int)Rarity]);
        GemsCost = StaticData.Instance.SkinsGemsCostByRarity[(int)Rarity];
        CoinsCost = StaticData.Instance.SkinsCoinsCostByRarity[(int)Rarity];
    }

    public void ShowLocked(bool locked) => LockedEffect.Active = LockedIcon.Active = locked;

    public void ShowSelected(bool selected)
    {
        if (selected && !SelectedEffect.Active)
            SelectedEffect.Play(Motions.PopIn);

        SelectedEffect.Active = selected;
    }

    public void Render(bool on) => Active = on;

    public void SelectButton()
    {
        if (SelectedEffect.Active)
            return;

        if (CharacterSkinsController.SelectedButton != this)
            Hud.Audio.AudioController.Instance?.PlayTouchFx();

        CharacterSkinsController.SelectSkin(this);
    }
}
