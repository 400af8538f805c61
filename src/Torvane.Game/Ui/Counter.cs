using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;

namespace Torvane.Game.Ui;

/// <summary>An amount of something in a capsule, with its icon over the left end.</summary>
public sealed class Counter : Panel
{
    private const float Thickness = 58;
    private const float IconSize = 76;

    /// <param name="more">With this it ends in a plus button that calls it.</param>
    public Counter(Texture icon, Action? more = null)
        : base(Theme.Pill)
    {
        (MinWidth, Height) = (4 * Thickness, Thickness);
        Margin = new Insets(Left: Theme.SmallGap);
        Padding = new Insets(Left: IconSize, Right: more is null ? Theme.Gap : Thickness + Theme.SmallGap);
        Amount = Add(new Label(Theme.Number));
        var overhang = new Vector2(-Theme.SmallGap, 0);
        Icon = Add(new Image(icon, IconSize) { IgnoreLayout = true, Anchor = Anchor.Left, Offset = overhang });
        if (more is null)
            return;

        var style = Theme.Square(Theme.Small(Theme.Positive), Thickness);
        More = Add(new Button(style) { IgnoreLayout = true, Anchor = Anchor.Right, Icon = Icons.Plus, Pressed = more });
    }

    public Label Amount { get; }

    public Image Icon { get; }

    public Button? More { get; }
}
