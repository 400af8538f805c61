using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Characters.Sculpting;

// What every haircut is made of.
internal sealed partial class HeadSculptor
{
    /// <summary>Under a hat, hair reaches no further than this from the middle of the head.</summary>
    private const float FlattenedReach = 1.07f;

    private Color HairColor => Who.Hair.Color;

    private Finish Sheen => new(Gloss: 0.18f, Glow: Who.IsLegend && Who.Hair != Who.Look.Hair ? 0.55f : 0);

    private static float Hairline(float yaw) => ByYaw(yaw, 40, 40, 38, 34, 20, -16, 6, -2, -26, -36, -40, -42, -42);

    private void Hair()
    {
        var tips = Who.Hair.Tips ?? HairColor.Lighter(0.1f);
        Clay.Finish = Sheen;
        Clay.Paint(at => Color.Lerp(HairColor, tips, Scalar.SmoothStep(1.12f, 1.6f, at.Length())).Darker(at.Length() < 1.06f ? 0.2f : 0));
        using (Clay.Keep())
            Haircut();
    }

    /// <summary>Presses a point of hair towards the scalp, the more the nearer it is to a hat.</summary>
    private Vector3 UnderHat(Vector3 point)
    {
        var pressure = Who.HasHat ? Scalar.SmoothStep(-0.4f, -0.05f, Vector3.Transform(point, FromHat).Y) : 0;
        return point.Length() > FlattenedReach ? Vector3.Lerp(point, point.Normalized * (FlattenedReach - 0.07f), pressure) : point;
    }

    private bool IsHidden(Vector3 point) => Who.HasHat && Vector3.Transform(point, FromHat).Y > -0.05f;

    /// <summary>The hair that lies on the scalp, that thick at the edges and on the crown.</summary>
    private void Scalp(float sides = 0.07f, float crown = 0.13f) =>
        Shell(Hairline, 90, share => Who.HasHat ? 0.05f : float.Lerp(sides, crown, MathF.Sqrt(share)));

    /// <summary>A scalp clipped so close that the skin shows through at its edges.</summary>
    private void Clipped()
    {
        using var brush = Clay.Keep();
        UseFade(Color.Lerp(Skin, HairColor, 0.45f), -0.3f, HairColor, 0.7f, default);
        Scalp(0.025f, 0.05f);
    }

    /// <summary>A lock that follows the head through places written as (yaw, latitude, lift).</summary>
    private void Lock(float width, params Vector3[] places) => Strand(width, width * 0.5f, Over(2, places));

    /// <summary>A lock that hangs or flies free through the points.</summary>
    private void Tress(float width, params Vector3[] points) => Strand(width, width * 0.62f, Outlines.Smooth(points, 2));

    private void Strand(float width, float thickness, Vector3[] path)
    {
        if (!path.All(IsHidden))
            Leaf(Array.ConvertAll(path, UnderHat), width, Who.HasHat ? MathF.Min(thickness, 0.09f) : thickness);
    }

    /// <summary>A tuft that stands off the head and bends the way it is swept.</summary>
    private void Spike(float yaw, float latitude, float width, float length, Vector3 sweep)
    {
        var root = On(yaw, latitude, -0.05f);
        if (!IsHidden(root))
            Leaf(Outlines.Smooth([root, root * (1 + length * 0.5f) + sweep * 0.3f, root * (1 + length) + sweep], 2), width, width * 0.75f);
    }

    private void Curl(Vector3 center, float radius, int sides = 6)
    {
        if (!IsHidden(center))
            Ball(center, radius, sides);
    }

    /// <summary>Locks from the crown down the brow, each ending at a yaw and a latitude.</summary>
    private void Fringe(float parting, float width, params (float Yaw, float Latitude)[] ends)
    {
        foreach (var (yaw, latitude) in ends)
            Lock(width, new(parting + (yaw - parting) * 0.35f, 76, 0.08f), new(parting + (yaw - parting) * 0.8f, 47, 0.14f), new(yaw, latitude, 0.06f));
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
            Strand(0.34f, 0.15f, Outlines.Smooth(path, 2));
        }
    }

    private void Braid(float radius, params Vector3[] points)
    {
        var path = Outlines.Smooth(points, 3);
        for (var i = 0; i < path.Length - 1; i++)
            Curl(path[i] + Vector3.UnitX * (i % 2 - 0.5f) * radius * 0.4f, radius * (1.1f - 0.3f * i / path.Length));

        var end = path[^1];
        Tress(radius * 0.9f, end + Vector3.UnitY * 0.1f, end + new Vector3(0, -0.4f, 0.03f));
        Tie(end + Vector3.UnitY * 0.06f, radius * 0.7f);
    }

    /// <summary>A hair tie in the character's own colour.</summary>
    private void Tie(Vector3 at, float radius)
    {
        using var brush = Clay.Keep();
        Use(Trinket);
        Curl(at, radius, 8);
    }
}
