using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Art.Effects;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Displays;

/// <summary>
/// The race for the ball at a kick-off: each side's bar fills from its end of the screen towards the ball in the middle
/// as its runner nears the centre spot.
/// </summary>
public sealed class FightBallSection : Panel
{
    private const float HalfLength = 300;
    private const float Thickness = 40;
    private const float BallSize = 96;

    public FightBallSection()
        : base(HudLook.Plate)
    {
        (Anchor, Active, CatchesPointer, BlocksTouches) = (Anchor.Bottom, false, false, false);
        (Margin, Padding) = (new Insets(Bottom: 36), new Insets(Theme.Gap, Theme.SmallGap, Theme.Gap, Theme.Gap));
        var bars = new Row(Theme.SmallGap);
        for (var slot = 0; slot < Fills.Length; slot++)
        {
            Fills[slot] = HudLook.SideFill(slot, HudLook.Inwards(slot), fill: 0);
            var track = new Panel(HudLook.Track) { Size = new(HalfLength, Thickness), CatchesPointer = false, Content = { Fills[slot] } };
            if (slot == 1)
                bars.Add(new Image(Icons.Ball, BallSize) { Content = { new UiAnimation(Motions.Pulse) } });
            bars.Add(track);
        }

        Add(new Column(Theme.SmallGap)
        {
            Content =
            {
                TapHint,
                bars,
            },
        });
    }

    /// <summary>Per slot, how near the side's runner is to the ball: 0 at its start spot, 1 on it.</summary>
    public Panel[] Fills { get; } = new Panel[2];

    /// <summary>What to do, for those who play: a spectator only watches the bars.</summary>
    public Row TapHint { get; } = new(Theme.SmallGap) { Content = { new Image(Icons.Tap, 56), new Label(Theme.Subheading.Sized(34), "HUD_FIGHT_BALL") } };
}

/// <summary>
/// The duel for the goal: the tug bar between the two sides, the seconds left above it and what the local player is
/// tapping for below.
/// </summary>
public sealed class FightGoalSection : Panel
{
    private const float TimerSize = 96;

    public FightGoalSection()
        : base(HudLook.Plate)
    {
        (Anchor, Active, CatchesPointer, BlocksTouches) = (Anchor.Bottom, false, false, false);
        (Margin, Padding) = (new Insets(Bottom: 36), new Insets(Theme.LargeGap, Theme.SmallGap, Theme.LargeGap, Theme.Gap));
        Timer = new Label(Theme.Number.Sized(56)) { Anchor = Anchor.Center };
        var clock = new Panel(Theme.Block(Theme.Violet) with { Radius = BoxStyle.Round })
        {
            Size = new(TimerSize, TimerSize),
            CatchesPointer = false,
            Content = { Timer },
        };
        OwnCaption = Caption(0, "HUD_FIGHT_GOAL_OWN");
        RivalCaption = Caption(1, "HUD_FIGHT_GOAL_RIVAL");
        TapHint = new Row(Theme.SmallGap) { Content = { new Image(Icons.Tap, 56), OwnCaption, RivalCaption } };
        Add(new Column(Theme.SmallGap) { Content = { clock, Bar, TapHint } });
    }

    /// <summary>What the local player taps for, for those who play: a spectator only watches the tug.</summary>
    public Row TapHint { get; }

    public FightGoalBar Bar { get; } = new();

    /// <summary>Whole seconds left.</summary>
    public Label Timer { get; }

    /// <summary>Shown when the local side shot.</summary>
    public Label OwnCaption { get; }

    /// <summary>Shown when the rival shot.</summary>
    public Label RivalCaption { get; }

    /// <summary>What a side taps for, in a light shade of its colour.</summary>
    private static Label Caption(int slot, string key) =>
        new(Theme.Subheading.Sized(36) with { Color = HudLook.SideColor(slot).Lighter(0.5f) }, key) { Active = false };
}

/// <summary>
/// The tug of the duel for the goal: the local side's colour from the left, the rival's from the right, and a spiked ball
/// where they meet.
/// </summary>
public sealed class FightGoalBar : Panel
{
    private const float Length = 700;
    private const float Thickness = 46;
    private const float KnobSize = 92;

    public FightGoalBar()
        : base(HudLook.Track)
    {
        (Size, CatchesPointer) = (new(Length, Thickness), false);
        Add(HudLook.SideFill(1, FillMode.RightToLeft, fill: 1));
        Own = Add(HudLook.SideFill(0, FillMode.LeftToRight, fill: 0.5f));
        Spikes = new Image(Glyphs.Spokes, KnobSize * 1.5f)
        {
            IgnoreLayout = true,
            Anchor = Anchor.Center,
            Color = Theme.Gold,
            Content = { new UiAnimation(Motions.Spin) },
        };
        Knob = Add(new Widget
        {
            IgnoreLayout = true,
            Size = new(KnobSize, KnobSize),
            Anchor = Anchor.At(0.5f, 0.5f),
            Content = { Spikes, new Image(Icons.Ball, KnobSize) { Anchor = Anchor.Center } },
        });
    }

    /// <summary>The local side's share of the bar; the rival holds the rest.</summary>
    public Panel Own { get; }

    /// <summary>The ball on the bar, at the balance.</summary>
    public Widget Knob { get; }

    /// <summary>The spikes round the ball, while the duel is fought.</summary>
    public Image Spikes { get; }

    /// <summary>The balance, from 0 (all the rival's) to 1 (all the local side's).</summary>
    public float Value
    {
        get => Own.Fill;
        set
        {
            Own.Fill = HudLook.Share(value);
            Knob.Anchor = Anchor.At(Own.Fill, 0.5f);
        }
    }
}
