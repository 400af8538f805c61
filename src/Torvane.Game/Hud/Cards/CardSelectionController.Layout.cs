/*
 * Builds the widgets of the card pick once and animates the deal. The constructor calls Build,
 * which fills CardsObjects and CardsOrigin; both lists share one index, and Update and SelectCard
 * in the other half of the class rely on that. Open calls Shuffle on each new deal, and the end of
 * the last card's motion calls CanSelectCards, which lets the cards take touches and starts the
 * countdown.
 */
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

// The pick's screen: a dimmed match, its heading, the row of cards, the countdown and the wait for the rival.
public sealed partial class CardSelectionController
{
    private const int RowLength = 5;
    private const float CardWidth = 220;
    private const float CardSpacing = 262;
    /// <summary>
    /// The vertical offset of the row from the middle of the screen, not the height of a card.
    /// </summary>
    private const float RowHeight = -30;
    private const float PickedScale = 1.3f;
    private const float CountDownSize = 112;
    private const float CountDownHeight = -290;
    private const float DealSeconds = 0.45f;
    private const float DealStagger = 0.09f;
    private const float DealTilt = 14;

    private readonly Widget title = new Column(Theme.SmallGap)
    {
        Anchor = Anchor.Top,
        Margin = Theme.ScreenMargin * 2,
        Content =
        {
            new Banner(Theme.Violet, Theme.Heading, "CARDS_PICK_TITLE"),
            new Label(Theme.Strong with { Color = Theme.Muted }, "CARDS_PICK_HINT"),
        },
    };

    private readonly Panel countDown = new(Theme.Block(Theme.Gold) with { Radius = BoxStyle.Round })
    {
        Size = new Vector2(CountDownSize),
        Offset = new Vector2(0, CountDownHeight),
    };

    /// <summary>The light that turns behind the picked card.</summary>
    private readonly CardBurst burst = new();

    private readonly Panel waiting = new(Theme.Pill)
    {
        Anchor = Anchor.Bottom,
        Margin = Theme.ScreenMargin * 2,
        Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
        Content = { new Row(Theme.SmallGap) { new Spinner(56), new Label(Theme.Strong, "CARDS_WAITING") } },
    };

    /// <summary>The whole pick, over the match and its HUD.</summary>
    public Canvas Root { get; } = new(CanvasOrder.MatchOverlay) { Active = false };

    /// <summary>The seconds left to pick, rounded up.</summary>
    public Label TimeText { get; } = new(Theme.Number.Sized(54) with { Color = Theme.Ink, Outline = default, Drop = 0 });

    /// <summary>
    /// Worked out from the canvas size on each read, so the picked card flies to the corner of the
    /// screen as it is at that moment.
    /// </summary>
    private Vector2 Corner => CardButton.PlaceIn(Root.Bounds.Size);

    private void Build()
    {
        Root.Add(new Panel(Theme.Scrim with { Top = Theme.Night.WithAlpha(0.55f), Bottom = Theme.Night.WithAlpha(0.85f) }) { Anchor = Anchor.Fill });
        Root.Add(title);
        burst.Offset = CardTouchLocation;
        Root.Add(burst);
        CardsOrigin = new Vector2[RowLength];
        for (var index = 0; index < RowLength; index++)
        {
            // Centres the row on zero: with five cards the middle index is 2, so index 0 rests at
            // -524, index 2 at 0 and index 4 at 524.
            CardsOrigin[index] = new Vector2((index - ((RowLength - 1) / 2f)) * CardSpacing, RowHeight);
            var card = new CardInteraction(this, index, CardWidth);
            CardsObjects.Add(card);
            Root.Add(card);
        }

        countDown.Add(TimeText);
        Root.Add(countDown);
        Root.Add(waiting);
    }

    /// <summary>The row comes out of a pile in the middle, card after card, to the sound of the shuffle.</summary>
    private void Shuffle()
    {
        PlayShuffleFx();
        for (var index = 0; index < CardsObjects.Count; index++)
        {
            var (card, origin) = (CardsObjects[index], CardsOrigin[index]);
            var tilt = (index - ((RowLength - 1) / 2f)) * DealTilt;
            // Every card goes to the pile at once, because a card with a delay would otherwise
            // wait where the last pick left it.
            card.Offset = new Vector2(0, RowHeight);
            card.OnTop = false;
            // Only the last card reports the end: it starts after 0.36 s and moves for 0.45 s, so
            // picking opens about 0.81 s into the deal.
            var last = index == CardsObjects.Count - 1;
            card.Play(
                new Motion().Drive((widget, t) => Deal(widget, origin, tilt, t), DealSeconds, Ease.OutBack),
                delay: index * DealStagger,
                finished: last ? CanSelectCards : null);
        }
    }

    private static void Deal(Widget card, Vector2 origin, float tilt, float t)
    {
        card.Offset = Vector2.Lerp(new Vector2(0, RowHeight), origin, t);
        // The tilt is zero at both ends and half of its full value midway: the first card, with
        // -28, is at -14 when t is 0.5. OutBack runs past 1 before it settles, and the clamp keeps
        // the card straight during that overshoot.
        card.Angle = tilt * (1 - Scalar.Clamp01(t)) * MathF.Sin(MathF.PI * Scalar.Clamp01(t));
    }
}
