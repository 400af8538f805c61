/*
 * Draws shirt patterns and decorative motifs as shapes added to the shared sketch, measured in
 * centimetres from the middle of a piece's top edge. For a kit without a theme, Shirt calls
 * Pattern, mirrored on the back, then lays the hem and shading over the result. Print has already
 * filled the ground and clipped drawing to just outside the piece, so shapes may run well past its
 * edges. Edged, Repeat and Scatter handle the piping and placing for the motifs. Later shapes
 * cover earlier ones, so the order of calls matters.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Painting;

// The football shirts, and the motifs that costumes borrow.
internal sealed partial class KitPainter
{
    private const string BoltShape = "M10 6L-13 37H-2L-8 58L15 28H4L16 6Z";

    /// <summary>
    /// A pattern without a case here draws nothing and leaves the plain ground that Print laid.
    /// Shapes reach 32 to the sides while the clip ends at 29, so piping along their outer edges is
    /// cut away.
    /// </summary>
    private void Pattern()
    {
        switch (kit.Pattern)
        {
            case KitPattern.Yoke:
                Edged("M-32-2H32V22Q16 10 0 14Q-16 10-32 22Z");
                break;
            case KitPattern.Stripes:
                Repeat(14, x => sketch.Box(x - 3.5f, -1, 7, 66, second));
                break;
            case KitPattern.Pinstripes:
                Repeat(5.6f, x => sketch.Box(x - 0.6f, -1, 1.2f, 66, second));
                break;
            case KitPattern.Hoops:
                // Gives hoops at 11, 25 and 39, with gaps as high as the hoops; the next would
                // start at 53 and run into the hem.
                for (var top = 11; top < 50; top += 14)
                    Band(top, 7, second);
                break;
            case KitPattern.Band:
                Edged("M-32 30H32V42H-32Z");
                break;
            case KitPattern.Pale:
                Edged("M-5-2H5V66H-5Z");
                break;
            case KitPattern.Sash:
                Edged("M-32 0L-20-2L32 46V62Z");
                break;
            case KitPattern.Halves:
                sketch.Box(-30, -1, 30, 66, second);
                break;
            case KitPattern.Quarters:
                // The path crosses itself at the centre, so one fill covers the upper left and
                // lower right quarters.
                sketch.Fill("M-30-1H0V65H30V33H-30Z", second);
                break;
            case KitPattern.Chevron:
                Edged("M-32 17L0 34L32 17V28L0 45L-32 28Z");
                break;
            case KitPattern.Cross:
                Edged("M-3.5-2H3.5V31H32V38H3.5V66H-3.5V38H-32V31H-3.5Z");
                break;
            case KitPattern.Diamonds:
                Repeat(14, x => Edged(Sketch.Path($"M{x} 29l7 10l-7 10l-7-10Z")));
                break;
            case KitPattern.Peaks:
                Edged("M-32 42L-20 34L-12 42L0 28L11 42L19 35L32 44V66H-32Z");
                break;
            case KitPattern.Waves:
                sketch.Line(Wave(35), second, 4.5f);
                sketch.Line(Wave(44), accent, 3);
                break;
            case KitPattern.Rays:
                // Centred near the hem, which Shirt draws afterwards over the lower rays, so the
                // upper half is what shows.
                sketch.Star(0, 54, 40, second, points: 13, waist: 0.36f);
                sketch.Dot(0, 54, 10, accent);
                break;
            case KitPattern.Bolt:
                Edged("M-32 36L-6 28L-5 35L32 25V36L3 47L2 40L-32 47Z");
                break;
            case KitPattern.Stars:
                Fade(20, 36, first, accent);
                // Comparing with zero is exact here, because Repeat gets its middle position from
                // 0 * step.
                Repeat(14, x => sketch.Star(x, 41, x == 0 ? 10 : 4.5f, second));
                break;
        }
    }

    /// <summary>A shape in the second colour, piped with the accent.</summary>
    private void Edged(string path)
    {
        // The line straddles the outline and the fill then hides its inner half, leaving 0.9 of
        // piping outside the shape.
        sketch.Line(path, accent, 1.8f);
        sketch.Fill(path, second);
    }

    /// <summary>Draws something at every <paramref name="step"/> across a piece, one of them in the middle.</summary>
    private static void Repeat(float step, Action<float> drawAt)
    {
        // Rounding up makes the row reach the edges of the front: a step of 14 gives -28, -14, 0,
        // 14 and 28. The front's width is used for narrower pieces too, where the clip removes the
        // surplus.
        var reach = (int)MathF.Ceiling(KitPiece.Front.Width / 2 / step);
        for (var i = -reach; i <= reach; i++)
            drawAt(i * step);
    }

    /// <summary>Draws something all over a piece, evenly but in no visible order, given its place and its number.</summary>
    private static void Scatter(int count, Action<float, float, int> drawAt)
    {
        // Steps of 0.618 of the width, wrapped round, keep successive places apart: x begins -10,
        // 20.9, 1.8 while y moves evenly down from 8 towards 56. Nothing is random, so the same
        // count gives the same places.
        const float GoldenStep = 0.618f;
        for (var i = 0; i < count; i++)
            drawAt(((i * GoldenStep + 0.3f) % 1 - 0.5f) * 50, 8 + 48f * i / count, i);
    }

    /// <summary>
    /// Each t mirrors the bend before it, so crests and troughs alternate from one side to the
    /// other.
    /// </summary>
    private static string Wave(float y) => Sketch.Path($"M-35 {y}q3.5-4 7 0t7 0t7 0t7 0t7 0t7 0t7 0t7 0t7 0t7 0");

    /// <summary>
    /// A tooth is 7 wide, the same as the step, so neighbours join; change both together.
    /// </summary>
    private void Zigzag(float y, Color color, float width) =>
        Repeat(7, x => sketch.Line(Sketch.Path($"M{x - 3.5f} {y}l3.5-3l3.5 3"), color, width));

    private void Chequers(float top)
    {
        Band(top, 7, Palette.Chalk);
        // One path that crosses itself makes two squares of 3.5, upper left and lower right, over
        // the pale band.
        Repeat(7, x => sketch.Fill(Sketch.Path($"M{x} {top}h3.5v7h3.5v-3.5h-7Z"), Palette.Charcoal));
    }

    private void Flames(float foot, float height)
    {
        foreach (var (color, share) in new[] { (second, 1), (accent, 0.55f) })
        {
            Repeat(14, x =>
            {
                // The flame is drawn 20 high, so the scale turns it into the wanted height: 40
                // gives 40 for the back row and 22 for the front.
                using (sketch.At(x, foot, 1, height * share / 20))
                    sketch.Fill("M-7 1V-4Q-7-9-4-13Q-4-8-2-7Q-3-14 3-20Q2-13 5-9Q7-7 7-4V1Z", color);
            });
        }

        Band(foot, 12, accent);
    }

    private void Blossoms() => Scatter(15, (x, y, i) =>
    {
        sketch.Line(Sketch.Path($"M{x - 5} {y + 4}l10-8"), first.Darker(0.25f), 2.6f);
        // The arc stops 72 degrees short of a full turn, so that the last petal does not land on
        // the first.
        foreach (var petal in Outlines.Arc(new Vector2(x, y), 2.5f, i * 20, i * 20 + 288, 4))
            sketch.Dot(petal.X, petal.Y, 1.9f, i % 2 == 0 ? Palette.Chalk : second);

        sketch.Dot(x, y, 1.3f, accent);
    });

    private void Starfield()
    {
        sketch.Haze(-8, 40, 26, 18, second.WithAlpha(0.9f));
        sketch.Haze(12, 20, 20, 14, accent.WithAlpha(0.55f));
        Scatter(26, (x, y, i) => sketch.Star(x, y, i % 4 == 0 ? 2.8f : 1.2f, Color.White, points: 4, waist: 0.3f));
    }

    private void Glowing(string path, Color color)
    {
        // Widest and faintest first, so that each narrower, stronger line stays visible on top.
        sketch.Line(path, color.WithAlpha(0.3f), 4.2f);
        sketch.Line(path, color, 2);
        sketch.Line(path, color.Lighter(0.7f), 0.7f);
    }
}
