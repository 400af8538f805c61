using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>Putting a ball at the feet up for a special move overhead. Both end looking up at it, as those moves begin.</summary>
internal static class Lifts
{
    public const float ReachTime = 0.62f;

    /// <summary>Clients hold the pose this long for the server's word on the next move.</summary>
    private const float End = 1.15f;

    private static readonly Stance Watching = Ready.Hips(0.58f, -0.04f).Bend(-6).Look(-35).Arms((-15, 35, 45));

    /// <summary>Rolled back with the sole and flicked up with the toes.</summary>
    public static Motion Scoop { get; } = Motion.Through(
        (0, Ready.Look(18).Legs(Ready.LeftLeg, On(0.04f, 0.33f, heel: -20, turn: 0, lift: 0.3f))),
        (0.2f, Ready.Hips(0.53f, -0.05f, -0.06f).Tilt(18).Bend(18).Look(12).Squash(0.06f).Arms((-20, 40, 40))
            .Legs(Ready.LeftLeg, On(0.04f, 0.1f, turn: 0, lift: 0.02f))),
        (0.36f, Ready.Hips(0.7f, -0.02f, -0.07f).Tilt(-16).Bend(-4).Look(-6).Squash(-0.05f).Arms((45, 68, 25), (-20, 62, 25))
            .Legs(On(0.18f, 0.06f, heel: 25), Free(72, 28, spread: -4, point: -15))),
        (ReachTime, Watching),
        (End, Ready.Look(-30)));

    /// <summary>Clamped between the boots and heeled up over the head.</summary>
    public static Motion Rainbow { get; } = Motion.Through(
        (0, Ready.Look(18)),
        (0.14f, Crouch.Hips(0.53f, 0.04f).Look(8).Legs(On(0.24f, 0.06f), On(0.24f, -0.08f))),
        (0.28f, Spring.Hips(0.92f, 0.06f).Tilt(42).Bend(-26).Look(-18).Arms((15, 72, 20)).Legs(Free(-14, 95), Free(-24, 110))),
        (0.42f, Dropping.Tilt(16).Look(-38)),
        (0.52f, Watching.Hips(0.5f, -0.06f).Squash(0.07f)),
        (ReachTime, Watching),
        (End, Ready.Look(-30)));
}
