using Torvane.Engine.Input;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Match.Cards;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// The player's card on the right edge of the match's screen, whole and clear of the technique's button. Until it can be
/// played it sits dim and grey, nudged towards the edge; when it can, it slides in, glows and asks to be pressed.
/// </summary>
public sealed class CardButton : Button
{
    /// <summary>From the right edge of the screen to the card's middle: the whole card shows, right of the technique's button.</summary>
    public const float EdgeInset = 84;

    /// <summary>From the middle of the screen up to the card's middle, clear of the action sticks below.</summary>
    public const float Lift = 70;

    public const float CardWidth = 124;

    /// <summary>From the right edge of the screen to the card's left side.</summary>
    public const float LeftSide = EdgeInset + (CardWidth / 2);

    private const float TucksAway = 14;
    private const float TuckedAlpha = 0.55f;
    private const float SlideSeconds = 0.3f;
    private const float TagDrop = 30;
    private const float KeyCapSize = 46;

    private readonly Panel glow = new(CardHalo.Of(Theme.Gold)) { Alpha = 0, CatchesPointer = false };
    private readonly Banner tag = new(Theme.Gold, Theme.Subheading.Sized(26) with { Color = Theme.Ink, Outline = default, Drop = 0 }, "CARDS_PLAY")
    {
        IgnoreLayout = true,
        Anchor = Anchor.At(0.5f, 0),
        Offset = new Vector2(0, -TagDrop),
        Alpha = 0,
    };

    private readonly Panel keyCap = new(Theme.Block(Theme.Ground) with { Radius = 10, Lip = new Stroke(4, Theme.Ink) })
    {
        IgnoreLayout = true,
        Anchor = Anchor.At(0, 1),
        Size = new Vector2(KeyCapSize),
        Alpha = 0,
        CatchesPointer = false,
    };

    public CardButton()
        : base(Theme.Bare)
    {
        keyCap.Add(new Label(Theme.Number.Sized(26)) { Text = Key.ToString() });
        Face = new CardFace(CardWidth, Icons.OwnCardBack);
        Face.SetFaceUp(true);
        (Anchor, Offset, Interactable, Active) = (Anchor.Right, new Vector2(-EdgeInset + (CardWidth / 2), Lift), false, false);
        glow.Size = Face.Size;
        Add(glow);
        Add(Face);
        Add(tag);
        Add(keyCap);
    }

    /// <summary>The key that presses it, as a mouse click would.</summary>
    public static Key Key => Key.C;

    /// <summary>Its picture: the card's face.</summary>
    public CardFace Face { get; }

    /// <summary>Where it stands, from the middle of a canvas of that size.</summary>
    public static Vector2 PlaceIn(Vector2 canvasSize) => new((canvasSize.X / 2) - EdgeInset, Lift);

    /// <summary>Takes the player's drawn card, tucked away until it can be played.</summary>
    public void Equip(TorvaneCard card)
    {
        Face.Show(card);
        Active = true;
        Interactable = false;
        Tuck(1);
    }

    /// <summary>The card can be played now: in it comes, with its glow and its tag, and it pulses.</summary>
    public void ShowSecretWeapon() =>
        Face.Play(new Motion().Drive((_, t) => Tuck(1 - t), SlideSeconds, Ease.OutBack), finished: () => Face.Play(Motions.Pulse));

    /// <summary>Not now: the card goes back to the edge.</summary>
    public void HideSecretWeapon() => Face.Play(new Motion().Drive((_, t) => Tuck(t), SlideSeconds, Ease.InOut));

    private void Tuck(float share)
    {
        var clamped = Scalar.Clamp01(share);
        Face.LocalPosition = new Vector3(TucksAway * share, 0, 0);
        Face.Alpha = float.Lerp(1, TuckedAlpha, clamped);
        Face.Greyed = clamped > 0.5f;
        glow.Alpha = 1 - clamped;
        tag.Alpha = 1 - clamped;
        keyCap.Alpha = 1 - clamped;
    }
}
