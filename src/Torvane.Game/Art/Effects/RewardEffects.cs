/*
 * Makes the effects of a reward reveal: two that are triggered, one that is switched, and a
 * lasting background node. Tap, Burst and Gather each return a new Effect whose lambda adds its
 * layers to a Display, with Behind adjusting the halos. Background pairs looping sparkles with a
 * slowly built-up picture of rays, whose mesh Sunburst makes anew on each call from the given
 * colour.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Art.Effects;

/// <summary>The effects of the reward reveal, round the origin and to be seen looking along +z.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// Kept even because the rays alternate between two tones: with 27, rays 26 and 0 would touch
    /// and share one.
    /// </summary>
    private const int Rays = 28;
    private const float RayLength = 12;

    public static Effect Tap() => new("Tap", EffectGraphs.Triggered, static display =>
    {
        Behind(display.Halo(Glyphs.Ring, display.Style.Bright, 3.6f, 0.35f));
        Behind(display.Halo(Glyphs.Spokes, Color.White, 3.8f, 0.3f));
        display.Scatter(Glyphs.Star, Theme.Self, 9, 0.26f, 1.5f).Shape = EmitterShape.Shell(0.7f);
    });

    public static Effect Burst() => new("Burst", EffectGraphs.Triggered, static display =>
    {
        Behind(display.Halo(Glyphs.Ring, Color.White, 5.2f, 0.36f));
        display.Flash(Glyphs.Burst, display.Style.Bright, 4.6f, 0.26f);
        display.Flash(Glyphs.Burst, Color.White, 3.2f, 0.22f);
        display.Sparks(display.Style.Bright, 22, 3.4f, 0.2f).Shape = EmitterShape.Shell(0.5f);
        display.Scatter(Glyphs.Star, Theme.Self, 18, 0.36f, 2.6f).Shape = EmitterShape.Shell(0.4f);
    });

    public static Effect Gather() => new("Gather", EffectGraphs.Switched, static display =>
    {
        display.Pulse(Glyphs.Spokes, Color.White, 5, 0.2f, Facing.Camera, inward: true);
        display.Gather(Color.White, 70, 2.6f).Size = 0.14f;
        display.Flicker(Glyphs.Sparkle, Color.White, 0.9f);
    });

    /// <summary>Turning rays and rising sparkles; the rarer, the more of them.</summary>
    public static Node Background(Rarity rarity, Color color)
    {
        // Rarities without a case of their own get 16, between COMMON's 8 and EPIC's 26. Each
        // sparkle grows from nothing to full size at 0.3 of its life and shrinks back to nothing,
        // so none pops in or out.
        var sparkles = new ParticleSystem
        {
            Material = Material.Transparent(Glyphs.Sparkle),
            PlaysOnEnable = true,
            Loops = true,
            Rate = rarity switch { Rarity.COMMON => 8, Rarity.EPIC => 26, Rarity.LEGEND => 42, _ => 16 },
            Shape = EmitterShape.Box(new Vector3(10, 6, 1)),
            Speed = (0.2f, 0.7f),
            Lifetime = (0.9f, 1.8f),
            Size = (0.12f, 0.42f),
            SizeOverLife = new() { { 0, 0 }, { 0.3f, 1 }, { 1, 0 } },
            StartColor = color.Lighter(0.75f),
        };
        var rays = new Node { new MeshRenderer(Sunburst(color), Material.Unlit()) };
        rays.Add(new Rotate { Way = WhichWayToRotate.AroundZ });
        // One unit further along the line of sight than the origin, which leaves the sparkles in
        // front of the rays.
        rays.LocalPosition = Vector3.UnitZ;
        return new Node(rarity.ToString()) { sparkles, rays };
    }

    /// <summary>
    /// Lets nearer things cover the layer. Burst's two flashes do not pass through here and keep
    /// the setting they were made with.
    /// </summary>
    private static void Behind(ParticleSystem layer) => layer.Material.IsAlwaysOnTop = false;

    /// <summary>Opaque, with the glow painted on its vertices: a see-through layer this large would cost the frame rate.</summary>
    private static Mesh Sunburst(Color color)
    {
        // Mixed with indigo, gold turns to mud: warm colours darken through red instead.
        var shade = color.R > color.B ? Color.Hex(0xC22A3C) : Theme.Raised;
        var builder = new MeshBuilder();
        for (var ray = 0; ray < Rays; ray++)
        {
            var tone = ray % 2 == 0 ? color : Color.Lerp(color, shade, 0.28f);
            // The keys are distances from the centre, not fractions, since at.Length() looks them
            // up. The last, 7.5, lies well inside RayLength.
            var shades = new Gradient
            {
                { 0.3f, color.Lighter(0.8f) },
                { 2.1f, tone },
                { 4.6f, Color.Lerp(tone, shade, 0.6f) },
                { 7.5f, Color.Lerp(shade, Theme.Night, 0.65f) },
            };
            // One step across is enough because colour changes only with distance; the 24 steps
            // outwards, about 0.5 each, give the gradient vertices to be painted on.
            builder.Paint(at => shades.Evaluate(at.Length())).Surface(1, 24, (across, outwards) =>
            {
                // The angle starts at +y and turns towards +x: ray 7 with across 0 is a quarter
                // turn, giving (1, 0). A ray's across of 1 meets the next one's 0, so no gap
                // opens. The inner radius of 0.001 keeps the two inner corners from falling on one
                // point.
                var (x, y) = MathF.SinCos((ray + across) * MathF.Tau / Rays);
                return new Vector3(x, y, 0) * float.Lerp(0.001f, RayLength, outwards);
            });
        }

        return builder.Build();
    }
}
