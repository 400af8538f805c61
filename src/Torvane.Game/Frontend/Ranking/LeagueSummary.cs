using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Ranking;

/// <summary>
/// The league on the home screen: its badge, the time left in the cycle, the player among the zones' edges and the prize
/// that the player's place is worth. Pressing it opens the league.
/// </summary>
public sealed class LeagueSummary : Button
{
    public const int Rows = 4;

    private const float SummaryWidth = 600;
    private const float BadgeSize = 132;

    public LeagueSummary()
        : base(Theme.Bare with { Box = Theme.Panel, Padding = Insets.Symmetric(Theme.Gap, Theme.Gap) })
    {
        Width = SummaryWidth;
        MainMenuRankingUsers = [.. Enumerable.Range(0, Rows).Select(_ => new RankingUIItem(RankingRowKind.Summary))];
        MainMenuPromotion = new Column(6) { Anchor = Anchor.FillWidth };
        foreach (var row in MainMenuRankingUsers)
            MainMenuPromotion.Add(row);

        MainMenuRankingUsers[0].MarkZone(Theme.Green);
        MainMenuRankingUsers[1].MarkZone(Theme.Green);
        MainMenuRankingUsers[3].MarkZone(Theme.Red);

        var summaryRows = new Widget { Anchor = Anchor.FillWidth, Content = { MainMenuPromotion } };
        MainMenuMustPlayToRank = new Column(Theme.SmallGap)
        {
            Anchor = Anchor.FillWidth,
            Active = false,
            Content =
            {
                new Image(Icons.Ball, 88),
                new Label(Theme.Strong, "LEAGUE_MUST_PLAY") { Wraps = true, Anchor = Anchor.FillWidth },
            },
        };
        var header = new Row(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Content =
            {
                MainMenuCurrentLeagueIcon,
                new Column(Theme.SmallGap / 2)
                {
                    Grow = 1,
                    Content =
                    {
                        MainMenuCurrentLeagueText,
                        new Row(Theme.SmallGap) { Anchor = Anchor.Left, Content = { new Image(Icons.Clock, 40), MainMenuDurationText } },
                    },
                },
            },
        };
        var prize = new Row(Theme.SmallGap)
        {
            Justify = 0.5f,
            Anchor = Anchor.FillWidth,
            Content =
            {
                new Label(Theme.Caption, "LEAGUE_PRIZE"),
                new Image(Icons.Of(Currency.COINS), 52),
                CoinsRewardText,
                new Image(Icons.Of(Currency.GEMS), 52) { Margin = new Insets(Left: Theme.SmallGap) },
                GemsRewardText,
            },
        };
        Add(new Column(Theme.Gap) { Anchor = Anchor.FillWidth, Content = { header, summaryRows, MainMenuMustPlayToRank, prize } });
        Add(NotificationIcon);
    }

    public Image MainMenuCurrentLeagueIcon { get; } = new(Icons.Leagues[0], BadgeSize);

    public Label MainMenuCurrentLeagueText { get; } = new(Theme.Subheading.Sized(36)) { Anchor = Anchor.FillWidth, Align = Anchor.Left };

    public Label MainMenuDurationText { get; } = new(Theme.Number.Sized(30)) { Text = "" };

    /// <summary>Holds the four rows: 0 the promotion zone, 1 the player in it, 2 the neutral zone, 3 the demotion zone.</summary>
    public Column MainMenuPromotion { get; }

    public IReadOnlyList<RankingUIItem> MainMenuRankingUsers { get; }

    public Column MainMenuMustPlayToRank { get; }

    public Label CoinsRewardText { get; } = new(Theme.Number) { Text = "--" };

    public Label GemsRewardText { get; } = new(Theme.Number) { Text = "--" };

    /// <summary>Says that a cycle has ended and its result waits to be seen.</summary>
    public Badge NotificationIcon { get; } = new() { Active = false };

    /// <summary>The holder of the rows, which the must-play message replaces.</summary>
    public Widget SummaryRowsHolder => MainMenuPromotion.ParentWidget!;
}
