/*
 * Adds the layers that keep going until the display stops: ribbons, looping emitters and turning
 * sprites. Recipes call these methods while the display is built, and each layer passes through
 * Layered, Emitter or Hold, which puts it at the current Place and files it in the list that Start
 * and Stop walk. Delay has no effect on them, unlike on the bursts. Sorting orders grow with the
 * number of children, so the order of calls decides what covers what.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Effects;

// Layers that last until the display is stopped.
internal sealed partial class Display
{
    private static readonly Curve Taper = new() { { 0, 0.7f }, { 0.1f, 1, Ease.Out }, { 1, 0 } };
    /// <summary>
    /// Ends at a fifth of the size rather than at nothing: an inward pulse of size 3 closes to 0.6.
    /// </summary>
    private static readonly Curve Contract = new() { { 0, 1 }, { 1, 0.2f, Ease.In } };
    /// <summary>
    /// An inward pulse is largest at birth, so it fades in over the first 40% of its life instead
    /// of popping up at full size.
    /// </summary>
    private static readonly Gradient FadeIn = new() { { 0, Color.White.WithAlpha(0) }, { 0.4f, Color.White } };

    /// <summary>
    /// The ribbon is made silent, and Start turns it on through the trails list. Stop only ends the
    /// emitting, so what is already drawn fades within its lifetime.
    /// </summary>
    public TrailRenderer Trail(Color color, float width, float seconds)
    {
        var trail = new TrailRenderer
        {
            Width = width,
            Lifetime = seconds,
            WidthAlong = Taper,
            ColorAlong = Gradient.Through(color, color, color, color.WithAlpha(0)),
            IsEmitting = false,
        };
        trails.Add(Layered(Glyphs.Band, trail));
        return trail;
    }

    /// <summary>Three ribbons, one inside another, hottest in the middle.</summary>
    public void Comet(float width, float seconds)
    {
        // Widest first: each later ribbon sorts above the one before, so the other way round the
        // deep one would cover the two inside it. The inner ones also live shorter, which makes
        // the hot core end before the edge.
        Trail(Style.Deep, width, seconds);
        Trail(Style.Main, width * 0.72f, seconds * 0.88f);
        Trail(Style.Bright, width * 0.38f, seconds * 0.7f);
    }

    /// <summary>Shapes that are left along the way, so many for each unit travelled.</summary>
    public ParticleSystem Shed(Texture glyph, Color color, float perUnit, float size, float spread) => Emitter(glyph, color, new()
    {
        Loops = true,
        RateOverDistance = perUnit,
        Shape = EmitterShape.Hemisphere(spread),
        Speed = (spread, spread * 5),
        Drag = 2,
        Gravity = -1,
        Lifetime = (0.25f, 0.5f),
        Size = (size * 0.6f, size * 1.2f),
        Angle = (-30, 30),
        Spin = (-90, 90),
    });

    /// <summary>Shapes that climb from a circle and travel with the effect.</summary>
    public ParticleSystem Rise(Texture glyph, Color color, float rate, float size, float radius, float speed) =>
        Emitter(glyph, color, new()
        {
            Loops = true,
            UsesWorldSpace = false,
            Rate = rate,
            Shape = EmitterShape.Ring(radius, rise: 88),
            Speed = (speed * 0.6f, speed),
            Lifetime = (0.35f, 0.6f),
            Size = (size * 0.6f, size * 1.2f),
        });

    /// <summary>Lines that are drawn in from all round.</summary>
    public ParticleSystem Gather(Color color, float rate, float radius) => Emitter(Glyphs.Streak, color, new()
    {
        Loops = true,
        UsesWorldSpace = false,
        Rate = rate,
        Shape = EmitterShape.Shell(radius),
        Speed = -radius * 3.4f,
        Lifetime = 0.25f,
        Size = radius * 0.2f,
        Stretch = 0.09f,
    });

    /// <summary>One shape after another that spreads and fades; an <paramref name="inward"/> one closes in instead.</summary>
    public ParticleSystem Pulse(Texture glyph, Color color, float size, float period, Facing facing, bool inward = false) =>
        Emitter(glyph, color, new()
        {
            Loops = true,
            UsesWorldSpace = false,
            Duration = period,
            Bursts = [new Burst(1)],
            Speed = 0,
            Lifetime = period * 1.3f,
            Size = size,
            Angle = (0, 360),
            Facing = facing,
            SizeOverLife = inward ? Contract : Expand,
            ColorOverLife = inward ? FadeIn : FadeOut,
        });

    /// <summary>A shape that is redrawn many times a second, at another angle each time.</summary>
    public ParticleSystem Flicker(Texture glyph, Color color, float size)
    {
        // A new shape comes every 0.07 seconds and lives 1.3 times as long, 0.091, so neighbours
        // overlap and leave no gap. The curves are cleared only after Pulse returns, because
        // Emitter replaces a missing size curve with Shrink.
        var flicker = Pulse(glyph, color, size, 0.07f, Facing.Camera);
        (flicker.SizeOverLife, flicker.ColorOverLife, flicker.Size) = (null, null, (size * 0.85f, size * 1.1f));
        return flicker;
    }

    /// <summary>A level shape that turns.</summary>
    public void Whirl(Texture glyph, Color color, float size, float degreesASecond)
    {
        var sprite = new SpriteRenderer(glyph) { Color = color, Size = new Vector2(size), Facing = Facing.Ground };
        // Must be read before Hold adds the node, to give the same number that Layered would.
        sprite.SortingOrder = Children.Count + 1;
        Hold(Turning(degreesASecond)).Add(sprite);
    }

    public void Orbit(Texture glyph, Color color, int count, float size, float radius)
    {
        // The shapes hang from one turning hub, so they circle together and a single held node
        // switches them all.
        var hub = Hold(Turning(280));
        for (var i = 0; i < count; i++)
        {
            // SinCos gives the sine first, so the first shape sits on the Z axis and the rest
            // follow at even steps. With a count of 4, the second is a quarter turn on, at
            // (radius, 0, 0).
            var (x, z) = MathF.SinCos(MathF.Tau * i / count);
            // The hub is already a child here, so the plain count equals the count plus one that
            // Whirl takes before adding.
            var sprite = new SpriteRenderer(glyph) { Color = color, Size = new Vector2(size), SortingOrder = Children.Count };
            hub.Add(new Node { sprite }).LocalPosition = new Vector3(x, 0, z) * radius;
        }
    }

    private static Node Turning(float speed) => new() { new Rotate { Way = WhichWayToRotate.AroundY, RotationSpeed = speed } };
}
