/*
 * Builds the longer hairstyles, mostly as a scalp layer, then a parting or fringe, then the buns,
 * tails, braids or locs. What is drawn inside Clay.Mirrored comes out on both sides, and what is
 * drawn outside it stays on one. Several styles ask Who.HasHat, and move or leave out what a hat
 * would cover. They share small helpers here, and also use CombedBack, SideSweep and CurlsAround,
 * which the short styles use too.
 */
namespace Torvane.Game.Art.Characters.Sculpting;

internal sealed partial class HeadSculptor
{
    private void Topknot()
    {
        Scalp(0.08f, 0.17f);
        // Yaw 0 gives a single strand down the middle, while 30 and 58 give one on each side.
        CombedBack(0, 30, 58);
        Knot(On(180, 68, 0.06f), 0.36f);
    }

    private void Bun()
    {
        Scalp();
        CentreParting();
        Knot(On(180, 54), 0.5f);
    }

    private void TwinBuns()
    {
        Scalp();
        Fringe(0, 0.22f, (-38, 20), (-13, 22), (13, 22), (38, 20));
        Clay.Mirrored(_ =>
        {
            SideLock(-34);
            Knot(On(96, 46, 0.04f), 0.36f);
        });
    }

    /// <summary>A ball of hair, tied off at a point of the scalp.</summary>
    private void Knot(Vector3 root, float radius)
    {
        Tie(root * 1.04f, radius * 0.8f);
        // The centre moves out by only 0.45 of the radius, so a larger ball sinks deeper and still
        // meets its tie. A radius of 0.36 puts it at 1.26 times the root, and 0.5 at 1.33 times.
        Curl(root * (1.1f + radius * 0.45f), radius, 12);
    }

    private void SideLock(float end) => Lock(0.17f, new(56, 50, 0.08f), new(66, 10, 0.13f), new(62, end, 0.1f));

    private void CentreParting() => Clay.Mirrored(_ =>
    {
        // Both locks start a few degrees off the middle, so that the two sides leave a parting
        // between them.
        Lock(0.23f, new(3, 50, 0), new(28, 38, 0.16f), new(56, 14, 0.12f), new(84, -2, 0.06f));
        Lock(0.3f, new(2, 68, 0.02f), new(56, 54, 0.2f), new(88, 26, 0.15f), new(124, 2, 0.08f));
    });

    private void Puff()
    {
        Scalp(0.05f, 0.07f);
        // Under a hat the puff sits low behind the neck instead of on top.
        var middle = Who.HasHat ? new Vector3(0, -0.42f, -1.15f) : new Vector3(0, 1.2f, -0.5f);
        Tie(middle * 0.68f, 0.56f);
        Clay.Finish = Sheen with { Gloss = 0.05f };
        Curl(middle, 0.66f);
        for (var i = 0; i < 11; i++)
        {
            // A spiral by the golden angle spreads the curls evenly.
            var up = 1 - i / 7.5f;
            // The curls sit on a ball of radius 0.44 round the middle, from straight up (i = 0) to
            // a third of the way below it (i = 10, up = -0.33). The root needs up to stay within
            // -1 and 1, so i may not pass 15 unless the 7.5 grows too.
            Curl(middle + (Heading(i * 137.5f) * MathF.Sqrt(1 - up * up) + Vector3.UnitY * up) * 0.44f, 0.42f);
        }
    }

    private void Cornrows()
    {
        Scalp(0.04f, 0.05f);
        if (Who.HasHat)
            return;

        // 15 rows, 24 degrees apart. The last is at 168, so the gap across the nape is the same 24
        // degrees.
        for (var yaw = -168; yaw < 180; yaw += 24)
            Rod(Over(4, new(yaw, Hairline(yaw) + 2, 0.04f), new(yaw, 72, 0.08f)), 0.1f, 4);

        // This placement lasts to the end of the method, so the rows, which are in head space,
        // have to come before it.
        using var place = Clay.At(new Vector3(0, 0.95f, -0.12f), new Vector3(-12, 0, 0));
        Hoop(new Vector3(0, 0.32f, 0), 0.36f, 0.22f, round: 6);
        Ball(new Vector3(0, 0.52f, 0), new Vector3(0.38f, 0.27f, 0.38f), 10);
        Use(Trinket, Metal);
        Hoop(new Vector3(0, 0.1f, 0), 0.46f, 0.08f, round: 4);
    }

