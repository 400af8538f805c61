using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// One face-down card of the start-of-match row. Whichever the player touches turns over to show his drawn card, takes
/// the middle of the screen with its description, and then flies to the corner where its button will be.
/// </summary>
public sealed class CardInteraction : Widget
{
    private const float DescriptionWidth = 460;
    private const float DescriptionGap = 28;
    private const float CornerFlight = 0.55f;
    private const float CornerScale = 0.3f;

    public CardInteraction(CardSelectionController selection, int index, float width)
    {
        (CardSelectionController, Index) = (selection, index);
        Card = new CardFace(width, Icons.OwnCardBack);
        TargetCanvas = new Button(Theme.Bare) { BlocksTouches = false, Pressed = SelectCard, Content = { Card } };
        Size = Card.Size;
        Halo = new Panel(CardHalo.Of(Theme.Gold)) { Size = Card.Size, CatchesPointer = false, Alpha = 0 };
        Add(Halo);
        Add(TargetCanvas);
        DescriptionCanvas = new Panel(Theme.Glass)
        {
            Active = false,
            IgnoreLayout = true,
            Anchor = Anchor.At(0.5f, 0) with { Align = new Vector2(0.5f, 1) },
            Offset = new Vector2(0, -DescriptionGap),
            Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
            Content = { DescriptionText },
        };
        Add(DescriptionCanvas);
    }

    public CardSelectionController CardSelectionController { get; }

    /// <summary>Its place in the row.</summary>
    public int Index { get; }

    public CardFace Card { get; }

    /// <summary>The light round the picked card.</summary>
    public Panel Halo { get; }

    /// <summary>The card's touch area: it takes touches only once the row has been dealt.</summary>
    public Button TargetCanvas { get; }

    /// <summary>What the card does, under it once it is picked.</summary>
    public Panel DescriptionCanvas { get; }

    public Label DescriptionText { get; } = new(Theme.Strong) { Wraps = true, Width = DescriptionWidth };

    /// <summary>The card's button: only while nothing is picked, it turns over and becomes the pick.</summary>
    public void SelectCard()
    {
        if (CardSelectionController.CardSelectedIndex != -1)
            return;

        Card.Play(Card.TurnOver(up: true), finished: ShowDescription);
        Halo.Play(Motions.FadeIn);
        CardSelectionController.SelectCard(Index);
    }

    /// <summary>Takes the drawn card's face, name and description, face down.</summary>
    public void Deal(TorvaneCard card)
    {
        Card.Show(card);
        Card.SetFaceUp(false);
        DescriptionText.Key = card.DescriptionTag;
        HideDescription();
        (Alpha, LocalScale, Angle, Halo.Alpha) = (1, Vector3.One, 0, 0);
        TargetCanvas.BlocksTouches = false;
    }

    public void ShowDescription()
    {
        DescriptionCanvas.Active = true;
        DescriptionCanvas.Play(Motions.FromBelow);
    }

    public void HideDescription() => DescriptionCanvas.Active = false;

    /// <summary>Off to the corner, small, where the card's button will stand; its arrival closes the player's pick.</summary>
    public void MoveToCorner(Vector2 corner)
    {
        HideDescription();
        var (from, scale) = (Offset, LocalScale.X);
        Play(
            new Motion().Drive((widget, t) => Fly(widget, from, corner, scale, t), CornerFlight, Ease.InOut),
            finished: EndCardSelection);
    }

    /// <summary>The player's side of the pick is over: the server starts play when both sides are, or at once against bots.</summary>
    public void EndCardSelection()
    {
        if (MirrorPlayer.LocalPlayer is { Spectator: false } player)
            player.CmdSyncEndCardSelection(player.PlayerTeam);

        CardSelectionController.PickClosed();
    }

    private static void Fly(Widget widget, Vector2 from, Vector2 to, float scale, float t)
    {
        widget.Offset = Vector2.Lerp(from, to, t);
        widget.LocalScale = new Vector3(float.Lerp(scale, CornerScale, t));
        widget.Alpha = 1 - Scalar.InverseLerp(0.7f, 1, t);
    }
}
