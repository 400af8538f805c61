using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Characters.Sculpting;

// What every haircut is made of.
internal sealed partial class HeadSculptor
{
    /// <summary>Where bands are worn.</summary>
    private static readonly Plane BandPlane = new(Vector3.Normalize(new Vector3(0, 1, -0.24f)), -0.4f);

    private Color HairColor => Who.Hair.Color;

    private Finish Sheen => new(Gloss: 0.18f, Glow: Who.IsElemental ? 0.45f : 0);

    private static float Hairline(float yaw) => ByYaw(yaw, 40, 40, 38, 34, 20, -16, 6, -2, -26, -36, -40, -42, -42);

    private void Hair()
    {
        var tips = Who.Hair.Tips ?? HairColor.Lighter(0.1f);
        Clay.Finish = Sheen;
        var roots = HairColor.Darker(0.22f);
        Clay.Paint(at => at.Length() < 1.06f ? roots : Color.Lerp(HairColor, tips, Scalar.SmoothStep(1.12f, 1.6f, at.Length())));
        using (Clay.Keep())
            Haircut();
    }

    /// <summary>Presses a point of hair to the scalp, the more the nearer it is to a hat or a band.</summary>
    private Vector3 Pressed(Vector3 point)
    {
        var pressure = Who.HasHat ? Scalar.SmoothStep(-0.4f, -0.05f, Vector3.Transform(point, FromHat).Y)
            : Who.HasBand ? 1 - Scalar.SmoothStep(0.2f, 0.5f, MathF.Abs(Plane.DotCoordinate(BandPlane, point)))
            : 0;
        return point.Length() is > 1 and < 1.45f || Who.HasHat ? Vector3.Lerp(point, point.Normalized * 0.98f, pressure) : point;
    }

    private bool IsHidden(Vector3 point) => Who.HasHat && Vector3.Transform(point, FromHat).Y > -0.05f;

    /// <summary>The hair that lies on the scalp, that thick at the edges and on the crown.</summary>
    private void Scalp(float sides = 0.07f, float crown = 0.13f) =>
        Shell(Hairline, 90, share => Who.HasHat ? 0.05f : float.Lerp(sides, crown, MathF.Sqrt(share)));

    /// <summary>A scalp clipped so close that the skin shows through at its edges.</summary>
    private void Clipped()
    {
        using var brush = Clay.Keep();
        var stubble = HairColor.Darker(0.3f);
        UseFade(Color.Lerp(Skin, stubble, 0.5f), -0.3f, stubble, 0.7f, default);
        Scalp(0.04f, 0.06f);
    }

    /// <summary>A lock that follows the head through places written as (yaw, latitude, lift).</summary>
    private void Lock(float width, params Vector3[] places) => Strand(width, width * 0.5f, Over(2, places));

    /// <summary>A lock that hangs or flies free through the points.</summary>
    private void Tress(float width, params Vector3[] points) => Strand(width, width * 0.62f, Through(points));

    private void Strand(float width, float thickness, Vector3[] path)
    {
        if (!path.All(IsHidden))
            Leaf(Array.ConvertAll(path, Pressed), width, Who.HasHat ? MathF.Min(thickness, 0.09f) : thickness);
    }

    /// <summary>A tuft that stands off the head and bends the way it is swept.</summary>
    private void Spike(float yaw, float latitude, float width, float length, Vector3 sweep)
    {
        var root = On(yaw, latitude, -0.05f);
        var path = Through(root, root * (1 + length * 0.55f) + sweep * 0.25f, root * (1 + length) + sweep);
        if (!IsHidden(root))
            Leaf(path, width, width * 0.8f, isSharp: true);
    }

    private void Curl(Vector3 center, float radius, int sides = 8)
    {
        if (!IsHidden(center))
            Ball(center, radius, sides);
    }

    /// <summary>Locks from the crown down the brow, each ending at a yaw and a latitude.</summary>
    private void Fringe(float parting, float width, params (float Yaw, float Latitude)[] ends)
    {
        foreach (var (yaw, latitude) in ends)
        {
            var (root, middle) = (float.Lerp(parting, yaw, 0.35f), float.Lerp(parting, yaw, 0.8f));
            Lock(width, new(root, 80, 0.1f), new(middle, 48, 0.16f), new(yaw, latitude, 0.06f));
        }
    }

    /// <summary>Hair that falls all round, from one cheek to the other, down to a height.</summary>
    /// <param name="flick">How far from the axis its ends are.</param>
    private void Fall(float bottom, float flick, float from = 72, float body = 1.16f)
    {
        const int Locks = 10;
        for (var i = 0; i < Locks; i++)
        {
            var yaw = float.Lerp(from, 360 - from, i / (Locks - 1f));
            var end = bottom * (i % 2 == 0 ? 1 : 0.9f);
            var middle = Heading(yaw) * body + Vector3.UnitY * (end * 0.45f);
            Vector3[] path = [On(yaw, 74, 0.06f), On(yaw, 28, 0.12f), middle, Heading(yaw) * flick + Vector3.UnitY * end];
            Strand(0.34f, 0.15f, Through(path));
        }
    }

    private void Braid(float radius, params Vector3[] points)
    {
        var path = Outlines.Smooth(points, 3);
        for (var i = 0; i < path.Length - 1; i++)
        {
            // The strands cross from side to side.
            var size = radius * (1 - 0.3f * i / path.Length);
            var side = i % 2 * 2 - 1;
            using (Clay.At(path[i] + Vector3.UnitX * side * size * 0.22f, new Vector3(-25, 0, -38 * side)))
                Ball(Vector3.Zero, new Vector3(0.85f, 1.3f, 0.9f) * size);
        }

        var end = path[^1];
        Tress(radius * 0.9f, end + Vector3.UnitY * 0.1f, end + new Vector3(0, -0.5f, 0.05f));
        Tie(end, radius * 0.68f);
    }

    /// <summary>A hair tie in the character's own colour.</summary>
    private void Tie(Vector3 at, float radius)
    {
        using var brush = Clay.Keep();
        Use(Trinket);
        Curl(at, radius);
    }
}
