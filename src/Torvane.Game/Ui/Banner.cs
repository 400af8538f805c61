using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>Text on a leaning ribbon: the heading of a pop-up or a section, or in a small style a tag on a card.</summary>
public sealed class Banner : Panel
{
    public Banner(Color color, TextStyle style, string? key = null)
        : base(Theme.Ribbon(color))
    {
        CatchesPointer = false;
        var (beside, above) = (style.Size * 0.8f, style.Size * 0.2f);
        Padding = new Insets(beside, above, beside, above + style.Drop + Box!.Lip.Width);
        Label = Add(new Label(style, key));
    }

    public Label Label { get; }
}
