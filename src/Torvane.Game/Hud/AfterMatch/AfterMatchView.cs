/*
 * Builds the widget tree of the after-match screen once, in the constructor, and exposes the parts
 * that AfterMatchManager fills and switches. The labels come from property initializers, which run
 * before the constructor's body, so the body and its helpers can place them straight away. The
 * canvas, the stage, both banners, the touch hint and the exit button start inactive; the manager
 * opens the canvas in Initialize, shows one banner, and turns the stage on when the summary is
 * touched. No match data is read here and no number is worked out.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Hud.AfterMatch;

/// <summary>
/// The widgets of the after-match screen. The summary comes first: the result, both sides' numbers, the local team's
/// four characters with their crowns, and the experience. A touch on it turns to the stage, where the four characters'
/// floating panels count their crowns and the way home waits.
/// </summary>
public sealed class AfterMatchView
{
    /// <summary>
    /// Shared by Header and Stat, so that headings and values are equally wide. A scoreboard row
    /// takes 250 + 4 * 140 = 810, which has to fit beside the team panel: 1800 - 840 = 960, less
    /// gaps and paddings.
    /// </summary>
    private const float ColumnWidth = 140;
    private const float NameWidth = 250;
    private const float RowHeight = 76;
    private const float StatIconSize = 52;
    private const float CrownIconSize = 44;
    private const float SummaryWidth = 1800;
    private const float TeamPanelWidth = 840;

    /// <summary>
    /// Properties without an initializer are null until they are assigned here, so the order
    /// counts: the banners, the per-slot lists and the two experience rewards must exist before
    /// Summary, whose content places them.
    /// </summary>
    public AfterMatchView()
    {
        VictoryState = new Banner(Theme.Gold, Theme.Title, "RESULTS_VICTORY") { Anchor = Anchor.Top, Active = false };
        DefeatState = new Banner(Theme.Red, Theme.Title with { Color = Color.White, Shade = Color.Hex(0xFFC2C8) }, "RESULTS_DEFEAT")
        {
            Anchor = Anchor.Top,
            Active = false,
        };

        // One index stands for the same character in all three lists. The manager pairs
        // CharacterInfoCanvas[i] with the character on stage spot i, where 0 is the local keeper.
        for (var slot = 0; slot < AfterMatchManager.TeamSpots; slot++)
        {
            CharacterInfos.Add(new CharacterUIInfo { Height = RowHeight, Grow = 1 });
            // The minimum width gives short and longer numbers the same room, so that the crown
            // icons stay in line from row to row.
            CharacterCrownsChanges.Add(new Label(Theme.Number.Sized(34)) { MinWidth = 80 });
            CharacterInfoCanvas.Add(Panels.Add(new CharacterInfoCanvas()));
        }

        // Kept in properties because Initialize hides caption, icon and amount together through
        // them when the host setting is on.
        MatchXPParent = Reward(Icons.Of(Currency.PASS_XP), "RESULTS_MATCH_XP", MatchXPText);
        TotalXPParent = Reward(Icons.Of(Currency.PASS_XP), "RESULTS_TOTAL_XP", TotalXPText);
        Summary = new Control(Theme.Scrim)
        {
            Anchor = Anchor.Fill,
            CatchesPointer = true,
            Content =
            {
                new Column(Theme.Gap)
                {
                    Anchor = Anchor.Center,
                    Margin = new Insets(Bottom: 70),
                    Width = SummaryWidth,
                    Content =
                    {
                        new Widget { Height = 150, Content = { VictoryState, DefeatState } },
                        new Row(Theme.Gap)
                        {
                            new Column(Theme.Gap) { Grow = 1, Content = { Scoreboard(), Rewards() } },
                            TeamPanel(),
                        },
                    },
                },
                TouchText1,
            },
        };
        // The manager takes this Active flag as the sign that the stage has taken over, so a
        // second touch while the summary leaves does nothing. Were it on from the start,
        // Close1stScreen would return at once.
        Stage = new Widget
        {
            Anchor = Anchor.Fill,
            Active = false,
            Content =
            {
                Panels,
                StageTitle,
                new Panel(Theme.Pill)
                {
                    Anchor = Anchor.TopLeft,
                    Margin = new Insets(Left: 48, Top: 48),
                    Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap),
                    Content = { new Row(Theme.SmallGap) { new Image(Icons.Of(Currency.CROWNS), CrownIconSize), StageCupsText } },
                },
                ExitButton,
            },
        };
        // Summary comes after Stage and so lies over it while it pops out; for that moment both
        // are active.
        Canvas = new Canvas(CanvasOrder.MatchResults) { Active = false, Content = { Stage, Summary } };
    }

    public Canvas Canvas { get; }

    /// <summary>The layer of the characters' floating panels, under the stage's own widgets.</summary>
    public Widget Panels { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>The first panel; it turns to the stage when touched.</summary>
    public Control Summary { get; }

    /// <summary>The second panel, over the stage.</summary>
    public Widget Stage { get; }

    /// <summary>
    /// Shares one holder, 150 high, with DefeatState; ShowBanner sets the two Active flags to
    /// opposite values, so only one is seen.
    /// </summary>
    public Banner VictoryState { get; }

    public Banner DefeatState { get; }

    /// <summary>The result again, smaller, over the stage.</summary>
    public Label StageTitle { get; } = new(Theme.Heading.Sized(72)) { Anchor = Anchor.Top, Margin = new Insets(Top: 40) };

    /// <summary>
    /// Show1stTouchText turns it on 2 seconds after the screen opens, though the summary takes a
    /// touch before that. As a child of Summary it goes away with it.
    /// </summary>
    public Label TouchText1 { get; } = new(Theme.Subheading, "RESULTS_TOUCH_TO_CONTINUE")
    {
        Anchor = Anchor.Bottom,
        Margin = new Insets(Bottom: 48),
        Active = false,
    };

    public List<CharacterUIInfo> CharacterInfos { get; } = [];

    public List<Label> CharacterCrownsChanges { get; } = [];

    public List<CharacterInfoCanvas> CharacterInfoCanvas { get; } = [];

    public Label Team0Name { get; } = new(Theme.Subheading.Sized(32) with { Color = Theme.Ally }) { MaxWidth = NameWidth };

    public Label Team1Name { get; } = new(Theme.Subheading.Sized(32) with { Color = Theme.Rival }) { MaxWidth = NameWidth };

    /// <summary>
    /// The Team0 labels show the local side, which need not be team 0: for a player of team 1 this
    /// one gets TeamGoals[1] and Team1GoalsText gets TeamGoals[0]. When the referee's Draw is set,
    /// penalty goals follow in brackets, as in 2(4).
    /// </summary>
    public Label Team0GoalsText { get; } = Stat();

    public Label Team0ShootsText { get; } = Stat();

    public Label Team0PassesText { get; } = Stat();

    public Label Team0StealAttemptsText { get; } = Stat();

    public Label Team1GoalsText { get; } = Stat();

    public Label Team1ShootsText { get; } = Stat();

    public Label Team1PassesText { get; } = Stat();

    public Label Team1StealAttemptsText { get; } = Stat();

    /// <summary>
    /// The sum of the local characters' crowns: 8, 8, -3 and 5 give 18, shown as +18 after a win
    /// and as 18 after a defeat. The manager colours it red below zero.
    /// </summary>
    public Label CupsText { get; } = new(Theme.Number.Sized(44));

    /// <summary>The crowns again, beside the stage.</summary>
    public Label StageCupsText { get; } = new(Theme.Number.Sized(40));

    /// <summary>
    /// Experience per goal times the local team's goals, so 10 a goal and 3 goals show +30.
    /// MatchXPText leaves this part out.
    /// </summary>
    public Label GoalXPText { get; } = new(Theme.Number.Sized(44));

    public Label MatchXPText { get; } = new(Theme.Number.Sized(44));

    /// <summary>
    /// Shows the amount that BookMatch returns, not a sum taken from the other labels.
    /// </summary>
    public Label TotalXPText { get; } = new(Theme.Number.Sized(44) with { Color = Theme.PassExperience });

    public Widget MatchXPParent { get; }

    public Widget TotalXPParent { get; }

    /// <summary>
    /// Its holder in Rewards has a fixed height of 40, so showing this notice does not push the
    /// panel's other rows.
    /// </summary>
    public Widget MaxXpReached { get; } = new Panel(Theme.Pill)
    {
        Active = false,
        Padding = Insets.Symmetric(Theme.Gap, 6),
        Content = { new Row(Theme.SmallGap) { new Image(Icons.Warning, 36), new Label(Theme.Caption with { Color = Theme.Gold }, "RESULTS_MAX_XP") } },
    };

    /// <summary>
    /// Has to be activated besides the stage itself; PlayScreenAnimation does both and lets the
    /// button slide in after CountDelay.
    /// </summary>
    public Button ExitButton { get; } = new(Theme.Primary, "RESULTS_CONTINUE")
    {
        Anchor = Anchor.BottomRight,
        Margin = new Insets(Right: 56, Bottom: 48),
        Active = false,
    };

    /// <summary>
    /// Static, since property initializers call it and cannot use the instance. Each call makes a
    /// new label, because a value needs a text of its own.
    /// </summary>
    private static Label Stat() => new(Theme.Number.Sized(40)) { Width = ColumnWidth };

    private static Column Header(Texture icon, string key) => new Column(2)
    {
        Width = ColumnWidth,
        Content =
        {
            new Image(icon, StatIconSize) { Anchor = Anchor.Center },
            new Label(Theme.Caption, key) { Anchor = Anchor.Center, MaxWidth = ColumnWidth },
        },
    };

    /// <summary>
    /// The amount label is passed in ready-made, so the object placed here is the one that the
    /// manager writes to.
    /// </summary>
    private static Column Reward(Texture icon, string key, Label amount) => new Column(2)
    {
        new Label(Theme.Caption, key) { Anchor = Anchor.Center },
        new Row(Theme.SmallGap) { Anchor = Anchor.Center, Content = { new Image(icon, CrownIconSize), amount } },
    };

    private Panel Scoreboard() => new(Theme.Panel)
    {
        Anchor = Anchor.FillWidth,
        Padding = Theme.Gap,
        Content =
        {
            new Column(Theme.SmallGap)
            {
                new Row
                {
                    // Keeps the column over the team names empty; Line gives its name cell the
                    // same width.
                    new Widget { Width = NameWidth },
                    Header(Icons.Ball, "RESULTS_GOALS"),
                    Header(Icons.Shoot, "RESULTS_SHOTS"),
                    Header(Icons.Pass, "RESULTS_PASSES"),
                    Header(Icons.Tackle, "RESULTS_STEAL_ATTEMPTS"),
                },
                Line(Team0Name, Team0GoalsText, Team0ShootsText, Team0PassesText, Team0StealAttemptsText),
                Line(Team1Name, Team1GoalsText, Team1ShootsText, Team1PassesText, Team1StealAttemptsText),
            },
        },
    };

    /// <summary>
    /// The values must come in the order of Scoreboard's headers: goals, shots, passes, steal
    /// attempts. Nothing checks this, so a swapped argument would appear under the wrong heading.
    /// </summary>
    private static Panel Line(Label name, params Label[] values)
    {
        var row = new Row { Height = RowHeight, Content = { new Widget { Width = NameWidth, Content = { name } } } };
        foreach (var value in values)
            row.Add(value);

        name.Anchor = Anchor.Left;
        return new Panel(Theme.Well) { Padding = Insets.Symmetric(Theme.SmallGap, 0), Content = { row } };
    }

    /// <summary>
    /// Places MatchXPParent and TotalXPParent, so it may run only once they are assigned. The
    /// crowns and goal rewards are made on the spot, as nothing switches them separately.
    /// </summary>
    private Panel Rewards() => new(Theme.Panel)
    {
        Anchor = Anchor.FillWidth,
        Padding = Theme.Gap,
        Content =
        {
            new Column(Theme.SmallGap)
            {
                new Row(Theme.Gap * 2)
                {
                    Justify = 0.5f,
                    Content =
                    {
                        Reward(Icons.Of(Currency.CROWNS), "RESULTS_CROWNS", CupsText),
                        Reward(Icons.Ball, "RESULTS_GOAL_XP", GoalXPText),
                        MatchXPParent,
                        TotalXPParent,
                    },
                },
                new Widget { Height = 40, Content = { MaxXpReached } },
            },
        },
    };

    /// <summary>
    /// Reads both per-slot lists at 0 to 3, so the constructor's loop must have filled them first;
    /// otherwise the index would be out of range.
    /// </summary>
    private Panel TeamPanel()
    {
        var rows = new Column(Theme.SmallGap) { Anchor = Anchor.Fill, Content = { new Label(Theme.Subheading.Sized(34), "RESULTS_YOUR_TEAM") { Anchor = Anchor.Center } } };
        for (var slot = 0; slot < AfterMatchManager.TeamSpots; slot++)
        {
            var crowns = new Row(4) { new Image(Icons.Of(Currency.CROWNS), CrownIconSize), CharacterCrownsChanges[slot] };
            rows.Add(new Panel(Theme.Well)
            {
                Anchor = Anchor.FillWidth,
                Padding = Insets.Symmetric(Theme.Gap, 4),
                Content = { new Row(Theme.Gap) { CharacterInfos[slot], crowns } },
            });
        }

        return new Panel(Theme.Panel) { Width = TeamPanelWidth, Padding = Theme.Gap, Content = { rows } };
    }
}
