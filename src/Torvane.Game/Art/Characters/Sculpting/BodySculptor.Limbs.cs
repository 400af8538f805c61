/*
 * Builds the arms and legs. Sculpt calls Arm and Leg through Clay.Mirrored once for each side; the
 * shapes are written for the right side, and the side number only picks the bones. Both methods
 * first set weights that bend with the limb, add cloth and bare skin, and then tie the hand or
 * boot to a single bone, so that order matters. Cloth goes through Clothe, which maps it to a
 * piece of the kit texture, while skin goes through Bare.
 */
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Sculpting;

// The right arm and leg; the left ones are their mirror images.
internal sealed partial class BodySculptor
{
    private const int LimbSides = 10;
    /// <summary>
    /// SleeveTop and LegTop are where the texture's downward measure starts. They lie just above
    /// the highest rings, 1.172 for the sleeve and 0.73 for the leg, which keeps that measure
    /// positive.
    /// </summary>
    private const float SleeveTop = 1.21f;
    private const float LegTop = 0.74f;

    /// <summary>
    /// Joint heights come from the skeleton, so the rings and the bending zones stay at the joints
    /// if the rest pose changes.
    /// </summary>
    private static readonly float Elbow = Skeleton.RestPosition(Bone.RightForearm).Y;
    private static readonly float Wrist = Skeleton.RestPosition(Bone.RightHand).Y;
    private static readonly float Knee = Skeleton.RestPosition(Bone.RightShin).Y;
    private static readonly float LegAxis = Skeleton.RestPosition(Bone.RightThigh).X;

    /// <summary>Narrow shoulders carry their arms a little inside the joints.</summary>
    private float ArmAxis => Skeleton.RestPosition(Bone.RightUpperArm).X + Built(-0.025f, 0.012f) - (Who.IsMale ? 0 : 0.012f);

    private float ArmGirth => Built(0.055f, 0.086f);

    private float LegGirth => Built(0.072f, 0.098f);

    /// <summary>The left twin of a bone of the right side, for side -1.</summary>
    private static Bone On(int side, Bone right) => side > 0 ? right : right - (Bone.RightUpperArm - Bone.LeftUpperArm);

    /// <summary>The rings of an upright limb from the top down, each a height and a share of the girth.</summary>
    private static Vector3[][] Limb(float axis, float girth, params (float Y, float Share)[] rings) =>
        [.. rings.Select(ring => Ring(LimbSides, yaw => new Vector3(axis, ring.Y, 0) + Heading(yaw + 90) * girth * ring.Share))];

    /// <summary>
    /// The angle runs from 0 on the limb's outer side to half a turn on the inner side, so the
    /// cloth spans -0.5 to 0.5 of the piece's width, with 0 at the front and back. Taking the
    /// absolute z gives front and back the same print. Downwards it counts centimetres below the
    /// top.
    /// </summary>
    private void Clothe(KitPiece piece, float top, float axis, Vector3[][] rings) => AddPrinted(
        Apart(cloth => cloth.Loft(rings, capped: false)),
        at => piece.UvOf((MathF.Atan2(MathF.Abs(at.Z), at.X - axis) / MathF.PI - 0.5f) * piece.Width, (top - at.Y) * Centimetres),
        Fabric);

    private void ClotheLeg((float, float)[] rings) => Clothe(KitPiece.Leg, LegTop, LegAxis, Limb(LegAxis, LegGirth, rings));

    private void Bare(Vector3[][] rings)
    {
        Use(Skin);
        Clay.Loft(rings, capped: false);
    }

    private void WeighArm(int side) =>
        Clay.Weigh(at => Bend(at, On(side, Bone.RightUpperArm), On(side, Bone.RightForearm), Elbow, 0.055f));

    /// <summary>
    /// The two zones meet without a jump: at 0.5 the first is already wholly thigh, being below
    /// 0.59, and the second is still wholly thigh as long as Knee + 0.06 stays under 0.5.
    /// </summary>
    private void WeighLeg(int side) => Clay.Weigh(at => at.Y > 0.5f
        ? Bend(at, Bone.Hips, On(side, Bone.RightThigh), 0.68f, 0.09f)
        : Bend(at, On(side, Bone.RightThigh), On(side, Bone.RightShin), Knee, 0.06f));

    private void Arm(int side)
    {
        WeighArm(side);

        (float, float)[] sleeve = Who.HasLongSleeves
            ? [(0.95f, 1.14f), (Elbow, 1.06f), (0.83f, 1.14f), (0.745f, 1.02f), (0.7f, 0.8f)]
            : [(0.955f, 1.26f), (0.96f, 0.8f)];
        Clothe(KitPiece.Sleeve, SleeveTop, ArmAxis, [.. Shoulder(), .. Limb(ArmAxis, ArmGirth, sleeve)]);
        if (!Who.HasLongSleeves)
            Bare(Limb(ArmAxis, ArmGirth, (0.98f, 1), (0.935f, 0.96f), (Elbow, 0.9f), (0.83f, 1.04f), (0.68f, 0.76f)));

        // Replaces the arm's bending weights, so the hand moves as one rigid piece.
        Clay.Bone = (int)On(side, Bone.RightHand);
        using (Clay.At(new Vector3(ArmAxis, Wrist, 0), scale: new Vector3(Who.IsKeeper ? 1.5f : Built(1.05f, 1.35f))))
            Hand();
    }

