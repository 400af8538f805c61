/*
 * Holds the key stances of a right-footed kick and the motions for charging, kicking, trapping and
 * turning with the ball. Kick runs through Drawn, Contact, FollowThrough and Recoil to Ready, and
 * the keeper's clearance and one special move reuse these stances, so a change to them shows there
 * too. The running variants don't have keys of their own: they take a gait and alter its upper
 * body through With, leaving its legs alone. Support must be declared above the stances, and the
 * stances above the motions, since the initialisers read one another in textual order.
 */
using Torvane.Game.Art.Clips.Posing;
using static Torvane.Game.Art.Clips.Motions.Stances;
using static Torvane.Game.Art.Clips.Posing.LegPose;

namespace Torvane.Game.Art.Clips.Motions;

/// <summary>What a footballer does with the ball at the feet: all with the right foot.</summary>
internal static class Kicks
{
    /// <summary>
    /// The standing left foot, shared by Drawn, Contact and the deeper key of Charge. Because it is
    /// the same in each, the foot stays put while the body swings over it; a different value in one
    /// of them would make it slide.
    /// </summary>
    private static readonly LegPose Support = On(0.2f, 0.2f, turn: 4);

    /// <summary>An arm kept clear of the ball.</summary>
    private static readonly Limb Aside = (-35, 58, 35);

    /// <summary>The leg drawn right back and the far arm flung out.</summary>
    public static Stance Drawn { get; } = Stand.Hips(0.61f, 0.1f, -0.08f).Tilt(16, 24, 6).Bend(-16, 14, -4).Look(20, -30)
        .Arms((62, 58, 22), (-70, 48, 25)).Legs(Support, Free(-46, 84, spread: 12, point: 45));

    /// <summary>
    /// The right leg has come from a swing of -46 to 24 and the knee from 84 to 26, with the
    /// trunk's twist reversed. Kick gets here at 0.06. The keeper's Clear has it at 0.52, the same
    /// time as its Hit, so those two must move together.
    /// </summary>
    public static Stance Contact { get; } = Stand.Hips(0.6f, 0.15f, -0.09f).Tilt(-4, -8, 9).Bend(16, 4, -8).Look(16).Squash(0.04f)
        .Arms((30, 72, 20), (-40, 40, 30)).Legs(Support, Free(24, 26, spread: -6, point: 45));

    /// <summary>
    /// Both legs are Free here, so the kick carries the body off the ground, with the hips up from
    /// 0.6 to 0.8.
    /// </summary>
    public static Stance FollowThrough { get; } = Stand.Hips(0.8f, 0.26f, -0.05f).Tilt(-32, -22, 6).Bend(22, 40, -4).Look(2, -16)
        .Squash(-0.04f).Arms((55, 58, 25), (-62, 48, 20)).Legs(Free(-28, 30, point: 50), Free(86, 4, spread: 6, point: 45));

    /// <summary>
    /// The landing: the left foot is On the ground again and the hips sink to 0.55, while the right
    /// leg is still coming down. It builds on Ready, which is where Kick goes next.
    /// </summary>
    public static Stance Recoil { get; } = Ready.Hips(0.55f, 0.12f, -0.05f).Tilt(10, -10).Bend(16, 14).Look(-18).Squash(0.06f)
        .Arms((25, 42, 45), (-20, 38, 45)).Legs(On(0.18f, 0.06f), Free(48, 72, point: 10));

    /// <summary>
    /// Sways between Drawn and a slightly deeper wind-up, with the leg at -46 and -54. Since Kick
    /// opens on Drawn, letting go of a charge needs only a small change of pose.
    /// </summary>
    public static Motion Charge { get; } = Motion.Loop(
        0.5f,
        (0, Drawn),
        (0.25f, Drawn.Hips(0.585f, 0.1f, -0.08f).Tilt(19, 28, 6).Bend(-19, 16, -4).Squash(0.03f)
            .Arms((68, 60, 18), (-78, 50, 22)).Legs(Support, Free(-54, 94, spread: 12, point: 45))));

    /// <summary>Contact comes at once, since the ball is already on its way.</summary>
    public static Motion Kick { get; } = Motion.Through(
        (0, Drawn),
        (0.06f, Contact),
        (0.17f, FollowThrough),
        (0.27f, FollowThrough.Hips(0.79f, 0.24f, -0.05f).Tilt(-18, -30, 4).Legs(Free(-8, 42, point: 35), Free(78, 22))),
        (0.4f, Recoil),
        (0.55f, Ready));

