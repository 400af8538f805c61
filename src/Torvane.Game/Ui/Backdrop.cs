using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>The ground of a menu screen: a pitch in floodlit indigo. It covers its parent and stops the pointer.</summary>
public sealed class Backdrop : Image
{
    private static readonly SvgFile Picture = new("art/ui/backdrop.svg");

    public Backdrop()
        : base(Picture)
    {
        (Anchor, Fit, IgnoreLayout, CatchesPointer) = (Anchor.Fill, ImageFit.Cover, true, true);
    }
}
