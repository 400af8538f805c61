using System.Globalization;
using System.Text;
using Torvane.Engine.Maths;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Displays;

/// <summary>
/// Streaks that rush in from the edges of the screen while the player's own character sprints, and through the duel for
/// the goal. They leave the middle of the screen clear, where the play is.
/// </summary>
public sealed class SpeedLines : Image
{
    private const int Streaks = 44;
    private const float DrawnWidth = 1600;
    private const float DrawnHeight = 900;

    /// <summary>How far in from the edge a streak reaches, as a share of the way to the middle.</summary>
    private const float ShortestReach = 0.16f;

    private const float LongestReach = 0.42f;

    private static readonly Motion Rush = new Motion { Loops = true }
        .Scale(1, 1.04f, 0.08f, Ease.InOut).Fade(0.65f, 1, 0.08f, Ease.InOut)
        .Then().Scale(1.04f, 1, 0.08f, Ease.InOut).Fade(1, 0.65f, 0.08f, Ease.InOut);

    private readonly UiAnimation animation;

    public SpeedLines()
        : base(Drawing())
    {
        (Anchor, Fit, IgnoreLayout, CatchesPointer, Active) = (Anchor.Fill, ImageFit.Stretch, true, false, false);
        animation = Attach(new UiAnimation());
    }

    public bool IsShowing => Active;

    public void Show(bool shown)
    {
        if (shown == Active)
            return;

        Active = shown;
        if (shown)
            animation.Play(Rush);
        else
            animation.Stop();
    }

    /// <summary>Thin wedges, each from a point on the screen's edge towards the middle, of uneven lengths and widths.</summary>
    private static SvgDrawing Drawing()
    {
        var random = new Random(Streaks);
        var svg = new StringBuilder().Append(CultureInfo.InvariantCulture, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{DrawnWidth}" height="{DrawnHeight}" viewBox="0 0 {DrawnWidth} {DrawnHeight}">""");
        var (cx, cy) = (DrawnWidth / 2, DrawnHeight / 2);
        for (var streak = 0; streak < Streaks; streak++)
        {
            var angle = (streak + (float)random.NextDouble() * 0.6f) / Streaks * MathF.Tau;
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));

            // Where the ray from the middle leaves the screen.
            var toEdge = MathF.Min(MathF.Abs(cx / dx), MathF.Abs(cy / dy));
            var reach = ShortestReach + (LongestReach - ShortestReach) * (float)random.NextDouble();
            var (ex, ey) = (cx + dx * toEdge, cy + dy * toEdge);
            var (tx, ty) = (cx + dx * toEdge * (1 - reach), cy + dy * toEdge * (1 - reach));
            var half = 3 + 7 * (float)random.NextDouble();
            var (nx, ny) = (-dy * half, dx * half);
            var alpha = 0.35f + 0.45f * (float)random.NextDouble();
            svg.Append(CultureInfo.InvariantCulture, $"""<path d="M{ex + nx:0.#},{ey + ny:0.#} L{tx:0.#},{ty:0.#} L{ex - nx:0.#},{ey - ny:0.#} Z" fill="#fff" fill-opacity="{alpha:0.##}"/>""");
        }

        return new SvgDrawing(svg.Append("</svg>").ToString());
    }
}
