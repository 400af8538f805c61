/*
 * Defines five airborne strikes, each a motion with a TakeOff and a Hit time. TakeOff falls just
 * after a Crouch key, and Hit equals the time of the key where the ball is struck, which is marked
 * Ease.In, so a key and its time must be changed together. Each ends on Ready, with After adding
 * the whole turn where the body has gone right round. Tornado and Scorpion share the run from
 * Cocked through Volley to Swept. Volley must be declared before Swept, which is derived from it,
 * and all the shared stances before the strikes.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>The showpieces. Each winds up while the world is slowed, hangs a moment, and strikes all at once.</summary>
internal static class SpecialMoves
{
    /// <summary>Lying sideways in the air, the right leg cocked.</summary>
    private static readonly Stance Cocked = Stand.Hips(1.0f, 0, -0.12f).Tilt(0, 42, 48).Bend(-12, 20, -16).Look(8, -45, -14)
        .Arms((65, 50, 25), (-45, 55, 30)).Legs(Free(45, 95), Free(-38, 105, spread: 22, point: 45));

    /// <summary>
    /// The moment of contact in Tornado and Scorpion. Both allow only 0.08 from Cocked to here, in
    /// which the right leg swings from -38 to 76 and the knee opens from 105 to 3; that short gap
    /// makes the blow sudden after the hang.
    /// </summary>
    private static readonly Stance Volley = Stand.Hips(0.8f, 0.02f, -0.14f).Tilt(-4, -10, 52).Bend(16, 24, -22).Look(10, 10, -20)
        .Squash(-0.05f).Arms((-30, 62, 20), (25, 70, 30)).Legs(Free(-18, 85), Free(76, 3, spread: 8, point: 45));

    /// <summary>
    /// Carries the volley's twist on, from -10 to -72, and keeps its head and arms. In Tornado,
    /// After(spins: -1) takes off another 360: Cocked's 42 counts as -318, Volley as -370 and this
    /// as -432, following on from the -215 of the turn before. Landed then eases back to -390 and
    /// Ready to -360.
    /// </summary>
    private static readonly Stance Swept = Volley.Hips(0.8f, 0.06f, -0.12f).Tilt(-8, -72, 36).Bend(22, 30, -12)
        .Legs(Free(5, 60), Free(78, 20, spread: 0));

    /// <summary>One knee and one fist on the turf.</summary>
    private static readonly Stance HeroLanding = Kneeling.Tilt(40).Bend(18).Look(-40).Squash(0.08f)
        .Arms((-55, 50, 20), (62, 12, 8));

    /// <summary>A forward somersault that brings the heel down on the ball.</summary>
    public static Strike SomersaultAxe { get; } = new(TakeOff: 0.17f, Hit: 0.9f, Motion.Through(
        (0, Ready.Look(-35)),
        (0.14f, Crouch.Hips(0.4f, -0.12f)),
        (0.26f, Spring.Hips(1.25f, -0.48f).Tilt(0).Arms(Raised)),
        (0.42f, Tuck.Hips(1.9f, -0.72f).Tilt(135)),
        (0.57f, Tuck.Hips(2.05f, -0.45f).Tilt(255)),
        (0.72f, Axe(1.95f, pitch: 312, leg: 112)),
        (0.83f, Axe(1.94f, pitch: 318, leg: 122)),
        (0.9f, Axe(1.9f, pitch: 345, leg: 84).Bend(28).Arms((-30, 62, 20)), Ease.In),
        (1.0f, Dropping.Hips(1.45f).Tilt(378).Bend(26).Arms((120, 55, 20)).Legs(Free(10, 90), Free(38, 12))),
        (1.14f, HeroLanding.After(flips: 1), Ease.In),
        (1.28f, HeroLanding.Squash(0).Look(-52).After(flips: 1)),
        (1.45f, Ready.After(flips: 1))));

    /// <summary>The overhead kick, carried on into a whole back flip.</summary>
    public static Strike Bicycle { get; } = new(TakeOff: 0.18f, Hit: 0.85f, Motion.Through(
        (0, Ready.Look(-35)),
        (0.15f, Crouch.Hips(0.4f, -0.1f).Look(-45)),
        (0.3f, Spring.Hips(1.0f, 0.1f).Tilt(-18).Legs(Free(70, 85), Free(-12, 12, point: 50))),
        (0.55f, Strikes.Scissoring.Hips(1.2f, 0.3f).Legs(Free(62, 55), Free(-14, 70, point: 45))),
        (0.76f, Strikes.Scissoring.Hips(1.28f, 0.52f).Tilt(-82).Bend(-14)
            .Legs(Free(58, 14, spread: 16), Free(-32, 100, point: 45))),
        (0.85f, Strikes.Overhead.Hips(1.3f, 0.58f), Ease.In),
        (0.96f, Tuck.Hips(1.3f, 0.36f).Tilt(-205).Legs(Free(40, 80), Free(100, 25))),
        (1.07f, Tuck.Hips(1.0f, 0.18f).Tilt(-300).Arms(Wing).Legs(Free(70, 70))),
        (1.17f, HeroLanding.After(flips: -1), Ease.Linear),
        (1.29f, HeroLanding.Squash(0).Look(-52).After(flips: -1)),
        (1.45f, Ready.After(flips: -1))));

    /// <summary>A leap at a low ball, with the leg drawn up as high as the head.</summary>
    public static Strike Thunderbolt { get; } = new(TakeOff: 0.14f, Hit: 0.85f, Motion.Through(
        (0, Ready),
        (0.12f, Crouch),
        (0.3f, Kicks.Drawn.Hips(1.02f, 0.35f).Arms((130, 45, 20), (-40, 55, 25)).Legs(Free(75, 95), Free(-35, 70, point: 45))),
        (0.5f, Loaded(0.6f, leg: -52)),
        (0.76f, Loaded(0.56f, leg: -72).Tilt(58, 30, 8).Bend(-42, 16).Squash(0.04f)),
        (0.85f, Kicks.Contact.Hips(0.58f, 0.66f, -0.09f).Legs(On(0.22f, 0.7f), Kicks.Contact.RightLeg), Ease.In),
        (0.96f, Kicks.FollowThrough.Hips(1.0f, 0.7f).Tilt(-42, -30, 6)),
        (1.07f, Kicks.FollowThrough.Hips(0.95f, 0.45f).Legs(Free(10, 60), Free(80, 30))),
        (1.22f, Landed, Ease.In),
        (1.38f, Ready)));

    /// <summary>A whole turn in the air, unwound into a side volley.</summary>
    public static Strike Tornado { get; } = new(TakeOff: 0.16f, Hit: 0.85f, Motion.Through(
        (0, Ready),
        (0.14f, Crouch.Tilt(22, 38).Bend(14, 34).Look(-20, -50).Arms((60, 10, 70, -40), (-55, 45, 25))),
        (0.3f, Spring.Hips(1.0f).Tilt(0, -80, 6).Arms(Wing).Legs(Free(55, 95), Free(-5, 15, point: 50))),
        (0.45f, Spring.Hips(1.18f).Tilt(0, -215, 16).Arms(Tucked).Legs(Free(50, 105), Free(0, 55))),
        (0.63f, Cocked.Hips(1.12f, 0, -0.1f).Tilt(0, 52, 36).After(spins: -1)),
        (0.77f, Cocked.After(spins: -1)),
        (0.85f, Volley.After(spins: -1), Ease.In),
        (0.97f, Swept.After(spins: -1)),
        (1.13f, Landed.Tilt(26, -30).After(spins: -1), Ease.In),
        (1.33f, Ready.After(spins: -1))));

    /// <summary>A heel flick from behind, then a volley as the ball drops in front.</summary>
    public static Strike Scorpion { get; } = new(TakeOff: 0.56f, Hit: 0.92f, Motion.Through(
        (0, Ready.Look(0, 55)),
        (0.1f, Ready.Hips(0.56f).Tilt(30).Look(-10, 60).Arms((10, 55, 25)).Legs(Ready.LeftLeg, Free(0, 45))),
        (0.22f, Sting(-32, knee: 65)),
        (0.34f, Sting(-44, knee: 105).Look(-48)),
        (0.53f, Crouch.Tilt(16, 20).Look(-48)),
        (0.7f, Cocked.Tilt(0, 38, 30).Look(-22, -35)),
        (0.84f, Cocked),
        (0.92f, Volley, Ease.In),
        (1.04f, Swept),
        (1.2f, Landed.Tilt(26, -30), Ease.In),
        (1.4f, Ready)));

    /// <summary>
    /// The pitch is counted from the start of the somersault, so 312, 318 and 345 follow the tucks
    /// at 135 and 255, and the landing's 40 with a flip added counts as 400. From 0.72 to 0.83
    /// little changes, which is the hang. Then in 0.07 the leg drops from 122 to 84 while the body
    /// rolls on by 27, and together they bring the heel down.
    /// </summary>
    private static Stance Axe(float height, float pitch, float leg) => Stand.Hips(height, -0.14f).Tilt(pitch).Bend(12).Look(22)
        .Arms((35, 78, 15)).Legs(Free(-22, 85, point: 40), Free(leg, 3, spread: -4, point: 15));

    /// <summary>
    /// The landed wind-up of Thunderbolt, called with the leg at -52 and then -72 to draw it
    /// higher. The left foot's place, 0.22 and 0.7, is repeated in that strike's contact key, so
    /// both must change together or the standing foot would slide during the kick.
    /// </summary>
    private static Stance Loaded(float height, float leg) => Kicks.Drawn.Hips(height, 0.58f, -0.08f).Tilt(42, 26, 8).Bend(-32, 14)
        .Look(8, -30).Arms((110, 55, 15), (-65, 50, 15)).Legs(On(0.22f, 0.7f), Free(leg, 78, spread: 12, point: 50));

    /// <summary>
    /// The heel flick of Scorpion, with the trunk pitched 64 forwards to make room for the leg
    /// behind. Between its two keys the leg goes from -32 to -44 and the knee folds from 65 to 105,
    /// which brings the heel up. The left foot stays down, as this comes before TakeOff at 0.56;
    /// the strike's Hit is the later volley at 0.92, not this touch.
    /// </summary>
    private static Stance Sting(float leg, float knee) => Ready.Hips(0.66f, 0.04f, -0.06f).Tilt(64).Bend(-28).Look(-30, 25)
        .Arms((20, 78, 12)).Legs(Ready.LeftLeg, Free(leg, knee, spread: -4, point: 45));
}
