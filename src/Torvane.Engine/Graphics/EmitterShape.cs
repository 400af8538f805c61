using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>Where particles start, in their emitter's space, and which way they set off.</summary>
public sealed class EmitterShape(Func<Random, Ray> draw)
{
    /// <summary>From anywhere in a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius = 0) => new(random => Outwards(Within(180, random), radius, random));

    /// <summary>From anywhere in the upper half of a ball, outwards.</summary>
    public static EmitterShape Hemisphere(float radius = 0) => new(random => Outwards(Within(90, random), radius, random));

    /// <summary>From the skin of a ball, outwards; at a negative speed, gathering to its centre.</summary>
    public static EmitterShape Shell(float radius) => new(random =>
    {
        var direction = Within(180, random);
        return new Ray(direction * radius, direction);
    });

    /// <summary>From a level disc, upwards, leaning by up to <paramref name="degrees"/>. Turn the node to aim it.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0) =>
        new(random => new Ray(Level(random) * radius * MathF.Sqrt(random.NextSingle()), Within(degrees, random)));

    /// <summary>From the edge of a level circle, outwards and <paramref name="rise"/> degrees upwards.</summary>
    public static EmitterShape Ring(float radius, float rise = 0) => new(random =>
    {
        var outwards = Level(random);
        var (up, along) = MathF.SinCos(float.DegreesToRadians(rise));
        return new Ray(outwards * radius, outwards * along + Vector3.UnitY * up);
    });

    /// <summary>From anywhere in a box, upwards.</summary>
    public static EmitterShape Box(Vector3 size) => new(random =>
        new Ray(new Vector3(random.Range(-1, 1), random.Range(-1, 1), random.Range(-1, 1)) * size / 2, Vector3.UnitY));

    internal Ray Draw(Random random) => draw(random);

    private static Ray Outwards(Vector3 direction, float radius, Random random) =>
        new(direction * radius * MathF.Cbrt(random.NextSingle()), direction);

    private static Vector3 Level(Random random)
    {
        var (x, z) = MathF.SinCos(random.Range(0, MathF.Tau));
        return new Vector3(x, 0, z);
    }

    private static Vector3 Within(float degreesOfUp, Random random)
    {
        var height = random.Range(MathF.Cos(float.DegreesToRadians(degreesOfUp)), 1);
        return Level(random) * MathF.Sqrt(MathF.Max(1 - height * height, 0)) + Vector3.UnitY * height;
    }
}
