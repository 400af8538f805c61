using Torvane.Engine.Ui;
using Torvane.Game.Art;

namespace Torvane.Game.Ui;

/// <summary>The top of a menu screen: a back button, which Escape presses too, and the title. Children go at its right.</summary>
public sealed class ScreenHeader : Row
{
    /// <summary>The height that it takes from the screen, margins included.</summary>
    public const float Room = ButtonSize + 2 * Theme.Gap;

    private const float ButtonSize = 88;

    public ScreenHeader(string titleKey, Action back)
        : base(Theme.Gap)
    {
        (Anchor, Margin, Back) = (Anchor.TopEdge, Insets.Symmetric(Theme.ScreenMargin, Theme.Gap), back);
        var style = Theme.Square(Theme.Secondary, ButtonSize);
        BackButton = Add(new Button(style) { Icon = Icons.Back, Sound = UiSound.Back, Pressed = back });
        Title = Add(new Label(Theme.Heading, titleKey));
        Add(new Spacer());
    }

    public Button BackButton { get; }

    public Label Title { get; }
}