    /// <summary>The sole comes down on the ball.</summary>
    public static Motion Trap { get; } = Motion.Through(
        (0, Ready.Look(10).Legs(Ready.LeftLeg, Free(35, 55, point: 0))),
        (0.1f, Ready.Hips(0.65f, 0.04f, -0.07f).Tilt(-6, -10).Bend(14, 8).Look(22).Arms((20, 48, 35), (-25, 40, 35))
            .Legs(Ready.LeftLeg, On(0.04f, 0.33f, heel: -22, turn: 0, lift: 0.3f))),
        (0.22f, Ready.Hips(0.61f, 0.04f, -0.07f).Tilt(-2, -10).Bend(18, 8).Look(18).Squash(0.03f)
            .Arms((14, 40, 45), (-18, 34, 45))
            .Legs(Ready.LeftLeg, On(0.04f, 0.31f, heel: -18, turn: 0, lift: 0.29f))),
        (0.3f, Ready.Legs(Ready.LeftLeg, Free(30, 70))),
        (0.4f, Ready));

    /// <summary>
    /// The back arches from -16 to -24 as the hips sink at 0.1, then curls forwards to 14 at 0.3.
    /// </summary>
    public static Motion ChestTrap { get; } = Motion.Through(
        (0, Ready.Hips(0.66f, 0.06f).Tilt(-8).Bend(-16).Look(10).Arms((-10, 50, 70))),
        (0.1f, Ready.Hips(0.56f, 0.1f).Tilt(-16).Bend(-24).Look(32).Squash(0.04f).Arms((-20, 66, 65))),
        (0.3f, Ready.Hips(0.6f).Bend(14).Look(10).Arms((10, 34, 55))),
        (0.46f, Ready));

    /// <summary>
    /// The weight comes from DuringStride as sin(π√played): 0 at the start, 1 when played is 0.25,
    /// about 0.8 at 0.5 and 0 again at 1, so it meets the plain run at both ends.
    /// </summary>
    public static Motion RunningTrap { get; } = DuringStride((stance, weight) => Opened(stance, weight, bend: 14, look: 20));

    /// <summary>
    /// The bend is negative, so the back arches where RunningTrap leans over, and the larger look
    /// tips the head against it.
    /// </summary>
    public static Motion RunningChestTrap { get; } =
        DuringStride((stance, weight) => Opened(stance, weight, bend: -40, look: 34));

    /// <summary>A hopping turn right round over the ball, in full sprint.</summary>
    public static Motion Roulette { get; } = Motion.Through(
        (0, Gaits.Sprint.At(0.06f)),
        (0.12f, Stand.Hips(0.76f, 0.05f, 0.2f).Tilt(16, -75).Bend(6, -22).Look(0, -25).Arms(Wing)
            .Legs(Free(0, 60), Free(50, 30, spread: 25))),
        (0.25f, Stand.Hips(0.88f, 0.05f).Tilt(-14, -190).Bend(6, -16).Look(0, -30).Arms(Wing)
            .Legs(Free(-30, 40, spread: 25), Free(50, 105))),
        (0.37f, Stand.Hips(0.76f, 0.05f, -0.16f).Tilt(16, -305).Bend(8).Look(-14, -25).Arms((20, 62, 40))
            .Legs(Free(0, 80), Free(62, 55))),
        (0.48f, Gaits.Sprint.At(0).After(spins: -1)));

    /// <summary>The legs run on while the shoulders wind up for the kick.</summary>
    public static Motion Charging(Motion gait) => gait.With((stance, _) => stance
        .Bend(-2, 30 + stance.Back.Y / 3)
        .Look(8 - stance.Pelvis.X / 2, -26)
        .Arms((58 + stance.LeftArm.Swing / 6, 56, 22), (-48 + stance.RightArm.Swing / 6, 42, 32)));

    /// <summary>One stride of the run, with a change that comes quickly and wears off.</summary>
    private static Motion DuringStride(Func<Stance, float, Stance> change) =>
        Gaits.Run.Until(Gaits.Run.Length).With((stance, played) => change(stance, MathF.Sin(MathF.PI * MathF.Sqrt(played))));

    /// <summary>
    /// Adds to the back and head, so the run's own sway remains, but blends both arms towards the
    /// one Aside pose. At weight 0 the stance comes back unchanged; at 0.5 with a bend of 14, the
    /// back gains 7. Hips and legs are left out so that the feet keep the stride.
    /// </summary>
    private static Stance Opened(Stance stance, float weight, float bend, float look) => stance with
    {
        Back = stance.Back + weight * bend * Vector3.UnitX,
        Head = stance.Head + weight * look * Vector3.UnitX,
        LeftArm = Limb.Of(Vector4.Lerp(stance.LeftArm.Numbers, Aside.Numbers, weight)),
        RightArm = Limb.Of(Vector4.Lerp(stance.RightArm.Numbers, Aside.Numbers, weight)),
    };
}
