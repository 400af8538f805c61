/*
 * Makes the smaller things worn on the head. Wear sets the accent colour and then runs the one
 * method that matches the accessory; methods such as Headband, Bow and the petals of Flower rely
 * on that colour, while others choose their own. Places are given as yaw, latitude and lift: yaw 0
 * is the face, 90 the side and 180 the back, and lift is the distance off the head. Pairs are
 * described for one side and mirrored.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Sculpting;

internal sealed partial class HeadSculptor
{
    /// <summary>The colour of ties, bands and frames.</summary>
    private Color Trinket => Kit.Accent;

    private void Wear(Accessory accessory)
    {
        Use(Trinket);
        // An accessory without an entry of its own is passed to Hat, so a new one that is not a
        // hat needs an entry here.
        Action wear = accessory switch
        {
            Accessory.Headband => Headband,
            Accessory.KnottedBand => KnottedBand,
            Accessory.Earrings => Earrings,
            Accessory.Flower => Flower,
            Accessory.Bow => Bow,
            Accessory.Headphones => () => EarPieces(Trinket, Palette.Charcoal, Metal),
            Accessory.Earmuffs => () => EarPieces(Palette.Chalk, Trinket, default),
            Accessory.FoxEars => FoxEars,
            Accessory.Mask => Mask,
            Accessory.Glasses => Glasses,
            Accessory.Monocle => Monocle,
            Accessory.Shades => Shades,
            Accessory.Goggles => Goggles,
            Accessory.Visor => Visor,
            Accessory.EyePatch => EyePatch,
            Accessory.Crown => Crown,
            Accessory.Tiara => Tiara,
            Accessory.Horns => Horns,
            Accessory.Flames => Flames,
            Accessory.Icicles => Icicles,
            Accessory.Bolts => Bolts,
            Accessory.Orbit => Orbit,
            _ => () => Hat(accessory),
        };
        wear();
    }

    private void Headband() => Band(37, 10, 15, 0.16f);

    private void KnottedBand()
    {
        Headband();
        Tails(On(180, 8, 0.2f));
    }

    private void Tails(Vector3 knot)
    {
        Ball(knot, 0.17f, 6);
        // The middle point has gone half of the way back but only a tenth of the way down, so a
        // tail first flies out from the knot and then droops.
        foreach (var end in new Vector3[] { new(0.75f, -0.3f, -0.75f), new(-0.35f, -0.75f, -0.65f) })
            Leaf(Through(knot, knot + end * new Vector3(0.4f, 0.1f, 0.5f), knot + end), 0.18f, 0.05f);
    }

    private void Earrings() => Clay.Mirrored(_ =>
    {
        Use(Palette.Gold, Metal);
        // Hoops lie flat by default; the quarter turn about x stands the ring upright below the
        // ear.
        using (Clay.At(On(88, -11, 0.05f) - Vector3.UnitY * 0.32f, new Vector3(90, 30, 0)))
            Hoop(Vector3.Zero, 0.12f, 0.03f, sides: 10, round: 3);
    });

    private void Flower()
    {
        using var place = Clay.At(On(-52, 40, 0.26f), new Vector3(58, -45, 0));
        // The five petals are turned round the local y axis, which the placement tips away from
        // the head; the gold centre sits slightly out along it.
        Clay.Around(5, _ => Ball(new Vector3(0, 0, 0.19f), new Vector3(0.15f, 0.07f, 0.16f), 6));
        Use(Palette.Gold);
        Ball(Vector3.UnitY * 0.05f, 0.1f, 6);
    }

    private void Bow()
    {
        using var place = Clay.At(On(180, 66, 0.24f));
        Vector3[] loop = [new(0.78f, 0.36f, 0), new(0.68f, 0.31f, 0), new(0.42f, 0.19f, 0), Vector3.Zero];
        Clay.Mirrored(_ => Leaf(loop, 0.3f, 0.12f, core: Vector3.UnitZ * 9));
        Ball(Vector3.Zero, 0.16f);
    }

    private void EarPieces(Color cups, Color strap, Finish finish)
    {
        Use(strap, finish);
        // One yaw with latitudes from 0 through 90 to 180 carries the strap over the crown and
        // down the other side. It spans both sides already, so it stays outside the mirroring that
        // doubles the cups.
        Rod(Over(4, new(90, 0, 0.3f), new(90, 90, 0.3f), new(90, 180, 0.3f)), 0.08f);
        Use(cups, finish);
        Clay.Mirrored(_ => Ball(On(90, -6, 0.25f), new Vector3(0.26f, 0.39f, 0.36f), 10));
    }

    private void FoxEars() => Clay.Mirrored(_ =>
    {
        Vector3[] path = [On(80, 52, 0.05f), On(80, 54, 0.35f), On(80, 55, 0.6f), On(80, 56, 0.9f)];
        Use(Kit.First, Who.Theme == SkinTheme.Neon ? Lamp : default);
        Leaf(path, 0.32f, 0.13f, core: Vector3.UnitZ * -9);
        // Passes on the finish chosen for the outer ear, so the inside glows too in the Neon
        // theme.
        Use(Trinket, Clay.Finish);
        // The same path, slightly shrunk and moved forward, puts the narrower inner ear in front
        // of the outer one.
        Leaf(Array.ConvertAll(path, point => point * 0.92f + Vector3.UnitZ * 0.1f), 0.19f, 0.08f, core: Vector3.UnitZ * -9);
    });

    private void Mask()
    {
        Use(Kit.Second);
        // The shell runs from its edge down to the pole under the chin and thins on the way from
        // 0.07 to 0.04.
        Shell(yaw => ByYaw(yaw, -9, -17, -20, -22, -26, -30, -30), -90, share => 0.07f - 0.03f * share);
        Ball(On(0, -22, -0.02f), new Vector3(0.26f, 0.2f, 0.22f));
    }
}
