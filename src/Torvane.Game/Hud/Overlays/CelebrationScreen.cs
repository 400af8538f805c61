using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Match;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// The frame round a celebration: a wide-screen band above and below the scene, what happened on the lower band's edge,
/// the button that switches cameras and the one that asks to skip, whose bar runs out while it is offered.
/// </summary>
public sealed class CelebrationScreen : Widget
{
    private const float BandHeight = 120;
    private const float ControlSize = 96;
    private const float SkipBarHeight = 8;

    private static readonly BoxStyle Band = new(Color.Black.WithAlpha(0.88f), Color.Hex(0x07051A).WithAlpha(0.88f))
    {
        Rim = new Stroke(3, Theme.Gold.WithAlpha(0.6f)),
    };

    /// <summary>The bands close in from the screen's edges, as in a cinema.</summary>
    private static readonly Motion TopBandIn = new Motion().Move(new Vector2(0, BandHeight), Vector2.Zero, 0.3f);

    private static readonly Motion BottomBandIn = new Motion().Move(new Vector2(0, -BandHeight), Vector2.Zero, 0.3f);

    /// <summary>The title follows the bands.</summary>
    private const float TitleDelay = 0.15f;

    private static readonly BoxStyle SkipTrack = new(Theme.Ink.WithAlpha(0.75f)) { Radius = BoxStyle.Round };

    private static readonly BoxStyle SkipFill = new(Color.White.WithAlpha(0.9f)) { Radius = BoxStyle.Round };

    private readonly Panel top = new(Band) { Anchor = Anchor.TopEdge, Height = BandHeight };
    private readonly Panel bottom = new(Band with { Rim = default }) { Anchor = Anchor.BottomEdge, Height = BandHeight };
    private readonly Banner title = new(Theme.Gold, Theme.Title.Sized(88), "CELEBRATION_GOAL");
    private readonly Panel skipTime = new(SkipFill) { Anchor = Anchor.BottomEdge, Height = 8, CatchesPointer = false };
    private readonly Label waiting = new(Theme.Strong with { Color = Theme.Muted }, "OVERLAY_WAITING_RIVAL") { Active = false };
    private float skipLeft;

    public CelebrationScreen()
    {
        (Anchor, Active, BlocksTouches) = (Anchor.Fill, false, true);
        Add(top);
        Add(bottom);
        title.Anchor = Anchor.Bottom;
        title.Margin = new Insets(Bottom: BandHeight - Theme.LargeGap);
        title.Label.Style = title.Label.Style with { Color = Theme.Ink, Shade = Theme.Night };
        Add(title);

        CameraButton = new Button(Theme.Square(Theme.Quiet, ControlSize)) { Icon = Icons.CelebrationCamera };
        SkipButton = new Button(Theme.Secondary, "CELEBRATION_SKIP") { Icon = Icons.Next, MinHeight = ControlSize };
        SkipButton.Add(new Widget
        {
            IgnoreLayout = true,
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.Gap, 0, Theme.Gap, Theme.SmallGap + SkipBarHeight / 2),
            Content = { new Panel(SkipTrack) { Anchor = Anchor.BottomEdge, Height = SkipBarHeight, CatchesPointer = false }, skipTime },
        });
        bottom.Add(new Widget
        {
            Anchor = Anchor.Fill,
            Margin = Insets.Symmetric(Theme.ScreenMargin, 0),
            Content =
            {
                new Widget { Anchor = Anchor.Left, Content = { CameraButton } },
                new Column(Theme.SmallGap) { Anchor = Anchor.Right, Content = { SkipButton, waiting } },
            },
        });
    }

    public Button SkipButton { get; }

    public Button CameraButton { get; }

    /// <summary>Shows the screen. A spectator cannot skip, and a view with one camera has nothing to switch to.</summary>
    /// <param name="saved">A keeper's save is being celebrated, not a goal.</param>
    public void Show(bool saved, bool canSkip, bool canSwitch)
    {
        title.Label.Key = saved ? "CELEBRATION_SAVED" : "CELEBRATION_GOAL";
        title.Box = Theme.Ribbon(saved ? Theme.Blue : Theme.Gold);
        Active = true;
        SkipButton.Active = canSkip;
        waiting.Active = false;
        CameraButton.Active = canSwitch;
        skipLeft = GoalCelebrationController.SkipSeconds;
        skipTime.Anchor = Anchor.BottomEdge;
        top.Play(TopBandIn);
        bottom.Play(BottomBandIn);
        title.Play(Motions.PopIn, TitleDelay);
    }

    /// <summary>The bar of the skip button runs out with the time in which it is offered.</summary>
    public void Advance(float playSeconds)
    {
        if (!SkipButton.ActiveInHierarchy)
            return;

        skipLeft = MathF.Max(0, skipLeft - playSeconds);
        var share = skipLeft / GoalCelebrationController.SkipSeconds;
        skipTime.Anchor = Anchor.BottomEdge with { Max = new Vector2(share, 0) };
    }

    /// <summary>The player asked to skip: against a person the screen says that the rival must agree.</summary>
    public void Skipped(bool waitsForRival)
    {
        SkipButton.Active = false;
        waiting.Active = waitsForRival;
        if (waitsForRival)
            waiting.Play(Motions.FadeIn);
    }

    public void HideSkip()
    {
        SkipButton.Active = false;
        waiting.Active = false;
    }
}
