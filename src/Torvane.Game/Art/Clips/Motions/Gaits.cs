using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>Waiting and running. A foot on the ground moves backwards at exactly the match's speed for that gait.</summary>
internal static class Gaits
{
    private const float RunSpeed = 3.25f;
    private const float SprintSpeed = 4.875f;

    /// <summary>How far ahead of the hips a foot comes down.</summary>
    private const float Footfall = 0.19f;

    /// <summary>How far to the side.</summary>
    private const float Track = 0.095f;

    /// <summary>How much further back than the ground a foot is thrown once it has left it.</summary>
    private const float Flick = 0.12f;

    public static Motion Idle { get; } = Motion.Loop(
        2,
        (0, Ready),
        (0.25f, Ready.Hips(0.595f, -0.02f, 0.02f).Bend(9, -4, 2).Squash(0.02f).Arms((12, 23, 60), (2, 23, 66))),
        (0.5f, Ready.Hips(0.63f, -0.02f, 0.03f).Look(-13, 8)),
        (0.75f, Ready.Hips(0.595f, -0.02f, 0.015f).Bend(9, 0, 1).Look(-12, 10).Squash(0.02f).Arms((12, 23, 60), (2, 23, 66))),
        (1, Ready),
        (1.25f, Ready.Hips(0.595f, -0.02f, -0.02f).Bend(9, -6, -2).Squash(0.02f).Arms((12, 23, 60), (2, 23, 66))),
        (1.5f, Ready.Hips(0.63f, -0.02f, -0.03f).Look(-13, -14)),
        (1.75f, Ready.Hips(0.595f, -0.02f, -0.015f).Bend(9, -6, -1).Squash(0.02f).Arms((12, 23, 60), (2, 23, 66))));

    public static Motion Run { get; } = Running(RunSpeed, step: 0.27f, contact: 0.18f, lean: 13, vigour: 1);

    public static Motion Sprint { get; } = Running(SprintSpeed, step: 0.225f, contact: 0.125f, lean: 29, vigour: 1.3f);

    /// <summary>Touch-down, the deepest point, push-off and flight, first on the right foot.</summary>
    private static Motion Running(float speed, float step, float contact, float lean, float vigour)
    {
        var flight = (contact + step) / 2;
        var pushedOff = On(Track, Footfall - speed * flight - Flick, heel: 98, turn: 0, lift: 0.21f * vigour);
        return Motion.Alternating(
            step,
            (0, Body(0.635f, swing: -0.75f).Legs(Trailing(-30, 88), Planted(0, heel: -10))),
            (contact / 2, Body(0.59f, swing: 0.05f, sway: 1).Squash(0.05f)
                .Legs(Trailing(14, 122), Planted(contact / 2, heel: 0))),
            (contact, Body(0.655f, swing: 0.9f).Squash(-0.03f).Legs(Leading(66, 98), Planted(contact, heel: 52))),
            (flight, Body(0.69f, swing: 1).Squash(-0.03f).Legs(Leading(64, 48), pushedOff)));

        LegPose Planted(float time, float heel) => On(Track, Footfall - speed * time, heel, turn: 0);

        LegPose Leading(float swing, float knee) => Free(lean + swing * MathF.Sqrt(vigour), knee, spread: 2, point: 0);

        LegPose Trailing(float swing, float knee) => Free(lean + swing * vigour, knee, spread: 2, point: 35);

        // At a swing of 1 the left knee and the right arm lead.
        Stance Body(float height, float swing, float sway = 0) => Stand
            .Hips(height, 0.02f, 0.015f * sway)
            .Tilt(lean, 9 * swing, 3 * sway)
            .Bend(5 + 3 * sway, -24 * swing, -5 * sway)
            .Look(-lean - 5, 12 * swing)
            .Arms(Pumping(-swing), Pumping(swing));

        Limb Pumping(float swing) => (lean / 2 - 12 + 58 * vigour * swing, 21, 80 + 12 * swing, -10);
    }
}
