/*
 * Builds five looping motions of exhaustion and dismay, each around a base stance that its keys
 * vary. The keys stop short of the loop's length, for instance at 1.05 of 1.4 in Dizzy, which
 * leaves time to return to the first key. Legs are mostly left to the base stance, so the feet or
 * knees stay planted while the body moves over them. The base stances must remain above the
 * motions that read them during initialisation.
 */
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>Tiredness and disappointment.</summary>
internal static class Regrets
{
    /// <summary>
    /// Its lasting part is the legs: each key of Dizzy sets its own hips and arms. The hips visit
    /// back, one side, front and the other side, 0.35 apart, and so circle over still feet.
    /// </summary>
    private static readonly Stance Reeling = Stand.Hips(0.58f).Arms((8, 14, 8)).Legs(On(0.2f, 0, turn: -12));
    /// <summary>
    /// As the hips rise from 0.55 to 0.58 in Winded, the arms change too, from 42 to 32 in their
    /// swing, to go with the straighter back. The legs stay those of Guarding.
    /// </summary>
    private static readonly Stance Panting = Guarding.Hips(0.55f, -0.16f).Tilt(42).Bend(18).Look(-26).Arms((42, 8, 22, -10));
    /// <summary>
    /// Opens and closes Slump, so the figure rests in it from 3.05 until the loop starts again at
    /// 3.6.
    /// </summary>
    private static readonly Stance Slumped = Stand.Hips(0.635f, -0.03f).Tilt(4).Bend(20).Look(10).Squash(0.04f).Arms((28, 3, 6));

    /// <summary>
    /// Low hips with the feet 0.48 behind and the heels up at 68. No key of Pounding touches hips
    /// or legs, so the knees hold their place through the blows.
    /// </summary>
    private static readonly Stance OnKnees = Stand.Hips(0.36f, -0.08f).Legs(On(0.15f, -0.48f, heel: 68, turn: 0));

    /// <summary>Swaying in a circle, the head lolling behind.</summary>
    public static Motion Dizzy { get; } = Motion.Loop(
        1.4f,
        (0, Reeling.Hips(0.56f, -0.07f).Tilt(12).Bend(22).Look(8, 0, -20).Arms((34, 10, 8))),
        (0.35f, Reeling.Hips(0.6f, 0, 0.08f).Tilt(2, 0, 8).Bend(8, 0, 14).Look(20, 0, 8).Arms((10, 32, 10), (10, 4, 10))),
        (0.7f, Reeling.Hips(0.6f, 0.07f).Tilt(-8).Bend(-8).Look(-8, 0, 20).Arms((-14, 20, 10))),
        (1.05f, Reeling.Hips(0.6f, 0, -0.08f).Tilt(2, 0, -8).Bend(8, 0, -14).Look(-16, 0, -8).Arms((10, 4, 10), (10, 32, 10))));

    /// <summary>Hands on knees, heaving for breath.</summary>
    public static Motion Winded { get; } = Motion.Loop(
        0.7f,
        (0, Panting.Squash(0.05f)),
        (0.3f, Panting.Hips(0.58f, -0.15f).Tilt(38).Bend(6).Look(-38).Squash(-0.04f).Arms((32, 8, 8, -10))));

    /// <summary>Hands on the head, which shakes, looks to the roof and sinks.</summary>
    public static Motion Disbelief { get; } = Motion.Loop(
        3,
        (0, Stand.Hips(0.65f, 0.03f).Bend(-12).Look(-16).Arms(OnHead)),
        (0.5f, Stand.Hips(0.6f, 0.08f).Tilt(-8).Bend(-22).Look(-24).Squash(-0.04f).Arms(OnHead)),
        (1.1f, Clutching(0)),
        (1.4f, Clutching(22)),
        (1.75f, Clutching(-22)),
        (2.1f, Clutching(16)),
        (2.45f, Clutching(-6)));

    /// <summary>A hanging head, a deep sigh and a scuff at the turf.</summary>
    public static Motion Slump { get; } = Motion.Loop(
        3.6f,
        (0, Slumped),
        (0.8f, Slumped.Hips(0.665f).Bend(2).Look(-6).Squash(-0.05f).Arms((4, 14, 14))),
        (1.25f, Slumped.Hips(0.61f, -0.04f).Bend(26).Squash(0.08f).Arms((36, 2, 4))),
        (1.65f, Slumped.Bend(22, 6).Look(10, 22)),
        (2.05f, Slumped.Bend(22, -6).Look(10, -22)),
        (2.45f, Slumped.Hips(0.645f, -0.02f, -0.07f).Legs(Stand.LeftLeg, On(0.15f, -0.16f, heel: 35, lift: 0.05f))),
        (2.7f, Slumped.Hips(0.645f, -0.03f, -0.07f).Legs(Stand.LeftLeg, On(0.14f, 0.2f, heel: -12, lift: 0.07f))),
        (3.05f, Slumped));

    /// <summary>On the knees: an appeal to the roof, then a fist into the turf, twice.</summary>
    public static Motion Pounding { get; } = Motion.Loop(
        2.6f,
        (0, OnKnees.Bend(-6).Look(-14).Arms(OnHead)),
        (0.6f, OnKnees.Tilt(-6).Bend(-20).Look(-26).Squash(-0.04f).Arms((110, 42, 55))),
        (1.0f, Thump(raised: true)),
        (1.14f, Thump(raised: false)),
        (1.42f, Thump(raised: true)),
        (1.56f, Thump(raised: false)),
        (2.05f, Thump(raised: false).Look(-14, 14)));

    /// <summary>
    /// The turn is shared equally by back and head: a shake of 22 gives 11 to each. Disbelief
    /// passes 0, 22, -22, 16 and -6, so the shaking dies away.
    /// </summary>
    private static Stance Clutching(float shake) =>
        Stand.Hips(0.58f, -0.07f).Tilt(8).Bend(16, shake / 2).Look(2, shake / 2).Squash(0.04f).Arms(OnHead);

    /// <summary>
    /// The two ends of one blow. Coming down, the trunk goes from 44 to 54 and its twist from 24 to
    /// -6, which drives the right arm from 150 to 88. Pounding allows 0.14 for the way down and
    /// 0.28 for the way up, so the fall looks heavier than the lift.
    /// </summary>
    private static Stance Thump(bool raised) => raised
        ? OnKnees.Tilt(44).Bend(4, 24).Look(-34).Arms((66, 14, 12), (150, 30, 80))
        : OnKnees.Tilt(54).Bend(14, -6).Look(-40).Squash(0.06f).Arms((82, 18, 15), (88, 14, 10));
}
