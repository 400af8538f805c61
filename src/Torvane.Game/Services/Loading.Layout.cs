/*
 * Builds the widget tree of the loading overlay: two full-size screens and a shared footer with
 * the progress bar and the tip. The widgets are made with the object, and BuildLayout joins them
 * into one canvas, which OnCreate adds to the node. After that, showing progress or a screen only
 * switches Active flags and writes texts and the fill value.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Services;

public sealed partial class Loading
{
    private const float FooterWidth = 1240;

    /// <summary>
    /// Starts hidden, because a screen can be up with no steps to count; ShowLoadingBar turns it
    /// on, and hiding the initial screen turns it off.
    /// </summary>
    private readonly Widget bar = new() { Active = false, Anchor = Anchor.FillWidth };
    private readonly Panel tipPanel = new(Theme.Glass) { Anchor = Anchor.FillWidth, Height = 116 };
    private readonly Column footer = new(Theme.Gap) { Anchor = Anchor.Bottom, Width = FooterWidth };

    public Widget InitialScreen { get; } = Screen();

    /// <summary>The drawings of <see cref="InitialScreen"/>, which the game opens on: a window can read them as it opens.</summary>
    public static IReadOnlyList<Texture> InitialDrawings { get; } = [Icons.LoadingBackdrop, Icons.Logo];

    public Widget LoadingPanel { get; } = Screen();

    public Label TipsText { get; } = new(Theme.Strong) { Wraps = true, Align = Anchor.Left, Grow = 1, Anchor = Anchor.FillHeight };

    public ProgressBar LoadingFill { get; } = new(Theme.Bar(Theme.Gold, thickness: 52)) { Anchor = Anchor.FillWidth };

    public Label LoadingPercent { get; } = new(Theme.Number.Sized(30));

    public Label VersionText { get; } = new(Theme.Caption) { Anchor = Anchor.BottomRight, Margin = Theme.Gap };

    // An answer to Escape that does nothing keeps it from the screens behind.
    private static Widget Screen() => new() { Active = false, Anchor = Anchor.Fill, CatchesPointer = true, Back = () => { } };

    /// <summary>
    /// Call it once per object: it adds children to widgets held in fields, so a second call would
    /// add them again.
    /// </summary>
    private Canvas BuildLayout()
    {
        // The indexes rely on the order of InitialDrawings: 0 is the backdrop, 1 the logo.
        InitialScreen.Add(new Image(InitialDrawings[0]) { Anchor = Anchor.Fill, Fit = ImageFit.Cover });
        InitialScreen.Add(new Image(InitialDrawings[1]) { Anchor = Anchor.Top, Size = new(1040, 460), Margin = Theme.ScreenMargin });
        InitialScreen.Add(VersionText);

        LoadingPanel.Add(new Backdrop());
        LoadingPanel.Add(new Column(Theme.Gap)
        {
            Offset = new Vector2(0, 110),
            Content =
            {
                new Image(Icons.Emblem, size: 340) { new UiAnimation(Motions.Pulse) },
                new Row(Theme.Gap) { new Spinner(size: 64), new Label(Theme.Heading, "LOADING_LABEL") },
            },
        });

        LoadingFill.Add(LoadingPercent);
        bar.Add(LoadingFill);
        tipPanel.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
            Content = { new Banner(Theme.Gold, Theme.Subheading, "TIP_LABEL"), TipsText },
        });
        footer.Margin = Theme.LargeGap;
        footer.Add(bar);
        footer.Add(tipPanel);
        // The footer is a sibling of both screens, so SetScreen can keep it active while either
        // one is up.
        return new Canvas(CanvasOrder.Loading) { LoadingPanel, InitialScreen, footer };
    }
}
