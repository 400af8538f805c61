/*
 * Paints a label glyph by glyph, each as a quad over a white picture that the batch tints.
 * PaintLayer runs for the outlines, if they show, and then for the faces; it picks a pixel scale,
 * settles each pen position and asks PictureOf, which calls Rasterise only for a Shape not met
 * since the atlas was last cleared. The remembered places must not outlive the atlas contents they
 * point into.
 */
using SkiaSharp;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Engine.Ui.Text;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Draws labels from white pictures of single glyphs, so that changing a text costs nothing.</summary>
internal sealed class TextPainter : IDisposable
{
    private const float LargestEm = 512;

    /// <summary>Below this many pixels to the em, letters set on whole pixels are visibly uneven.</summary>
    private const float SmallEm = 40;

    /// <summary>The places within a pixel for which a small glyph has a picture.</summary>
    private const float Phases = 3;

    private readonly Dictionary<Typeface, SKTypeface> typefaces = [];
    private readonly Dictionary<Shape, (Rect Pixels, Rect Uv)> pictures = [];
    private readonly Atlas atlas;
    private readonly QuadBatch batch;

    public TextPainter(Atlas atlas, QuadBatch batch)
    {
        (this.atlas, this.batch) = (atlas, batch);
        atlas.Cleared += pictures.Clear;
    }

    public void Paint(Label label, Placement placement, Color tint)
    {
        // Every outline lies beneath every face, or a letter's outline would bite into its neighbour.
        if (label.Style.Outline.Color.A > 0)
            PaintLayer(label, placement, tint, isOutline: true);

        PaintLayer(label, placement, tint, isOutline: false);
    }

    public void Dispose()
    {
        foreach (var typeface in typefaces.Values)
            typeface.Dispose();
    }

    private void PaintLayer(Label label, Placement placement, Color tint, bool isOutline)
    {
        var (style, size) = (label.Style, label.FittedSize);
        // The cap keeps em at 512 or less: size 100 at raster scale 8 falls to 5.12, and the quad
        // enlarges the picture for the rest.
        var scale = MathF.Min(placement.RasterScale, LargestEm / size);
        var em = size * scale;
        // Style widths are given for the style's own size: width 2 at size 20 becomes 4 pixels at
        // em 40.
        var (outline, drop) = isOutline ? (style.Outline.Width * em / style.Size, style.Drop * em / style.Size) : (0, 0);
        var grid = new Vector2(em < SmallEm ? Phases : 1, 1);
        // Snapping needs picture pixels that match screen pixels one to one, so the cap on the em
        // can switch it off even at rest.
        var (snaps, shift) = (placement.IsAtRest && scale == placement.PixelsPerUnit, placement.ToScreen.Translation);
        batch.Use(atlas.Filtered(smooth: !snaps), placement.ToScreen);
        foreach (var glyph in label.Glyphs)
        {
            if (glyph.IsBlank)
                continue;

            var (pen, phase) = (glyph.Position, 0f);
            if (snaps)
            {
                // With three phases, a pen at pixel 10.4 rounds to step 31: phase 1/3, and the pen
                // moves back to pixel 10. The picture itself holds the third.
                var steps = Vector2.Round((pen * scale + shift) * grid);
                phase = Scalar.Repeat(steps.X, grid.X) / grid.X;
                pen = (steps / grid - new Vector2(phase, 0) - shift) / scale;
            }

            var (pixels, uv) = PictureOf(new Shape(glyph.Typeface, glyph.Index, em, outline, drop, phase));
            var rect = new Rect(pen + pixels.Min / scale, pixels.Size / scale);
            if (isOutline)
            {
                batch.Add(rect, uv, style.Outline.Color * tint);
                continue;
            }

            // The shade follows the height above the baseline, not each box, so it lines up across
            // letters: with capitals 20 pixels high, a box from 0 to 15 runs from foot to three
            // quarters of the way to face.
            var (face, capHeight) = ((glyph.Color ?? style.Color) * tint, glyph.Typeface.CapHeight * em);
            var foot = face * style.Shade;
            batch.Add(rect, uv, Color.Lerp(foot, face, pixels.Max.Y / capHeight), Color.Lerp(foot, face, pixels.Y / capHeight));
        }
    }

    private (Rect Pixels, Rect Uv) PictureOf(Shape shape)
    {
        // The entry is written after Rasterise returns, so it would outlast a clearing raised
        // while the atlas takes the picture.
        if (!pictures.TryGetValue(shape, out var picture))
            pictures[shape] = picture = Rasterise(shape);

        return picture;
    }

    /// <returns>The picture's pixels, counted from the pen with y up, and its place in the atlas.</returns>
    private (Rect Pixels, Rect Uv) Rasterise(Shape shape)
    {
        if (!typefaces.TryGetValue(shape.Typeface, out var typeface))
            typefaces.Add(shape.Typeface, typeface = SKTypeface.FromFile(shape.Typeface.Path));

        using var font = new SKFont(typeface, shape.Em) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(shape.Index) ?? new SKPath();
        var ink = SKRect.Inflate(path.Bounds, shape.Outline + 1, shape.Outline + 1);
        // Skia's y points down, so the drop lengthens the bottom. The phase widens the right, and
        // the extra pixel all round leaves room for soft edges.
        var box = SKRectI.Ceiling(ink with { Right = ink.Right + shape.Phase, Bottom = ink.Bottom + shape.Drop }, outwards: true);
        var uv = atlas.Add(box.Width, box.Height, canvas =>
        {
            // A stroke straddles its path, so it takes twice the outline's width to reach the full
            // width outside.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                Style = shape.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = 2 * shape.Outline,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.Translate(shape.Phase - box.Left, -box.Top);
            canvas.DrawPath(path, paint);
            if (shape.Drop == 0)
                return;

            canvas.Translate(0, shape.Drop);
            canvas.DrawPath(path, paint);
        });
        // Flips y: top -12 and bottom 3 in Skia become y -3 and height 15.
        return (new Rect(box.Left, -box.Bottom, box.Width, box.Height), uv);
    }

    /// <summary>Everything that decides a glyph's picture, in pixels.</summary>
    private readonly record struct Shape(Typeface Typeface, ushort Index, float Em, float Outline, float Drop, float Phase);
}
