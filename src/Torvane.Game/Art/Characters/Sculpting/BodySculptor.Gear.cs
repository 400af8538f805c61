/*
 * Models extras worn on the resting body, sized from the measures that shape the torso and limbs,
 * so they keep fitting as bulk and belly change. Methods add shapes to the shared Clay, whose
 * colour and bone weights stay in force until replaced. Cuffs and Pauldrons set their own weights;
 * Garland, Scarf, Belt and SwimRing use those in force when called. Scarf also leaves the choice
 * of colour to its caller.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

// What is worn round the neck, the waist and the limbs.
internal sealed partial class BodySculptor
{
    private const float BeltHeight = 0.765f;

    /// <summary>A closed path that lies on the shoulders and hangs that far down the chest.</summary>
    private Vector3[] Necklace(float drop, int steps = 12)
    {
        var ring = Ring(steps, yaw =>
        {
            var heading = Heading(yaw);
            // Zero all round the back and 1 at the very front, so only the front half hangs. With
            // a drop of 0.1 the path stays at 1.2 behind and reaches 1.1 in front, where it also
            // stands 0.04 further out.
            var sag = MathF.Max(heading.Z, 0);
            var depth = Chest.Y * 0.8f + sag * (0.025f + drop * 0.15f);
            return new Vector3(heading.X * 0.14f, 1.2f - drop * sag * sag, heading.Z * depth);
        });
        // The first point is repeated to close the path; Garland skips it, or two beads would
        // share one place. Twelve steps leave twelve beads, an even number, so the two colours
        // also alternate across the join.
        return [.. ring, ring[0]];
    }

    private void Garland(float drop, float size, Color odd, Color even)
    {
        foreach (var (i, point) in Necklace(drop)[1..].Index())
        {
            Use(i % 2 == 0 ? even : odd);
            Ball(point, size * 1.15f, 6);
        }
    }

    private void Scarf(float thickness, float tail)
    {
        using (Clay.At(new Vector3(0, 1.2f, 0.012f), new Vector3(12, 0, 0)))
            Hoop(Vector3.Zero, Built(0.1f, 0.13f), thickness, round: 6);

        // A tail of zero means the loop alone; otherwise the loose end reaches down to 1.15 -
        // tail.
        if (tail == 0)
            return;

        var front = Chest.Y + 0.035f;
        var path = Through(new(0.04f, 1.19f, 0.12f), new(0.07f, 1.17f - tail * 0.4f, front), new(0.09f, 1.15f - tail, front));
        Leaf(path, thickness * 1.15f, 0.02f, core: Vector3.UnitY);
    }

    private void Belt(Color strap, Color buckle, Finish finish = default)
    {
        // The belt's height is about a third of the way from the shirt's ring at 0.73 to the one
        // at 0.84, hence 0.3 between hips and waist and 0.016 of belly. Those numbers must follow
        // if BeltHeight moves.
        var girth = Vector2.Lerp(Hips, Waist, 0.3f) + new Vector2(0.014f);
        var belly = 0.016f * Who.Look.Belly;
        Use(strap, finish);
        Clay.Loft(
            [
                Oval(BeltHeight - 0.03f, girth * 0.9f, belly),
                Oval(BeltHeight - 0.028f, girth * 1.04f, belly),
                Oval(BeltHeight + 0.028f, girth, belly),
                Oval(BeltHeight + 0.032f, girth * 0.8f, belly),
            ],
            capped: false);
        Use(buckle, Metal);
        Ball(new Vector3(0, BeltHeight, girth.Y + belly), new Vector3(0.052f, 0.046f, 0.022f));
    }

    private void SwimRing()
    {
        Clay.Finish = new Finish(Gloss: 0.6f);
        // The angle round the body becomes 0 to 8, which gives eight stripes of alternating
        // colour. The end value 8 is even like 0, so the seam matches.
        Clay.PaintFaces(at => (int)((MathF.Atan2(at.X, at.Z) + MathF.PI) / MathF.PI * 4) % 2 == 0 ? Kit.Accent : Palette.Chalk);
        // Squashes the round hoop in depth: its radius of Hips.X becomes Hips.Y + 0.03 from front
        // to back.
        using (Clay.At(new Vector3(0, BeltHeight, 0), new Vector3(5, 0, 0), new Vector3(1, 1, (Hips.Y + 0.03f) / Hips.X)))
            Hoop(Vector3.Zero, Hips.X, 0.055f, sides: 16, round: 6);
    }

    private void Cuffs(
        Color color, float thickness, bool onWrists = true, bool onAnkles = true, float height = 0.18f, Finish finish = default)
    {
        Use(color, finish);
        Clay.Mirrored(side =>
        {
            WeighArm(side);
            // A keeper's glove already has a cuff, made in Hand.
            if (onWrists && !Who.IsKeeper)
                Hoop(new Vector3(ArmAxis, Wrist + 0.03f, 0), ArmGirth * 0.9f, thickness, sides: 8, round: 4);

            WeighLeg(side);
            // The radius grows with height roughly as the calf does: 0.83 girths at 0.18 and about
            // 1 at 0.26.
            if (onAnkles)
                Hoop(new Vector3(LegAxis, height, 0), LegGirth * (0.45f + 2.1f * height), thickness, sides: 8, round: 4);
        });
    }

    /// <param name="size">In girths of the arm.</param>
    private void Pauldrons(Color color, Finish finish, float size, Color? spikes = null) => Clay.Mirrored(side =>
    {
        // From here on lengths are in scaled arm girths, so spikes and plate grow together.
        using var place = Clay.At(new Vector3(ArmAxis + 0.008f, 1.115f, 0), new Vector3(0, 0, -24), new Vector3(ArmGirth * size));

        // It only nods to the arm: following it all the way up would bury it in the chest.
        Clay.Weigh(_ => new BoneWeight((int)Bone.Chest, (int)On(side, Bone.RightUpperArm), 0.2f));
        Use(color, finish);
        Turn(10, new(0.6f, 0), new(1.1f, -0.05f), new(1, 0.25f), new(0.68f, 0.72f), new(0, 0.95f));
        if (spikes is not { } glow)
            return;

        Use(glow, Lamp);
        Crystal(new Vector3(0.15f, 0.6f, 0), new Vector3(0.75f, 2.1f, 0), 0.33f);
        Crystal(new Vector3(0.5f, 0.4f, 0.35f), new Vector3(1.4f, 1.1f, 0.7f), 0.24f);
        Crystal(new Vector3(0.5f, 0.4f, -0.35f), new Vector3(1.4f, 1.1f, -0.7f), 0.24f);
    });
}
