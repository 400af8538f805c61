using SkiaSharp;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Draws boxes from small pictures that are stretched in the middle, so that one serves for many sizes.</summary>
internal sealed class BoxPainter
{
    /// <summary>From this many pixels on, the middle of a box is drawn without its picture.</summary>
    private const float LargeArea = 20_000;

    /// <summary>Pixels of a picture between its corners. Its height needs enough of them for a smooth gradient.</summary>
    private static readonly Vector2 Middle = new(2, 48);

    private readonly Dictionary<(BoxStyle Style, float Scale, Vector2 Pixels), Rect> pictures = [];
    private readonly Atlas atlas;
    private readonly QuadBatch batch;

    public BoxPainter(Atlas atlas, QuadBatch batch)
    {
        (this.atlas, this.batch) = (atlas, batch);
        atlas.Cleared += pictures.Clear;
    }

    public void Paint(BoxStyle style, Rect bounds, Placement placement, Color tint)
    {
        var rect = placement.Snap(bounds);
        var radius = MathF.Min(style.Radius, MathF.Min(rect.Width, rect.Height) / 2);

        // In units: how far the corners' detail reaches into the box, and how far its shadow reaches out of it.
        var spread = style.Shadow.Width + MathF.Abs(style.ShadowDrop);
        var reach = MathF.Max(radius, style.Border.Width) + style.Lip.Width + style.Rim.Width + spread;
        var scale = MathF.Min(placement.RasterScale, Atlas.LargestPicture / 2.2f / (reach + spread + 1));

        var corner = MathF.Ceiling(reach * scale) + 1;
        var margin = MathF.Ceiling(spread * scale) + 1;
        var wanted = Vector2.Max(Vector2.Round(rect.Size * scale), Vector2.One);
        var pixels = Vector2.Min(wanted, new Vector2(2 * corner) + Middle);
        if (!pictures.TryGetValue((style, scale, pixels), out var uv))
            pictures[(style, scale, pixels)] = uv = Rasterise(style, scale, pixels, margin);

        // On an axis where the picture has the box's own size, it is all middle.
        var border = new Vector2(pixels.X < wanted.X ? corner + margin : 0, pixels.Y < wanted.Y ? corner + margin : 0);
        var slant = new Matrix3x2(1, 0, style.Slant, 1, -style.Slant * rect.Center.Y, 0);
        var isExact = placement.IsAtRest && scale == placement.PixelsPerUnit && style.Slant == 0;
        var (outside, borders) = (rect.Grown(margin / scale), Sides(border / scale));
        var middle = borders.Shrink(outside);
        var isLarge = border is { X: > 0, Y: > 0 } && middle.Width * middle.Height * scale * scale > LargeArea;
        var isPlain = isLarge && style.Gloss == 0;
        batch.Use(atlas.Filtered(smooth: !isExact), slant * placement.ToScreen);
        batch.AddSliced(outside, borders, uv, Sides(border / atlas.Texture.Width), tint, hasMiddle: !isPlain);
        if (!isPlain || style is { Top.A: 0, Bottom.A: 0 })
            return;

        var top = BoxPicture.FaceAt(corner, style, scale, pixels.Y);
        var bottom = BoxPicture.FaceAt(pixels.Y - corner, style, scale, pixels.Y);
        batch.AddPlain(middle, top * tint, bottom * tint);
    }

    private static Insets Sides(Vector2 border) => Insets.Symmetric(border.X, border.Y);

    private Rect Rasterise(BoxStyle style, float scale, Vector2 pixels, float margin) => atlas.Add(
        (int)(pixels.X + 2 * margin),
        (int)(pixels.Y + 2 * margin),
        canvas => BoxPicture.Paint(canvas, style, scale, SKRect.Create(margin, margin, pixels.X, pixels.Y)));
}
