using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// A five-cornered stat shape, painted into a texture of its own: opaque white inside, clear outside, so that the image's
/// colour tints it. Corner i stands at -18° + i × 72° from the x axis, turning towards y (up the texture), at
/// <see cref="VertexOffsets"/>[i] pixels from the centre.
/// </summary>
public sealed class PentagonDrawerUI : Widget
{
    public const int Corners = 5;

    private const float FirstCornerDegrees = -18;
    private const float CornerStepDegrees = 72;

    public PentagonDrawerUI()
        : base("Pentagon")
    {
        Add(RawImage);
    }

    /// <summary>Shows the painted texture.</summary>
    public Image RawImage { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>Each corner's distance from the centre, in pixels, for a stat at its full value.</summary>
    public float[] VertexOffsets { get; } = new float[Corners];

    /// <summary>The texture painted into, once <see cref="InitializeTexture"/> has made it.</summary>
    public PixelTexture? Texture { get; private set; }

    /// <summary>A clear texture of the image's size, in whole pixels, shown in the image.</summary>
    public void InitializeTexture()
    {
        var size = RawImage.Size;
        int width = Math.Max(0, (int)size.X);
        int height = Math.Max(0, (int)size.Y);
        Texture = new PixelTexture(width, height, new byte[width * height * 4]);
        RawImage.Texture = Texture;
    }

    /// <summary>
    /// Paints the shape of five stats, each out of <see cref="CharacterStatsController.MaxStatValue"/>: a stat at its full
    /// value puts its corner at its whole offset, and one at 0 at the centre. Values outside the scale are held to it.
    /// </summary>
    public void DrawPentagon(int first, int second, int third, int fourth, int fifth)
    {
        if (Texture is null)
            InitializeTexture();

        int[] values = [first, second, third, fourth, fifth];
        var distances = new float[Corners];
        for (var i = 0; i < Corners; i++)
            distances[i] = VertexOffsets[i] * Math.Clamp(values[i], 0, CharacterStatsController.MaxStatValue) / CharacterStatsController.MaxStatValue;

        Paint(distances);
    }

    /// <summary>Clears the texture and fills the polygon of the five distances, by the even-odd rule.</summary>
    private void Paint(float[] distances)
    {
        var texture = Texture!;
        int width = texture.Width;
        int height = texture.Height;
        var corners = CornersAround(width / 2, height / 2, distances);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // The texture keeps its top row first; y counts up from the bottom.
            int row = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (!Inside(corners, x, y))
                    continue;

                int at = row + x * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = byte.MaxValue;
            }
        }

        // A texture is a description: new pixels are a new one, which the renderer picks up.
        Texture = texture with { Pixels = pixels };
        RawImage.Texture = Texture;
    }

    private static Vector2[] CornersAround(int centreX, int centreY, float[] distances)
    {
        var corners = new Vector2[Corners];
        for (var i = 0; i < Corners; i++)
        {
            float angle = float.DegreesToRadians(FirstCornerDegrees + i * CornerStepDegrees);
            corners[i] = new Vector2(centreX + distances[i] * MathF.Cos(angle), centreY + distances[i] * MathF.Sin(angle));
        }

        return corners;
    }

    /// <summary>
    /// A ray from the pixel towards +x crosses an odd number of edges. An edge counts when it is not level, the pixel's
    /// height is above its lower end and at most its upper end, and the pixel lies at or left of the edge at that height.
    /// </summary>
    private static bool Inside(Vector2[] corners, int x, int y)
    {
        var inside = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            if (a.Y == b.Y)
                continue;

            float lower = MathF.Min(a.Y, b.Y);
            float upper = MathF.Max(a.Y, b.Y);
            if (y <= lower || y > upper)
                continue;

            float edgeX = a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (x <= edgeX)
                inside = !inside;
        }

        return inside;
    }
}
