/*
 * Models what a costume carries behind the body: cloth, swords, streamers, exhausts, wings and a
 * storm cloud. Costume calls these methods, and they all add to the shared Clay. Cape and
 * CoatTails shape their cloth with Drape and colour it from the printed kit sheet; the others set
 * a colour with Use or UseFade, or take the caller's, before adding solid shapes. Most solid parts
 * are placed from Back, and paired ones are built once inside Clay.Mirrored. Behind the body is
 * negative z.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Game.Art.Characters.Painting;

namespace Torvane.Game.Art.Characters.Sculpting;

// What is carried on the back.
internal sealed partial class BodySculptor
{
    /// <summary>Between the shoulder blades.</summary>
    private Vector3 Back => new(0, 1.02f, -Chest.Y - 0.02f);

    /// <summary>A cloth with some thickness that hangs behind the body; each row is a height, half a width and a depth.</summary>
    private static Mesh Drape(float pleats, params Vector3[] rows)
    {
        const int Folds = 8;
        const float Thickness = 0.02f;
        // Each row becomes a closed ring: nine points across the outside, then the same nine in
        // reverse order, moved forward by the thickness.
        return Apart(cloth => cloth.Loft([.. rows.Select((row, index) =>
        {
            var outside = Enumerable.Range(0, Folds + 1).Select(fold =>
            {
                var across = 2f * fold / Folds - 1;
                // Only odd folds are raised, and more so further down: the top row stays flat,
                // while the last of four rows gets three quarters of the pleats.
                var pleat = fold % 2 * pleats * index / rows.Length;
                // The cloth curves round the body: its sides lie at 0.55 of the depth in the
                // middle.
                return new Vector3(across * row.Y, row.X + pleat, -row.Z * (1 - 0.45f * across * across) + pleat);
            }).ToArray();
            var inside = Enumerable.Reverse(outside).Select(point => point with { Z = point.Z + Thickness });
            return outside.Concat(inside).ToArray();
        })]));
    }

    private void Cape()
    {
        const float Top = 1.22f;
        const float Hem = 0.42f;
        const float Spread = 0.45f;

        // It flares well clear of the heels, and hangs from the spine so that a kick does not drag it along.
        Clay.Weigh(at => Bend(at, Bone.Chest, Bone.Spine, 0.8f, 0.3f));
        var depth = Chest.Y;
        var cape = Drape(
            pleats: 0.045f,
            new(Top, 0.12f, 0.1f),
            new(1.14f, 0.26f, depth + 0.04f),
            new(0.85f, 0.35f, depth + 0.13f),
            new(Hem, Spread, depth + 0.27f));
        var piece = KitPiece.Cape;
        var outside = Only(cape, (a, b, c) => !IsLining(a, b, c));
        // Width is measured against the hem, so the print keeps its proportions: the hem spans the
        // full 38, while the top, 0.12 to each side, shows only about 5 either way of the middle.
        AddPrinted(outside, at => piece.UvOf(at.X / Spread * piece.Width / 2, Down(at)), Fabric);

        // The lining is cut from the edge of the print, clear of the number.
        AddPrinted(Only(cape, IsLining), at => piece.UvOf(piece.Width * 0.45f, Down(at)), Fabric);
        // Costume goes on to add garlands, belts and pauldrons after the cape, and they rely on
        // these weights.
        Clay.Weigh(AlongSpine);

        // Sorts triangles by whether their normal points forward. One with no z part counts as
        // outside, so every triangle goes to exactly one of the two prints.
        static bool IsLining(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z > 0;

        // Turns a height into a distance down the print: 1.22 gives 0, 0.85 gives 14.8 and 0.42
        // gives 32.
        float Down(Vector3 at) => (Top - at.Y) / (Top - Hem) * piece.Height;
    }

    private void CoatTails()
    {
        var tails = Drape(
            pleats: 0.03f,
            new(0.76f, Hips.X * 0.85f, Hips.Y + 0.02f),
            new(0.62f, Hips.X + 0.03f, Hips.Y + 0.1f),
            new(0.47f, Hips.X + 0.07f, Hips.Y + 0.17f));
        // Every point reads the same spot, the middle of the sleeve 10 down, so the tails take one
        // flat colour from the sleeve's cloth.
        AddPrinted(tails, _ => KitPiece.Sleeve.UvOf(0, 10));
    }

    private void Swords() => Clay.Mirrored(side =>
    {
        // The side shifts each sword slightly in depth, so the crossed pair does not share one
        // plane.
        using var place = Clay.At(Back + new Vector3(0, -0.04f, side * 0.012f), new Vector3(0, 0, -42));
        Use(Palette.Charcoal, Metal);
        Rod([new(0, -0.36f, 0), new(0, 0.36f, 0)], 0.026f);
        Use(Palette.Gold, Metal);
        Ball(new Vector3(0, 0.36f, 0), new Vector3(0.065f, 0.014f, 0.045f), 6);
        Use(Kit.Accent);
        Rod([new(0, 0.36f, 0), new(0, 0.55f, 0)], 0.024f);
    });

    private void Streamers(Vector3 knot)
    {
        // The middle point goes half of the way back but only a fifth of the way down, so a
        // streamer trails out before it drops. The colour is the caller's.
        foreach (var sway in new Vector3[] { new(0.2f, -0.2f, -0.42f), new(-0.1f, -0.32f, -0.34f) })
            Leaf(Through(knot, knot + sway * new Vector3(0.3f, 0.2f, 0.5f), knot + sway), 0.055f, 0.014f, Vector3.UnitY);
    }

    private void Exhausts() => Clay.Mirrored(_ =>
    {
        Vector3[] pipe =
            [new(0.06f, -0.2f, 0.02f), new(0.09f, -0.12f, -0.04f), new(0.15f, 0.08f, -0.05f), new(0.25f, 0.22f, -0.12f)];
        using var place = Clay.At(Back);
        Use(Palette.Steel, Metal);
        // The pipe widens from 0.028 at its start to 0.05 at its mouth.
        Rod(pipe, t => 0.028f + 0.022f * t, 6);
        Use(Palette.Gold, Lamp);
        Horn(0.04f, pipe[^1], pipe[^1] + new Vector3(0.07f, 0.11f, -0.06f));
    });

    private void Wings() => Clay.Mirrored(_ =>
    {
        Clay.Bone = (int)Bone.Chest;
        UseFade(Kit.Second.Darker(0.2f), 0.95f, Kit.Accent, 1.5f, Lamp);
        foreach (var tip in new Vector3[] { new(0.55f, 0.6f, -0.22f), new(0.66f, 0.28f, -0.26f), new(0.56f, -0.04f, -0.26f) })
        {
            // The middle point is 0.6 of the way out but only 0.25 of the way up, which makes the
            // feathers sweep outwards before they bend towards their tips.
            Vector3[] path = [Back + new Vector3(0.04f, 0, 0), Back + tip * new Vector3(0.6f, 0.25f, 0.6f), Back + tip];
            Leaf(Outlines.Smooth(path, 3), 0.09f, 0.022f, core: new Vector3(0, 1, 5));
        }
    });

    private void Thunderhead()
    {
        Clay.Bone = (int)Bone.Chest;
        Use(Kit.Accent, Lamp);
        Clay.Mirrored(_ =>
        {
            foreach (var (lean, size) in new[] { (-42, 0.66f), (-78, 0.56f) })
            {
                using (Clay.At(Back + new Vector3(0.06f, 0, -0.06f), new Vector3(0, 20, lean), new Vector3(size)))
                    Bolt();
            }
        });
        UseFade(Kit.First.Lighter(0.45f), 0.92f, Palette.Chalk, 1.12f, default);
        // The cloud sits over the inner ends of the bolts. Its middle is added outside Mirrored,
        // as it lies on the centre line and is needed once.
        Ball(Back + new Vector3(0, 0.04f, -0.05f), 0.11f);
        Clay.Mirrored(_ => Ball(Back + new Vector3(0.125f, 0, -0.04f), 0.085f));
    }
}
