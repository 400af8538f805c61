/*
 * Builds the two strips of long grass as one mesh, tinted by Turf.ColorAt so that they match the
 * pitch beside them. A plain soil renderer and a StadiumGrassGenerator with three layers share the
 * node.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The long grass between the touchlines and the boards. Layered grass is dear, so it grows only here.</summary>
internal static class Verge
{
    private const float Width = 0.7f;
    private const float Tile = 2.5f;
    private const int TileSide = 64;

    private static readonly Texture Blades = PaintBlades();

    public static Node Build()
    {
        var size = new Vector2(2 * Pitch.HalfLength + 2 * Width, Width);
        var strips =
            new MeshBuilder { UvArea = new Rect(Vector2.Zero, size / Tile) }.Paint(at => Turf.ColorAt(at).Lighter(0.03f));
        // The outer edge falls on HalfWidth + Margin, where the turf ends too, and the inner edge
        // lies 0.9 - 0.7 = 0.2 outside the touchline. The height of 0.01 keeps the strip clear of
        // the turf.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            strips.Grid(new Vector3(0, 0.01f, side * (Pitch.HalfWidth + Turf.Margin - Width / 2)), size, columns: 8);

        var soil = new Material { Shading = Shading.Unlit, Color = new Color(0.6f, 0.66f, 0.7f) };
        soil.Values.Set(StadiumGrassGenerator.BaseColor, Blades);
        var layer = new Material { Shading = Shading.Unlit, Blend = Blend.Cutout, Shader = "grass" };
        return new Node("Verge") { new MeshRenderer(strips.Build(), soil), new StadiumGrassGenerator(layer) { LayersCount = 3 } };
    }

    /// <summary>Each pixel is as light as its blade is tall.</summary>
    private static PixelTexture PaintBlades()
    {
        var random = new Random(1);
        // The fixed seed gives the same blades on each run. Repeats is needed because the strips
        // are far longer than one tile of 2.5.
        return PixelTexture.Paint(TileSide, TileSide, _ => Color.White.Darker(random.NextSingle())) with { Repeats = true };
    }
}
