using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Effects;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Hud.Displays;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud;

// The displays' widgets on the HUD's canvas, laid out for 1920x1080: the scoreboard along the top, the notices below it,
// the count-down and the goal banners in the middle, and the two duels above the controls at the foot.
public sealed partial class PlayerUIController
{
    private const float ScoreWidth = 128;
    private const float ScoreHeight = 108;
    private const float ClockWidth = 220;
    private const float BadgeSize = 84;
    private const float AvatarSize = 76;
    private const float ProfileWidth = 380;
    private const float IndicatorSize = 84;

    /// <summary>The scoreboard's score per slot; the after-match screen reads the local side's.</summary>
    public Label[] TeamGoalTexts { get; } = [ScoreLabel(), ScoreLabel()];

    /// <summary>The two players' names and avatars, slot 0 the local player.</summary>
    public UserProfileButton[] UserProfiles { get; } = [new(), new()];

    /// <summary>What each side's next goal is worth.</summary>
    public Image[] TeamGoalMultiplierImages { get; } = [MultiplierBadge(), MultiplierBadge()];

    /// <summary>The badges for x1, x2, x4 and x8, in that order.</summary>
    public IReadOnlyList<Texture> GoalMultiplierSprites { get; } =
        [Icons.Multiplier(1), Icons.Multiplier(2), Icons.Multiplier(4), Icons.Multiplier(8)];

    public Label TimeText { get; } = new(Theme.Number.Sized(54)) { Text = "00:00" };

    public OverloadBar[] TeamOverloadBars { get; } = [new(0), new(1)];

    /// <summary>The bars' resting colours, taken when the HUD is made.</summary>
    public Color[] TeamOverloadBarsColors { get; } = new Color[2];

    /// <summary>The count-down's panel in the middle of the screen.</summary>
    public Panel TopPanel { get; } = new(Theme.Ribbon(Theme.Gold) with { Radius = 30 })
    {
        Anchor = Anchor.Center,
        Offset = new(0, 170),
        Padding = new Insets(90, 10, 90, 28),
        Active = false,
        CatchesPointer = false,
    };

    /// <summary>The count-down's words by step; step 0 shows no panel.</summary>
    public IReadOnlyList<string?> TopPanelStates { get; } = [null, "HUD_READY", "HUD_SET", "HUD_GO"];

    /// <summary>The last minute's reminder that every goal counts double.</summary>
    public Widget DoubleGoalAnimation { get; } = new Banner(Theme.Gold, DarkOnGold, "HUD_DOUBLE_GOAL")
    {
        Anchor = Anchor.Top,
        Margin = new Insets(Top: 248),
        Active = false,
    };

    /// <summary>Per slot, the banner of a goal.</summary>
    public GoalNotice[] GoalNotificationAnimators { get; } = [new(0), new(1)];

    /// <summary>The goal-amount pictures for 1, 2, 4 and 8 goals, in that order.</summary>
    public IReadOnlyList<string> GoalAmountSprites { get; } = ["+1", "+2", "+4", "+8"];

    /// <summary>The goal's wording: entry 0 for Spanish, entry 1 for any other language.</summary>
    public IReadOnlyList<string> GoalTextSprites { get; } = ["¡GOL!", "GOAL!"];

    /// <summary>The text notices, under the scoreboard.</summary>
    public Panel NotificationTextAnimation { get; } = new(HudLook.Plate with { Radius = BoxStyle.Round })
    {
        Anchor = Anchor.Top,
        Margin = new Insets(Top: 330),
        Padding = Insets.Symmetric(56, 14),
        Active = false,
        CatchesPointer = false,
    };

    public Label NotificationText { get; } = new(Theme.Subheading.Sized(40) with { Color = Theme.Self });

    /// <summary>Entry 0: the sides' colours down the screen's edges. Entry 1: the shade behind the scoreboard.</summary>
    public Widget[] Borders { get; } = [SideEdges(), TopShade()];

    public FightBallSection FightBallSection { get; } = new();

    public FightGoalSection FightGoalSection { get; } = new();

    /// <summary>The balance of the duel for the goal; the referee sets it from the duel's counters.</summary>
    public FightGoalBar FightGoalFill => FightGoalSection.Bar;

    /// <summary>Per slot, the race's fill: 0 with the side's runner on its start spot, 1 on the centre spot.</summary>
    public Panel[] TeamFightBallFill => FightBallSection.Fills;

    public Label FightGoalTimerText => FightGoalSection.Timer;

    public Label FightTeam0GoalText => FightGoalSection.OwnCaption;

    public Label FightTeam1GoalText => FightGoalSection.RivalCaption;

    /// <summary>The spikes of the duel for the goal.</summary>
    public Widget SpikesFX => FightGoalSection.Bar.Spikes;

    /// <summary>The streaks over the player's own sprint and the duel for the goal.</summary>
    public SpeedLines SpeedLines { get; } = new();

    /// <summary>The arrow at the screen's edge towards the controlled character when it is off the screen.</summary>
    public Image OutScreenControlIndicator { get; } = EdgeArrow(Theme.Self);

