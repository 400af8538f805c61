using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Game.Hud.VFX;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// One half of a stadium, level by level. The sides stay low, the near one for the camera's sake and the far one for the
/// landmark's, so a stadium grows at its ends.
/// </summary>
internal static partial class Grandstands
{
    private const float WallHeight = 1.3f;
    private const float RimHeight = 4.4f;
    private const float FirstCrowd = 0.48f;

    private static readonly Tier Lower = new(0, Bowl.Bays, new Vector2(0.25f, 0.75f), 0.5f);

    /// <summary>Adds what one level adds.</summary>
    public static void Plan(Scenery set, int level)
    {
        Action<Scenery>[] stages = [Terraces, Colours, Grandstand, Cover, Splendour];
        stages[level](set);
        set.Apart(outside => Surroundings.Plant(outside, level));
    }

    private static void Terraces(Scenery set)
    {
        var style = set.Style;
        Turf.Lay(set, style.Mowing);
        Surroundings.Lay(set);
        Lower.Build(set);
        FillLowerTier(set, 0, FirstCrowd);

        set.Use(style.First.Darker(0.2f)).Sweep(0, Bowl.Bays, new(0, 0), new(0, WallHeight));
        set.Use(style.Second)
            .Sweep(0, Bowl.Bays, new(-0.06f, WallHeight - 0.08f), new(-0.06f, WallHeight), new(0.14f, WallHeight));
        set.Use(Palette.Concrete).Sweep(0, Bowl.Bays, new(0.14f, WallHeight), new(0.14f, 0));
        set.Use(style.First).Sweep(0, Bowl.Bays, Lower.Back, Lower.Back with { Y = RimHeight });
        set.Use(style.Second).Sweep(0, Bowl.Bays, Lower.Back with { Y = RimHeight }, new(Bowl.Depth, RimHeight));
        set.Use(style.First).Sweep(0, Bowl.Bays, new(Bowl.Depth, RimHeight), new(Bowl.Depth, 3.1f));
        set.Use(Palette.Concrete).Sweep(0, Bowl.Bays, new(Bowl.Depth, 3.1f), new(Bowl.Depth, 0));
        for (var bay = 0; bay < Bowl.Bays; bay++)
        {
            using (set.On(bay + 0.5f, Bowl.Depth + 0.04f))
            using (set.At(default, yaw: 180))
                set.Lit(Palette.Window.Darker(0.1f)).Arch(default, 1.5f, 2.4f);

            using (set.On(bay + 0.07f, Bowl.Depth))
                set.Use(Palette.Concrete.Lighter(0.3f)).Box(default, new(0.5f, RimHeight - 0.2f, 0.7f));
        }

        foreach (var corner in (ReadOnlySpan<float>)[Bowl.FarCorner + 1.3f, Bowl.NearSide - 1.3f])
        {
            using (set.On(corner, Bowl.Depth + 1))
                set.Apart(mast => Props.Floodlight(mast, 16));
        }

        Banner(set, 1);
        Banner(set, Bowl.End + 2);
    }

    /// <summary>A full house, with its flags and banners.</summary>
    private static void Colours(Scenery set)
    {
        FillLowerTier(set, FirstCrowd, 1);
        Turf.PaintCrest(set);
        float[] hung = [3, Bowl.FarCorner + 1.5f, Bowl.End + 0.6f, Bowl.NearCorner - 0.6f, Bowl.NearCorner + 1.5f];
        foreach (var bay in hung)
            Banner(set, bay);

        for (var bay = 0.5f; bay < Bowl.NearSide; bay++)
        {
            using (set.On(bay, Bowl.Depth - 0.2f, RimHeight))
                set.Flag(default, bay < Bowl.FarCorner ? 5.4f : 3, 1.9f);
        }

        for (var bay = 0.35f; bay < Bowl.NearCorner; bay += 1.15f)
        {
            var row = set.Random.Range(0.8f, 3);
            using (set.On(bay, row, 1.2f + row / 2))
            using (set.At(default, roll: set.Random.Range(-14, 14)))
                set.Flag(default, 1.7f, 1.3f);
        }

        for (var bay = 0.1f; bay < Bowl.NearSide; bay += 0.2f)
        {
            set.Use(set.Style.Second, glow: 0.3f).Mesh.Triangle(
                Bowl.At(bay - 0.07f, -0.03f, WallHeight - 0.1f),
                Bowl.At(bay + 0.07f, -0.03f, WallHeight - 0.1f),
                Bowl.At(bay, -0.03f, 0.78f));
        }
    }

