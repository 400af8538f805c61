using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The land outside one half of a stadium, which fades into the night.</summary>
internal static class Surroundings
{
    private const float Concourse = 10;
    private const int OrnamentsPerLevel = 5;

    /// <summary>How far out each ring of land ends, and how much of the night it takes.</summary>
    private static readonly (float Outwards, float Darkness)[] Rings = [(Concourse, 0), (22, 0.3f), (42, 0.7f), (70, 1)];

    public static void Lay(Scenery set)
    {
        var land = set.Style.Land;
        set.Use(Palette.Concrete.Lighter(0.16f)).Sweep(0, Bowl.Bays, new(Bowl.Depth, 0), new(Concourse - 0.3f, 0));
        set.Use(set.Style.Light, glow: 0.5f).Sweep(0, Bowl.Bays, new(Concourse - 0.3f, 0), new(Concourse, 0));
        Fade(set, land);
    }

    /// <summary>The rings of land alone.</summary>
    public static void Fade(Scenery set, Color land)
    {
        var darkness = new Curve();
        foreach (var (outwards, share) in Rings)
            darkness.Add(outwards, share);

        set.Lit(land).Mesh.Paint(at => Color.Lerp(land, Palette.Night, darkness.Evaluate(OutwardsOf(at))));
        set.Sweep(0, Bowl.Bays, [.. Rings.Select(ring => new Vector2(ring.Outwards, 0))]);
    }

    /// <summary>
    /// Each level adds a few of the club's ornaments, clear of the landmark and of the view from the near side.
    /// </summary>
    public static void Plant(Scenery set, int level)
    {
        var random = new Random(level);
        for (var i = 0; i < OrnamentsPerLevel; i++)
        {
            var bay = float.Lerp(Bowl.FarCorner + 0.9f, Bowl.NearSide + 1, (i + level * 0.4f % 1) / OrnamentsPerLevel);
            var spot = Bowl.At(bay, random.Range(15, 17) + level % 3 * 5, 0);
            using (set.At(spot, random.Range(-30, 30), random.Range(1, 1.5f)))
                set.Style.Landmark.Ornament(set);
        }
    }

    private static float OutwardsOf(Vector3 at)
    {
        var wall = new Vector3(Bowl.At(Bowl.End, 0, 0).X, 0, Bowl.At(0, 0, 0).Z);
        return Vector3.Max(Vector3.Abs(at) - wall, Vector3.Zero).Length();
    }
}