    /// <summary>The arrow at the screen's edge towards the pass's target when it is off the screen.</summary>
    public Image OutScreenPassIndicator { get; } = EdgeArrow(Theme.Ally);

    partial void BuildDisplays()
    {
        Canvas.Add(SpeedLines);
        Canvas.Add(Borders[0]);
        Canvas.Add(Borders[1]);
        var scoreboard = Scoreboard();
        Canvas.Add(scoreboard);
        Canvas.Add(DoubleGoalAnimation);
        DoubleGoalAnimation.Add(new UiAnimation(Motions.Pulse));
        NotificationTextAnimation.Add(NotificationText);
        Canvas.Add(NotificationTextAnimation);
        Canvas.Add(FightBallSection);
        Canvas.Add(FightGoalSection);
        TopPanel.Add(topPanelText);
        Canvas.Add(TopPanel);
        Canvas.Add(GoalNotificationAnimators[0]);
        Canvas.Add(GoalNotificationAnimators[1]);
        Canvas.Add(OutScreenControlIndicator);
        Canvas.Add(OutScreenPassIndicator);
        Animation.Add(CountDown());
        Animation.Add(HideTopPanel(scoreboard));
    }

    private static readonly TextStyle DarkOnGold = Theme.Subheading.Sized(34) with { Color = Theme.Ink, Outline = default, Drop = 0 };

    private readonly Label topPanelText = new(Theme.Title.Sized(128));

    private static Label ScoreLabel() => new(Theme.Number.Sized(76)) { Text = "0" };

    private static Image MultiplierBadge() => new(Icons.Multiplier(1), BadgeSize)
    {
        IgnoreLayout = true,
        Anchor = Anchor.At(0.5f, 0),
        Offset = new(0, -BadgeSize / 2 + 6),
    };

    private static Image EdgeArrow(Color color) => new(Glyphs.Chevron, IndicatorSize)
    {
        IgnoreLayout = true,
        Anchor = Anchor.BottomLeft,
        Color = color,
        Active = false,
        BlocksTouches = false,
    };

    private static Widget SideEdges()
    {
        const float Width = 10;
        var edges = new Widget { Anchor = Anchor.Fill, Active = false, BlocksTouches = false };
        for (var slot = 0; slot < 2; slot++)
        {
            var color = HudLook.SideColor(slot);
            edges.Add(new Panel(new BoxStyle(color.WithAlpha(0.7f)) { Shadow = new Stroke(36, color.WithAlpha(0.45f)) })
            {
                Anchor = slot == 0 ? Anchor.LeftEdge : Anchor.RightEdge,
                Width = Width,
                CatchesPointer = false,
            });
        }

        return edges;
    }

    private static Panel TopShade() => new Panel(new BoxStyle(Theme.Night.WithAlpha(0.6f), Theme.Night.WithAlpha(0)))
    {
        Anchor = Anchor.TopEdge,
        Height = 260,
        Active = false,
        CatchesPointer = false,
        BlocksTouches = false,
    };

    /// <summary>Profile and bar, score, clock, score, profile and bar; each side's badge hangs below its score.</summary>
    private Row Scoreboard()
    {
        var clock = new Panel(HudLook.Plate) { Size = new(ClockWidth, ScoreHeight - 16), CatchesPointer = false, Content = { TimeText } };
        var board = new Row(Theme.SmallGap) { Anchor = Anchor.Top, Margin = new Insets(Top: 28), BlocksTouches = false };
        board.Add(Side(0));
        board.Add(Score(0));
        board.Add(clock);
        board.Add(Score(1));
        board.Add(Side(1));
        return board;
    }

    private Panel Score(int slot) => new Panel(HudLook.SideBlock(slot))
    {
        Size = new(ScoreWidth, ScoreHeight),
        CatchesPointer = false,
        Content = { TeamGoalTexts[slot], TeamGoalMultiplierImages[slot] },
    };

    /// <summary>The player's name plate, with the side's overload bar under it; mirrored on the right.</summary>
    private Column Side(int slot)
    {
        var profile = UserProfiles[slot];
        profile.UserImage.ParentWidget!.Size = new(AvatarSize, AvatarSize);
        profile.Gap = Theme.SmallGap;
        profile.NameText.Style = Theme.Subheading.Sized(32);
        profile.NameText.Align = slot == 0 ? Anchor.Left : Anchor.Right;
        profile.NameText.Grow = 1;
        if (slot == 1)
            profile.NameText.SiblingIndex = 0;

        var plate = new Panel(HudLook.Plate)
        {
            Size = new(ProfileWidth, AvatarSize + 16),
            Padding = 8,
            CatchesPointer = false,
            Content = { profile },
        };
        profile.Anchor = Anchor.Fill;
        TeamOverloadBars[slot].Anchor = slot == 0 ? Anchor.Right : Anchor.Left;
        return new Column(6) { Content = { plate, TeamOverloadBars[slot] } };
    }
}
