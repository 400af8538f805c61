/*
 * Provides the motions played when a footballer or keeper is picked: a list filled by four builder
 * methods, and a separate one for the keeper. All of them begin and end on Stand, so the same
 * resting pose lies on both sides. The builders sink into a variant of Dip, rise into a main pose
 * and hold it with small shifts before relaxing. Dip has to be declared above All and GoalKeeper,
 * whose initialisers read it.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>How a footballer answers being picked in a menu. They keep within a card's frame, and end at ease.</summary>
internal static class Greetings
{
    /// <summary>
    /// The sink before a rise, and in FistPump the landing as well. Keys that need other arms
    /// replace them and keep the rest, so its height of 0.56 sets the depth for nearly the whole
    /// class.
    /// </summary>
    private static readonly Stance Dip = Stand.Hips(0.56f, -0.04f).Tilt(12).Bend(12).Look(-8).Squash(0.06f).Arms((-20, 18, 60));

    /// <summary>One for each of <see cref="Celebrations.All"/>.</summary>
    public static IReadOnlyList<Motion> All { get; } = [FistPump(), Flex(), Archer(), Wave()];

    /// <summary>Two claps of the gloves, then ready for the shot.</summary>
    public static Motion GoalKeeper { get; } = Motion.Through(
        (0, Stand),
        (0.15f, Stand.Bend(-6).Arms((55, 12, 50, 28))),
        (0.26f, Dip.Arms((62, 0, 42, -32))),
        (0.39f, Stand.Bend(-6).Arms((55, 12, 50, 28))),
        (0.5f, Dip.Arms((62, 0, 42, -32))),
        (0.66f, Spring.Hips(0.8f).Arms((120, 55, 25)).Legs(Free(10, 25, spread: 16))),
        (0.82f, Guarding.Hips(0.47f, -0.08f).Squash(0.07f).Arms((70, 55, 50, 14))),
        (1.0f, Guarding.Arms((75, 52, 55, 14))),
        (1.3f, Guarding.Hips(0.54f, -0.07f).Arms((72, 54, 55, 14))),
        (1.45f, Stand.Hips(0.72f).Legs(On(0.2f, 0, heel: 15, lift: 0.06f))),
        (1.56f, Stand.Hips(0.62f)),
        (1.7f, Stand));

    /// <summary>
    /// Hops off the dip with a fist up, lands on Dip again at 0.52 and finishes in a held pose.
    /// </summary>
    private static Motion FistPump()
    {
        // Spring supplies the airborne base, and the key that uses this sets the hips to 0.9. Arms
        // and legs are given left first, so it is the right fist that goes up while the left knee
        // is drawn up.
        var punch = Spring.Bend(-8, -10, 10).Look(-8, 8).Arms((-20, 28, 95), (168, 32, 6))
            .Legs(Free(70, 105), Free(-6, 14, point: 50));
        // Used for two keys, at 0.72 and 1.15, the second with the hips slightly moved so that the
        // hold doesn't freeze.
        var held = Stand.Bend(-6, -14).Look(-2, 12, -6).Arms(OnHip, (48, 18, 112));
        return Motion.Through(
            (0, Stand),
            (0.14f, Dip),
            (0.32f, punch.Hips(0.9f)),
            (0.52f, Dip.Arms((0, 28, 90), (60, 22, 100)), Ease.In),
            (0.72f, held),
            (1.15f, held.Hips(0.655f, 0, 0.02f)),
            (1.5f, Stand));
    }

    /// <summary>
    /// The arms overshoot to Raised at 0.36 with a negative Squash, then drop into Flexed with a
    /// positive one. Flexed stays for three keys while only hips, back and head move.
    /// </summary>
    private static Motion Flex() => Motion.Through(
        (0, Stand),
        (0.16f, Dip.Arms((30, 5, 50, -40))),
        (0.36f, Stand.Bend(-14).Look(-10).Squash(-0.06f).Arms(Raised)),
        (0.52f, Stand.Hips(0.58f).Bend(-6).Squash(0.05f).Arms(Flexed)),
        (0.8f, Stand.Hips(0.62f, 0, 0.03f).Bend(-10, 12, 5).Look(0, 24).Arms(Flexed)),
        (1.15f, Stand.Hips(0.62f).Bend(-10, -4).Look(-2, 0, 6).Arms(Flexed)),
        (1.5f, Stand));

    /// <summary>
    /// Winds the back to -22 with the arms tucked, then opens out into the aim.
    /// </summary>
    private static Motion Archer()
    {
        var pointing = Stand.Hips(0.63f, 0.02f, -0.06f).Tilt(0, 8, -5).Bend(-8, 0, 18).Look(-10, 20, -4)
            .Arms((10, 68, 128), (128, 0, 3, 72));
        // The key at 0.36 bends further than the pose itself, 22 against 18 in the last number,
        // and settles into it by 0.52.
        return Motion.Through(
            (0, Stand),
            (0.2f, Dip.Bend(6, -22).Look(-8, 20).Arms(Tucked)),
            (0.36f, pointing.Bend(-12, -10, 22).Squash(-0.05f)),
            (0.52f, pointing),
            (1.1f, pointing.Hips(0.645f, 0.02f, -0.06f).Look(-2, -6, -12)),
            (1.5f, Stand));
    }

    private static Motion Wave()
    {
        var outward = Stand.Hips(0.66f, 0, -0.04f).Bend(-6, 0, 10).Look(-4, 0, -8).Arms(OnHip, (122, 0, 12, 78));
        // Derived from the outward pose but replaces everything set there. The hand's sweep comes
        // mainly from the right arm's third number, 12 against 58, while the left stays on the
        // hip.
        var inward = outward.Hips(0.645f, 0, -0.02f).Bend(-6, 0, 14).Look(-4, 0, 2).Arms(OnHip, (128, 0, 58, 78));
        // The swings are evenly spaced by 0.18, from 0.36 to 1.08. It starts and stops on the
        // inward pose, so there are three inward keys and two outward.
        return Motion.Through(
            (0, Stand),
            (0.14f, Dip),
            (0.36f, inward),
            (0.54f, outward),
            (0.72f, inward),
            (0.9f, outward),
            (1.08f, inward),
            (1.5f, Stand));
    }
}
