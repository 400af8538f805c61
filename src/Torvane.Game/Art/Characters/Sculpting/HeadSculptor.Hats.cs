/*
 * Models headwear from turned crowns, lofted brims and bands round the skull. Hat picks the shape:
 * the hood and the helmet take their places from On and are built straight in head space, while
 * the rest are built in hat space and carried onto the head by HatPlacement. Clay holds the colour
 * and finish as state, so a Use or fade governs the shapes after it, and the order of the calls
 * matters.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

// Hats are modelled upright with their opening at y = 0, and worn tipped back off the brow.
internal sealed partial class HeadSculptor
{
    /// <summary>
    /// 18 sides set a point every 20 degrees from -180, so the corners of the tricorn (0 and ±120)
    /// and its pinned sides (±60 and 180) all fall on points. With 16 sides the corners at ±120
    /// would be cut off.
    /// </summary>
    private const int HatSides = 18;

    private static readonly Matrix4x4 HatPlacement =
        Matrix4x4.CreateFromQuaternion(Quaternion.Euler(-14, 0, 0)) with { Translation = new Vector3(0, 0.31f, -0.06f) };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below HatPlacement,
    /// or it would invert a matrix that is still all zeros.
    /// </summary>
    private static readonly Matrix4x4 FromHat = Matrix4x4.Invert(HatPlacement, out var inverse) ? inverse : Matrix4x4.Identity;

    private void Hat(Accessory hat)
    {
        using var place = Clay.Placed(hat is Accessory.Hood or Accessory.Helmet ? Matrix4x4.Identity : HatPlacement);
        Use(Kit.Second);
        switch (hat)
        {
            case Accessory.Cap or Accessory.SidewaysCap:
                Dome(0.95f);
                Use(Kit.Accent);
                Ball(Vector3.UnitY * 0.95f, 0.1f, 6);
                // The star stays at the front for both caps; only the peak below turns, by 62
                // degrees for the sideways one.
                using (Clay.At(new Vector3(0, 0.42f, 1.04f), new Vector3(-22, 0, 0)))
                    Clay.Extrude(Outlines.Star(5, 0.26f, 0.12f), 0.08f);
                using (Clay.At(Vector3.Zero, new Vector3(12, hat == Accessory.Cap ? 0 : 62, 0)))
                    Ball(new Vector3(0, 0.24f, 1), new Vector3(0.8f, 0.075f, 0.78f), 12);
                break;
            case Accessory.Beanie:
                // The paint is asked about points in head space, so they are taken back to hat
                // space first. That keeps the stripe level with the hat's own rim, not with the
                // ground.
                Clay.PaintFaces(at => Vector3.Transform(at, FromHat).Y is > 0.5f and < 0.8f ? Palette.Chalk : Kit.First);
                Dome(1.1f);
                Use(Kit.Accent);
                Hoop(Vector3.UnitY * 0.12f, 1.04f, 0.19f, HatSides);
                Ball(Vector3.UnitY * 1.28f, 0.3f);
                break;
            case Accessory.StrawHat:
                Brimmed(Palette.Straw, 0.95f, (_, reach) => -0.14f * reach, 1.85f);
                break;
            case Accessory.Fedora:
                // The sine of the yaw is 0 at front and back and 1 over the ears, so only the
                // sides curl up: by 0.36 at the edge, but just 0.09 halfway out.
                Brimmed(Kit.Second, 1.1f, (yaw, reach) => reach * reach * 0.36f * MathF.Abs(Heading(yaw).X), 1.65f);
                break;
            case Accessory.Bandana:
                Dome(0.88f);
                Tails(new Vector3(0.6f, 0.08f, -0.95f));
                Use(Kit.Accent);
                Hoop(Vector3.UnitY * 0.06f, 1.05f, 0.09f, HatSides, 4);
                break;
            case Accessory.Tricorn:
                Tricorn();
                break;
            case Accessory.Hood:
                Use(Kit.First);
                Casing(0.17f);
                Use(Kit.Accent);
                // At the brow the band spans latitudes 24.5 to 39.5, which hides the casing's edge
                // at 30, and its lift of 0.23 clears the casing's 0.17.
                Band(32, 14, 15, 0.23f);
                Tails(On(180, 14, 0.25f));
                Use(Palette.Steel, Metal);
                Ball(On(0, 32, 0.21f), new Vector3(0.34f, 0.14f, 0.1f));
                break;
            case Accessory.Helmet:
                Helmet();
                break;
        }
    }

    private void Dome(float height)
    {
        // Only the height is scaled, so the opening fits alike for every hat and the crown ends at
        // exactly the given height. The profile starts inside the skull, at 0.85, to turn the rim
        // under.
        using (Clay.At(Vector3.Zero, scale: new Vector3(1, height, 1)))
            Turn(HatSides, new(0.85f, 0), new(1.1f, -0.02f), new(1.1f, 0.3f), new(0.96f, 0.62f), new(0.6f, 0.9f), new(0, 1));
    }

    /// <param name="curlAt">How high the brim is, given a yaw and the share of the way to its edge.</param>
    private void Brim(Func<float, float, float> curlAt, Func<float, float> radiusAt)
    {
        (float Reach, float Y)[] section = [(0, -0.04f), (0.55f, -0.04f), (1, -0.02f), (0.97f, 0.07f), (0.5f, 0.06f), (0, 0.08f)];
        // The section runs out along the underside and back over the top. A reach of 0 is radius
        // 0.9, hidden by the crown, and 1 is the full radius: with a radius of 1.85, a reach of
        // 0.55 lies at 1.42.
        var rings = section.Select(edge => Ring(HatSides, yaw =>
            Heading(yaw) * float.Lerp(0.9f, radiusAt(yaw), edge.Reach) + Vector3.UnitY * (edge.Y + curlAt(yaw, edge.Reach))));
        Clay.Loft([.. rings], capped: false);
    }

    private void Brimmed(Color felt, float height, Func<float, float, float> curlAt, float radius)
    {
        Use(felt);
        Brim(curlAt, _ => radius);
        // The middle ends at 0.9 of the height, below the rim of the top, which leaves a dent:
        // 0.99 against 1.1 for the fedora.
        Turn(HatSides, new(1.05f, 0), new(0.92f, height * 0.75f), new(0.68f, height), new(0, height * 0.9f));
        Use(Kit.Accent);
        Turn(HatSides, new(1.1f, 0.02f), new(1.05f, 0.32f), new(0.95f, 0.34f));
    }

    private void Tricorn()
    {
        Use(Kit.First.Darker(0.45f));
        Dome(0.95f);
        Brim((yaw, reach) => reach * reach * Rise(yaw), Reach);
        Use(Palette.Gold, Metal);
        // This repeats the brim's curve at full reach, at the same yaws, so that the gold piping
        // sits on its lip. Ring does not repeat its first point, hence the edge[0] that closes the
        // rod.
        var edge = Ring(HatSides, yaw => Heading(yaw) * Reach(yaw) + Vector3.UnitY * (Rise(yaw) + 0.03f));
        Rod([.. edge, edge[0]], 0.065f, 4);
        Use(Kit.Accent);
        Leaf(Outlines.Smooth([new(0.5f, 0.6f, 0.6f), new(0.9f, 1.4f, 0.4f), new(1.75f, 1.5f, -0.3f)], 3), 0.3f, 0.2f);

        // The brim is pinned up between its three corners.
        static float Pinned(float yaw) => MathF.Abs(float.SinPi(yaw / 120));

        static float Rise(float yaw) => 0.2f + 0.6f * Pinned(yaw);

        static float Reach(float yaw) => 1.8f - 0.55f * Pinned(yaw);
    }

    /// <summary>A covering for the whole head that leaves the face free.</summary>
    private void Casing(float lift) =>
        Shell(yaw => ByYaw(yaw, 30, 30, 29, 26, 4, -42, -52, -52, -48, -46, -44, -44, -44), 90, _ => lift);

    private void Helmet()
    {
        Use(Kit.First, Metal);
        Casing(0.24f);
        Use(Kit.Second, Metal);
        // Latitudes past 90 go on over the crown, and 180 is the back of the head at eye level.
        // Past 180, On would take its branch for the jaw and throw the path round to the face.
        Leaf(Over(4, new(0, 36, 0.2f), new(0, 110, 0.22f), new(0, 180, 0.22f)), 0.26f, 0.1f);
        Rod(Over(3, new(-80, -36, 0.2f), new(0, -56, 0.2f), new(80, -36, 0.2f)), 0.13f, 6);
        Clay.Mirrored(_ => Ball(On(88, 2, 0.2f), new Vector3(0.14f, 0.3f, 0.3f)));

        // The visor is raised.
        UseFade(Kit.Accent, 0.5f, Palette.Night, 1.1f, Metal);
        Wraparound([(26, 0.2f), (24, 0.38f), (38, 0.37f), (52, 0.24f)], pinch: 0.75f);
    }
}
