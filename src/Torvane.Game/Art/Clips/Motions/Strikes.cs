/*
 * Keys the header, the scissor kick and the ground slide as stances at set times, each bundled
 * with the moment of leaving the ground and the moment of the hit. In all three the hit falls
 * exactly on a key, so the pose of contact is reached just as the ball is struck; move both
 * numbers together. All of them end in Ready. Static initializers run in textual order, so
 * Scissoring and Overhead must stay above the strike that is built from them.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>The ordinary first-time strikes. The ball hangs still until they hit it, so they are quick to get there.</summary>
internal static class Strikes
{
    /// <summary>Leaning back in the air with the left knee thrown up, the right leg loaded.</summary>
    public static Stance Scissoring { get; } = Stand.Tilt(-58).Bend(4).Look(14).Arms((10, 72, 25))
        .Legs(Free(88, 30, point: 35), Free(-12, 80, point: 40));

    /// <summary>Upside down, the right boot over the top.</summary>
    public static Stance Overhead { get; } = Stand.Tilt(-108).Bend(14).Look(20).Squash(-0.05f).Arms((-25, 68, 15))
        .Legs(Free(-18, 62, point: 40), Free(50, 3, spread: -6, point: 35));

    /// <summary>
    /// The trunk winds back and then whips through the ball: tilt and bend go from -12 and -32 at
    /// 0.16 to 10 and 14 at 0.24. The hips peak at 1.0 on the earlier key, so the ball is met just
    /// after the top of the jump.
    /// </summary>
    public static Strike Header { get; } = new(TakeOff: 0.06f, Hit: 0.24f, Motion.Through(
        (0, Crouch.Hips(0.52f, -0.05f)),
        (0.07f, Spring.Hips(0.8f).Arms((100, 40, 55))),
        (0.16f, Spring.Hips(1.0f, 0.12f).Tilt(-12).Bend(-32).Look(-22).Arms((85, 52, 75)).Legs(Free(-28, 85), Free(-16, 65))),
        (0.24f, Spring.Hips(0.95f, -0.06f).Tilt(10).Bend(14).Look(12).Arms((-35, 45, 70)).Legs(Free(28, 35), Free(10, 50))),
        (0.33f, Spring.Hips(0.88f, -0.04f).Tilt(20).Bend(24).Look(-4).Squash(0).Arms((-58, 38, 40))
            .Legs(Free(55, 30), Free(38, 40))),
        (0.45f, Landed, Ease.In),
        (0.62f, Ready)));

    /// <summary>Sends the ball back over the head.</summary>
    public static Strike Scissors { get; } = new(TakeOff: 0.05f, Hit: 0.26f, Motion.Through(
        (0, Crouch.Hips(0.52f, -0.05f).Look(-35)),
        (0.14f, Scissoring.Hips(0.98f, 0.3f)),
        (0.26f, Overhead.Hips(1.15f, 0.62f)),
        (0.35f, Overhead.Hips(0.98f, 0.56f).Tilt(-116).Legs(Free(10, 60), Free(92, 12))),
        (0.48f, Sitting.Hips(0.18f, 0.3f).Tilt(-80).Squash(0.08f).Arms((-10, 62, 15)).Legs(Free(50, 60), Free(78, 30)), Ease.In),
        (0.65f, Squatting),
        (0.82f, Ready)));

    /// <summary>
    /// The hips travel inside the clip, forward through 0.16, 0.32 and 0.44, then back through 0.2
    /// and 0.08 towards Ready. At 0.32 the left leg is handed on from the sliding pose, so of the
    /// legs only the right one follows through.
    /// </summary>
    public static Strike Slide { get; } = new(TakeOff: 0.03f, Hit: 0.17f, Motion.Through(
        (0, Ready.Hips(0.55f).Arms((-30, 40, 40), (60, 30, 60))),
        (0.09f, Tackles.Sliding.Hips(0.4f, 0.16f).Tilt(-38, -10, 8).Legs(Free(55, 88, turn: 12), Free(66, 70))),
        (0.17f, Tackles.Sliding.Hips(0.2f, 0.32f).Squash(0.06f)),
        (0.32f, Tackles.Sliding.Hips(0.2f, 0.44f).Legs(Tackles.Sliding.LeftLeg, Free(58, 6))),
        (0.47f, Tackles.Rising.Hips(0.42f, 0.2f).Legs(On(0.18f, 0.36f), On(0.16f, 0.52f, heel: -30))),
        (0.57f, Dropping.Hips(0.7f, 0.08f).Arms((20, 35, 45))),
        (0.68f, Ready)));
}
