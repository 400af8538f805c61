/*
 * Builds four one-shot falls from timed key stances, each starting from a variant of Ready and
 * returning to Ready. The keys run in rising time: thrown off balance, a landing with a positive
 * Squash, a smaller bounce of the hips, then up through lower stances. Trip, for example, lands at
 * 0.27 with the hips at 0.17 and bounces to 0.25 at 0.36. Prone and Supine give the lying shapes,
 * and single keys override parts of them. Both must stay declared above the motions, because
 * static initialisers run in textual order and the motions read them while being built.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>Going down and getting up again, all on the spot.</summary>
internal static class Falls
{
    /// <summary>
    /// Pitched forwards by 86, so nearly flat, with the back and head bent the other way to lift
    /// the face. Trip lands on it and replaces only what differs, such as a Tilt of 94 in the
    /// bounce, so a change here moves several of its keys. Somersault borrows it for its second key
    /// at 0.12.
    /// </summary>
    private static readonly Stance Prone = Stand.Hips(0.17f, 0.2f).Tilt(86).Bend(-14).Look(-42)
        .Arms((150, 52, 25)).Legs(Free(-4, 48, spread: 14, point: 40));

    /// <summary>
    /// The backward counterpart of Prone, with Tilt and the hips' offset of opposite sign. Upended
    /// reaches it by falling backwards through -58 and -104, so it needs no turn added. Somersault
    /// comes round forwards through 180 and 250, so there it carries After(flips: 1): -84 then
    /// counts as 276 and the roll goes on instead of unwinding.
    /// </summary>
    private static readonly Stance Supine = Stand.Hips(0.17f, -0.2f).Tilt(-84).Bend(12).Look(14)
        .Arms((15, 72, 20)).Legs(Free(16, 22, spread: 18));

    /// <summary>Tripped onto the belly.</summary>
    public static Motion Trip { get; } = Motion.Through(
        (0, Ready.Tilt(22).Bend(-14).Arms((50, 50, 30))),
        (0.13f, Prone.Hips(0.72f, 0.12f).Tilt(58).Bend(-24).Look(-24).Squash(-0.06f).Arms((135, 45, 20), (105, 55, 30))
            .Legs(Free(-18, 65, point: 45), Free(10, 30, point: 45))),
        (0.27f, Prone.Squash(0.08f).Legs(Free(-18, 55, spread: 12, point: 50)), Ease.In),
        (0.36f, Prone.Hips(0.25f, 0.24f).Tilt(94).Legs(Free(-20, 100, spread: 12), Free(-16, 75, spread: 12))),
        (0.48f, Prone.Hips(0.17f, 0.24f).Arms((105, 45, 70))),
        (0.6f, Prone.Hips(0.45f, 0.04f).Tilt(78).Bend(0).Look(-45).Arms((85, 16, 10)).Legs(Free(72, 108, spread: 12, point: 0))),
        (0.72f, Crouch.Tilt(40).Look(-38).Arms((50, 25, 30))),
        (0.88f, Ready));

    /// <summary>The feet are swept forwards, and the seat takes the bump.</summary>
    public static Motion Slip { get; } = Motion.Through(
        (0, Ready.Tilt(-10).Arms((40, 50, 30))),
        (0.14f, Sitting.Hips(0.78f, -0.08f).Tilt(-46).Bend(6).Look(-8).Arms((140, 48, 25), (110, 62, 25))
            .Legs(Free(25, 45), Free(72, 10))),
        (0.29f, Sitting.Tilt(-42).Squash(0.12f).Look(22).Arms((30, 70, 25)).Legs(Free(68, 20, spread: 18)), Ease.In),
        (0.39f, Sitting.Hips(0.27f, -0.22f).Tilt(-54).Legs(Free(80, 30, spread: 18), Free(62, 20, spread: 18))),
        (0.51f, Sitting),
        (0.69f, Squatting),
        (0.88f, Ready));

    /// <summary>Sent head over heels, flat onto the back.</summary>
    public static Motion Somersault { get; } = Motion.Through(
        (0, Ready.Tilt(26).Bend(-16).Arms((60, 50, 30))),
        (0.12f, Prone.Hips(1.08f, 0.05f).Tilt(88).Bend(-26).Squash(-0.08f)
            .Legs(Free(-24, 55, spread: 16), Free(5, 20, spread: 16))),
        (0.26f, Stand.Hips(1.36f, 0.1f).Tilt(180).Bend(20).Look(16).Arms((90, 68, 20))
            .Legs(Free(-12, 65, spread: 20), Free(45, 30, spread: 20))),
        (0.38f, Supine.Hips(0.92f, 0.1f).Tilt(250).Arms((85, 55, 20)).Legs(Free(55, 35, spread: 18), Free(30, 50, spread: 18))),
        (0.48f, Supine.Hips(0.17f, 0.08f).Squash(0.1f).Legs(Free(52, 15, spread: 20)).After(flips: 1), Ease.Linear),
        (0.57f, Supine.Hips(0.3f, 0.08f).Arms((45, 62, 30)).Legs(Free(35, 40, spread: 20)).After(flips: 1)),
        (0.68f, Supine.Hips(0.17f, 0.04f).After(flips: 1)),
        (0.85f, Sitting.Hips(0.17f, -0.12f).Look(16, 0, 14).After(flips: 1)),
        (1.01f, Squatting.After(flips: 1)),
        (1.2f, Ready.After(flips: 1)));

    /// <summary>Knocked off the feet, and down on the shoulders with the boots in the air.</summary>
    public static Motion Upended { get; } = Motion.Through(
        (0, Ready.Tilt(-14).Bend(-12).Arms((50, 50, 30))),
        (0.12f, Supine.Hips(0.98f, -0.06f).Tilt(-58).Bend(-18).Look(-14).Squash(-0.08f).Arms((120, 55, 20))
            .Legs(Free(15, 50), Free(58, 10))),
        (0.26f, Supine.Hips(1.16f, -0.14f).Tilt(-104).Arms((70, 62, 30), (125, 50, 20))
            .Legs(Free(62, 18, spread: 18), Free(20, 55, spread: 18))),
        (0.43f, Supine.Hips(0.24f, -0.2f).Tilt(-102).Bend(26).Squash(0.1f).Legs(Free(62, 20, spread: 20)), Ease.In),
        (0.54f, Supine.Hips(0.42f, -0.24f).Tilt(-120).Bend(40).Legs(Free(78, 25, spread: 22), Free(60, 45, spread: 22))),
        (0.69f, Supine),
        (0.85f, Sitting.Look(16, 0, -14)),
        (1.01f, Squatting),
        (1.2f, Ready));
}
