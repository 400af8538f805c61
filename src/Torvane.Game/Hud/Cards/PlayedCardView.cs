using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// A played card over the match: it comes in face down, from the player's own corner or from the rival's side, turns
/// over and shows what it does. The owner of a card played on a character then chooses his target over the pitch,
/// against a countdown, with the card kept small at the top.
/// </summary>
public sealed partial class PlayedCardView
{
    private const float Entrance = 0.5f;
    private const float Hold = 0.35f;
    private const float ShrinkSeconds = 0.35f;
    private const float TargetScale = 0.5f;

    private SecretWeaponType? shownEffect;

    /// <summary>The colour of the card's light: gold for the player's own, the side's for any other.</summary>
    private Color light = Theme.Gold;

    /// <summary>The card being shown, until its target is chosen.</summary>
    public TorvaneCard? Card { get; private set; }

    /// <summary>Whether the local player owns the card shown.</summary>
    public bool Own { get; private set; }

    /// <summary>Whether a played card is on the screen; no card can be played meanwhile.</summary>
    public bool IsShowing => Root.Active;

    /// <summary>Whether the owner is choosing his target.</summary>
    public bool ChoosingTarget => TargetCanvas.Active;

    /// <summary>Shows a card that has just been played, the player's own or the rival's, or to a spectator either side's.</summary>
    public void Show(TorvaneCard card, bool own, bool watching = false)
    {
        (Card, Own, shownEffect) = (card, own, null);
        Root.Active = true;
        Root.Play(Motions.FadeIn);
        scrim.Alpha = 1;
        TargetCanvas.Active = false;
        choosing.Active = false;
        heading.Label.Key = own || watching ? "CARDS_YOURS_PLAYED" : "CARDS_RIVAL_PLAYED";
        var side = watching ? Theme.Violet : own ? Theme.Ally : Theme.Rival;
        heading.Box = Theme.Ribbon(side);
        light = own ? Theme.Gold : side;
        halo.Box = CardHalo.Of(light);
        burst.Clear();
        choosingText.Key = watching ? "CARDS_TARGET_CHOOSING" : "CARDS_RIVAL_CHOOSING";
        heading.Active = true;
        heading.Play(Motions.FromAbove);
        Refresh();
        CardIconImage.BackTexture = watching ? Icons.CardBack : own ? Icons.OwnCardBack : Icons.RivalCardBack;
        CardIconImage.SetFaceUp(false);
        DescriptionCanvas.Active = false;
        var from = own ? OwnEntry : RivalEntry;
        holder.Play(new Motion().Drive((widget, t) => Enter(widget, from, t), Entrance, Ease.OutBack).Then(Hold), finished: TurnOver);
    }

    /// <summary>
    /// The face and the texts follow what the card does now: a wildcard shows the card that it became, once every client
    /// knows.
    /// </summary>
    public void Refresh()
    {
        if (Card is not { } card || card.SecretWeaponType == shownEffect)
            return;

        shownEffect = card.SecretWeaponType;
        var look = card.MatchManager.CardOfEffect(card.SecretWeaponType) ?? card;
        CardIconImage.Show(look);
        NameText.Key = look.NameTag;
        DescriptionText.Key = look.DescriptionTag;
        wildBadge.Active = look != card;
    }

    /// <summary>The owner chooses his target: the card goes up small, and the pitch shows beneath.</summary>
    public void ShowTargetCanvas()
    {
        DescriptionCanvas.Active = false;
        burst.Hide();
        heading.Active = false;
        TargetCanvas.Active = true;
        TargetCanvas.Play(Motions.FromAbove);
        var from = holder.Offset;
        holder.Play(new Motion().Drive((widget, t) => Shrink(widget, from, t), ShrinkSeconds, Ease.InOut));
        scrim.Play(Motions.FadeOut);
    }

    public void HideTargetCanvas() => TargetCanvas.Active = false;

    /// <summary>The whole seconds left to choose.</summary>
    public void SetTime(int seconds) => TimeText.Text = seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card's target is chosen: it goes, and play comes back.</summary>
    public void End()
    {
        Card = null;
        TargetCanvas.Active = false;
        Root.Play(Motions.FadeOut, finished: () => Root.Active = false);
    }

    private void TurnOver() =>
        CardIconImage.Play(CardIconImage.TurnOver(up: true), finished: ShowDescription);

    /// <summary>What the card does, and for the rival's card on a character, that he is choosing.</summary>
    private void ShowDescription()
    {
        if (Card is not { } card || ChoosingTarget)
            return;

        DescriptionCanvas.Active = true;
        DescriptionCanvas.Play(Motions.FromBelow);
        burst.Show(light);
        if (Own || !card.NeedsTarget)
            return;

        choosing.Active = true;
        choosing.Play(Motions.FadeIn);
    }

    private static void Enter(Widget widget, Vector2 from, float t)
    {
        widget.Offset = Vector2.Lerp(from, CardPlace, t);
        widget.LocalScale = new Vector3(float.Lerp(EntryScale, 1, t));
        widget.Angle = float.Lerp(from.X > 0 ? -EntryTilt : EntryTilt, 0, Scalar.Clamp01(t));
    }

    private static void Shrink(Widget widget, Vector2 from, float t)
    {
        widget.Offset = Vector2.Lerp(from, TargetCardPlace, t);
        widget.LocalScale = new Vector3(float.Lerp(1, TargetScale, t));
    }
}
