/*
 * Builds the dome, ground ring, towers and stars as one mesh, which each Build call wraps in a new
 * node. BuildDome sets the builder's paint or colour ahead of the shapes that use it. Tower draws
 * from the same seeded Random as the stars, so one more draw there changes everything placed
 * later.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The stars, the dark land and the far city round every ground.</summary>
internal static class NightSky
{
    private const float Radius = 240;
    private const float CityRadius = 170;
    private const int Towers = 110;
    private const int Stars = 420;

    private static readonly Color Haze = Color.Hex(0x4A2F96);
    /// <summary>
    /// Must stay below Haze: static fields initialise in textual order, and BuildDome reads it.
    /// </summary>
    private static readonly Mesh Dome = BuildDome();

    public static Node Build() =>
        new("Sky") { new MeshRenderer(Dome, new Material { Shading = Shading.Unlit, IsDoubleSided = true }) };

    private static Mesh BuildDome()
    {
        var air =
            new Gradient { { 0, Haze }, { 0.12f, Color.Hex(0x2A2380) }, { 0.35f, Palette.Night }, { 1, Color.Hex(0x0E0B2E) } };
        var mesh = new MeshBuilder { Sides = 24 };
        mesh.Paint(at => air.Evaluate(at.Y / Radius));
        // One ring per gradient key, sunk by one unit: time 0 gives radius 240 at height -1, which
        // meets the land's outer edge.
        mesh.Lathe(
            [.. air.Keys.Select(key => new Vector2(MathF.Sqrt(1 - key.Time * key.Time), key.Time) * Radius - Vector2.UnitY)]);
        mesh.Paint(at => Color.Lerp(Palette.Night, Haze, Scalar.InverseLerp(100, Radius, at.Length())));

        // Each ground's own land covers the hole in the middle.
        mesh.Lathe([new(Radius, -1), new(100, -1), new(60, -1)]);

        var random = new Random(1);
        mesh.Around(Towers, _ => Tower(mesh, random));
        mesh.Around(Stars, _ =>
        {
            mesh.Color = Color.Lerp(Haze, Color.White, random.Range(0.3f, 1));
            // Squaring crowds stars towards the horizon: a draw of 0.5 pitches by -19 degrees, not
            // -34.
            using (mesh.At(default, new Vector3(-4 - 60 * MathF.Pow(random.NextSingle(), 2), 0, 45)))
                mesh.Quad(new(0, 0, Radius * 0.88f), new Vector2(random.Range(0.25f, 0.6f)));
        });
        return mesh.Build();
    }

    private static void Tower(MeshBuilder mesh, Random random)
    {
        var (size, distance) = (new Vector2(random.Range(6, 11), random.Range(5, 20)), CityRadius + random.Range(-20, 25));
        var land = Color.Lerp(Palette.Night, Haze, Scalar.InverseLerp(100, Radius, distance));
        mesh.Paint(at => Color.Lerp(land, Palette.Night, at.Y / 30));
        mesh.Quad(new(0, size.Y / 2 - 1, distance), size);
        for (var window = 0; window < size.Y / 2; window++)
        {
            mesh.Color = Color.Lerp(Haze, Palette.Window, random.Range(0.2f, 0.7f));
            // The cast precedes the division, so a height of 5 gives Next(1, 2), only storey 1.
            // Heights below 2 would make Next throw.
            var (column, storey) = (random.Next(-2, 3), random.Next(1, (int)size.Y / 2));
            mesh.Quad(new(column * size.X / 6, storey * 2 - 1, distance - 1), new Vector2(0.7f, 0.8f));
        }
    }
}
