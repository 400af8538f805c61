using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;

namespace Torvane.Game.Art.Characters.Sculpting;

/// <summary>
/// Makes a head and all that is on it. It is modelled as a ball of radius 1 round the origin, on which places are given by
/// yaw and latitude in degrees and by how far they are lifted off the skin.
/// </summary>
internal sealed partial class HeadSculptor(Appearance who) : Sculptor(who, FacePainter.Blank)
{
    public const float Radius = 0.25f;

    private const int Sides = 24;
    private const float Depth = 0.94f;

    public static Vector3 Center { get; } = new(0, Skeleton.Height - Radius + 0.035f, 0.005f);

    public Mesh Sculpt()
    {
        Clay.Bone = (int)Bone.Head;
        Skull();
        if (!Who.Wears.Contains(Accessory.Mask))
        {
            Nose();
            Whiskers();
        }

        Clay.Mirrored(_ => Ear());
        Hair();
        foreach (var accessory in Who.Wears)
        {
            using (Clay.Keep())
                Wear(accessory);
        }

        var head = Clay.Build();
        var size = new Vector3(Who.Look.Face.Width, 1, 1) * Radius;
        return head with { Vertices = Array.ConvertAll(head.Vertices, vertex => Center + vertex * size) };
    }

    /// <summary>Reads a table of values for evenly spaced yaws from the brow to the nape, alike on both sides.</summary>
    private static float ByYaw(float yaw, params ReadOnlySpan<float> table)
    {
        var place = MathF.Abs(Scalar.DeltaAngle(0, yaw)) / 180 * (table.Length - 1);
        var before = Math.Min((int)place, table.Length - 2);
        return float.Lerp(table[before], table[before + 1], place - before);
    }

    private Vector3 On(float yaw, float latitude, float lift = 0)
    {
        var (up, girth) = float.SinCosPi(latitude / 180);
        var point = Heading(yaw) * new Vector3(1, 0, Depth);
        if (up >= 0)
            return (point * girth + Vector3.UnitY * up) * (1 + lift);

        // Below the eyes the cheeks stay full, and the jaw comes forward to the chin.
        var squareness = float.Lerp(1.62f, 3.4f, Who.Look.Face.Jaw);
        girth = MathF.Pow(1 - MathF.Pow(-up, squareness), 1 / squareness);
        point.Z *= 1 - 0.22f * up * up;
        return (point * girth + new Vector3(0, up, 0.24f * up * up)) * (1 + lift);
    }

    /// <summary>A smooth path over the head through places written as (yaw, latitude, lift).</summary>
    private Vector3[] Over(int steps, params Vector3[] places) =>
        Array.ConvertAll(Outlines.Smooth(places, steps), place => On(place.X, place.Y, place.Z));

    private void Skull()
    {
        float[] latitudes = [-90, -74, -59, -45, -31, -16, 0, 20, 42, 66, 90];
        var skull = Apart(clay => clay.Loft([.. latitudes.Select(at => Ring(Sides, yaw => On(yaw, at)))], capped: false));
        AddPrinted(Only(skull, (a, b, c) => (a + b + c).Z > 0), FacePainter.UvOf);
        Use(Skin);
        AddPlain(Only(skull, (a, b, c) => (a + b + c).Z <= 0));
    }

    private void Nose()
    {
        var (size, pitch) = Who.Look.Face.Nose switch
        {
            NoseShape.Button => (new Vector3(0.1f, 0.08f, 0.1f), 0),
            NoseShape.Straight => (new Vector3(0.105f, 0.13f, 0.12f), -28),
            NoseShape.Broad => (new Vector3(0.17f, 0.1f, 0.12f), 0),
            NoseShape.Bulb => (new Vector3(0.18f, 0.15f, 0.18f), 0),
            _ => (new Vector3(0.115f, 0.19f, 0.17f), -42),
        };
        var middle = On(0, -19) + Vector3.UnitY * size.Y * 0.3f;
        var nose = Apart(clay =>
        {
            using (clay.At(middle, new Vector3(pitch, 0, 0)))
                clay.Ellipsoid(Vector3.Zero, size);
        }, sides: 10);

        // Lit as part of the face and shaded by hand: the rim light would make it look like glass.
        UseFade(Palette.Flushed(Skin, 0.62f), middle.Y - size.Y, Skin, middle.Y + size.Y * 0.7f, default);
        var normals = Array.ConvertAll(nose.Normals, normal => (normal + 1.3f * Vector3.UnitZ).Normalized);
        AddPlain(nose with { Normals = normals });
    }

    private void Ear()
    {
        using var place = Clay.At(On(90, -11, 0.03f), new Vector3(0, -32, -8));
        Use(Skin);
        Ball(Vector3.Zero, new Vector3(0.1f, 0.22f, 0.17f));
        Use(Palette.Flushed(Skin, 0.55f));
        Ball(new Vector3(0.065f, 0, 0.015f), new Vector3(0.045f, 0.125f, 0.09f), 6);
    }

    /// <summary>A thick skin from an edge, given as a latitude for each yaw, to the crown or the chin.</summary>
    /// <param name="liftAt">Its thickness, given the share of the way to the pole.</param>
    private void Shell(Func<float, float> edgeAt, float pole, Func<float, float> liftAt)
    {
        float[] shares = [0.03f, 0.2f, 0.4f, 0.6f, 0.8f, 1];
        var lip = Ring(Sides, yaw => On(yaw, edgeAt(yaw), -0.03f));
        var rings = shares.Select(share =>
            Ring(Sides, yaw => On(yaw, pole + (edgeAt(yaw) - pole) * (1 - share), liftAt(share))));
        Clay.Loft([lip, .. rings], capped: false);
    }

    /// <summary>A band round the head, at one latitude on the brow and another at the nape.</summary>
    private void Band(float brow, float nape, float width, float lift)
    {
        (float Side, float Lift)[] section = [(-0.5f, -0.02f), (-0.45f, lift), (0.45f, lift), (0.5f, -0.02f)];
        var rings = section.Select(edge => Ring(16, yaw =>
            On(yaw, float.Lerp(brow, nape, Scalar.SmoothStep(0, 180, MathF.Abs(yaw))) + edge.Side * width, edge.Lift)));
        Clay.Loft([.. rings], capped: false);
    }
}
