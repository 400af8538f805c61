using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>The tackles. The game carries the body forwards meanwhile.</summary>
internal static class Tackles
{
    /// <summary>How long a short tackle bites: a little longer than its run.</summary>
    public const float LungeTime = 0.28f;

    /// <summary>Longer than any slide, after which the character gets up unbidden.</summary>
    private const float LongestSlide = 1.2f;

    /// <summary>On the left hip, the right boot out in front.</summary>
    public static Stance Sliding { get; } = Stand.Hips(0.2f, 0.08f).Tilt(-60, -14, 14).Bend(26, 16).Look(24)
        .Arms((-48, 42, 15), (140, 42, 35)).Legs(Free(48, 112, spread: 8, turn: 55), Free(36, 3, spread: 4, point: 5));

    public static Motion Slide { get; } = Motion.Through(
        (0, Ready.Hips(0.56f).Tilt(-8).Arms((-30, 40, 40), (60, 30, 60)).Legs(Free(-10, 70), Free(60, 60))),
        (0.11f, Sliding.Tilt(-68, -14, 14).Squash(0.07f)),
        (0.22f, Sliding.Hips(0.23f, 0.08f).Arms(Sliding.LeftArm, (158, 36, 20))),
        (0.4f, Sliding),
        (LongestSlide, Sliding.Bend(32, 16)));

    public static Motion GetUp { get; } = Motion.Through(
        (0, Sliding),
        (0.14f, Squatting.Hips(0.36f, 0.02f).Tilt(6, 0, 8).Legs(On(0.18f, 0.06f), On(0.16f, 0.42f, heel: -30))),
        (0.25f, Ready.Hips(0.6f, 0.02f).Tilt(22).Bend(12).Look(-24).Legs(On(0.18f, 0.06f), On(0.17f, 0.12f, lift: 0.1f))),
        (0.36f, Ready));

    /// <summary>A flying stab with the right boot, shoulder first.</summary>
    public static Motion Lunge { get; } = Motion.Through(
        (0, Ready.Hips(0.54f).Tilt(24, 10).Arms((40, 25, 80), (-40, 25, 70))),
        (0.08f, Stab(0.56f)),
        (0.23f, Stab(0.5f).Tilt(-16, -38, 6)),
        (0.34f, Ready.Hips(0.47f, 0.08f).Tilt(22, -14).Bend(20, 12).Look(-26).Squash(0.08f).Arms((20, 48, 50), (-10, 45, 50))
            .Legs(On(0.18f, -0.2f, heel: 30), On(0.16f, 0.3f))),
        (0.41f, Ready.Hips(0.58f, 0.02f).Legs(On(0.18f, -0.04f), On(0.17f, 0.1f, lift: 0.08f))),
        (0.48f, Ready));

    private static Stance Stab(float height) => Stand.Hips(height, 0.16f).Tilt(-8, -32, 4).Bend(32, 34).Look(-14)
        .Arms((72, 42, 60), (-58, 48, 25)).Legs(Free(-38, 62, spread: 16, point: 40), Free(58, 4, spread: 10, point: 10, turn: 22));
}
