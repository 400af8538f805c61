/*
 * Builds the shorter hairstyles from locks, strands, spikes and curls set by yaw and latitude.
 * Most lay a Scalp or Clipped layer first and then add pieces, either in loops over the yaw or
 * inside Clay.Mirrored for both sides. CombedBack, CurlsAround and SideSweep do the repeated work
 * and also serve the long styles. Quiff and FlatTop look at what else is worn, to make room for a
 * crown or hat.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

internal sealed partial class HeadSculptor
{
    private void Balding()
    {
        // There is no Scalp here, so the top stays bare skin between the side locks and the few
        // hairs below.
        Clay.Mirrored(_ =>
        {
            Lock(0.2f, new(72, 14, 0), new(100, 18, 0.06f), new(135, 10, 0.16f));
            Lock(0.32f, new(104, 2, 0), new(140, -8, 0.03f), new(195, -10, 0.03f));
            Lock(0.11f, new(78, 16, 0.02f), new(76, -4, 0.03f), new(73, -28, 0.01f));
        });
        // These are not mirrored: each hair ends 26 degrees further on than it starts, so all
        // three are combed the same way.
        foreach (var yaw in new[] { -14, 4, 22 })
            Lock(0.06f, new(yaw, 62, -0.02f), new(yaw + 6, 64, 0.18f), new(yaw + 26, 62, 0.3f));
    }

    private void Spiky()
    {
        Scalp();
        var sweep = new Vector3(0.16f, 0.2f, -0.1f);
        Spike(0, 84, 0.46f, 0.62f, sweep);
        for (var yaw = -150; yaw < 180; yaw += 50)
            Spike(yaw, 58, 0.4f, 0.6f, sweep);
        // The lower ring covers only the back, from 84 to 276, and is swept half as far.
        for (var yaw = 84; yaw <= 276; yaw += 48)
            Spike(yaw, 38, 0.34f, 0.55f, sweep * 0.5f);
    }

    private void Quiff()
    {
        Scalp();
        foreach (var x in new[] { -0.42f, 0, 0.42f })
        {
            // The wave is lower under a crown, and its outer strands are lower than the middle
            // one: 1.3 at x = 0 but 1.15 at ±0.42.
            var top = (Who.Wears.Contains(Accessory.Crown) ? 0.95f : 1.3f) - MathF.Abs(x) * 0.35f;
            Vector3[] wave =
                [new(x, 0.6f, 0.55f), new(x, top - 0.25f, 0.85f), new(x + 0.1f, top, 0.3f), new(x, top - 0.3f, -0.7f)];
            Strand(0.38f, 0.2f, Outlines.Smooth(wave, 3));
        }

        CombedBack(56);
    }

    private void Slick()
    {
        Scalp(0.08f, 0.2f);
        CombedBack(0, 28, 56);
        Lock(0.08f, new(-6, 46, 0.14f), new(8, 34, 0.12f), new(6, 24, 0.06f), new(-5, 25, 0.05f));
    }

    /// <summary>Locks from the hairline at those yaws, on both sides, back to the nape.</summary>
    private void CombedBack(params float[] yaws) => Clay.Mirrored(side =>
    {
        // A root at yaw 0 is its own mirror image, so it is made on one side only. The roots never
        // start below latitude 14.
        foreach (var root in yaws.Where(yaw => yaw > 0 || side > 0).Select(yaw => On(yaw, MathF.Max(Hairline(yaw), 14))))
        {
            (float Degrees, float Reach)[] arc = [(0, 0.96f), (14, 1.1f), (36, 1.17f), (66, 1.16f), (104, 1.12f), (145, 1.1f)];
            // The root is turned about the ear-to-ear axis, from the brow over the top to the
            // nape, so the strands run back side by side instead of meeting at the pole. The reach
            // starts at 0.96, under the skin, to hide the roots.
            var turned = arc.Select(step => Vector3.Transform(root, Quaternion.Euler(-step.Degrees, 0, 0)) * step.Reach);
            Strand(0.3f, 0.1f, [.. turned]);
        }
    });

    private void Mohawk()
    {
        Clipped();
        for (var latitude = 48; latitude <= 180; latitude += 22)
            Spike(1, latitude, 0.4f, 0.85f - MathF.Abs(latitude - 80) / 260f, new Vector3(0, 0.08f, -0.25f));
    }

    private void FlatTop()
    {
        Clipped();
        // A hat or crown would have the block of hair poke through it, so only the clipped layer
        // is left.
        if (Who.HasHat || Who.Wears.Contains(Accessory.Crown))
            return;

        Clay.Finish = Sheen with { Gloss = 0 };
        // The profile starts inside the skull, so no gap shows below, and its last two points
        // share a height, which makes the top flat.
        using (Clay.At(new Vector3(0, 0, -0.04f), new Vector3(-7, 0, 0)))
            Turn(16, new(0.74f, 0.52f), new(0.88f, 0.6f), new(0.94f, 1.3f), new(0.92f, 1.42f), new(0.8f, 1.47f), new(0, 1.47f));
    }

    private void Fade()
    {
        Clipped();
        CurlsAround(52, 8, 0.29f, 0.02f);
        CurlsAround(74, 4, 0.33f, 0.06f);
    }

    private void Curls()
    {
        Scalp();
        CurlsAround(44, 9, 0.35f, 0.08f);
        CurlsAround(72, 4, 0.42f, 0.1f);
        CurlsAround(12, 6, 0.36f, 0.02f, gap: 86);
    }

    /// <summary>A row of curls at one latitude, which leaves out that many degrees to either side of the face.</summary>
    private void CurlsAround(float latitude, int count, float radius, float lift, float gap = 0)
    {
        for (var i = 0; i < count; i++)
        {
            // Without a gap the row is a full circle, so it divides by count to keep the last curl
            // off the first: 8 curls are 45 degrees apart. With a gap both ends are filled, so it
            // divides by one less: 6 curls and a gap of 86 run from 86 to 274 in steps of 37.6. A
            // row with a gap needs at least 2 curls, or this is 0 / 0.
            var yaw = gap + (360 - 2 * gap) * i / (gap > 0 ? count - 1 : count);
            // Curls alternate 3 degrees below and above the latitude, and their sizes go round in
            // threes (1, 0.93, 0.86), so that the row looks less regular.
            Curl(On(yaw, latitude + i % 2 * 6 - 3, lift), radius * (1 - i % 3 * 0.07f));
        }
    }

    private void Bowl()
    {
        Scalp();
        Fringe(0, 0.27f, (-46, 15), (-22, 21), (2, 20), (26, 21), (48, 15));
        // The table has an entry for every 45 degrees, so the locks end at eye level by the ears
        // and lower towards the nape: 0 at yaw 72, -20.8 at 126 and -36 at 180.
        for (var yaw = 72; yaw <= 288; yaw += 27)
            Lock(0.3f, new(yaw, 80, 0.08f), new(yaw, 38, 0.16f), new(yaw, ByYaw(yaw, 0, 0, 0, -26, -36), 0.17f));
    }

    private void Curtains()
    {
        Scalp();
        Clay.Mirrored(_ =>
        {
            Lock(0.24f, new(2, 44, 0.02f), new(24, 46, 0.22f), new(48, 28, 0.17f), new(58, 4, 0.12f));
            Lock(0.3f, new(0, 68, 0.06f), new(56, 56, 0.2f), new(80, 16, 0.2f));
            Lock(0.32f, new(90, 88, 0.06f), new(112, 52, 0.17f), new(118, 8, 0.2f));
            // The last places of this lock and the next are lifted by about half a radius, so the
            // ends flick away from the neck.
            Lock(0.28f, new(128, 20, 0.04f), new(130, -22, 0.14f), new(124, -42, 0.5f));
            Lock(0.3f, new(162, 50, 0.06f), new(162, -14, 0.16f), new(160, -42, 0.55f));
        });
    }

    private void Swept()
    {
        Scalp();
        SideSweep(lowest: 4);
        for (var yaw = 90; yaw <= 270; yaw += 36)
            Lock(0.3f, new(yaw, 76, 0.06f), new(yaw, 28, 0.15f), new(yaw, -14, 0.28f));

        Spike(160, 64, 0.22f, 0.5f, new Vector3(0.1f, 0.1f, -0.15f));
    }

    /// <summary>A long fringe, parted on the left and swept across the brow down to that latitude.</summary>
    private void SideSweep(float lowest)
    {
        // The locks end around the given latitude, not on it: for 4 they stop at 12, -2 and 10.
        // The fourth falls down the other side of the parting and does not depend on it.
        Lock(0.26f, new(-34, 48, 0.04f), new(-6, 42, 0.16f), new(26, 27, 0.12f), new(46, lowest + 8, 0.08f));
        Lock(0.3f, new(-44, 60, 0.06f), new(8, 58, 0.22f), new(48, 34, 0.18f), new(66, lowest - 6, 0.12f));
        Lock(0.32f, new(-80, 68, 0.06f), new(50, 76, 0.2f), new(80, 42, 0.18f), new(88, lowest + 6, 0.2f));
        Lock(0.2f, new(-38, 54, 0.06f), new(-56, 34, 0.14f), new(-68, 2, 0.08f));
    }

    private void Shaggy()
    {
        Scalp();
        Fringe(-14, 0.23f, (-50, 14), (-24, 26), (8, 22), (36, 20), (58, 8));
        // The yaw of each end is 6 degrees further on, so the locks all twist one way and the two
        // sides do not match.
        for (var yaw = 84; yaw <= 276; yaw += 32)
            Lock(0.3f, new(yaw, 72, 0.06f), new(yaw, 30, 0.17f), new(yaw + 6, ByYaw(yaw, 0, 0, 0, -24, -28), 0.36f));
        for (var yaw = 70; yaw < 360; yaw += 100)
            Spike(yaw, 74, 0.34f, 0.34f, Heading(yaw) * 0.3f);
    }

    private void Pixie()
    {
        Scalp(0.07f, 0.16f);
        Fringe(34, 0.23f, (-58, 8), (-36, 20), (-10, 27), (52, 20));
        Clay.Mirrored(_ =>
        {
            Lock(0.15f, new(76, 36, 0.07f), new(76, 2, 0.09f), new(64, -26, 0.04f));
            Lock(0.3f, new(90, 80, 0.08f), new(100, 46, 0.17f), new(116, 14, 0.22f));
            Lock(0.3f, new(150, 76, 0.08f), new(152, 36, 0.19f), new(156, 2, 0.26f));
        });
    }

    private void Undercut()
    {
        Clipped();
        SideSweep(lowest: 2);
        // The yaws keep falling past -180 so that the lock goes round the back. Writing -200 as
        // 160 would make the numbers jump and turn the path the other way, across the face.
        Lock(0.34f, new(-120, 62, 0.02f), new(-200, 70, 0.18f), new(-244, 36, 0.17f), new(-250, -4, 0.2f));
        Lock(0.3f, new(-150, 48, 0.02f), new(-195, 42, 0.14f), new(-220, 0, 0.16f));
    }
}
