using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>A camera's sky and backdrop, as sheets at the far end of its view.</summary>
internal sealed class Background(View view, QuadStream quads, TextureCache textures)
{
    private const float Depth = 0.98f;
    private const int SkyColumns = 6;
    private const int SkyRows = 24;

    private readonly Material sky = new() { Shading = Shading.Unlit, IgnoresFog = true };
    private readonly Material backdrop = new() { Shading = Shading.Unlit, Blend = Blend.Transparent, IgnoresFog = true };

    // Both come after everything solid, so that only the pixels still uncovered are paid for.
    public void AddTo(List<DrawItem> items)
    {
        if (view.Camera.Sky is { } colors)
        {
            for (var cell = 0; cell < SkyColumns * SkyRows; cell++)
            {
                var (row, column) = Math.DivRem(cell, SkyColumns);
                quads.Add(SkyRung(colors, column, row), SkyRung(colors, column, row + 1));
            }

            items.Add(new DrawItem(quads.EndRun().Geometry, sky) { Rank = new DrawRank(DrawStage.Sky) });
        }

        if (view.Camera.Backdrop is { } picture)
        {
            var size = textures.SizeOf(picture);
            var scales = view.Camera.PixelSize / size;
            var scale = MathF.Max(scales.X, scales.Y);
            var center = Far(new Vector2(0.5f));
            var shown = new Rect((Vector2.One - scales / scale) / 2, scales / scale);
            quads.Add(center, Far(new Vector2(1, 0.5f)) - center, Far(new Vector2(0.5f, 1)) - center, Color.White, shown);
            items.Add(new DrawItem(quads.EndRun().Geometry, backdrop)
            {
                Texture = textures.Get(picture, scale).Id,
                Rank = new DrawRank(DrawStage.Backdrop),
            });
        }
    }

    private Rung SkyRung(Gradient colors, int column, int row)
    {
        var left = Far(new Vector2((float)column / SkyColumns, (float)row / SkyRows));
        var right = Far(new Vector2((column + 1f) / SkyColumns, (float)row / SkyRows));
        return new Rung(left, right, ColorTowards(left), ColorTowards(right), default, default);

        Color ColorTowards(Vector3 point) =>
            colors.Evaluate(1 - float.AcosPi(Math.Clamp((point - view.Position).Normalized.Y, -1, 1)));
    }

    private Vector3 Far(Vector2 viewportPoint)
    {
        var offset = (viewportPoint * 2 - Vector2.One) * view.Camera.Spread;
        return view.Position + (view.Forward + view.Right * offset.X + view.Up * offset.Y) * view.Camera.Far * Depth;
    }
}