    private void Ponytail()
    {
        Scalp();
        Fringe(16, 0.22f, (-42, 16), (-16, 21), (10, 24), (42, 20));
        Clay.Mirrored(_ => SideLock(-30));
        var root = On(180, Who.HasHat ? -8 : 46, 0.1f);
        Tie(root * 1.05f, 0.24f);
        // The three strands share a root and fan out, since their sideways offset doubles and then
        // triples: 0.42 ends at 1.26. Without a hat they first rise by 0.42 before they fall.
        foreach (var x in new[] { -0.2f, 0.1f, 0.42f })
            Tail(root, 0.32f, new(x, Who.HasHat ? 0 : 0.42f, -0.42f), new(x * 2, -0.3f, -0.8f), new(x * 3, -1.3f, -0.62f));
    }

    private void Pigtails()
    {
        Scalp();
        Fringe(-22, 0.23f, (-48, 14), (-4, 25), (24, 22), (50, 12));
        Clay.Mirrored(_ =>
        {
            var root = On(108, Who.HasHat ? -6 : 22, 0.1f);
            Tie(root * 1.04f, 0.2f);
            Tail(root, 0.36f, new(0.38f, 0.08f, 0), new(0.48f, -0.55f, 0), new(0.3f, -1.15f, 0.1f));
            Tail(root, 0.24f, new(0.48f, -0.08f, -0.15f), new(0.8f, -0.7f, -0.1f));
        });
    }

    /// <summary>A tress from a tie, through points measured from there.</summary>
    private void Tail(Vector3 root, float width, params Vector3[] points) =>
        Leaf(Through([root, .. points.Select(point => root + point)]), width, width * 0.65f);

    private void Braids()
    {
        Scalp();
        CentreParting();
        Clay.Mirrored(_ => Braid(0.23f, new(0.88f, -0.3f, -0.36f), new(0.88f, -0.85f, 0.18f), new(0.66f, -1.4f, 0.68f)));
    }

    private void Plait()
    {
        Scalp();
        SideSweep(lowest: 12);
        Braid(0.28f, new(0.72f, -0.2f, -0.6f), new(0.95f, -0.85f, 0.05f), new(0.7f, -1.45f, 0.68f));
    }

    private void Bob()
    {
        Scalp();
        Fringe(0, 0.25f, (-42, 17), (-15, 20), (13, 20), (42, 17));
        Fall(bottom: -0.95f, flick: 0.86f, from: 68);
    }

    private void Long()
    {
        Scalp();
        CentreParting();
        Fall(bottom: -1.6f, flick: 1.12f, from: 78);
    }

    private void Mane()
    {
        Scalp();
        SideSweep(lowest: 8);
        Fall(bottom: -1.15f, flick: 1.65f, from: 84, body: 1.18f);
        for (var yaw = 100; yaw <= 260; yaw += 53)
            Spike(yaw, 38, 0.4f, 0.6f, new Vector3(0, -0.2f, -0.2f));
    }

    private void Ringlets()
    {
        Scalp();
        CentreParting();
        // The gap round the face widens from row to row, so the lower curls keep further back.
        // Here 6 curls run from yaw 84 to 276, 38.4 degrees apart.
        CurlsAround(30, 6, 0.42f, 0, gap: 84);
        CurlsAround(-4, 6, 0.44f, 0.08f, gap: 98);
        CurlsAround(-34, 5, 0.42f, 0.24f, gap: 104);
    }

    private void Locs()
    {
        Scalp();
        // The step is odd so that even and odd yaws alternate: 62 ends at -0.85 and gets a tie, 83
        // ends at -1.1 and gets none. An even step would make them all alike.
        for (var yaw = 62; yaw <= 298; yaw += 21)
        {
            var end = Heading(yaw) * 1.22f + Vector3.UnitY * (-0.85f - yaw % 2 * 0.25f);
            Loc(On(yaw, 76, 0.08f), On(yaw, 36, 0.24f), Heading(yaw) * 1.22f, end);
            if (yaw % 2 == 0)
                Tie(end, 0.13f);
        }

        Clay.Mirrored(_ => Loc(On(4, 46), On(24, 54, 0.28f), On(50, 36, 0.26f), On(56, 8, 0.2f)));
    }

    /// <summary>
    /// Each smoothed point goes through Pressed before the rod is made. The rod is 0.15 thick and
    /// narrows to 0.11 at its very end, or is 0.11 throughout under a hat.
    /// </summary>
    private void Loc(params Vector3[] points) =>
        Rod(Array.ConvertAll(Through(points), Pressed), t => Who.HasHat || t == 1 ? 0.11f : 0.15f, 5);
}
