using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>
/// What the stadium view of the team menu shows over the stadium: its title, the level bar with a card for each level,
/// and the button that buys the next level.
/// </summary>
public sealed class StadiumPanel : Widget
{
    public const int LevelCards = StadiumLvlController.TopLevel;

    private const float BarWidth = 900;

    private readonly Widget bottom;

    public StadiumPanel()
    {
        (Anchor, Active, CatchesPointer) = (Anchor.Fill, false, false);
        var title = Add(new Banner(Theme.Violet, Theme.Heading.Sized(48))
        {
            Anchor = Anchor.Top,
            Margin = new Insets(Top: ScreenHeader.Room + Theme.Gap),
        });
        TittleText = title.Label;
        Add(CenterButton);
        var cards = new Row(Theme.Gap);
        for (var level = 1; level <= LevelCards; level++)
            StadiumLvlButtons.Add(cards.Add(new StadiumUIButton(level)));

        ImproveButton.Add(new Row(Theme.SmallGap / 2)
        {
            IgnoreLayout = true,
            Anchor = Anchor.Bottom,
            Offset = new(0, -Theme.LargeGap),
            Content = { new Image(Icons.Of(Shared.Currency.COINS), 40), ImproveCostText },
        });
        bottom = Add(new Panel(Theme.Glass)
        {
            Anchor = Anchor.Bottom,
            Margin = new Insets(Bottom: Theme.ScreenMargin),
            Padding = new Insets(Theme.LargeGap, Theme.Gap, Theme.LargeGap, Theme.Gap),
            Content =
            {
                new Row(Theme.LargeGap)
                {
                    new Column(Theme.Gap) { new Row(Theme.Gap) { new Image(Icons.Stadium, 56), LevelBar }, cards },
                    ImproveButton,
                },
            },
        });
    }

    public Label TittleText { get; }

    /// <summary>Turns the slowly orbiting view back to the stadium's front.</summary>
    public Button CenterButton { get; } = new(Theme.Square(Theme.Quiet, 96))
    {
        Icon = Icons.Eye,
        Anchor = Anchor.TopRight,
        Margin = new Insets(Top: ScreenHeader.Room + Theme.Gap, Right: Theme.ScreenMargin),
    };

    /// <summary>Filled a quarter for each level.</summary>
    public ProgressBar LevelBar { get; } = new(Theme.Bar(Theme.Gold, thickness: 34)) { Width = BarWidth - 56 - Theme.Gap };

    /// <summary>Card i stands for level i + 1.</summary>
    public List<StadiumUIButton> StadiumLvlButtons { get; } = [];

    public Button ImproveButton { get; } = new(Theme.Large(Theme.Positive), "IMPROVE") { Icon = Icons.Upgrade, Height = 200 };

    public Label ImproveCostText { get; } = new(Theme.Number.Sized(34));

    /// <summary>Brings the level bar up from the bottom edge.</summary>
    public void PlayEntrance() => bottom.Play(Motions.FromBelow);
}
