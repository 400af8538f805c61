using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>A keeper on its feet: waiting, shuffling and clearing.</summary>
internal static class GoalKeeping
{
    public const float Speed = 2.8f;

    /// <summary>Waiting and walking are equally long, so that a blend of them walks at a speed in step with its feet.</summary>
    private const float Period = 0.72f;

    private const int Strides = 2;

    /// <summary>The share of a stride for which a foot is down.</summary>
    private const float Contact = 0.4f;

    public static Motion Idle { get; } = Motion.Loop(
        Period,
        (0, Guarding),
        (Period / 2, Guarding.Hips(0.525f, -0.08f).Bend(9).Look(-27).Squash(0.025f).Arms((46, 35, 74, 22))));

    /// <summary>Smothers a low ball, rises and boots it.</summary>
    public static Strike Clear { get; } = new(TakeOff: 0.56f, Hit: 0.52f, Motion.Through(
        (0, Gathering(0.46f, reach: 66)),
        (0.1f, Gathering(0.36f, reach: 62).Squash(0.08f)),
        (0.22f, Gathering(0.39f, reach: 60).Look(-42)),
        (0.36f, Kicks.Drawn.Tilt(18, 14, 4).Legs(Kicks.Drawn.LeftLeg, Free(-18, 80, point: 40))),
        (0.46f, Kicks.Drawn),
        (0.52f, Kicks.Contact),
        (0.63f, Kicks.FollowThrough),
        (0.8f, Kicks.Recoil),
        (0.94f, Guarding)));

    /// <summary>Meets a high ball with both gloves, then drives a fist through it.</summary>
    public static Strike Punch { get; } = new(TakeOff: 0.08f, Hit: 0.22f, Motion.Through(
        (0, Guarding.Tilt(4).Look(-18).Arms((125, 10, 45))),
        (0.06f, Guarding.Hips(0.48f, -0.06f).Tilt(10, 14).Bend(0, 20).Squash(0.06f).Arms((115, 12, 35), (10, 40, 115))),
        (0.15f, Spring.Hips(0.84f, -0.06f).Tilt(-6, 20).Bend(-16, 30).Look(0, -40).Arms((115, 20, 25), (15, 55, 125))),
        (0.22f, Jab(0.92f)),
        (0.33f, Jab(0.94f).Bend(16, -36)),
        (0.48f, Guarding.Hips(0.43f, -0.06f).Squash(0.09f), Ease.In),
        (0.64f, Guarding)));

    /// <summary>Quick, low steps along a direction, always facing the play.</summary>
    public static Motion Shuffle(Vector3 way)
    {
        var reach = way * Speed * Period / Strides * Contact / 2;
        return new Motion(Period, time => At(time / Period * Strides), Loops: true);

        Stance At(float strides)
        {
            var (swing, bounce) = (MathF.Cos(MathF.Tau * strides), MathF.Cos(2 * MathF.Tau * (strides - Contact / 2)));
            var pump = 24 * swing * way.Z;
            return Guarding
                .Hips(0.565f - 0.018f * bounce, -0.04f)
                .Tilt(18 + 6 * way.Z, 0, -7 * way.X)
                .Bend(6, 8 * swing * way.Z, 3 * way.X)
                .Look(-22 - 6 * way.Z, 0, 4 * way.X)
                .Arms((40 + pump, 33 + 4 * bounce, 68, 20), (40 - pump, 33 + 4 * bounce, 68, 20))
                .Legs(Foot(strides + 0.5f, side: -1), Foot(strides, side: 1));
        }

        LegPose Foot(float strides, int side)
        {
            var phase = Scalar.Repeat(strides, 1);
            var flight = Scalar.InverseLerp(Contact, 1, phase);
            var offset = reach * (phase < Contact ? 1 - 2 * phase / Contact : 2 * Ease.InOut.Apply(flight) - 1);
            var arc = MathF.Sin(MathF.PI * flight);
            return On(0.17f + 0.06f * MathF.Abs(way.X) + side * offset.X, offset.Z, heel: 18 * arc, turn: 12, lift: 0.09f * arc);
        }
    }

    private static Stance Gathering(float height, float reach) =>
        Guarding.Hips(height, -0.04f).Tilt(42).Bend(20).Look(-26).Arms((reach + 28, 2, 22, -8));

    private static Stance Jab(float height) => Spring.Hips(height, -0.04f).Tilt(10, -18).Bend(6, -30).Look(-16, 38)
        .Arms((-30, 35, 95), (132, 0, 3, 30)).Legs(Free(68, 100), Free(-14, 25, point: 50));
}
