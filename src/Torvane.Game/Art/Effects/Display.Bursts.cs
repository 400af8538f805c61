using Torvane.Engine.Graphics;
using Torvane.Game.Ui;

namespace Torvane.Game.Art.Effects;

// Layers that happen once. They stay where they happened.
internal sealed partial class Display
{
    /// <summary>One shape that snaps open and collapses. It is drawn on top, or the turf would cut it in half.</summary>
    public ParticleSystem Flash(Texture glyph, Color color, float size, float seconds)
    {
        var flash = Once(glyph, color, 1, new() { Size = size, Lifetime = seconds, Speed = 0, Angle = (-20, 20) });
        flash.Material.IsAlwaysOnTop = true;
        return flash;
    }

    /// <summary>One shape that spreads and fades, facing the camera.</summary>
    public ParticleSystem Halo(Texture glyph, Color color, float size, float seconds)
    {
        var halo = Flash(glyph, color, size, seconds);
        (halo.SizeOverLife, halo.ColorOverLife) = (Expand, FadeOut);
        return halo;
    }

    /// <summary>One shape that spreads and fades, lying level.</summary>
    public ParticleSystem Wave(Texture glyph, Color color, float size, float seconds, float spin = 0)
    {
        var wave = Halo(glyph, color, size, seconds);
        (wave.Facing, wave.Spin, wave.Material.IsAlwaysOnTop) = (Facing.Ground, spin, false);
        return wave;
    }

    /// <summary>The comic-book bang: three jagged stars, one inside another.</summary>
    public void Bang(float size, float seconds)
    {
        Flash(Glyphs.Burst, Style.Deep, size, seconds);
        Flash(Glyphs.Burst, Style.Main, size * 0.78f, seconds * 0.95f);
        Flash(Glyphs.Burst, Color.White, size * 0.5f, seconds * 0.85f);
    }

    /// <summary>Lines that shoot out to about that distance.</summary>
    public ParticleSystem Sparks(Color color, int count, float reach, float width = 0.22f) =>
        Once(Glyphs.Streak, color, count, new()
        {
            Shape = EmitterShape.Hemisphere(0.1f),
            Speed = (reach * 4, reach * 8),
            Drag = 6,
            Lifetime = (0.25f, 0.45f),
            Size = (width * 0.7f, width * 1.3f),
            Stretch = 0.09f,
        });

    /// <summary>Shapes that are thrown up and out, and fall.</summary>
    public ParticleSystem Scatter(Texture glyph, Color color, int count, float size, float reach) =>
        Once(glyph, color, count, new()
        {
            Shape = EmitterShape.Ring(0.15f, rise: 40),
            Speed = (reach * 2.5f, reach * 5.5f),
            Drag = 3.5f,
            Gravity = 5,
            Lifetime = (0.45f, 0.8f),
            Size = (size * 0.6f, size * 1.2f),
            Angle = (-30, 30),
            Spin = (-200, 200),
        });

    /// <summary>The style's emblem, in its two lighter colours.</summary>
    public void Motifs(int count, float size, float reach) =>
        Scatter(Style.Motif, Style.Main, count, size, reach).StartColors = Gradient.Through(Style.Main, Style.Bright);

    public void Dust(int count, float size, float reach) =>
        Colorizer.DustParticles.Add(Once(Glyphs.Puff, Color.White, count, new()
        {
            Shape = EmitterShape.Ring(reach * 0.2f, rise: 12),
            Speed = (reach * 4, reach * 6),
            Drag = 6,
            Gravity = -1.5f,
            Lifetime = (0.3f, 0.5f),
            Size = (size * 0.7f, size * 1.2f),
            Angle = (-30, 30),
        }));

    public void Grass(int count, float reach)
    {
        var blades = Scatter(Glyphs.Shard, Color.White, count, 0.17f, reach);
        (blades.Shape, blades.Gravity, blades.Spin) = (EmitterShape.Cone(45), 10, (-600, 600));
        Colorizer.GrassParticles.Add(blades);
    }

    /// <summary>Paper that is shot upwards and flutters down.</summary>
    public ParticleSystem Confetti(int count, float size, float height)
    {
        var paper = Once(Glyphs.Paper, Color.White, count, new()
        {
            Shape = EmitterShape.Cone(42, 0.3f),
            Speed = (height * 1.2f, height * 3.4f),
            Drag = 2.6f,
            Gravity = 3.4f,
            Lifetime = (1.6f, 2.6f),
            Size = (size * 0.7f, size * 1.2f),
            SizeOverLife = new() { { 0.85f, 1 }, { 1, 0 } },
            Angle = (0, 360),
            Spin = (-240, 240),
            Tumble = (300, 800),
        });
        paper.StartColors = Gradient.Through(Style.Main, Theme.Gold, Color.White, Theme.Ally, Theme.SeasonUniform, Style.Main);
        return paper;
    }

    private ParticleSystem Once(Texture glyph, Color color, int count, ParticleSystem emitter)
    {
        (emitter.Bursts, emitter.Duration) = ([new Burst(count, Delay)], Delay + 0.05f);
        return Emitter(glyph, color, emitter);
    }
}
