using Torvane.Engine.Graphics;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums.Landmarks;

/// <summary>The Corvids' gothic clock tower, with ravens wheeling round it.</summary>
internal sealed class ClockTower : Landmark
{
    private static readonly Color Stone = Color.Hex(0x77729F);
    private static readonly Color Slate = Color.Hex(0x39335F);
    private static readonly Vector3 Dial = new(0, 19.5f, -4.1f);
    private static readonly Vector2[] Wing = [new(0, 0.3f), new(1.2f, 1.1f), new(2.8f, 0.6f), new(1.3f, 0.3f), new(0, -0.3f)];

    public override void Ornament(Scenery set)
    {
        set.Use(Slate).Post(default, 3, 0.35f, 0.12f, 4).Post(new(0, 3.7f, 0), 0.8f, 0.65f, 0, 4);
        set.Lit(set.Style.Light.Lighter(0.4f))
            .Post(new(0, 2.9f, 0), 0.8f, 0.3f, 0.5f, 4).Halo(new(0, 3.3f, 0), 5, set.Style.Light);
    }

    protected override void Found(Scenery set)
    {
        set.Use(Stone).Box(default, new(6.6f, 16, 6.6f)).Box(new(0, 15.5f, 0), new(8, 8, 8));
        set.Use(Slate).Turned(new(0, 23.5f, 0), [new(0, 0), new(6, 0), new(2.6f, 3), new(0, 9)], 4);
        set.Mesh.Around(4, _ => Spire(set, new(3.8f, 14, 3.8f), 10, 0.75f));
        set.Lit(set.Style.Light).Arch(new(-1.3f, 8, -3.35f), 1.3f, 5.5f).Arch(new(1.3f, 8, -3.35f), 1.3f, 5.5f);
        using (set.At(Dial, pitch: -90))
        {
            set.Lit(Color.Hex(0xEFE8FF))
                .Post(default, 0.1f, 3, sides: 24).Use(Palette.Gold, 1, 0.3f).Ring(default, 3.1f, 0.3f, 24);
            set.Mesh.Around(12, _ => set.Use(Slate).Box(new(0, 0.1f, 2.4f), new(0.22f, 0.05f, 0.6f)));
        }

        Hand(-50, 1.6f, 0.5f);
        Hand(65, 2.4f, 6);

        void Hand(float angle, float length, float speed)
        {
            var (tail, size) = (new Vector3(0, -0.3f, 0), new Vector3(0.36f, length + 0.3f, 0.1f));
            using (set.At(Dial - Vector3.UnitZ * 0.3f, roll: angle))
                set.Spinning(default, WhichWayToRotate.AroundZ, -speed, hand => hand.Use(Palette.Ink).Box(tail, size));
        }
    }

    protected override void Extend(Scenery set) => Pair(set, new(7.6f, 0, 0), () =>
    {
        set.Use(Stone).Box(default, new(9, 11, 6));
        using (set.At(new(0, 11, 0), yaw: 90))
            set.Use(Slate).Cutout(default, [new(-3.5f, 0), new(3.5f, 0), new(0, 4.4f)], 9);

        for (var x = -2.6f; x < 3; x += 2.3f)
            set.Lit(set.Style.Light).Arch(new(x, 6, -3.05f), 1.2f, 4);
    });

    protected override void Enrich(Scenery set) => Pair(set, new(12.6f, 0, -1), () =>
    {
        Spire(set, default, 17, 2.1f);
        set.Lit(Palette.Window).Arch(new(0, 13, -2), 1, 2.6f);
        set.Use(Stone).Pipe(Outlines.Smooth([new(0, 14, 0), new(-4.5f, 17.5f, 0), new(-9, 18.5f, 0)], 3), 0.45f, sides: 4);
    });

    protected override void Enliven(Scenery set) => set.Spinning(new(0, 25, 0), WhichWayToRotate.AroundY, 16, flock =>
        flock.Mesh.Around(9, i =>
        {
            using (flock.At(new(0, i * 7 % 5 - 1, 8 + i % 3 * 2), roll: i % 3 * 15 - 15, scale: 0.9f))
            {
                flock.Use(Palette.Ink).Ball(default, new Vector3(0.45f, 0.45f, 0.9f), 6);
                Pair(flock, default, () => flock.Cutout(default, Wing, 0.4f));
            }
        }));

    /// <summary>A full moon, for the spire and the ravens to stand against.</summary>
    protected override void Crown(Scenery set)
    {
        var moon = new Vector3(3, 22.5f, 15);
        using (set.At(moon, pitch: -90))
        {
            set.Lit(Color.Hex(0xD8D2FF)).Post(default, 0.1f, 10, sides: 40).Lit(Color.Hex(0xBDB4F5));
            set.Mesh.Around(7, i => set.Post(new(0, 0.1f, 4 + i * 5 % 4), 0.1f, 0.8f + i % 3 * 0.5f, sides: 14));
        }

        set.Halo(moon + Vector3.UnitZ * 3, 52, set.Style.Light);
    }

    private static void Spire(Scenery set, Vector3 foot, float height, float radius) =>
        set.Use(Stone).Post(foot, height, radius, sides: 8)
            .Use(Slate).Post(foot + Vector3.UnitY * height, radius * 4, radius * 1.25f, 0, 8);
}