    private static void FillLowerTier(Scenery set, float fromLot, float toLot)
    {
        // The blocks start on even bays, as the aisles do.
        int[] blocks = [0, Bowl.FarCorner, Bowl.End + 1, Bowl.NearCorner + 1, Bowl.Bays];
        foreach (var (first, last) in blocks.Zip(blocks[1..]))
            set.Apart(block => (Lower with { From = first, To = last }).Seat(block, fromLot, toLot));
    }

    /// <summary>The crest on a cloth, hung over the front wall.</summary>
    private static void Banner(Scenery set, float bay)
    {
        using (set.On(bay, -0.2f, 0.55f))
        {
            set.Use(set.Style.Second).Box(default, new(1.9f, 1.2f, 0.06f));
            set.Use(set.Style.First).Box(new(0, 0.1f, -0.03f), new(1.7f, 1, 0.06f)).Crest(new(0, 0.66f, -0.1f), 1.2f);
        }
    }

    /// <summary>Gold, neon, searchlights and fireworks.</summary>
    private static void Splendour(Scenery set)
    {
        var light = set.Style.Light;
        set.Use(Palette.Gold, glow: 0.6f)
            .Sweep(0, Bowl.Bays, new(-0.1f, WallHeight - 0.1f), new(-0.1f, WallHeight + 0.04f), new(0.18f, WallHeight + 0.04f));
        set.Lit(light).Sweep(0, Bowl.Bays, new(Bowl.Depth + 0.45f, 3.3f), new(Bowl.Depth + 0.45f, 3.05f));
        for (var bay = 0.5f; bay < Bowl.NearSide; bay++)
        {
            using (set.On(bay, 0, WallHeight))
            {
                set.Use(Palette.Gold, glow: 0.3f)
                    .Post(default, 0.25f, 0.08f, 0.2f, 6).Lamp(new(0, 0.38f, 0), 0.15f, light.WithAlpha(0.55f));
            }
        }

        set.Apart(RoofFinery);
        set.Spinning(new(27, 0, 27), WhichWayToRotate.AroundY, 24, lamp =>
            lamp.Fit(default, _ => StadiumEffects.Beam(new(12, 50, 0), 0.5f, 4, light.WithAlpha(0.6f))));
        set.Fit(new(24, 27, 34), isMirrored => StadiumEffects.Firework(light, isMirrored ? 2.6f : 3.4f));
        set.Fit(new(36, 22, 26), isMirrored => StadiumEffects.Firework(Palette.Gold, isMirrored ? 4.2f : 3));
    }

    private static void RoofFinery(Scenery set)
    {
        for (var bay = Upper.From; bay <= Upper.To; bay++)
            set.Lamp(Bowl.At(bay, Eaves.X, Eaves.Y), 0.34f, set.Style.Light);

        set.Use(Palette.Gold, glow: 0.5f).Truss(GreatArch(0), GreatArch(1.3f), 0.24f);
        for (var bay = Bowl.End; bay <= Bowl.NearCorner; bay++)
            set.Use(Palette.Steel).Bar(GreatArch(0)[4 + 2 * (bay - Bowl.End)], Bowl.At(bay, Eaves.X + 1, Eaves.Y), 0.06f);
    }

    /// <summary>The arch that springs over the grandstand, from the far corner to the near one.</summary>
    private static Vector3[] GreatArch(float grown) =>
    [
        .. Outlines.Arc(Vector2.Zero, 1, 0, 180, 16)
            .Select(point => new Vector3(31 - 4 * point.Y, (20 + grown) * point.Y, (21 + grown) * point.X - 0.6f)),
    ];
}
