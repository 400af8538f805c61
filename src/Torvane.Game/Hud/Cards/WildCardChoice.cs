using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Match.Cards;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Cards;

/// <summary>
/// What a wildcard may become: a card of each other kind of the match, to touch, beside the card's button. Play goes on
/// while it is open; it closes when the card can no longer be played.
/// </summary>
public sealed class WildCardChoice : Panel
{
    private const float OptionWidth = 132;

    private readonly Row options = new(Theme.SmallGap);
    private readonly Dictionary<int, Button> byCard = [];

    public WildCardChoice()
        : base(Theme.Glass)
    {
        (Active, Anchor, Padding) = (false, Anchor.Right, Insets.Symmetric(Theme.Gap, Theme.SmallGap));
        Offset = new Vector2(-(CardButton.LeftSide + Theme.Gap), CardButton.Lift);
        var close = new Button(Theme.Square(Theme.Small(Theme.Quiet), 68)) { Icon = Icons.Close, Pressed = Close };
        Add(new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap) { new Label(Theme.Subheading.Sized(30), "CARDS_WILDCARD_CHOOSE"), close },
            options,
        });
    }

    /// <summary>The button of each card offered, by its index among the match's cards.</summary>
    public IReadOnlyDictionary<int, Button> Options => byCard;

    /// <summary>Called with the chosen card's index among the match's cards.</summary>
    public Action<int>? Chosen { get; set; }

    /// <summary>One option for each card of the deck that a wildcard may become, in the deck's order.</summary>
    public void Offer(IEnumerable<TorvaneCard> choices)
    {
        options.DestroyChildren();
        byCard.Clear();

        foreach (var card in choices)
        {
            var face = new CardFace(OptionWidth, Icons.OwnCardBack);
            face.Show(card);
            face.SetFaceUp(true);
            var index = card.CardIndex;
            byCard[index] = options.Add(new Button(Theme.Bare) { Pressed = () => Chosen?.Invoke(index), Content = { face } });
        }
    }

    public void Open()
    {
        Active = true;
        Play(Motions.FromRight);
    }

    public void Close() => Active = false;
}
