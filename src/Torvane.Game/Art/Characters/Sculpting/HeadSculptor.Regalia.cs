/*
 * Builds showy headgear on or above the skull. Crown and Orbit open a tilted placement that lasts
 * to the end of the method, and work in its coordinates. Tiara, Icicles and Bolts lay a Band first
 * and set their pieces by yaw and latitude, while Horns and Flames rise from points that On gives
 * and change colour with height.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

// What legends wear.
internal sealed partial class HeadSculptor
{
    private void Crown()
    {
        using var place = Clay.At(new Vector3(0, 0.84f, -0.04f), new Vector3(-8, 0, 5));
        Use(Kit.Second);
        Ball(new Vector3(0, 0.3f, 0), new Vector3(0.74f, 0.45f, 0.74f));
        Use(Palette.Gold, Metal);
        // 14 sides are twice the 7 points, so each point meets the rim at a like place.
        Turn(14, new(0.7f, -0.04f), new(0.88f, -0.02f), new(0.83f, 0.12f), new(0.9f, 0.36f), new(0.76f, 0.36f));
        Clay.Around(7, _ =>
        {
            // The core is raised to 0.3 so that the flat of the point faces the crown's axis at
            // that height, not the origin below.
            Leaf([new(0, 0.2f, 0.82f), new(0, 0.42f, 0.87f), new(0, 0.85f, 1)], 0.3f, 0.06f, Vector3.UnitY * 0.3f);
            Ball(new Vector3(0, 0.85f, 1), 0.085f, 5);
            Use(Kit.Accent, Lamp);
            Ball(new Vector3(0, 0.22f, 0.88f), 0.1f, 4);
        });
    }

    private void Tiara()
    {
        Use(Palette.Gold, Metal);
        Band(40, 14, 8, 0.2f);
        for (var yaw = -60; yaw <= 60; yaw += 30)
        {
            // The foot drops from latitude 41 at the middle to 36 at yaw 60, following the band
            // down, and its lift of 0.18 keeps it sunk in the band's 0.2. The crystals shorten
            // likewise, from 0.95 to 0.52.
            var foot = On(yaw, 41 - Math.Abs(yaw) / 12f, 0.18f);
            Crystal(foot, foot + Heading(yaw) * 0.15f + Vector3.UnitY * (0.95f - Math.Abs(yaw) / 140f), 0.15f);
        }

        Use(Kit.Accent, Lamp);
        Ball(On(0, 44, 0.27f), new Vector3(0.13f, 0.17f, 0.09f), 6);
    }

    private void Horns() => Clay.Mirrored(_ =>
    {
        UseFade(Palette.Charcoal, 0.9f, Kit.Second, 1.8f, Metal);
        // The first point lies on the skin, and the second stands straight off it before the horn
        // turns up.
        Horn(0.23f, On(62, 36), On(66, 36, 0.5f), new(1.25f, 1.35f, 0.45f), new(1, 1.85f, 0.35f));
    });

    private void Flames()
    {
        UseFade(Kit.Second, 1, Kit.Accent, 1.9f, Lamp);
        Flame(On(0, 88), 1.25f, 0.42f);
        for (var yaw = 0; yaw < 360; yaw += 60)
            Flame(On(yaw, 56), yaw % 120 == 0 ? 1.05f : 0.8f, 0.3f);

        void Flame(Vector3 foot, float height, float width)
        {
            // The lean follows the foot, so the flames spread outwards, and the one near the pole
            // hardly leans.
            var lean = new Vector3(foot.X * 0.5f, 0, foot.Z * 0.3f);
            Vector3[] path =
            [
                foot,
                foot + lean + new Vector3(0, 0.35f, 0) * height,
                foot + lean * 0.7f + new Vector3(-0.08f, 0.7f, -0.2f) * height,
                foot + lean + new Vector3(0.08f, 1, -0.25f) * height,
            ];
            Leaf(Through(path), width * 1.35f, width, isSharp: true);
        }
    }

    private void Icicles()
    {
        UseFade(Kit.Second, 0.6f, Palette.Ice, 1.5f, new Finish(Gloss: 1, Glow: 0.55f));
        Band(40, 14, 8, 0.2f);
        // Starting at -150 and ending at 180 gives 12 icicles, with just one at the nape.
        for (var yaw = -150; yaw <= 180; yaw += 30)
        {
            var foot = On(yaw, ByYaw(yaw, 40, 28, 16), 0.14f);
            // Every other icicle is long, and all shorten towards the back: 1.25 at yaw 0, 0.69 at
            // 30 and 0.89 at 180.
            var height = (yaw % 60 == 0 ? 1.25f : 0.75f) - Math.Abs(yaw) / 500f;
            Crystal(foot, foot + Heading(yaw) * 0.3f + Vector3.UnitY * height, 0.19f);
        }
    }

    private void Bolts()
    {
        Use(Palette.Steel, Metal);
        Band(38, 10, 9, 0.18f);
        Use(Kit.Accent, Lamp);
        Ball(On(0, 38, 0.21f), 0.14f, 6);
        Clay.Mirrored(_ =>
        {
            using (Clay.At(On(76, 22, 0.12f), new Vector3(0, 20, -24), new Vector3(1.35f)))
                Bolt();
        });
    }

    private void Orbit()
    {
        const float Reach = 1.6f;
        using var place = Clay.At(new Vector3(0, 0.66f, 0), new Vector3(-9, 0, 10));
        Use(Palette.Gold, Lamp);
        Hoop(Vector3.Zero, Reach, 0.04f, sides: 24, round: 4);
        (float, float, Color)[] planets = [(58, 0.27f, Kit.Accent), (-70, 0.19f, Palette.Ice), (170, 0.24f, Kit.Second)];
        foreach (var (yaw, radius, color) in planets)
        {
            Use(color, Metal with { Glow = 0.6f });
            // The planets and the star use the hoop's own radius inside the same placement, so
            // they stay on the ring if Reach or the tilt changes.
            Ball(Heading(yaw) * Reach, radius);
        }

        Use(Palette.Gold.Lighter(0.3f), Lamp);
        using (Clay.At(Heading(-12) * Reach))
            Clay.Extrude(Outlines.Star(5, 0.3f, 0.14f), 0.1f);
    }
}
