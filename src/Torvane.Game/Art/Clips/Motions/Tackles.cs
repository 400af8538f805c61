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
    public static Stance Sliding { get; } = Stand.Hips(0.22f, 0.1f).Tilt(-58, -16, 16).Bend(30, 22).Look(14)
        .Arms((-48, 42, 15), (160, 42, 10)).Legs(Free(84, 112, spread: 12, turn: 20), Free(38, 3, spread: 4, point: 5));

    /// <summary>The last of the slide's speed tips the body up over the left foot.</summary>
    public static Stance Rising { get; } = Squatting.Hips(0.4f, 0.04f).Tilt(0, 0, 8)
        .Legs(On(0.18f, 0.2f), On(0.16f, 0.42f, heel: -30));

    public static Motion Slide { get; } = Motion.Through(
        (0, Ready.Hips(0.56f).Tilt(-8).Arms((-30, 40, 40), (60, 30, 60)).Legs(Free(-10, 70), Free(60, 60))),
        (0.11f, Sliding.Tilt(-68, -14, 14).Squash(0.07f)),
        (0.22f, Sliding.Hips(0.25f, 0.1f).Arms(Sliding.LeftArm, (172, 36, 8))),
        (0.4f, Sliding),
        (LongestSlide, Sliding.Bend(32, 16)));

    public static Motion GetUp { get; } = Motion.Through(
        (0, Sliding),
        (0.14f, Rising),
        (0.25f, Ready.Hips(0.6f, 0.02f).Tilt(22).Bend(12).Look(-24).Legs(On(0.18f, 0.16f), On(0.17f, 0.12f, lift: 0.1f))),
        (0.36f, Ready));

    /// <summary>A flying stab with the right boot, shoulder first.</summary>
    public static Motion Lunge { get; } = Motion.Through(
        (0, Ready.Hips(0.54f).Tilt(24, 10).Arms((40, 25, 80), (-40, 25, 70))),
        (0.08f, Stab(0.48f)),
        (0.23f, Stab(0.41f).Tilt(-26, -38, 6)),
        (0.34f, Ready.Hips(0.47f, 0.08f).Tilt(22, -14).Bend(20, 12).Look(-26).Squash(0.08f).Arms((20, 48, 50), (-10, 45, 50))
            .Legs(On(0.18f, -0.2f, heel: 30), On(0.16f, 0.3f))),
        (0.41f, Ready.Hips(0.58f, 0.02f).Legs(On(0.18f, -0.04f), On(0.17f, 0.1f, lift: 0.08f))),
        (0.48f, Ready));

    private static Stance Stab(float height) => Stand.Hips(height, 0.16f).Tilt(-16, -32, 4).Bend(26, 34).Look(-14)
        .Arms((78, 52, 35), (-68, 48, 20))
        .Legs(Free(-50, 48, spread: 16, point: 45), Free(46, 4, spread: 10, point: 10, turn: 22));
}
