using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// A prize of a season pass level, in the free row or the golden one. The free cell of the next level to reach also offers
/// the rest of its experience for gems; a golden cell is padlocked until the golden pass is bought.
/// </summary>
public sealed class SeasonPassElement : RewardCell
{
    public static readonly Vector2 CellSize = new(228, 228);

    public SeasonPassElement(int index, int xp, Reward prize, bool isGolden, Vector2? size = null)
        : base(size ?? CellSize)
    {
        (Index, XP, Prize, IsGolden) = (index, xp, prize, isGolden);
        LockedState = Add(new Image(Icons.Lock, 64)
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(1, 1),
            Offset = new Vector2(10, 10),
            Active = isGolden,
        });
        PayForXpButton = Add(new Button(Theme.Small(Theme.Positive))
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(0.5f, 1),
            Offset = new Vector2(0, 34),
            Icon = Icons.Of(Currency.GEMS),
            Active = false,
        });
        GemsText = PayForXpButton.Caption;
        AssignValues();
    }

    /// <summary>Its level, from 0; the extra prize has the index after the last level's.</summary>
    public int Index { get; }

    /// <summary>The experience that completes its level.</summary>
    public int XP { get; }

    public Reward Prize { get; private set; }

    public bool IsGolden { get; }

    public Image LockedState { get; }

    /// <summary>Buys the rest of the level's experience with gems; on show on the next level's free cell only.</summary>
    public Button PayForXpButton { get; }

    public Label GemsText { get; }

    public void AssignValues() => ShowPrize(Prize);

    /// <summary>Shows another cell's prize, padlocked as that one is: for a cell that only shows what a level holds.</summary>
    public void AssignValues(SeasonPassElement elementToCopy)
    {
        Prize = elementToCopy.Prize;
        LockedState.Active = elementToCopy.LockedState.Active;
        AssignValues();
    }

    /// <summary>Offers the rest of the level for so many gems, or, with null, hides the offer.</summary>
    public void OfferLevel(int? gems)
    {
        PayForXpButton.Active = gems is not null;
        if (gems is { } cost)
            GemsText.Text = Amounts.Text(cost);
    }
}
