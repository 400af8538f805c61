using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Match;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// The aim of a penalty: the seconds left on a dial that runs down, what the player is to do, and the goal's four zones,
/// which the taker aims at and the keeper's side guesses. A spectator sees the dial alone.
/// </summary>
public sealed class PenaltyBoard : Widget
{
    private const float DialSize = 150;
    private const float RingWidth = 14;
    private const float ZoneSize = 132;
    private const float DimmedZone = 0.3f;

    /// <summary>The zones are seen from the taker's end, so that one far off still makes a good target.</summary>
    private const float ZoneFullSizeDistance = 11;

    private static readonly BoxStyle DialFace = new(Color.Hex(0x231C72), Theme.Night)
    {
        Radius = BoxStyle.Round,
        Border = new Stroke(4, Theme.Ink),
        Shadow = new Stroke(18, Color.Black.WithAlpha(0.5f)),
        ShadowDrop = 6,
    };

    private static readonly BoxStyle RingTrack = new(Theme.Ink.WithAlpha(0.8f)) { Radius = BoxStyle.Round };

    private static readonly BoxStyle RingFill = new(Color.Hex(0xFFE07A), Theme.Gold) { Radius = BoxStyle.Round };

    private readonly Panel ring = new(RingFill) { Anchor = Anchor.Fill, FillMode = FillMode.Clockwise, CatchesPointer = false };
    private readonly Label seconds = new(Theme.Title.Sized(76)) { Text = "8" };
    private readonly Banner caption = new(Theme.Gold, Theme.Subheading.Sized(40), "SHOOT_PENALTY");
    private readonly Panel waiting = new(Theme.Pill)
    {
        Padding = Insets.Symmetric(Theme.Gap, Theme.SmallGap / 2),
        Active = false,
        CatchesPointer = false,
        Content = { new Label(Theme.Strong, "OVERLAY_WAITING_RIVAL") },
    };
    private readonly ZoneButton[] zones = new ZoneButton[GoalArea.PenaltyZoneCount];
    private GoalArea? goal;
    private bool aiming;

    public PenaltyBoard()
    {
        (Anchor, BlocksTouches) = (Anchor.Fill, true);
        Zones = Add(new Widget { Anchor = Anchor.Fill, Active = false });
        for (var zone = 0; zone < zones.Length; zone++)
        {
            var index = zone;
            zones[zone] = Zones.Add(new ZoneButton(() => Choose(index)));
        }

        var dial = new Panel(DialFace)
        {
            Size = new Vector2(DialSize),
            CatchesPointer = false,
            Content =
            {
                new Panel(RingTrack) { Anchor = Anchor.Fill, Margin = RingWidth / 2, CatchesPointer = false },
                new Widget { Anchor = Anchor.Fill, Margin = RingWidth / 2, Content = { ring } },
                new Panel(DialFace with { Shadow = default }) { Anchor = Anchor.Fill, Margin = RingWidth * 1.5f, CatchesPointer = false },
                seconds,
            },
        };
        CountDown = Add(new Column(Theme.SmallGap)
        {
            // Off the middle, where the ball lies on its spot in front of the taker.
            Anchor = Anchor.BottomRight,
            Margin = new Insets(Bottom: Theme.LargeGap, Right: Theme.LargeGap),
            Active = false,
            Content = { new Row(Theme.Gap) { Content = { dial, caption } }, waiting },
        });
    }

    /// <summary>The dial and what to do; it goes once both aims are in.</summary>
    public Widget CountDown { get; }

    /// <summary>The goal's four zones, over the penalty camera's view.</summary>
    public Widget Zones { get; }

    /// <summary>The zone that this player chose, if any.</summary>
    public int? Chosen => goal?.SelectedPenaltyZone;

    public IReadOnlyList<Button> ZoneButtons => [.. zones.Select(zone => zone.Button)];

