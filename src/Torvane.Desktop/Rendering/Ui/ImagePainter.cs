/*
 * Fits an image's texture into a widget's rectangle by shrinking either the rectangle or the part
 * of the texture shown, then asks for the texture at the matching scale and queues one quad.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Draws images, asking for each drawing at the size that it has on the screen.</summary>
internal sealed class ImagePainter(TextureCache textures, QuadBatch batch)
{
    public void Paint(Image image, Rect bounds, Placement placement, Color tint)
    {
        var texture = image.Texture!;
        var (rect, uv) = (placement.Snap(bounds), image.UvRect);
        var whole = textures.SizeOf(texture);
        // A mirrored image has a negative UV size, hence the absolute value.
        var shown = whole * Vector2.Abs(uv.Size);
        if (shown.X * shown.Y == 0)
            return;

        // A 100 by 50 picture in a 200 by 200 rectangle gives (2, 4): Contain draws 200 by 100,
        // Cover keeps half the UV width.
        var zoom = rect.Size / shown;
        var (least, most) = (MathF.Min(zoom.X, zoom.Y), MathF.Max(zoom.X, zoom.Y));
        if (image.Fit == ImageFit.Contain)
            rect = Centred(rect, shown * least);
        else if (image.Fit == ImageFit.Cover)
            uv = Centred(uv, uv.Size * zoom / most);

        var scale = placement.RasterScale * (image.Fit == ImageFit.Contain ? least : most);
        batch.Use(textures.Get(texture, scale), placement.ToScreen);
        batch.Add(rect, uv, tint);
    }

    private static Rect Centred(Rect on, Vector2 size) => new(on.Center - size / 2, size);
}
