using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>The dark strip along a card's bottom edge that holds its name.</summary>
public sealed class NamePlate : Panel
{
    private static readonly BoxStyle Look = Theme.Pill with { Top = Theme.Night, Bottom = Theme.Night };

    public NamePlate(Label name)
        : base(Look)
    {
        (Anchor, Margin, Padding) = (Anchor.BottomEdge, new Insets(4, 0, 4, 2), Insets.Symmetric(Theme.SmallGap, 6));
        Add(name);
    }
}
