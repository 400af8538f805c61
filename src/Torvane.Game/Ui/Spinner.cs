using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>A turning ring, for a wait of unknown length.</summary>
public sealed class Spinner : Image
{
    private static readonly SvgFile Ring = new("art/ui/spinner.svg");

    public Spinner(float size = 96)
        : base(Ring, size)
    {
        Add(new UiAnimation(Motions.Spin));
    }
}
