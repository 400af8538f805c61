using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Effects;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Displays;

/// <summary>
/// The banner of a side's goal: the scorer's picture breaking out of a ribbon in the side's colour, the goal's wording,
/// what it was worth and the side's new score. It sweeps in from the side's end of the screen when played.
/// </summary>
public sealed class GoalNotice : Widget
{
    private const float RibbonWidth = 1180;
    private const float RibbonHeight = 210;
    private const float PortraitWidth = 256;
    private const float PortraitHeight = 320;
    private const float BurstSize = 440;

    private static readonly Motion SlowTurn = new Motion { Loops = true }.Rotate(0, -360, 8, Ease.Linear);

    private readonly int slot;

    public GoalNotice(int slot)
    {
        this.slot = slot;
        (Anchor, Size, Active, BlocksTouches) = (Anchor.Center, new(RibbonWidth, PortraitHeight), false, false);
        var ribbon = Add(new Panel(Theme.Ribbon(HudLook.SideColor(slot)) with { Radius = 28 })
        {
            Anchor = Anchor.Bottom,
            Size = new(RibbonWidth, RibbonHeight),
            Offset = new(0, 20),
            CatchesPointer = false,
        });
        ribbon.Add(new Panel(Theme.Highlight(Color.White) with { Radius = 28, Slant = Theme.Slant })
        {
            IgnoreLayout = true,
            Anchor = Anchor.Fill,
            CatchesPointer = false,
            Content = { new UiAnimation(HudLook.Breathe) },
        });

        // The scorer stands at the side's own end of the ribbon, in a burst of light, the wording beside it.
        var portraitAnchor = slot == 0 ? Anchor.BottomLeft : Anchor.BottomRight;
        var burst = new Image(Glyphs.Burst, BurstSize)
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(0.5f, 0.62f),
            Color = Theme.Gold.WithAlpha(0.85f),
            Content = { new UiAnimation(SlowTurn) },
        };
        Add(new Widget
        {
            Anchor = portraitAnchor,
            Size = new(PortraitWidth, PortraitHeight),
            Offset = new(slot == 0 ? 40 : -40, 20),
            Content = { burst, Character },
        });
        var words = new Column(0)
        {
            Anchor = slot == 0 ? Anchor.Right : Anchor.Left,
            Margin = new Insets(slot == 0 ? 0 : PortraitWidth + 80, 0, slot == 0 ? PortraitWidth + 80 : 0, 0),
            Offset = new(0, -55),
            Content =
            {
                new Row(Theme.Gap) { Content = { Wording, Amount } },
                new Panel(Theme.Pill) { Padding = Insets.Symmetric(Theme.Gap, 2), CatchesPointer = false, Content = { Score } },
            },
        };
        Add(words);
    }

    /// <summary>Holds the scorer's picture.</summary>
    public Image Character { get; } = new() { Anchor = Anchor.Fill, Fit = ImageFit.Contain };

    /// <summary>"GOAL!" in the player's language.</summary>
    public Label Wording { get; } = new(Theme.Title.Sized(120));

    /// <summary>What the goal was worth: +1, +2, +4 or +8.</summary>
    public Label Amount { get; } = new(Theme.Title.Sized(84) with { Color = Color.White, Shade = Theme.Gold });

    /// <summary>The side's score after the goal.</summary>
    public Label Score { get; } = new(Theme.Number.Sized(52));

    /// <summary>Sweeps in from the side's end; it stays until it is hidden.</summary>
    public void Play()
    {
        Active = true;
        Play(HudLook.SweepIn(slot));
    }
}
