using SkiaSharp;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Paints a <see cref="BoxStyle"/>, layer by layer.</summary>
internal static class BoxPicture
{
    /// <summary>A blur has faded out at about this many times its deviation.</summary>
    private const float BlurReach = 2.5f;

    /// <summary>The share of the face, from its top, that the gloss covers.</summary>
    private const float GlossShare = 0.5f;

    /// <param name="scale">Pixels for each unit of the style.</param>
    /// <param name="rect">The box, in pixels with y down.</param>
    public static void Paint(SKCanvas canvas, BoxStyle style, float scale, SKRect rect)
    {
        using var outer = new SKRoundRect(rect, MathF.Min(style.Radius * scale, MathF.Min(rect.Width, rect.Height) / 2));
        using var inner = new SKRoundRect(outer);
        using var paint = new SKPaint { IsAntialias = true };
        inner.Deflate(WholePixels(style.Border, scale), WholePixels(style.Border, scale));
        if (style.Shadow.Color.A > 0)
            PaintShadow(canvas, style, scale, outer);

        // The border also runs beneath an opaque face, so that no seam shows between the two.
        paint.ColorF = ToSkia(style.Border.Color);
        if (style.Border.Width > 0 && style.Top.A == 1 && style.Bottom.A == 1)
            canvas.DrawRoundRect(outer, paint);
        else if (style.Border.Width > 0)
            canvas.DrawRoundRectDifference(outer, inner, paint);

        if (inner.Rect.Height <= 0 || inner.Rect.Width <= 0)
            return;

        paint.ColorF = ToSkia(style.Lip.Color);
        canvas.DrawRoundRect(inner, paint);

        var bottom = MathF.Max(inner.Rect.Bottom - WholePixels(style.Lip, scale), inner.Rect.Top);
        using var face = new SKRoundRect(inner.Rect with { Bottom = bottom }, inner.Radii[0].X);
        PaintFace(canvas, style, scale, face);
    }

    /// <summary>The colour of the face at that many pixels below the top of a box of that height.</summary>
    public static Color FaceAt(float depth, BoxStyle style, float scale, float height)
    {
        var border = WholePixels(style.Border, scale);
        var share = Scalar.InverseLerp(border, height - border - WholePixels(style.Lip, scale), depth);
        return Color.Lerp(style.Top, style.Bottom, share);
    }

    private static void PaintShadow(SKCanvas canvas, BoxStyle style, float scale, SKRoundRect outer)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.Shadow.Width * scale / BlurReach);
        using var paint = new SKPaint { IsAntialias = true, ColorF = ToSkia(style.Shadow.Color), MaskFilter = blur };
        canvas.Save();
        canvas.ClipRoundRect(outer, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, style.ShadowDrop * scale);
        canvas.DrawRoundRect(outer, paint);
        canvas.Restore();
    }

    private static void PaintFace(SKCanvas canvas, BoxStyle style, float scale, SKRoundRect face)
    {
        var rect = face.Rect;
        SKColor[] colors = [(SKColor)ToSkia(style.Top), (SKColor)ToSkia(style.Bottom)];
        using var gradient = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawRoundRect(face, paint);
        canvas.ClipRoundRect(face, antialias: true);

        paint.Shader = null;
        paint.ColorF = ToSkia(Color.White.WithAlpha(style.Gloss));
        canvas.DrawRect(rect with { Bottom = MathF.Round(rect.Top + rect.Height * GlossShare) }, paint);
        if (style.Rim.Width == 0)
            return;

        // The rim is what the face leaves uncovered when it is moved down.
        face.Offset(0, WholePixels(style.Rim, scale));
        canvas.ClipRoundRect(face, SKClipOperation.Difference, antialias: true);
        paint.ColorF = ToSkia(style.Rim.Color);
        canvas.DrawRect(rect, paint);
    }

    private static float WholePixels(Stroke stroke, float scale) =>
        stroke.Width > 0 ? MathF.Max(MathF.Round(stroke.Width * scale), 1) : 0;

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);
}
