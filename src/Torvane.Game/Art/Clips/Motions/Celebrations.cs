/*
 * Describes each celebration as timed stances, made by altering a few base stances, and leaves the
 * movement between them to Motion. Roar is the keeper's, in the match graph and the home graph
 * alike, while All supplies the outfield players' home graphs. The base stances have to be
 * declared above Roar and All, whose initializers read them.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>The ways to celebrate a goal or a win. They loop on the spot, facing forwards.</summary>
internal static class Celebrations
{
    private static readonly Stance Triumph = Stand.Hips(0.66f, 0.03f).Bend(-14).Look(-10).Squash(-0.04f).Arms(Raised);
    private static readonly Stance Wide = Stand.Legs(On(0.27f, 0, turn: 24));

    /// <summary>Fists pumped low, then both arms flexed.</summary>
    public static Motion Roar { get; } = Motion.Loop(
        2.4f,
        (0, Wide.Hips(0.62f).Arms((20, 25, 80))),
        (0.2f, Wide.Hips(0.65f).Bend(-10).Look(-8).Arms((95, 25, 70))),
        (0.36f, Pumped()),
        (0.56f, Wide.Hips(0.63f).Bend(-6).Look(-8).Arms((80, 25, 80))),
        (0.72f, Pumped()),
        (1.0f, Wide.Hips(0.66f, 0.03f).Bend(-16).Look(-14).Squash(-0.06f).Arms(Raised)),
        (1.22f, Wide.Hips(0.55f).Bend(-8).Squash(0.04f).Arms(Flexed)),
        (1.6f, Wide.Hips(0.58f, 0, 0.05f).Bend(-10, 16, 6).Look(-4, 18).Arms(Flexed)),
        (2.0f, Wide.Hips(0.58f, 0, -0.05f).Bend(-10, -16, -6).Look(-4, -18).Arms(Flexed)));

    /// <summary>
    /// The order matters: the home graphs pair these with the greetings by position and pick one by
    /// character id.
    /// </summary>
    public static IReadOnlyList<Motion> All { get; } = [SkyPunch(), BackFlip(), Dance(), Aeroplane()];

    /// <summary>
    /// The low point of both pumps. The look of -32 nearly offsets the lean of 18 + 16, which keeps
    /// the face forwards.
    /// </summary>
    private static Stance Pumped() => Wide.Hips(0.47f, -0.08f).Tilt(18).Bend(16).Look(-32).Squash(0.08f).Arms((-12, 26, 110));

    /// <summary>A leaping uppercut with either fist in turn.</summary>
    private static Motion SkyPunch()
    {
        // Held for two keys that differ only in hip height, 1.02 and then 1.22, so the body rises
        // without changing its pose.
        var punch = Spring.Tilt(-4, -14).Bend(-10, -12, 12).Look(-16, 14).Arms((-25, 30, 100), (172, 32, 4))
            .Legs(Free(80, 110), Free(-10, 20, point: 50));
        // Only one fist's turn is written out, and Alternating adds the other. The last key comes
        // at 1.1 s, which leaves 0.2 s to reach the even stance that opens the next turn.
        return Motion.Alternating(
            1.3f,
            (0, Stand.Arms((10, 22, 80))),
            (0.2f, Crouch.Bend(16, 22).Arms((40, 20, 90), (-35, 20, 100))),
            (0.34f, punch.Hips(1.02f)),
            (0.5f, punch.Hips(1.22f)),
            (0.68f, Dropping.Arms((0, 35, 90), (150, 28, 40)), Ease.In),
            (0.77f, Landed.Arms((10, 30, 95))),
            (0.96f, Stand.Bend(-8, -10).Look(-6, 10).Arms(OnHip, (100, 25, 70))),
            (1.1f, Stand.Hips(0.58f).Bend(12, 10).Look(-14).Squash(0.05f).Arms(OnHip, (5, 20, 125))));
    }

    /// <summary>
    /// The tilt runs on through -22, -135 and -262 to a whole turn. Each key from 0.96 s on
    /// therefore needs flips: -1; without it the body would unwind forwards from -262 to 0. The
    /// last stance looks just like the first, a full turn apart, so the loop can start over unseen.
    /// </summary>
    private static Motion BackFlip() => Motion.Through(
        (0, Stand),
        (0.18f, Stand.Hips(0.68f).Arms((110, 20, 20))),
        (0.38f, Crouch),
        (0.5f, Spring.Hips(1.0f).Tilt(-22).Arms(Raised)),
        (0.66f, Tuck.Hips(1.42f).Tilt(-135)),
        (0.82f, Tuck.Hips(1.35f).Tilt(-262)),
        (0.96f, Dropping.After(flips: -1)),
        (1.05f, Landed.After(flips: -1)),
        (1.3f, Triumph.After(flips: -1)),
        (1.65f, Triumph.Hips(0.63f, 0.03f, 0.05f).Bend(-12, 10, 10).Look(-8, 16).After(flips: -1)),
        (2.0f, Triumph.Hips(0.63f, 0.03f, -0.05f).Bend(-12, -10, -10).Look(-8, -16).After(flips: -1)),
        (2.3f, Triumph.After(flips: -1)),
        (2.6f, Stand.After(flips: -1))) with
    { Loops = true };

    /// <summary>Hips one way, a finger to the roof the other.</summary>
    private static Motion Dance()
    {
        // The hips go to -0.08 here and to 0.11 in the high pose, while the free arm swings from
        // low down to overhead.
        var low = Wide.Hips(0.53f, -0.02f, -0.08f).Tilt(8, -14, -8).Bend(14, -14, 12).Look(0, 10).Squash(0.05f)
            .Arms(OnHip, (42, 0, 40, -55));
        // Only the left heel lifts, as the hips shift over the right leg, which stays planted as
        // in Wide.
        var high = Wide.Hips(0.64f, 0, 0.11f).Tilt(-2, 10, 10).Bend(-8, 8, -4).Look(-14, 20, -8).Squash(-0.04f)
            .Arms(OnHip, (165, 42, 3)).Legs(On(0.27f, 0, heel: 28, turn: 24), Wide.RightLeg);
        return Motion.Alternating(
            1.3f,
            (0, Wide.Hips(0.55f).Squash(0.04f).Arms((30, 20, 100))),
            (0.22f, high),
            (0.48f, low),
            (0.74f, high),
            (1.02f, high.Hips(0.61f, 0, 0.12f).Look(-4, -6, -10)));
    }

    /// <summary>Arms out, banking from one foot to the other.</summary>
    private static Motion Aeroplane()
    {
        // All the weight is on the right leg, so the hips move 0.12 to that side.
        var banked = Stand.Hips(0.64f, 0, 0.12f).Tilt(22, 22, -16).Bend(-12, 8, -16).Look(-14, -14, 14).Arms(Wing)
            .Legs(Free(-24, 70, spread: 14, point: 45), Stand.RightLeg);
        // Opens with an even hop, which either side can start from. The hips then go 0.52, 0.64,
        // 0.53 over one planted foot: a dip, a rise and a dip before the next hop.
        return Motion.Alternating(
            0.9f,
            (0, Spring.Hips(0.88f).Arms((0, 88, 0)).Legs(Free(25, 60, spread: 12))),
            (0.17f, banked.Hips(0.52f, 0, 0.1f).Tilt(18, 10, -8).Bend(0, 4, -8).Squash(0.07f)),
            (0.45f, banked),
            (0.72f, banked.Hips(0.53f, 0, 0.1f).Tilt(16, 14, -6).Bend(0, 0, -4).Squash(0.05f)));
    }
}
