using Torvane.Engine.Ui;
using Torvane.Game.Art;

namespace Torvane.Game.Ui;

/// <summary>
/// A pop-up: a titled panel that springs in over a dimmed screen whenever it becomes active, and keeps the pointer and
/// Escape from everything behind. It is as tall as its <see cref="Body"/>.
/// </summary>
public class Dialog : Widget
{
    private const float TitleRoom = 84;

    private readonly Panel scrim;
    private readonly Banner banner;

    /// <param name="close">With this it has a close button, which calls it, as Escape does.</param>
    public Dialog(string? titleKey, Action? close = null, float width = 960)
    {
        (Anchor, IgnoreLayout, Back) = (Anchor.Fill, true, close);
        banner = new Banner(Theme.Violet, Theme.Heading, titleKey) { IgnoreLayout = true, Anchor = Anchor.At(0.5f, 1) };
        Title = banner.Label;
        Body = new Column(Theme.Gap) { Anchor = Anchor.Fill };
        scrim = Add(new Panel(Theme.Scrim) { Anchor = Anchor.Fill, Content = { new UiAnimation(Motions.FadeIn) } });
        Window = Add(new Panel(Theme.Panel)
        {
            Margin = new Insets(Top: TitleRoom, Bottom: Theme.ScreenMargin),
            Padding = new Insets(Theme.LargeGap, TitleRoom, Theme.LargeGap, Theme.LargeGap),
            Content = { Body, banner, new UiAnimation(Motions.PopIn) },
        });
        WindowWidth = width;
        if (close is null)
            return;

        CloseButton = Window.Add(new Button(Theme.Square(Theme.Danger, size: 80))
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(1, 1),
            Offset = new Vector2(-Theme.SmallGap),
            Icon = Icons.Close,
            Sound = UiSound.Back,
            Pressed = close,
        });
    }

    public Label Title { get; }

    public Panel Window { get; }

    /// <summary>The window's width. The title keeps clear of the close button at any width, shrinking its text to fit.</summary>
    public float WindowWidth
    {
        get => Window.Width ?? 0;
        set
        {
            Window.Width = value;
            banner.MinWidth = value / 2;
            banner.MaxWidth = value - 2 * TitleRoom;
        }
    }

    /// <summary>What it holds, from the top down.</summary>
    public Column Body { get; }

    public Button? CloseButton { get; }

    /// <summary>Springs in again, for a pop-up that stays active and is shown by its alpha.</summary>
    public void PlayEntrance()
    {
        scrim.Play(Motions.FadeIn);
        Window.Play(Motions.PopIn);
    }
}
