using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

// The played card's screen: its heading, the card with its description, and the target choice with its countdown.
public sealed partial class PlayedCardView
{
    private const float CardWidth = 300;
    private const float EntryScale = 0.4f;
    private const float EntryTilt = 24;
    private const float DescriptionWidth = 560;
    private const float CountDownSize = 96;
    private const float WildBadgeSize = 84;

    /// <summary>Where the card is read, from the middle of the screen.</summary>
    private static readonly Vector2 CardPlace = new(0, 90);

    /// <summary>Where the card waits, small, while its owner chooses.</summary>
    private static readonly Vector2 TargetCardPlace = new(0, 300);

    private readonly Panel scrim = new(Theme.Scrim with { Top = Theme.Night.WithAlpha(0.4f), Bottom = Theme.Night.WithAlpha(0.8f) }) { Anchor = Anchor.Fill };
    private readonly Banner heading = new(Theme.Ally, Theme.Heading) { Anchor = Anchor.Top, Margin = Theme.ScreenMargin * 2 };
    private readonly Widget holder = new() { Offset = CardPlace };
    private readonly Image wildBadge = new(Icons.WildCard.Badge, WildBadgeSize)
    {
        IgnoreLayout = true,
        Anchor = Anchor.At(1, 1),
        Offset = new Vector2(-Theme.SmallGap),
    };

    private readonly CardBurst burst = new();
    private readonly Panel halo = new(CardHalo.Of(Theme.Gold)) { CatchesPointer = false };
    private readonly Label choosingText = new(Theme.Strong, "CARDS_RIVAL_CHOOSING");

    private readonly Panel choosing = new(Theme.Pill)
    {
        Anchor = Anchor.Bottom,
        Margin = Theme.ScreenMargin * 1.5f,
        Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
    };

    public PlayedCardView()
    {
        choosing.Add(new Row(Theme.SmallGap) { new Spinner(56), choosingText });
        CardIconImage = new CardFace(CardWidth, Icons.OwnCardBack);
        holder.Size = CardIconImage.Size;
        halo.Size = CardIconImage.Size;
        holder.Add(halo);
        holder.Add(CardIconImage);
        holder.Add(wildBadge);
        DescriptionCanvas = new Panel(Theme.Glass)
        {
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Insets(Bottom: 180),
            Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
            Content = { new Column(Theme.SmallGap / 2) { NameText, DescriptionText } },
        };
        TargetCanvas = new Column(Theme.SmallGap)
        {
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Insets(Bottom: 80),
            Content =
            {
                new Panel(Theme.Block(Theme.Gold) with { Radius = BoxStyle.Round }) { Size = new Vector2(CountDownSize), Content = { TimeText } },
                new Banner(Theme.Violet, Theme.Subheading, "CARDS_CHOOSE_TARGET"),
            },
        };
        Root.Add(scrim);
        Root.Add(heading);
        burst.Offset = CardPlace;
        Root.Add(burst);
        Root.Add(holder);
        Root.Add(DescriptionCanvas);
        Root.Add(TargetCanvas);
        Root.Add(choosing);
    }

    /// <summary>The whole view, over the match; the match's own HUD is hidden meanwhile.</summary>
    public Canvas Root { get; } = new(CanvasOrder.MatchOverlay) { Active = false };

    /// <summary>The card, big.</summary>
    public CardFace CardIconImage { get; }

    /// <summary>The card's name and what it does.</summary>
    public Panel DescriptionCanvas { get; }

    public Label NameText { get; } = new(Theme.Subheading);

    public Label DescriptionText { get; } = new(Theme.Strong) { Wraps = true, Width = DescriptionWidth };

    /// <summary>The owner's target choice: what to do, and the seconds left before a target is chosen for him.</summary>
    public Column TargetCanvas { get; }

    public Label TimeText { get; } = new(Theme.Number.Sized(46) with { Color = Theme.Ink, Outline = default, Drop = 0 });

    /// <summary>The player's own card comes from its button's corner, the rival's from the far side of the screen.</summary>
    private Vector2 OwnEntry => CardButton.PlaceIn(Root.Bounds.Size);

    private Vector2 RivalEntry => new(-Root.Bounds.Size.X / 2, Root.Bounds.Size.Y / 2);
}
