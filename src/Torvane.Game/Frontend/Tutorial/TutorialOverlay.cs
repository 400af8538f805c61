using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Tutorial;

/// <summary>
/// What a menu lesson lays over the screens: the coach's text on a panel, a hand that points at the control to use with a
/// glow around it, and a shield that takes every touch while a step makes the player wait. Only the shield and a text
/// that a tap passes catch the pointer; everything else lets it through to the screen.
/// </summary>
public sealed class TutorialOverlay : Canvas, ILessonView
{
    /// <summary>Over the screens, the reveal and the confirmation pop-up, which lessons point into; under the login.</summary>
    public const int OverlayOrder = CanvasOrder.Login - 50;

    private const float HandSize = 120;
    private const float TextWidth = 820;
    private const float CoachBadge = 84;

    /// <summary>Below the top bar of counters, and above the play button, wherever the coach stands.</summary>
    private const float TopRoom = 150;

    private const float BottomRoom = 190;
    private const float Bob = 18;
    private const float GlowMargin = 10;

    /// <summary>How far into the target the fingertip reaches, as a share of its height.</summary>
    private const float TargetInset = 0.2f;

    /// <summary>The fingertip's place on the hand's picture, from its top left.</summary>
    private static readonly Vector2 Fingertip = new(0.44f, 0.05f);

    private static readonly Motion Nudge = new Motion { Loops = true }
        .Move(Vector2.Zero, new Vector2(0, -Bob), 0.45f, Ease.InOut)
        .Then()
        .Move(new Vector2(0, -Bob), Vector2.Zero, 0.45f, Ease.InOut);

    private readonly Widget hand = new() { IgnoreLayout = true, Size = new Vector2(HandSize), CatchesPointer = false };
    private readonly Panel glow = new(Theme.Highlight(Theme.Gold)) { IgnoreLayout = true, CatchesPointer = false };
    private readonly Control shield = new() { Anchor = Anchor.Fill, Active = false };
    private Vector2 shownAt = new(float.NaN);

    public TutorialOverlay()
        : base(OverlayOrder)
    {
        CatchesPointer = false;
        Coach = new Control(Theme.Panel)
        {
            Anchor = Anchor.Bottom,
            Margin = new Insets(Bottom: BottomRoom),
            Padding = new Insets(Theme.Gap, Theme.Gap, Theme.LargeGap, Theme.Gap),
            Active = false,
        };
        var speech = new Column(Theme.SmallGap) { Anchor = Anchor.Center };
        Text = speech.Add(new Label(Theme.Strong) { Wraps = true, Width = TextWidth, Align = Anchor.Left });
        TapHint = speech.Add(new Label(Theme.Caption, "TUTORIAL_TAP_TO_CONTINUE") { Anchor = Anchor.Left });
        Coach.Add(new Row(Theme.Gap) { Anchor = Anchor.Center, Content = { new Image(Icons.Emblem, CoachBadge), speech } });
        Coach.PointerUp = () => Continue?.Invoke();
        hand.Add(new Image(Icons.PointingHand, HandSize) { CatchesPointer = false });
        Add(glow);
        Add(hand);
        Add(Coach);
        Add(shield);
        HidePointer();
    }

    /// <summary>The coach's panel; a tap on it passes a text that asks for no action.</summary>
    public Control Coach { get; }

    public Label Text { get; }

    /// <summary>Shown while a tap passes the text.</summary>
    public Label TapHint { get; }

    /// <summary>Called by a tap on the coach's panel.</summary>
    public Action? Continue { get; set; }

    /// <summary>The widget that the hand points at now, or null.</summary>
    public Widget? Pointed { get; private set; }

    /// <summary>Takes every touch while a step makes the player wait.</summary>
    public Widget Shield => shield;

    public bool IsBlocking => shield.Active;

    /// <summary>Shows the coach's text, and says whether a tap on the panel goes on: it lets the pointer through when not.</summary>
    public void ShowEntry(bool passable, bool fresh)
    {
        Active = true;
        Coach.Active = true;
        if (fresh)
            Coach.Play(Motions.PopIn);

        TapHint.Active = passable;
        Coach.CatchesPointer = passable;
        Coach.Interactable = passable;
        Coach.BlocksTouches = passable;
    }

    /// <summary>Points at a widget, or at nothing; the hand and the coach keep out of each other's way.</summary>
    public void Point(Widget? target)
    {
        if (target is null || IsCovered(target))
        {
            HidePointer();
            return;
        }

        var rect = target.ScreenRect;
        bool changed = target != Pointed || rect.Center != shownAt;
        Pointed = target;
        if (!changed)
            return;

        shownAt = rect.Center;
        float unit = PixelsPerUnit;
        bool fromAbove = rect.Center.Y < Pixels.Y * 0.4f;
        float inset = rect.Size.Y * TargetInset;
        var finger = new Vector2(rect.Center.X, fromAbove ? rect.Max.Y - inset : rect.Min.Y + inset);

        // The picture points up: below the target it stands upright, above it upside down, its fingertip on the target.
        var tip = new Vector2(Fingertip.X - 0.5f, 0.5f - Fingertip.Y) * HandSize * unit;
        hand.Angle = fromAbove ? 180 : 0;
        hand.ScreenPosition = fromAbove ? finger + tip : finger - tip;
        if (!hand.Active)
        {
            hand.Active = true;
            hand.Widgets[0].Play(Nudge);
        }

        glow.Active = true;
        glow.Size = rect.Size / unit + new Vector2(2 * GlowMargin);
        glow.ScreenPosition = rect.Center;
        glow.Play(Motions.Pulse);
        Coach.Anchor = fromAbove ? Anchor.Top : Anchor.Bottom;
        Coach.Margin = fromAbove ? new Insets(Top: TopRoom) : new Insets(Bottom: BottomRoom);
    }

    public void Hide()
    {
        Coach.Active = false;
        shield.Active = false;
        HidePointer();
        Active = false;
    }

    private Vector2 Pixels => ScreenRect.Size;

    /// <summary>Something lies over a control, such as the transition between menus: the hand waits for it to go.</summary>
    private bool IsCovered(Widget target)
    {
        if (Control.AtOrAbove(target) is not { } control)
            return false;

        var hit = World.GetSystem<UiSystem>().WidgetAt(target.ScreenRect.Center);
        return hit is not null && Control.AtOrAbove(hit) != control && !hit.IsWithin(control);
    }

    private void HidePointer()
    {
        Pointed = null;
        shownAt = new Vector2(float.NaN);
        hand.Active = false;
        glow.Active = false;
    }
}
