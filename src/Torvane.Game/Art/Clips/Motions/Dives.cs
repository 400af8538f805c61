/*
 * Holds the poses and timing of a keeper's jumps; the match graph turns them into clips and
 * mirrors High and Low for the left. Poses, sideways progress and the take-off cue share TakeOff
 * and Stretched, so they have to change together. MiddleOf gives the point that the keeper's Guard
 * node follows through each pose. Every jump starts and ends in Guarding.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>A keeper's jumps: straight up, and to the right.</summary>
internal static class Dives
{
    public const float TakeOff = 0.06f;

    /// <summary>How far a dive carries the keeper in all.</summary>
    public const float Distance = 1.6f;

    /// <summary>
    /// Tied to the rig's public reach time, so that the full stretch comes when that constant
    /// promises it.
    /// </summary>
    private const float Stretched = GoalKeeperRig.ReachTime;

    /// <summary>
    /// The wind-up already leans and shifts to the right, so it suits the two dives but not Leap.
    /// </summary>
    private static readonly Stance Loading = Guarding.Hips(0.45f, -0.04f, 0.1f).Tilt(18, 0, -18).Look(-22, 18).Squash(0.08f)
        .Arms((30, 10, 80), (20, 45, 60));

    /// <summary>At full stretch, the upper arm arched over the head.</summary>
    private static readonly Stance Flying = Stand.Bend(-6, 0, -10).Look(-14, 10, 6).Squash(-0.1f)
        .Arms((165, 6, 10), (166, 10, 4)).Legs(Free(22, 58, spread: 26, point: 45), Free(-4, 6, spread: 0, point: 50));

    /// <summary>
    /// A roll of -84 lays the body almost flat on its right side, with the hips only 0.22 up.
    /// </summary>
    private static readonly Stance Grounded = Flying.Hips(0.22f).Tilt(6, 0, -84).Bend(12, 0, 12).Look(0, 0, 20).Squash(0.06f)
        .Arms((125, 0, 30), (140, 0, 15)).Legs(Free(35, 55, spread: 26), Free(22, 45, spread: 0));

    /// <summary>
    /// The knee on the way up from either dive, just before Guarding.
    /// </summary>
    private static readonly Stance Rising = Kneeling.Hips(0.37f, -0.05f, 0.04f).Tilt(28, 0, -24).Look(-22, 0, 14)
        .Arms((35, 35, 60), (38, 26, 8));

    /// <summary>The share of <see cref="Distance"/> that is covered by each time.</summary>
    public static IReadOnlyList<ClipKey<float>> Progress { get; } =
        [(0, 0), (TakeOff, 0.07f), (Stretched, 0.7f), (0.42f, 0.9f), (0.6f, 1)];

    /// <summary>
    /// Stays upright and lands on its feet, so it is over in 0.76 s, sooner than the dives. Ease.In
    /// makes the drop gather speed.
    /// </summary>
    public static Motion Leap { get; } = Motion.Through(
        (0, Guarding),
        (TakeOff, Crouch.Look(-40).Legs(Guarding.LeftLeg)),
        (0.14f, Spring.Hips(1.05f)),
        (Stretched, Spring.Hips(1.3f).Look(-25).Arms((164, 14, 5)).Legs(Free(70, 105), Free(-6, 10, point: 50))),
        (0.4f, Spring.Hips(1.24f).Squash(0).Arms((150, 18, 15)).Legs(Free(55, 90), Free(5, 30))),
        (0.52f, Dropping, Ease.In),
        (0.6f, Landed.Legs(Guarding.LeftLeg)),
        (0.76f, Guarding));

    /// <summary>
    /// The roll only grows, from -38 through -56 and -74 to -84, so the body tips over in one
    /// sweep. It lands at 0.58 s, just as the sideways progress runs out at 0.6 s, and gets up on
    /// the spot.
    /// </summary>
    public static Motion High { get; } = Motion.Through(
        (0, Guarding),
        (TakeOff, Loading),
        (0.14f, Flying.Hips(0.98f).Tilt(4, 0, -38).Arms((110, 0, 60), (130, 30, 30))),
        (Stretched, Flying.Hips(1.42f).Tilt(0, 0, -56)),
        (0.4f, Flying.Hips(1.3f).Tilt(0, 0, -74).Squash(-0.05f)),
        (0.58f, Grounded, Ease.In),
        (0.66f, Grounded.Hips(0.3f).Squash(0).Legs(Free(40, 70, spread: 38), Free(35, 70, spread: -12))),
        (0.83f, Rising),
        (1, Guarding));

    /// <summary>
    /// Rolls to -84 by full stretch with the hips at 0.48, against 1.42 in High. It is down by 0.4
    /// s, before the progress is complete, so it slides over the last tenth or so of the distance,
    /// about 0.16.
    /// </summary>
    public static Motion Low { get; } = Motion.Through(
        (0, Guarding),
        (TakeOff, Loading.Hips(0.41f, -0.04f, 0.12f)),
        (0.15f, Flying.Hips(0.6f).Tilt(6, 0, -56).Arms((105, 0, 60), (120, 35, 25)).Legs(Free(30, 62))),
        (Stretched, Flying.Hips(0.48f).Tilt(0, 0, -84)),
        (0.4f, Grounded.Arms((150, 0, 18), (155, 0, 8))),
        (0.55f, Grounded.Hips(0.25f).Squash(0).Legs(Free(45, 75, spread: 30), Free(40, 75, spread: -8))),
        (0.72f, Rising),
        (0.9f, Guarding));

    /// <summary>The middle of a body with its arms over its head.</summary>
    public static Vector3 MiddleOf(Stance stance) =>
        stance.Place + Vector3.Transform(new Vector3(0, 0.35f, 0), Quaternion.Euler(stance.Pelvis));
}
