using System.Globalization;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>The red mark on its parent's top right corner that says something is waiting there.</summary>
public sealed class Badge : Panel
{
    private const float Diameter = 46;
    private const int MostShown = 99;

    private static readonly BoxStyle Look = Theme.Block(Theme.Red) with { Radius = BoxStyle.Round, Lip = default };

    private readonly Label label = new(Theme.Number.Sized(24)) { Text = "!" };

    public Badge()
        : base(Look)
    {
        (IgnoreLayout, CatchesPointer, Anchor, Offset) = (true, false, Anchor.At(1, 1), new Vector2(-Theme.SmallGap / 2));
        (MinWidth, Height, Padding) = (Diameter, Diameter, Insets.Symmetric(Theme.SmallGap, 0));
        Add(label);
        Add(new UiAnimation(Motions.PopIn));
    }

    /// <summary>How many things wait; at 0 it hides. Until this is set it shows an exclamation mark.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            Active = value > 0;
            label.Text = value > MostShown ? $"{MostShown}+" : value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
