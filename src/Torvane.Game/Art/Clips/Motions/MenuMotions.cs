/*
 * Supplies the menu's resting loop, the celebration of an improvement and three reactions to new
 * clothes. The one-shot motions start and end on Stand, close to the first key of Idle, so they
 * can be played between stretches of it. The clothes reactions come from builder methods run once,
 * when the class is initialised. Proud has to be declared above that list because two of the
 * builders read it.
 */
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>What every footballer does on a menu's stand.</summary>
internal static class MenuMotions
{
    /// <summary>When the gathered strength of <see cref="Improve"/> breaks out.</summary>
    public const float ImproveBurst = 0.5f;

    /// <summary>
    /// The closing pose of AdmireBoots and DustShoulders, which both hold it with a small turn of
    /// the head before returning to Stand.
    /// </summary>
    private static readonly Stance Proud = Stand.Hips(0.665f, 0.02f).Bend(-10).Look(2).Squash(-0.03f).Arms(OnHip);

    /// <summary>Breathing, and shifting the weight from foot to foot with a glance to each side.</summary>
    public static Motion Idle { get; } = Motion.Alternating(
        3,
        (0, Stand.Hips(0.655f).Bend(1).Squash(0.012f)),
        (0.8f, Stand.Hips(0.664f, 0, 0.035f).Tilt(0, 4, 3).Bend(-5, -2, -5).Look(1, 4, 3).Squash(-0.018f)
            .Arms((0, 17, 24), (-3, 15, 20))),
        (1.5f, Stand.Hips(0.652f, 0, 0.045f).Tilt(0, 5, 4).Bend(2, 0, -6).Look(0, 13, 4).Squash(0.012f)
            .Arms((5, 14, 18), (2, 13, 16))),
        (2.3f, Stand.Hips(0.664f, 0, 0.03f).Tilt(0, 3, 2).Bend(-5, -1, -4).Look(1, 3, 1).Squash(-0.018f)
            .Arms((0, 17, 24), (-3, 15, 20))));

    /// <summary>Curls up trembling, bursts into a star and lands flexing.</summary>
    public static Motion Improve { get; } = Motion.Through(
        (0, Stand),
        (0.2f, Gathered(0.5f, -4)),
        (0.29f, Gathered(0.46f, 4)),
        (0.38f, Gathered(0.43f, -4)),
        (ImproveBurst - 0.04f, Gathered(0.41f, 0)),
        (0.6f, Spring.Hips(0.92f).Arms((165, 48, 4)).Legs(Free(0, 4, spread: 28, point: 45))),
        (0.78f, Spring.Hips(0.98f).Bend(-16).Arms((165, 54, 4)).Legs(Free(-6, 14, spread: 34, point: 45))),
        (0.98f, Landed),
        (1.18f, Stand.Hips(0.63f).Bend(-12).Squash(-0.04f).Arms(Flexed)),
        (1.6f, Stand.Hips(0.62f).Bend(-10, 8).Look(0, -6, 6).Arms(Flexed)),
        (1.95f, Stand));

    /// <summary>
    /// Each call builds its motion once, and the list keeps the result. They all leave from Stand
    /// and come back to it, which a new entry should do as well.
    /// </summary>
    public static IReadOnlyList<Motion> ClothesChanges { get; } = [Twirl(), AdmireBoots(), DustShoulders()];

    /// <summary>
    /// Improve calls this with falling heights, 0.5 to 0.41, and a tremble that changes sign. The
    /// head turns by the opposite amount, so a back twisted by 4 gets a head at -4 and the face
    /// stays to the front. The last call is timed from ImproveBurst, at 0.46, and must stay between
    /// the keys at 0.38 and 0.6.
    /// </summary>
    private static Stance Gathered(float height, float tremble) =>
        Crouch.Hips(height, -0.1f).Bend(24, tremble).Look(-22, -tremble).Arms(Tucked);

    /// <summary>
    /// Winds up to -24, then turns through 85, 225 and 345. From the landing on, every key needs
    /// After(spins: 1), so that the turn ends at 360; without it the body would spin back to 0.
    /// </summary>
    private static Motion Twirl() => Motion.Through(
        (0, Stand),
        (0.2f, Crouch.Hips(0.53f, -0.05f).Tilt(14, -24).Bend(10, -26).Look(-16, 35).Arms((-25, 40, 30), (45, 10, 70, -40))),
        (0.34f, Spring.Hips(0.88f).Tilt(0, 85).Arms(Wing)),
        (0.48f, Spring.Hips(0.94f).Tilt(0, 225).Arms(Wing).Legs(Free(0, 10, point: 50), Free(35, 90))),
        (0.62f, Dropping.Tilt(4, 345)),
        (0.72f, Landed.Hips(0.54f, -0.05f).After(spins: 1)),
        (0.95f, Stand.Bend(-10, 0, 6).Look(0, 0, -10).Arms((25, 52, 20, 25)).After(spins: 1)),
        (1.35f, Stand.Bend(-8, 0, 7).Look(0, 0, -12).Arms((22, 48, 24, 25)).After(spins: 1)),
        (1.7f, Stand.After(spins: 1)));

    /// <summary>
    /// The right foot is lifted by 0.1 on its way out and again on its way back, so it steps
    /// instead of sliding. In between its place is fixed and only its turn changes, 35, -10, 35,
    /// which swivels the boot on the heel.
    /// </summary>
    private static Motion AdmireBoots()
    {
        // Leaves the legs to the keys, which all keep Stand's left leg, and the hips are shifted
        // to the side over it.
        var shown = Stand.Hips(0.63f, -0.04f, -0.08f).Tilt(6, 12).Bend(12, 10, -6).Look(12, 14).Arms(OnHip, (-15, 42, 20));
        return Motion.Through(
            (0, Stand),
            (0.18f, shown.Legs(Stand.LeftLeg, On(0.19f, 0.1f, lift: 0.1f))),
            (0.36f, shown.Legs(Stand.LeftLeg, On(0.22f, 0.24f, heel: -35, turn: 35))),
            (0.62f, shown.Look(12, 10, 10).Legs(Stand.LeftLeg, On(0.22f, 0.24f, heel: -35, turn: -10))),
            (0.88f, shown.Look(12, 16, -8).Legs(Stand.LeftLeg, On(0.22f, 0.24f, heel: -35, turn: 35))),
            (1.05f, Proud.Hips(0.65f, 0, -0.05f).Legs(Stand.LeftLeg, On(0.19f, 0.1f, lift: 0.1f))),
            (1.2f, Proud),
            (1.55f, Proud.Look(-4, 0, 6)),
            (1.85f, Stand));
    }

    /// <summary>
    /// Two brushes with the right hand, then one with the left by mirroring the same two poses. The
    /// change of sides gets 0.28, more than the 0.12 of a flick, because both arms have to swap
    /// places.
    /// </summary>
    private static Motion DustShoulders()
    {
        var reach = Stand.Bend(2, -10, -4).Look(6, -26, -6).Arms(Loose, (58, 0, 78, -66));
        // Keeps the look of the reach, so the head stays turned to the shoulder while hand and
        // back move.
        var flick = reach.Hips(0.645f).Bend(0, -4, -2).Arms(Loose, (52, 0, 48, -8));
        return Motion.Through(
            (0, Stand),
            (0.26f, reach),
            (0.38f, flick),
            (0.52f, reach),
            (0.64f, flick),
            (0.92f, reach.Mirrored()),
            (1.04f, flick.Mirrored()),
            (1.3f, Proud),
            (1.6f, Proud.Look(-4, 0, -6)),
            (1.9f, Stand));
    }
}
