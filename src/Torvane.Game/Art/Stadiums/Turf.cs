using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The grass of the +x half of a pitch, and the dark apron round it.</summary>
internal static class Turf
{
    /// <summary>How far the grass runs on beyond the walls.</summary>
    public const float Margin = 0.9f;

    private const float StripeWidth = 2;
    private const int GrainSide = 256;
    private const float GrainTile = 5;

    private static readonly Color Sunlit = Color.Hex(0x62CC4A);
    private static readonly Color Dim = Color.Hex(0x1C8248);
    private static readonly Vector2 Extent = new(Pitch.HalfLength + 2.8f, 2 * (Pitch.HalfWidth + Margin));
    private static readonly Texture Grain = PaintGrain();

    private static readonly Mesh Lawn = new MeshBuilder { UvArea = new Rect(Vector2.Zero, Extent / GrainTile) }
        .Paint(ColorAt)
        .Grid(new Vector3(Extent.X / 2, 0, 0), Extent, 12, 14)
        .Build();

    public static void Lay(Scenery set, Mowing mowing)
    {
        set.Fit(default, isMirrored => new MeshRenderer(Lawn, Grass(mowing, isMirrored)) { ReceivesShadows = true });
        set.Use(Palette.Night.Lighter(0.06f)).Sweep(0, Bowl.Bays, new(-2.4f, -0.05f), new(0.2f, -0.05f));
    }

    /// <summary>The club's crest, faint enough never to be taken for the ball or a player.</summary>
    public static void PaintCrest(Scenery set)
    {
        var patch = new MeshBuilder { Color = Color.White.WithAlpha(0.25f) }.Grid(default, new Vector2(4.2f)).Build();
        set.Fit(new(6.3f, 0.01f, 0), isMirrored =>
        {
            var paint = set.CrestMaterial(isMirrored);
            paint.Shading = Shading.Matte;
            return new MeshRenderer(patch, paint) { ReceivesShadows = true, SortingOrder = Markings.SortingOrder };
        });
    }

    /// <summary>
    /// The colour of the grass at a point: brightest in the pools of the floodlights, and cool towards the walls.
    /// </summary>
    public static Color ColorAt(Vector3 at)
    {
        var place = new Vector2(MathF.Abs(at.X), MathF.Abs(at.Z));
        var light = 0.62f * Pool(
            Vector2.Zero, new(22, 14)) + 0.42f * Pool(new(9.5f, 4), new(8.5f, 7.5f)) + 0.3f * Pool(Vector2.Zero, new(8));
        return Color.Lerp(Dim, Sunlit, MathF.Min(light + 0.08f, 1));

        float Pool(Vector2 center, Vector2 reach) => Scalar.SmoothStep(1, 0, ((place - center) / reach).Length());
    }

    private static Material Grass(Mowing mowing, bool isMirrored)
    {
        var grass = new Material { Shading = Shading.Matte, Texture = Grain, Shader = "turf" };

        // The stripes go on alternating across the halfway line.
        var way = isMirrored ? -1 : 1;
        var (cut, rings) = mowing switch
        {
            Mowing.Checks => (Vector3.UnitY, 0),
            Mowing.Diagonals => (new Vector3(0.8f, 0.8f, 0), 0),
            Mowing.Chevrons => (new Vector3(1, 0, 0.6f), 0),
            Mowing.Rings => (Vector3.Zero, 1),
            _ => (new Vector3(way, 0, 0), 0),
        };
        grass.Values.Set("_Contrast", mowing is Mowing.Chevrons or Mowing.Rings ? 1.7f : 1);
        grass.Values.Set("_Mowing", new Vector4(cut, rings));
        grass.Values.Set("_StripeWidth", StripeWidth);
        grass.Values.Set("_Stripes", mowing is Mowing.Chevrons or Mowing.Rings ? 0 : way);
        return grass;
    }

    /// <summary>Thousands of short blades, lighter and darker, on a tile that wraps.</summary>
    private static PixelTexture PaintGrain()
    {
        const int Blades = 9000;
        var random = new Random(1);
        var tones = new float[GrainSide, GrainSide];
        for (var blade = 0; blade < Blades; blade++)
        {
            var (x, y, lean, tone) =
                (random.Next(GrainSide), random.Next(GrainSide), random.Range(-0.4f, 0.4f), random.Range(-1, 1));
            for (var step = random.Next(4, 9); step >= 0; step--)
                tones[(int)(x + lean * step + GrainSide) % GrainSide, (y + step) % GrainSide] = tone;
        }

        var grain = PixelTexture.Paint(GrainSide, GrainSide, at =>
        {
            var tone = tones[(int)(at.X * GrainSide), (int)(at.Y * GrainSide)];
            return new Color(0.89f + 0.11f * tone, 0.93f + 0.065f * tone, 0.93f + 0.03f * tone);
        });
        return grain with { Repeats = true };
    }
}
