/*
 * Builds a harbour lighthouse in stages: the base class's Plan runs the one method that matches
 * the level, from Found at 0 to Crown at 4. Found stacks rock, striped tower, gallery and lamp
 * room, and later stages set cottages, turning beams, a boat and an anchor around them by fixed
 * coordinates. A change to the tower's heights therefore has to be carried into Lantern and the
 * windows by hand. Ornament draws the small sailing boat, which Enliven enlarges.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>Trovia's lighthouse, on its rock in the harbour.</summary>
internal sealed class Lighthouse : Landmark
{
    /// <summary>
    /// Shared by the halo in Found and the beams in Enrich; it has to stay inside the lamp room,
    /// which spans y = 23 to 26.6.
    /// </summary>
    private static readonly Vector3 Lantern = new(0, 25, 0);
    private static readonly Color Whitewash = Color.Hex(0xFFF6EA);

    public override void Ornament(Scenery set)
    {
        set.Use(set.Style.Second)
            .Mesh.Extrude([new(-1.9f, 0.8f), new(2.1f, 0.9f), new(1.3f, 0), new(-1.5f, 0)], 1.3f, bevel: 0.25f);
        set.Use(Palette.Wood).Bar(default, new(0, 4.2f, 0), 0.08f);
        set.Use(Whitewash, glow: 0.3f).Cutout(default, [new(-0.15f, 1.1f), new(-0.15f, 4.1f), new(-1.8f, 1.1f)], 0.08f);
        set.Use(set.Style.First, glow: 0.3f).Cutout(default, [new(0.15f, 1.1f), new(0.15f, 3.6f), new(1.7f, 1.1f)], 0.08f);
    }

    protected override void Found(Scenery set)
    {
        const int Bands = 5;
        Props.Mountain(set, default, 13, 6, 7, share => Color.Hex(0x6C76A8).Darker(0.4f - share * 0.4f));
        // A band's top radius is the next one's bottom radius, so the stripes join: band 0 narrows
        // from 4.4 to 4.02, and band 4 ends at y = 22, where the gallery begins.
        for (var band = 0; band < Bands; band++)
        {
            set.Use(band % 2 == 0 ? set.Style.Second : Whitewash)
                .Post(new(0, 6 + band * 3.2f, 0), 3.2f, 4.4f - band * 0.38f, 4.02f - band * 0.38f, 20);
        }

        set.Use(set.Style.First).Post(new(0, 22, 0), 1, 2.6f, 3.9f, 20).Ring(new(0, 24, 0), 3.7f, 0.12f);
        set.Turned(new(0, 26.6f, 0), [new(0, 0), new(3.1f, 0), new(2.2f, 1.6f), new(0.4f, 2.8f), new(0, 4.4f)], 20);
        set.Mesh.Around(8, _ => set.Bar(new(0, 23, 2.2f), new(0, 26.6f, 2.2f), 0.16f));
        set.Lit(Palette.Window).Post(new(0, 23, 0), 3.6f, 2).Halo(Lantern, 18, Palette.Window);
        set.Arch(new(0, 10, -4.05f), 1, 1.8f).Arch(new(0, 16.4f, -3.3f), 0.9f, 1.6f);
    }

    protected override void Extend(Scenery set) => Pair(set, new(6.4f, 3, -2), () =>
    {
        set.Use(Whitewash).Box(default, new(5, 6.5f, 5));
        set.Use(set.Style.First).Cutout(new(0, 6.5f, 0), [new(-3.2f, 0), new(3.2f, 0), new(0, 2.8f)], 5.6f);
        set.Lit(Palette.Fire.Lighter(0.4f)).Arch(new(0.4f, 3.8f, -2.55f), 1.4f, 2.1f);
    });

    protected override void Enrich(Scenery set) => set.Spinning(Lantern, WhichWayToRotate.AroundY, 22, lens =>
        lens.Mesh.Around(
            2, _ => lens.Fit(default, _ => StadiumEffects.Beam(new(32, 1, 0), 1.2f, 5, Palette.Window.WithAlpha(0.75f)))));

    protected override void Enliven(Scenery set)
    {
        // The hull starts at y = 4, one below the top of the water dome at 5, so the boat sits in
        // the water.
        using (set.At(new(-12, 4, 2), scale: 4.2f, roll: -4, yaw: 15))
            Ornament(set);

        set.Use(Color.Hex(0x2A9FD8), gloss: 1).Ball(new(-12, 0, 2), new Vector3(10, 5, 6), 14, fromLatitude: 0);
    }

    /// <summary>A golden anchor leans on the rock.</summary>
    protected override void Crown(Scenery set)
    {
        using (set.At(new(12, 12, -2), roll: 14))
        {
            set.Use(Palette.Gold, 1, 0.4f)
                .Pipe([new(0, -4.5f, 0), new(0, 8, 0)], 0.7f).Halo(new(0, 2, 3), 20, Palette.Gold.WithAlpha(0.4f));
            set.Mesh.Capsule(new(-2.8f, 6, 0), new(2.8f, 6, 0), 0.55f);
            // The radius equals the depth of the shank's foot, 4.5, so the arc's lowest point, at
            // 270 degrees, meets it.
            set.Pipe([.. Outlines.Arc(default, 4.5f, 190, 350, 8).Select(point => new Vector3(point, 0))], 0.7f);
            Pair(set, new(4.45f, -1, 0), () => set.Post(default, 2.4f, 1.3f, 0));
            using (set.At(new(0, 9.2f, 0), pitch: 90))
                set.Ring(default, 1.3f, 0.45f, 12);
        }

        set.Use(Color.Hex(0x6C76A8)).Post(new(12.5f, 0, -2), 7.5f, 5, 2.5f, 7);
    }
}
