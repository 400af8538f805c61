/*
 * Creates the widgets of the stats panel and stacks them in a column: name, team description,
 * level bars, four stat lines, tallies and the level-up button. Build runs from the constructor,
 * and later refreshes change these same widgets in place. LvlBars and Stats are filled in a fixed
 * order here and read by index afterwards, a bar by level and a stat line by its MainStat value.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Team;

// The widgets of the panel, in the order in which they stand.
public sealed partial class CharacterStatsController
{
    /// <summary>
    /// Text widths derive from this: the name may take 400, which leaves 120 of the line free, and
    /// the team description wraps at 480.
    /// </summary>
    private const float PanelWidth = 520;
    private const float BarHeight = 26;
    private const float LevelBarWidth = 40;

    /// <summary>
    /// ShowLevelBars chooses the look from a bar's index and the level; LevelBarBox turns it into a
    /// box.
    /// </summary>
    private enum LevelBarLook
    {
        Normal,
        Next,
        Complete,
    }

    /// <summary>The value, its bar over the bar of the next level, and the bar's top, for each of the four stats.</summary>
    public sealed record StatRow(Label Value, ProgressBar Bar, ProgressBar Improve, Label Max);

    public Widget PlayerNameSection { get; } = new Column(Theme.SmallGap) { Anchor = Anchor.FillWidth };

    /// <summary>
    /// Starts hidden. FillTeamDescription sets its icon and texts but leaves Active alone, so
    /// showing the section is a separate step.
    /// </summary>
    public Widget DescriptionSection { get; } = new Column(Theme.SmallGap) { Anchor = Anchor.FillWidth, Active = false };

    public Widget LvlSection { get; } = new Row(Theme.SmallGap) { Anchor = Anchor.FillWidth };

    /// <summary>
    /// Bar i stands for level i + 1, because the first bar counts as complete once the level is 1.
    /// </summary>
    public List<Panel> LvlBars { get; } = [];

    public Label NameText { get; } = new(Theme.Heading.Sized(46)) { MaxWidth = PanelWidth - 120 };

    public Image ClassIcon { get; } = new(null, 44);

    public Label ClassText { get; } = new(Theme.Subheading.Sized(26));

    public Image CaptainIcon { get; } = new(Icons.Of(Shared.Position.CAPTAIN), 44) { Active = false };

    public Label LvlText { get; } = new(Theme.Number.Sized(40));

    public Label RankText { get; } = new(Theme.Number.Sized(28));

    public Image RankImage { get; } = new(null, 64);

    public Label MainStatText { get; } = new(Theme.Subheading.Sized(26) with { Color = Theme.Gold });

    /// <summary>
    /// Indexed by (int)MainStat in ShowStat, so rows must be appended in the order of that
    /// enumeration.
    /// </summary>
    public List<StatRow> Stats { get; } = [];

    public Label GoalsName { get; } = new(Theme.Caption, "GOALS");

    public Label GoalsText { get; } = new(Theme.Number.Sized(30));

    public Label AssistText { get; } = new(Theme.Number.Sized(30));

    public Label StealBallText { get; } = new(Theme.Number.Sized(30));

    public Image TeamIcon { get; } = new(null, 96);

    public Label TeamName { get; } = new(Theme.Heading.Sized(46));

    public Label TeamDescription { get; } = new(Theme.Body.Sized(26)) { Wraps = true, Width = PanelWidth - 40 };

    /// <summary>
    /// Hidden until AssignCharacterStats finds that the level can be raised; the constructor
    /// connects the press to ImproveStats.
    /// </summary>
    public Button ImproveButton { get; } = new(Theme.Positive) { Active = false };

    /// <summary>The goals, assists and steals of a character, which a team's sums leave out.</summary>
    public Widget Tallies { get; private set; } = null!;

    /// <summary>
    /// This and the power points cost are refreshed only while ImproveButton is active, so they may
    /// hold an earlier character's price when it is hidden.
    /// </summary>
    public Label CoinsCost { get; } = new(Theme.Number.Sized(28));

    public Label PowerPointsCost { get; } = new(Theme.Number.Sized(28));

    private static BoxStyle LevelBarBox(LevelBarLook look) => look switch
    {
        LevelBarLook.Complete => Theme.Block(Theme.Gold) with { Radius = 8 },
        LevelBarLook.Next => Theme.Block(Theme.Green) with { Radius = 8 },
        _ => Theme.Well with { Radius = 8 },
    };

    private static Column Tally(string key, Label amount) => new Column(2) { new Label(Theme.Caption, key), amount };

    private void Build()
    {
        Width = PanelWidth;
        PlayerNameSection.Add(NameText);
        PlayerNameSection.Add(new Row(Theme.SmallGap) { ClassIcon, ClassText, CaptainIcon, new Spacer(), MainStatText });
        Add(PlayerNameSection);

        DescriptionSection.Add(new Row(Theme.Gap) { TeamIcon, TeamName });
        DescriptionSection.Add(TeamDescription);
        Add(DescriptionSection);

        var bars = new Row(4);
        // One bar for each level up to MaxLevel, 32 wide with 4 between them. ShowLevelBars goes
        // by the list's count, so a changed maximum needs no edit there.
        for (var i = 0; i < CharacterDefinition.MaxLevel; i++)
            LvlBars.Add(bars.Add(new Panel(LevelBarBox(LevelBarLook.Normal)) { Width = LevelBarWidth - 8, Height = 20 }));

        LvlSection.Add(new Panel(Theme.Block(Theme.Violet) with { Radius = 14 }) { MinWidth = 64, Height = 56, Content = { LvlText } });
        LvlSection.Add(bars);
        LvlSection.Add(new Spacer());
        LvlSection.Add(new Row(4) { RankImage, RankText });
        Add(LvlSection);

        var names = new[] { "STAT_FIRE", "STAT_PASS", "STAT_TACKLE", "STAT_TECHNIQUE" };
        // The names array and Stats both depend on FIRE to TECHNIQUE having the values 0 to 3: the
        // cast picks the caption, and StatLine appends the row.
        for (var stat = MainStat.FIRE; stat <= MainStat.TECHNIQUE; stat++)
            Add(StatLine(stat, names[(int)stat]));

        Tallies = Add(new Panel(Theme.Well)
        {
            Anchor = Anchor.FillWidth,
            Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
            Content = { new Row(Theme.LargeGap) { Justify = 0.5f, Content = { Tally("GOALS", GoalsText), Tally("ASSISTS", AssistText), Tally("STEALS", StealBallText) } } },
        });
        var price = new Row(Theme.SmallGap)
        {
            new Image(Icons.Of(Currency.COINS), 40), CoinsCost, new Image(Icons.Of(Currency.POWER_POINTS), 40), PowerPointsCost,
        };
        // The price sits inside the button itself, so hiding the button hides the cost with it.
        ImproveButton.Add(new Row(Theme.Gap)
        {
            new Image(Icons.Upgrade, 56),
            new Column(2) { new Label(Theme.Subheading, "LEVEL_UP"), price },
        });
        Add(ImproveButton);
    }

    /// <summary>
    /// Builds one line and also registers its StatRow in Stats, so each call adds an entry; calling
    /// it twice for a stat would shift the indexes of those after it.
    /// </summary>
    private Row StatLine(MainStat stat, string key)
    {
        // Placed first in the shared widget below, so it lies under the bar of the current value.
        // With a maximum of 100, a value of 60 and a next value of 64, only the strip from 60 to
        // 64 shows as the gain.
        var improve = new ProgressBar(Theme.Bar(Theme.Green.WithAlpha(0.55f), BarHeight)) { Anchor = Anchor.FillWidth };
        var fill = Theme.Bar(Theme.Blue, BarHeight);
        // The clear track lets the bar beneath show past the end of the fill; an opaque one would
        // cover the gain.
        var bar = new ProgressBar(fill with { Track = new BoxStyle(Color.Clear) }) { Anchor = Anchor.FillWidth };
        var row = new StatRow(new Label(Theme.Number.Sized(30)), bar, improve, new Label(Theme.Caption));
        Stats.Add(row);
        return new Row(Theme.SmallGap)
        {
            Anchor = Anchor.FillWidth,
            Content =
            {
                new Image(Icons.Of(stat), 44),
                new Column(2)
                {
                    Grow = 1,
                    Content =
                    {
                        new Row(Theme.SmallGap) { Anchor = Anchor.FillWidth, Content = { new Label(Theme.Subheading.Sized(24), key), new Spacer(), row.Value, row.Max } },
                        new Widget { Anchor = Anchor.FillWidth, Height = BarHeight, Content = { improve, bar } },
                    },
                },
            },
        };
    }
}
