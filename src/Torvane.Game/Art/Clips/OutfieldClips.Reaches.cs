/*
 * Turns strikes and lifts into clips with their events, for the graph to wire up. Ordinary strikes
 * stay whole, while special moves are split at the hit into a wind-up that holds slow motion and a
 * landing that frees the body. Lifts also hold slow motion, and move the ball along a path of
 * their own. A clip's name is the address of its state in the graph, so two clips of one graph
 * must not share a name.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips.Motions;
using Torvane.Game.Art.Clips.Posing;

namespace Torvane.Game.Art.Clips;

// The moves at a ball that has not been caught.
internal static partial class OutfieldClips
{
    /// <summary>
    /// Keeps the two sides of a move apart by name, since both answer to the same trigger.
    /// </summary>
    private const string MirroredSuffix = "Mirrored";

    /// <summary>
    /// The graph uses each clip's name as the trigger that starts it, so the name given here must
    /// be that trigger.
    /// </summary>
    public static IReadOnlyList<Clip> Reaches { get; } =
    [
        Reach(Strikes.Header, Triggers.HeadHit),
        Reach(Strikes.Scissors, Triggers.ScissorKick),
        Reach(Strikes.Slide, Triggers.GroundSlide),
    ];

    /// <summary>
    /// A move without a side ignores the Mirror bool. A move with sides needs both entries, because
    /// each fits only one value of Mirror.
    /// </summary>
    public static IReadOnlyList<SpecialClips> Specials { get; } =
    [
        Special(SpecialMoves.SomersaultAxe, Triggers.SpecialTopForward),
        Special(SpecialMoves.Bicycle, Triggers.SpecialTopBackward),
        Special(SpecialMoves.Thunderbolt, Triggers.SpecialGroundForward),
        Special(SpecialMoves.Tornado, Triggers.SpecialMiddleForward, mirrored: false),
        Special(SpecialMoves.Tornado, Triggers.SpecialMiddleForward, mirrored: true),
        Scorpion(mirrored: false),
        Scorpion(mirrored: true),
    ];

    /// <summary>
    /// The last key of each ball path lies at Lifts.ReachTime, the moment at which Lift reports the
    /// ball as reached, so the ball is at BallSpots.Lifted when the listener hears of it.
    /// </summary>
    public static IReadOnlyList<Clip> AllLifts { get; } =
    [
        Lift(
            Lifts.Scoop,
            Triggers.FrontLiftBall,
            (0, BallSpots.Held),
            (0.16f, BallSpots.Held with { Z = 0.4f }),
            (0.24f, BallSpots.Held with { Z = 0.44f }),
            (Lifts.ReachTime, BallSpots.Lifted, Ease.Out)),
        Lift(
            Lifts.Rainbow,
            Triggers.BackLiftBall,
            (0, BallSpots.Held),
            (0.16f, BallSpots.Held with { Z = -0.2f }),
            (0.28f, new(0, 0.85f, -0.62f)),
            (0.4f, new(0, 1.95f, -0.52f)),
            (0.51f, new(0, 2.3f, 0.08f)),
            (Lifts.ReachTime, BallSpots.Lifted)),
    ];

    /// <summary>
    /// Jump and hit times come from the strike itself, so retiming a strike needs no change here.
    /// </summary>
    private static Clip<OutfieldRig> Reach(Strike strike, string name) =>
        Make(strike.Motion, name).Jumps(strike.TakeOff).Hits(strike.Hit).Recovers(Deferred);

    private static SpecialClips Special(
        Strike strike, string trigger, bool? mirrored = null, Func<Clip<OutfieldRig>, Clip<OutfieldRig>>? carry = null)
    {
        // Null and false both play the motion as it was keyed; only true mirrors it and adds the
        // suffix.
        var (motion, name) = mirrored == true ? (strike.Motion.Mirrored(), trigger + MirroredSuffix) : (strike.Motion, trigger);
        // Null leaves the trigger alone to decide, while false also asks for Mirror at 0 and true
        // for Mirror at 1.
        var when = mirrored is { } side
            ? When.Trigger(trigger) & When.Is(Parameters.Mirror, side ? 1 : 0)
            : When.Trigger(trigger);
        // The wind-up takes no Recovers, so the body is not freed between the two halves.
        var windUp = Make(motion.Until(strike.Hit), name, holds: Holds.SlowMotion).Jumps(strike.TakeOff);
        // The suffix comes after any mirrored one, so each side gets a landing of its own.
        var landing = Make(motion.From(strike.Hit), name + "Landing").Recovers(Deferred);
        // The carry adds its ball path and events to the wind-up first, and the hit is added to
        // whatever it returns.
        return new SpecialClips(when, (carry?.Invoke(windUp) ?? windUp).Hits(strike.Hit), landing);
    }

    /// <summary>The heel flicks a ball that came from behind over the head, and it drops onto the volley.</summary>
    private static SpecialClips Scorpion(bool mirrored) => Special(
        SpecialMoves.Scorpion,
        Triggers.SpecialMiddleBackward,
        mirrored,
        windUp => windUp
            .Move(
                rig => rig.BallPosition,
                (0, new(0, 0.9f, -0.75f)),
                (0.2f, new(0, 1.1f, -0.58f)),
                (0.36f, new(0, 1.95f, -0.3f)),
                (0.55f, new(0, 2.25f, 0.25f)),
                (0.76f, new(0, 1.7f, 0.62f)),
                (windUp.Length, BallSpots.Middle, Ease.Linear))
            .At(windUp.Length, rig => rig.Listener?.UnparentBall()));

    /// <summary>The game answers the reach with a move overhead; if it does not, the lift ends like any other move.</summary>
    private static Clip<OutfieldRig> Lift(Motion motion, string name, params ClipKey<Vector3>[] ball) =>
        Make(motion, name, holds: Holds.SlowMotion)
            .Move(rig => rig.BallPosition, ball)
            .At(Lifts.ReachTime, rig => rig.Listener?.ReachLiftedBall())
            .Recovers(Deferred);
}

/// <summary>A special move is cut in two at the strike, because time runs at its usual pace again from there.</summary>
internal sealed record SpecialClips(When When, Clip WindUp, Clip Landing);
