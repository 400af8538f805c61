using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Displays;

/// <summary>The match's displays share the menus' theme; this is what they add to it: a colour for each side, by slot.</summary>
internal static class HudLook
{
    /// <summary>How the local player's side and the rival's are told apart on every display.</summary>
    public static Color SideColor(int slot) => slot == 0 ? Theme.Ally : Theme.Rival;

    /// <summary>The glass behind what floats over the pitch: darker than the menus' glass, so it reads on bright turf.</summary>
    public static BoxStyle Plate { get; } = new(Theme.Night.WithAlpha(0.82f), Theme.Ground.WithAlpha(0.82f))
    {
        Radius = 18,
        Border = new Stroke(3, Theme.Ink),
        Rim = new Stroke(2, Color.White.WithAlpha(0.16f)),
        Shadow = new Stroke(14, Color.Black.WithAlpha(0.35f)),
        ShadowDrop = 4,
    };

    /// <summary>The sunken track of a bar.</summary>
    public static BoxStyle Track { get; } = Theme.Well with { Radius = BoxStyle.Round, Border = new Stroke(3, Theme.Ink) };

    /// <summary>A side's block: its score, its fill.</summary>
    public static BoxStyle SideBlock(int slot) => Theme.Block(SideColor(slot)) with { Radius = 16, Shadow = default };

    /// <summary>A bar's fill in white, to be tinted: its colour is what changes.</summary>
    public static BoxStyle TintedFill { get; } = new(Color.White, Color.Hex(0xB8C0E0)) { Radius = BoxStyle.Round, Gloss = 0.3f };

    /// <summary>A side's fill inside a track, in the side's colour.</summary>
    public static Panel SideFill(int slot, FillMode mode, float fill) => new(TintedFill)
    {
        Anchor = Anchor.Fill,
        Margin = 5,
        Color = SideColor(slot),
        FillMode = mode,
        Fill = fill,
        CatchesPointer = false,
    };

    /// <summary>From the middle of the screen outwards: the left slot fills leftwards, the right one rightwards.</summary>
    public static FillMode Outwards(int slot) => slot == 0 ? FillMode.RightToLeft : FillMode.LeftToRight;

    /// <summary>From each side's end of the screen towards the middle.</summary>
    public static FillMode Inwards(int slot) => slot == 0 ? FillMode.LeftToRight : FillMode.RightToLeft;

    /// <summary>Comes in, holds, and goes: a burst that says something rose.</summary>
    public static Motion Flash { get; } = new Motion().Fade(0, 1, 0.08f).Scale(0.9f, 1.08f, 0.08f).Then(0.1f).Fade(1, 0, 0.45f, Ease.In);

    /// <summary>A slow glow that breathes while something lasts.</summary>
    public static Motion Breathe { get; } =
        new Motion { Loops = true }.Fade(0.45f, 1, 0.45f, Ease.InOut).Then().Fade(1, 0.45f, 0.45f, Ease.InOut);

    /// <summary>A notice that drops in from above.</summary>
    public static Motion DropIn { get; } =
        new Motion().Fade(0, 1, 0.12f).Move(new Vector2(0, 60), Vector2.Zero, 0.35f, Ease.OutBack);

    /// <summary>A banner that sweeps in from one side, overshooting a little.</summary>
    public static Motion SweepIn(int slot) => new Motion()
        .Fade(0, 1, 0.1f)
        .Move(new Vector2(slot == 0 ? -900 : 900, 0), Vector2.Zero, 0.4f, Ease.OutBack)
        .Then()
        .Scale(1, 1.06f, 0.12f)
        .Then()
        .Scale(1.06f, 1, 0.2f, Ease.OutBack);

    /// <summary>Says that a display changed, for a number or a badge.</summary>
    public static void Punch(Widget widget) => widget.Play(Motions.Punch);

    /// <summary>Clamps a share to 0 to 1, treating nonsense as empty.</summary>
    public static float Share(float value) => float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
}
