/*
 * Turns rectangles into raylib vertices, working out position, texture coordinates and
 * premultiplied colour on the processor. A frame runs from Begin to End; in between, a caller sets
 * effects, a texture with its space and, if wanted, Cut, and the rectangles added next use that
 * state until it changes. Vertices wait in raylib's batch, so a change of clip or shader must
 * first draw what is waiting. Positions come in with y up and leave with y down.
 */
using Raylib_cs;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Color = Torvane.Engine.Graphics.Color;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Rectangles on their way to the screen. A run with one texture and the same effects is drawn at once.</summary>
internal sealed class QuadBatch : IDisposable
{
    private readonly UiShaders shaders = new();
    private Effects effects;
    private Matrix3x2 flip;
    private Matrix3x2 toWindow;
    private uint textureId;

    /// <summary>What to keep of the rectangles that follow; without it, everything.</summary>
    public FillCut? Cut { get; set; }

    public void Begin(float windowHeight)
    {
        // Maps y to windowHeight - y: in a window 600 high, 590 becomes 10.
        flip = new Matrix3x2(1, 0, 0, -1, 0, windowHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void End()
    {
        // Returning to the default effects lifts the clip and the shader. Use does nothing when
        // the effects are default already, so the batch is drawn once more below, while the blend
        // mode still holds.
        Use(default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Use(Effects wanted)
    {
        if (wanted == effects)
            return;

        effects = wanted;
        Rlgl.DrawRenderBatchActive();
        UseClip(wanted.Clip);
        shaders.Use(wanted);
    }

    /// <summary>Sets the texture and the space of the rectangles that follow.</summary>
    public void Use(Texture2D texture, Matrix3x2 toScreen) => (textureId, toWindow) = (texture.Id, toScreen * flip);

    public void Add(Rect rect, Rect uv, Color color) => Add(rect, uv, color, color);

    public void Add(Rect rect, Rect uv, Color top, Color bottom)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var quad = new Quad(rect, uv, top, bottom);
        Span<Vector2> corners = stackalloc Vector2[FillCut.MostCorners];
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var piece = 0; piece < (Cut?.Pieces ?? 1); piece++)
        {
            (corners[0], corners[1]) = (rect.Min, rect.Min with { X = rect.Max.X });
            (corners[2], corners[3]) = (rect.Max, rect.Max with { X = rect.X });
            var count = Cut?.Apply(piece, corners, 4) ?? 4;
            // A fan around corner 0, two triangles to a quad. Five corners give 0-1-2-3 and
            // 0-3-4-4, where the repeated corner makes an empty triangle; fewer than three give
            // nothing.
            for (var i = 1; i + 1 < count; i += 2)
            {
                AddCorner(quad, corners[0]);
                AddCorner(quad, corners[i]);
                AddCorner(quad, corners[i + 1]);
                AddCorner(quad, corners[Math.Min(i + 2, count - 1)]);
            }
        }

        Rlgl.End();
    }

    /// <summary>A rectangle without a texture. It interrupts the run, which pays only when it is large.</summary>
    public void AddPlain(Rect rect, Color top, Color bottom)
    {
        // With effects on, the shader samples a texture even here, so raylib's white default
        // texture is bound and leaves the colours alone.
        var textured = textureId;
        textureId = Rlgl.GetTextureIdDefault();
        shaders.Use(effects, isTextured: false);
        Add(rect, Rect.Unit, top, bottom);
        shaders.Use(effects);
        textureId = textured;
    }

    /// <summary>A picture whose borders keep their size while its middle stretches.</summary>
    public void AddSliced(Rect rect, Insets borders, Rect uv, Insets uvBorders, Color color, bool hasMiddle = true)
    {
        // Four cuts on each axis make three columns and rows: x 0, width 100 and borders 10 and 20
        // give 0, 10, 80, 100. Where the borders leave no middle, Add drops its cells.
        ReadOnlySpan<float> xs = [rect.X, rect.X + borders.Left, rect.Max.X - borders.Right, rect.Max.X];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + borders.Bottom, rect.Max.Y - borders.Top, rect.Max.Y];
        ReadOnlySpan<float> us = [uv.X, uv.X + uvBorders.Left, uv.Max.X - uvBorders.Right, uv.Max.X];
        ReadOnlySpan<float> vs = [uv.Y, uv.Y + uvBorders.Bottom, uv.Max.Y - uvBorders.Top, uv.Max.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (hasMiddle || row != 1 || column != 1)
                    Add(Cell(xs, ys, column, row), Cell(us, vs, column, row), color);
            }
        }
    }

    public void Dispose() => shaders.Dispose();

    private static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
        new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);

    private static void UseClip(Rect? clip)
    {
        if (clip is not { } rect)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        // Rounding both edges, not the size, lets neighbouring clips meet without a gap: 10.4 to
        // 20.6 becomes 10 to 21, so 11 wide. Scissor counts y upwards as the screen space does, so
        // flip is not applied.
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void AddCorner(in Quad quad, Vector2 point)
    {
        // Add has ruled out a zero size. Taking colour and texture from the corner's place within
        // the whole rectangle keeps them unmoved when Cut trims it.
        var share = (point - quad.Rect.Min) / quad.Rect.Size;
        var color = Color.Lerp(quad.Bottom, quad.Top, share.Y);
        var (red, green, blue, alpha) = (color * new Color(color.A, color.A, color.A)).ToBytes();
        var uv = quad.Uv.Min + quad.Uv.Size * share;
        var pixel = Vector2.Transform(point, toWindow);
        Rlgl.Color4ub(red, green, blue, alpha);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(pixel.X, pixel.Y);
    }

    private readonly record struct Quad(Rect Rect, Rect Uv, Color Top, Color Bottom);
}