    /// <summary>The aim begins. The zones are offered to a player of either side, and never to a spectator.</summary>
    /// <param name="camera">The penalty camera through which the zones are seen.</param>
    public void Show(GoalArea penaltyGoal, Camera camera, bool shooting, bool spectator)
    {
        goal = penaltyGoal;
        aiming = !spectator;
        caption.Label.Key = spectator ? "PENALTY_KICK" : shooting ? "SHOOT_PENALTY" : "STOP_PENALTY";
        caption.Box = Theme.Ribbon(spectator ? Theme.Violet : shooting ? Theme.Gold : Theme.Blue);
        seconds.Text = ((int)MatchManager.PenaltyAimSeconds).ToString(CultureInfo.InvariantCulture);
        ring.Fill = 1;
        waiting.Active = false;
        CountDown.Active = true;
        CountDown.Play(Motions.FromBelow);
        Zones.Active = aiming && penaltyGoal.PenaltyZones.Count >= zones.Length;
        Zones.Interactable = false;
        for (var zone = 0; zone < zones.Length && Zones.Active; zone++)
            zones[zone].Offer(penaltyGoal.PenaltyZones[zone], camera, shooting ? Icons.PenaltyAim : Icons.PenaltySave, zone);
    }

    public void SetSeconds(int left)
    {
        var text = Math.Max(left, 0).ToString(CultureInfo.InvariantCulture);
        if (text == seconds.Text)
            return;

        seconds.Text = text;
        seconds.Play(Motions.Punch);
    }

    /// <summary>
    /// Keeps the ring on the time left, and the zones on what the player chose, by hand or when time ran out. The zones
    /// answer only while the clock runs, as the server counts an aim only then.
    /// </summary>
    public void Follow(float secondsLeft)
    {
        if (!CountDown.Active)
            return;

        var running = secondsLeft > 0;
        if (running)
            ring.Fill = secondsLeft / MatchManager.PenaltyAimSeconds;

        if (Chosen is { } chosen && aiming)
            ShowChoice(chosen);
        else
            Zones.Interactable = aiming && running;
    }

    /// <summary>Both aims are in: the dial goes, and the zones take no more touches.</summary>
    public void EndAim()
    {
        aiming = false;
        CountDown.Active = false;
        Zones.Interactable = false;
    }

    public void HideZones() => Zones.Active = false;

    public void Hide()
    {
        EndAim();
        HideZones();
    }

    private void Choose(int zone)
    {
        if (!aiming || goal is null || Chosen is not null)
            return;

        goal.SelectPenaltyPosition(zone);
        ShowChoice(zone);
    }

    private void ShowChoice(int chosen)
    {
        if (waiting.Active)
            return;

        Zones.Interactable = false;
        waiting.Active = true;
        waiting.Play(Motions.FadeIn);
        for (var zone = 0; zone < zones.Length; zone++)
            zones[zone].Settle(zone == chosen);
    }

    /// <summary>A zone of the goal: a target that stays on its point of the goal mouth as the camera sees it.</summary>
    private sealed class ZoneButton : WorldPanel
    {
        private static readonly ButtonStyle Look = new(Theme.Glass with { Radius = BoxStyle.Round, Border = new Stroke(4, Color.White.WithAlpha(0.7f)) }, Theme.Caption)
        {
            MinSize = new Vector2(ZoneSize),
            IconSize = ZoneSize * 0.72f,
        };

        private static readonly BoxStyle ChosenGlow = Theme.Highlight(Theme.Self) with { Radius = BoxStyle.Round };

        private readonly Panel glow = new(ChosenGlow) { Anchor = Anchor.Fill, Margin = -8, Active = false, CatchesPointer = false };

        public ZoneButton(Action pressed)
        {
            FullSizeDistance = ZoneFullSizeDistance;
            Button = Add(new Button(Look) { Pressed = pressed });
            Button.Add(glow);
        }

        public Button Button { get; }

        public void Offer(Node zone, Camera camera, Texture icon, int index)
        {
            (Target, Camera, Button.Icon, Button.Alpha) = (zone, camera, icon, 1);
            glow.Active = false;
            Button.Play(Motions.PopIn, index * Motions.Stagger);
        }

        public void Settle(bool chosen)
        {
            glow.Active = chosen;
            if (chosen)
                Button.Play(Motions.Punch);
            else
                Button.Play(new Motion().Fade(1, DimmedZone, 0.2f));
        }
    }
}