    /// <summary>A dome round the joint, which keeps its shape however far the arm swings.</summary>
    private IEnumerable<Vector3[]> Shoulder()
    {
        (float Below, float Share, float Lean)[] rings =
            [(0, 0, 0.45f), (0.14f, 0.68f, 0.36f), (0.55f, 1.08f, 0.18f), (1.3f, 1.22f, 0.03f)];
        // Lean shifts a ring towards the body and Share sets its radius. The first share is 0,
        // which closes the dome to a point. With a girth of 0.08 the rings lie at 1.172, 1.161,
        // 1.128 and 1.068, so the last still lies above the sleeve's first ring.
        var girth = ArmGirth;
        return rings.SelectMany(ring => Limb(ArmAxis - ring.Lean * girth, girth, (1.172f - ring.Below * girth, ring.Share)));
    }

    /// <summary>Hangs from the origin with its palm towards the body: a loose fist, or a keeper's open glove.</summary>
    private void Hand()
    {
        Use(Who.IsKeeper || Who.HasTrousers ? Kit.Second : Skin);
        Ball(new Vector3(0.002f, -0.052f, 0), new Vector3(0.042f, 0.062f, 0.058f));
        if (Who.IsKeeper)
            Fingers(0.023f, new(0.004f, -0.07f, 0.85f), new(0, -0.128f, 1.25f), new(-0.006f, -0.146f, 1.3f));
        else
            Fingers(0.02f, new(0.018f, -0.07f, 0.9f), new(0.006f, -0.113f, 1), new(-0.036f, -0.1f, 1));

        Rod([new(-0.012f, -0.03f, 0.03f), new(-0.026f, -0.06f, 0.072f), new(-0.032f, -0.085f, 0.08f)], Knuckled(0.022f), 5);
        if (!Who.IsKeeper)
            return;

        Use(Palette.Chalk);
        Ball(new Vector3(-0.018f, -0.058f, 0), new Vector3(0.032f, 0.05f, 0.048f), 6);
        Hoop(new Vector3(0, 0.005f, 0), 0.04f, 0.019f, sides: 8, round: 4);
    }

    /// <summary>
    /// Full thickness up to the tip, where t reaches 1 and the finger narrows: 0.022 becomes about
    /// 0.014.
    /// </summary>
    private static Func<float, float> Knuckled(float radius) => t => t < 1 ? radius : radius * 0.65f;

    /// <summary>Four fingers along one path, in which z is how widely they are spread.</summary>
    private void Fingers(float radius, params Vector3[] path)
    {
        foreach (var place in (ReadOnlySpan<float>)[-0.042f, -0.014f, 0.014f, 0.042f])
        {
            // The place across the hand also sets the length: 1.045 for the two middle fingers and
            // 0.975 for the outer two.
            var length = 1.08f - 2.5f * MathF.Abs(place);
            Rod([.. path.Select(joint => joint * new Vector3(1, length, place))], Knuckled(radius), 5);
        }
    }

    private void Leg(int side)
    {
        WeighLeg(side);
        // Divided by LegGirth because Limb multiplies by it again; the thigh thus has its own
        // range of 0.106 to 0.13.
        var thigh = Built(0.106f, 0.13f) / LegGirth;
        (float, float)[] hip = [(0.73f, thigh * 0.5f), (0.67f, thigh * 0.86f), (0.59f, thigh)];
        (float, float)[] calf = [(0.26f, 1.04f), (0.17f, 0.8f), (0.09f, 0.72f)];
        if (Who.HasTrousers)
        {
            (float, float)[] knee = [(0.45f, 1.24f), (Knee, 1.12f), (0.32f, 1.1f)];
            ClotheLeg([.. hip, .. knee, .. calf]);
        }
        else
        {
            // The last ring turns the hem of the shorts up inside. The bare knee starts at 0.5,
            // above it, and ends at 0.32, inside the sock that begins at 0.338. Without socks the
            // skin carries on down the calf.
            ClotheLeg([.. hip, (0.462f, thigh * 1.04f), (0.47f, 0.9f)]);
            (float, float)[] knee = [(0.5f, 1.16f), (0.43f, 1.04f), (Knee, 0.97f), (0.32f, 0.96f)];
            var hasSocks = Who.Theme is not SkinTheme.Beach;
            Bare(Limb(LegAxis, LegGirth, hasSocks ? knee : [.. knee, .. calf]));
            if (hasSocks)
                ClotheLeg([(0.338f, 0.9f), (0.335f, 1.1f), (0.3f, 1.12f), .. calf]);
        }

        Clay.Bone = (int)On(side, Bone.RightFoot);
        Boot();
    }

    private void Boot()
    {
        const float Middle = 0.07f;
        const float Top = 0.2f;
        (float Z, float Width, float Height)[] sections =
        [
            (-0.098f, 0.35f, 0.11f), (-0.075f, 0.82f, 0.15f), (-0.01f, 0.95f, 0.172f), (0.06f, 1, 0.145f),
            (0.13f, 1.06f, 0.118f), (0.19f, 0.9f, 0.102f), (0.228f, 0.45f, 0.07f),
        ];
        Vector2[] half = [new(0.8f, 0), new(1, 0.2f), new(0.94f, 0.6f), new(0.5f, 0.94f)];
        // The half outline is mirrored and reversed, so that its nine points run round the section
        // in one direction. Taken unreversed, the second half would make the outline cross itself.
        Vector2[] outline = [.. half, new(0, 1), .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })];
        var width = Built(0.078f, 0.094f);
        Vector3[][] rings =
            [.. sections.Select(at => Array.ConvertAll(outline, point => new Vector3(point * Size(at.Width, at.Height), at.Z)))];
        using var place = Clay.At(Vector3.UnitX * LegAxis);
        AddPrinted(
            Apart(leather => leather.Loft(rings)),
            at => KitPiece.Boot.UvOf((at.Z - Middle) * Centimetres, (Top - at.Y) * Centimetres),
            Fabric with { Gloss = 0.4f });

        Vector2 Size(float share, float height) => new(share * width, height);
    }
}
