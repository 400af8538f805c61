/*
 * Shapes the body from a few measures interpolated by bulk and belly. Sculpt is the way in: it
 * adds torso and neck, then both sides' limbs, then the costume, and finally builds the mesh from
 * Clay. Weights, bone, brush and texture area are state held by Clay, so each part sets what it
 * needs before adding shapes. Oval, Bend and Built supply the rings, joint blending and measures
 * used across the class.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Sculpting;

/// <summary>
/// Makes everything below the chin, round the <see cref="Skeleton"/> at rest. A football kit takes all of its colours from
/// the texture, so one body serves for every club.
/// </summary>
internal sealed partial class BodySculptor(Appearance who) : Sculptor(who, KitPiece.Blank.CenterUv)
{
    private const int TorsoSides = 16;
    private const float ShirtTop = 1.26f;
    private const float Centimetres = 100;

    /// <summary>
    /// A bulk of 0 gives the wiry values and 1 the burly ones. Built does not clamp, so a bulk
    /// outside that range would carry measures beyond both.
    /// </summary>
    private readonly float bulk = who.Look.Bulk;

    /// <summary>
    /// Neon and Racer are matched first, so a legend's glow shows only with the other themes or
    /// with none.
    /// </summary>
    private Finish Fabric => Who.Theme switch
    {
        SkinTheme.Neon => new Finish(Gloss: 0.2f, Glow: 0.75f),
        SkinTheme.Racer => new Finish(Gloss: 0.2f),
        _ => new Finish(Glow: Who.IsLegend ? 0.3f : 0),
    };

    /// <summary>Half the width and depth of the waist.</summary>
    private Vector2 Waist =>
        new Vector2(Who.IsMale ? Built(0.165f, 0.215f) : Built(0.14f, 0.19f), Built(0.118f, 0.16f))
        + new Vector2(0.035f, 0.055f) * Who.Look.Belly;

    private Vector2 Hips => new(Built(0.205f, 0.245f) + 0.01f * Who.Look.Belly, Built(0.135f, 0.17f) + 0.03f * Who.Look.Belly);

    private Vector2 Chest => new(Built(0.195f, 0.245f) - (Who.IsMale ? 0 : 0.018f), Built(0.14f, 0.185f));

    public Mesh Sculpt()
    {
        Torso();
        Neck();
        Clay.Mirrored(side =>
        {
            Arm(side);
            Leg(side);
        });
        Costume();
        return Clay.Build();
    }

    private static Vector3[] Oval(float y, Vector2 radii, float forward = 0, int sides = TorsoSides) =>
        Ring(sides, yaw => Heading(yaw) * new Vector3(radii.X, 0, radii.Y) + new Vector3(0, y, forward));

    /// <summary>Shares a vertex between two bones that meet at a height, over that reach to either side of it.</summary>
    private static BoneWeight Bend(Vector3 at, Bone above, Bone below, float height, float reach) =>
        new((int)above, (int)below, 1 - Scalar.SmoothStep(height - reach, height + reach, at.Y));

    private static BoneWeight AlongSpine(Vector3 at) =>
        at.Y > 0.87f ? Bend(at, Bone.Chest, Bone.Spine, 0.96f, 0.09f) : Bend(at, Bone.Spine, Bone.Hips, 0.79f, 0.08f);

    /// <summary>A measure between its wiry and its burly value.</summary>
    private float Built(float wiry, float burly) => float.Lerp(wiry, burly, bulk);

    private void Torso()
    {
        var belly = 0.025f * Who.Look.Belly;
        var bust = Who.IsMale ? 0 : 0.012f;
        // The shirt's width at the shoulders follows the arms' axis, so the two still meet when
        // bulk moves the arms.
        var shoulders = ArmAxis - 0.005f;
        var shirt = Apart(cloth => cloth.Loft(
            [
                Oval(0.7f, Hips * 0.8f),
                Oval(0.685f, Hips),
                Oval(0.73f, Hips * 0.99f, belly / 2),
                Oval(0.84f, Waist, belly),
                Oval(0.93f, Vector2.Lerp(Waist, Chest, 0.62f), belly + bust / 2),
                Oval(1.01f, Chest + new Vector2(0, bust), bust),
                Oval(1.1f, new Vector2(shoulders, Chest.Y * 0.96f)),
                Oval(1.16f, new Vector2(shoulders * 0.93f, Chest.Y * 0.76f)),
                Oval(1.2f, new Vector2(0.13f, 0.09f)),
                Oval(1.21f, new Vector2(0.05f)),
            ],
            capped: false));

        Clay.Weigh(AlongSpine);
        // The sign of the summed z tells on which side a triangle's centre lies. Zero goes to the
        // back, so no triangle is lost or added twice. Front and back run across the texture in
        // opposite directions.
        AddPrinted(Only(shirt, (a, b, c) => (a + b + c).Z > 0), at => KitPiece.Front.UvOf(-Across(at), Down(at)), Fabric);
        AddPrinted(Only(shirt, (a, b, c) => (a + b + c).Z <= 0), at => KitPiece.Back.UvOf(Across(at), Down(at)), Fabric);

        Clay.Bone = (int)Bone.Hips;
        // Closes the gap between the tops of the legs. It is capped, unlike the shirt, and takes
        // one fixed column of the leg's print.
        var seat = Apart(cloth => cloth.Loft(
            [Oval(0.72f, Hips * 0.9f, 0, 10), Oval(0.62f, Hips * 0.9f, 0, 10), Oval(0.555f, Hips * 0.4f, 0, 10)]));
        AddPrinted(seat, at => KitPiece.Leg.UvOf(5, (LegTop - at.Y) * Centimetres), Fabric);

        // Wrapped rather than projected, because a match shows players mostly from the side.
        static float Across(Vector3 at) => MathF.Atan2(at.X, MathF.Abs(at.Z) * 1.3f) / MathF.PI * KitPiece.Front.Width;

        static float Down(Vector3 at) => (ShirtTop - at.Y) * Centimetres;
    }

    private void Neck()
    {
        var radius = Built(0.06f, 0.1f);
        Clay.Weigh(at => Bend(at, Bone.Head, Bone.Chest, 1.25f, 0.05f));
        Use(Palette.Flushed(Skin, 0.3f));
        Rod([new(0, 1.17f, 0), new(0, 1.35f, 0)], radius, 8);

        // Keeps the changes below to the collar; the texture area and bone are put back when the
        // method ends.
        using var trim = Clay.Keep();
        Clay.Bone = (int)Bone.Chest;
        Clay.UvArea = Spot(KitPiece.Trim.CenterUv);
        // White, because the trim's colour comes from its place in the texture.
        Use(Color.White, Fabric);
        using (Clay.At(new Vector3(0, 1.198f, 0.01f), new Vector3(14, 0, 0)))
            Hoop(Vector3.Zero, radius + 0.022f, 0.022f, sides: 12, round: 4);

        // The points of the collar.
        var front = Chest.Y;
        Vector3[] point = [new(radius + 0.02f, 1.21f, 0.02f), new(0.062f, 1.19f, front * 0.74f), new(0.06f, 1.125f, front)];
        if (Who.Theme is null or SkinTheme.Retro)
            Clay.Mirrored(_ => Leaf(point, 0.048f, 0.014f, core: new Vector3(0, 1.05f, 0)));
    }
}
