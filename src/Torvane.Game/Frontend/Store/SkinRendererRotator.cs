using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Hud.Devtools;
using Torvane.Game.Ui;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

/// <summary>
/// A carousel of skins on a turntable: every <see cref="RotateTime"/> seconds the next skin of <see cref="SkinDTOs"/> steps
/// on, with its name and rarity. One without a name label shows the skins of <see cref="RenderTextures"/> only. It turns
/// only while <see cref="IsTurning"/>.
/// </summary>
public sealed class SkinRendererRotator : Column
{
    private const float NameWidth = 280;

    private float rotateTimer;
    private int rotationIndex;

    /// <param name="named">With a name and a rarity label; without them it shows the skins only.</param>
    /// <param name="nameWidth">The widest the name's banner gets; a longer name is set smaller.</param>
    public SkinRendererRotator(bool named = true, float nameWidth = float.PositiveInfinity)
        : base(Theme.SmallGap)
    {
        Add(Stand);
        if (named)
        {
            SkinName = Add(new Banner(Theme.Violet, Theme.Subheading.Sized(30)) { MinWidth = Math.Min(NameWidth, nameWidth), MaxWidth = nameWidth }).Label;
            SkinRarity = Add(new Label(Theme.Subheading.Sized(26)) { Height = 34, Anchor = Anchor.FillWidth });
        }

        this.Attach(new Turner(this));
        rotateTimer = RotateTime;
    }

    /// <summary>The skins shown, in order. The product list fills it; it is never emptied behind the list's back.</summary>
    public List<CharacterId_SkinIdDTO> SkinDTOs { get; } = [];

    /// <summary>The pictures it was built with, shown while it has no <see cref="SkinDTOs"/>: skins without labels.</summary>
    public List<CharacterId_SkinIdDTO> RenderTextures { get; } = [];

    public CharacterStand Stand { get; } = new() { Anchor = Anchor.FillWidth, Grow = 1 };

    public Label? SkinName { get; }

    public Label? SkinRarity { get; }

    /// <summary>Seconds for each skin.</summary>
    public float RotateTime { get; init; } = 3;

    public bool IsTurning { get; private set; }

    /// <summary>The skin on show.</summary>
    public int RotationIndex => rotationIndex;

    /// <summary>The skins it turns through: those it was given, else its own pictures.</summary>
    public IReadOnlyList<CharacterId_SkinIdDTO> Shown => SkinDTOs.Count > 0 ? SkinDTOs : RenderTextures;

    /// <summary>The skin on the turntable, if any.</summary>
    public CharacterId_SkinIdDTO? Current => Shown.Count > 0 ? Shown[rotationIndex % Shown.Count] : null;

    public void Initialize()
    {
        rotationIndex = 0;
        rotateTimer = RotateTime;
        AssignRotationValues();
    }

    public void SetActive(bool value)
    {
        IsTurning = value;
        rotateTimer = RotateTime;
    }

    /// <summary>Puts the current skin on the turntable.</summary>
    public void AssignRotationValues()
    {
        Stand.Top.DestroyChildren();
        if (Current is not { } skin)
        {
            SkinName?.Text = "";
            SkinRarity?.Text = "";
            return;
        }

        var template = StaticData.Instance.CharactersPrefab[skin.characterIdInGame];
        var look = template.Skins[skin.skinIdInGame];
        var character = template.Instantiate(Stand.Top, skin.skinIdInGame);
        CharacterTestsController.ApplyAnimatorTrigger(Triggers.Select, character.Node);
        var color = StaticData.RarityColors[(int)look.Rarity];
        Stand.Glow = color;
        if (SkinName is null || SkinRarity is null)
            return;

        SkinName.Text = look.Name;
        SkinRarity.Text = Localization.Current.Get(look.Rarity.ToString());
        SkinRarity.Color = color;
    }

    private void Step(float seconds)
    {
        if (!IsTurning || Shown.Count == 0)
            return;

        rotateTimer -= seconds;
        if (rotateTimer > 0)
            return;

        rotateTimer = RotateTime;
        rotationIndex = (rotationIndex + 1) % Shown.Count;
        Stand.Play(Motions.PopIn);
        AssignRotationValues();
    }

    private sealed class Turner(SkinRendererRotator carousel) : Component, IUpdatable
    {
        public void Update() => carousel.Step(Time.UnscaledDelta);
    }
}
