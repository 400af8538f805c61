using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The light, smoke and sparks of the stadiums.</summary>
internal static class StadiumEffects
{
    private static Gradient FadeInAndOut =>
        new() { { 0, Color.White.WithAlpha(0) }, { 0.15f, Color.White }, { 1, Color.White.WithAlpha(0) } };

    /// <summary>A shaft of light from its node that fades out towards <paramref name="reach"/>.</summary>
    public static MeshRenderer Beam(Vector3 reach, float radius, float endRadius, Color light)
    {
        var cone = new MeshBuilder()
            .Paint(at => light.WithAlpha(light.A * Scalar.InverseLerp(reach.LengthSquared(), 0, Vector3.Dot(at, reach))))
            .Cylinder(Vector3.Zero, reach, radius, endRadius, capped: false);
        return new MeshRenderer(cone.Build(), new Material { Shading = Shading.Unlit, Blend = Blend.Additive, Shader = "beam" });
    }

    public static ParticleSystem Smoke(Color color, float size) => new()
    {
        PlaysOnEnable = true,
        Loops = true,
        Rate = 2.5f,
        Lifetime = 4,
        Shape = EmitterShape.Cone(12),
        Speed = size * 0.6f,
        Size = (size, size * 1.4f),
        Drift = new Vector3(0.6f, 0, 0),
        StartColor = color,
        SizeOverLife = new Curve { { 0, 0.5f }, { 1, 1.8f } },
        ColorOverLife = FadeInAndOut,
    };

    /// <summary>A spray of sparks that rise at <paramref name="speed"/> and fall back.</summary>
    public static ParticleSystem Fountain(Color color, float speed, float size) => new()
    {
        Material = Material.Additive(ParticleSystem.SoftDot),
        PlaysOnEnable = true,
        Loops = true,
        Rate = 24,
        Lifetime = (1.2f, 2),
        Shape = EmitterShape.Cone(22),
        Speed = (speed * 0.6f, speed),
        Gravity = speed * 0.8f,
        Size = (size * 0.6f, size),
        StartColors = Gradient.Through(color, color.Lighter(0.6f)),
        ColorOverLife = FadeInAndOut,
    };

    /// <summary>Specks that hang in the air of a box: fireflies, petals or, with a fall, snow.</summary>
    public static ParticleSystem Motes(Color color, Vector3 space, float fall = 0) => new()
    {
        PlaysOnEnable = true,
        Loops = true,
        Rate = 20,
        Lifetime = (3, 5),
        Shape = EmitterShape.Box(space),
        Speed = (0, 0.5f),
        Drift = new Vector3(0.4f, -fall, 0),
        Size = (0.4f, 0.8f),
        StartColor = color,
        ColorOverLife = FadeInAndOut,
    };

    /// <summary>A rocket that bursts every <paramref name="period"/> seconds.</summary>
    public static ParticleSystem Firework(Color color, float period) => new()
    {
        Material = Material.Additive(ParticleSystem.SoftDot),
        PlaysOnEnable = true,
        Loops = true,
        Duration = period,
        Bursts = [new Burst(70, period / 2)],
        Lifetime = (1.2f, 1.8f),
        Speed = (10, 13),
        Drag = 2,
        Gravity = 2,
        Size = 0.6f,
        Stretch = 0.2f,
        StartColors = Gradient.Through(color, color.Lighter(0.5f)),
        ColorOverLife = FadeInAndOut,
    };

    /// <summary>
    /// The golden sparkle that rises through the stands while a level is previewed; higher levels' starts higher.
    /// </summary>
    public static Node Improvement(int level)
    {
        var sparkle = Motes(Palette.Gold, default, fall: -3);
        sparkle.Material = Material.Additive(ParticleSystem.SoftDot);
        (sparkle.Rate, sparkle.Lifetime, sparkle.Size) = (70, (1, 2), (0.6f, 1.3f));
        sparkle.Shape = new EmitterShape(random =>
        {
            var spot = Bowl.At(random.Range(0, Bowl.Bays), random.Range(0, Bowl.Depth), 1 + 2 * level);
            return new Ray(random.Next(2) == 0 ? spot : spot with { X = -spot.X }, Vector3.UnitY);
        });
        return new Node($"Improvement {level}") { sparkle };
    }
}
