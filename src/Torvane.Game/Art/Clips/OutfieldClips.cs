/*
 * Builds the clips of an outfield character by wrapping motions in layers: Make gives the face and
 * the hold, Striding adds footsteps, and Dribbling or Dropping adds the ball's path. Clips that
 * take the body over end with Recovers, whereas the touches on the ball go without it, because the
 * graph counts them as a free body. Names matter: the graph finds states by them and often uses
 * them as triggers too. Clips chosen by bools alone, such as Idle and Run, are named after their
 * property instead.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips.Motions;
using Torvane.Game.Art.Clips.Posing;

namespace Torvane.Game.Art.Clips;

/// <summary>An outfield character's motions with their events and the ball's path. Most are named as their triggers.</summary>
internal static partial class OutfieldClips
{
    /// <summary>These wait for a free body, so that they can never cut off the end of a move.</summary>
    private static readonly string[] Deferred = [Triggers.CatchAir, Triggers.CatchGround, Triggers.CrossAttack];

    /// <summary>
    /// Where a stride begins and ends with the ball. Clips that lead into a run finish here too, so
    /// that the ball does not jump at the change. It must stay above the clips, whose initializers
    /// read it.
    /// </summary>
    private static readonly Vector3 Touched = BallSpots.Held with { Z = 0.68f };
    /// <summary>
    /// Differs from Touched only in Z, so a dribbled ball rolls 0.18 straight ahead and back.
    /// </summary>
    private static readonly Vector3 Ahead = BallSpots.Held with { Z = 0.86f };
    private static readonly Vector3 OnChest = new(0, 1.02f, 0.3f);

    /// <summary>
    /// No ball path and no footsteps: the character stands.
    /// </summary>
    public static Clip Idle { get; } = Make(Gaits.Idle, nameof(Idle), Expression.Neutral);

    public static Clip Run { get; } = Dribbling(Gaits.Run, nameof(Run), Expression.Neutral);

    public static Clip Sprint { get; } = Dribbling(Gaits.Sprint, nameof(Sprint), Expression.Effort);

    public static Clip Charge { get; } = Make(Kicks.Charge, nameof(Charge));

    /// <summary>
    /// The charge is laid over the running gait, so it takes the same footsteps and nudges as a
    /// run.
    /// </summary>
    public static Clip RunningCharge { get; } = Dribbling(Kicks.Charging(Gaits.Run), nameof(RunningCharge), Expression.Effort);

    public static Clip SprintingCharge { get; } =
        Dribbling(Kicks.Charging(Gaits.Sprint), nameof(SprintingCharge), Expression.Effort);

    /// <summary>The ball has left before it starts, and the game ends it by a timer: a penalty taker must stay locked.</summary>
    public static Clip Kick { get; } = Make(Kicks.Kick, Triggers.Kick).Steps(0, BodyRig.LeftFoot).Forgets(Deferred);

    /// <summary>
    /// The name is the trigger for the running version as well; the graph picks between the two by
    /// whether the character moves.
    /// </summary>
    public static Clip CatchGround { get; } = Make(Kicks.Trap, Triggers.CatchGround, Expression.Neutral);

    /// <summary>
    /// The ball comes to rest at Held, while the running version ends at Touched, ready for the
    /// next stride.
    /// </summary>
    public static Clip CatchAir { get; } = Dropping(Make(Kicks.ChestTrap, Triggers.CatchAir, Expression.Neutral), BallSpots.Held);

    public static Clip RunningCatchGround { get; } = Dribbling(Kicks.RunningTrap, nameof(RunningCatchGround), Expression.Neutral);

    public static Clip RunningCatchAir { get; } = Dropping(Striding(Kicks.RunningChestTrap, nameof(RunningCatchAir)), Touched);

    /// <summary>
    /// The ball swings out to 0.42 on one side, crosses to -0.36 on the other and returns to
    /// Touched exactly at the motion's end, whatever its length.
    /// </summary>
    public static Clip CrossAttack { get; } = Make(Kicks.Roulette, Triggers.CrossAttack, Expression.Grin)
        .Move(
            rig => rig.BallPosition,
            (0, Touched),
            (0.14f, new(0.42f, 0.2f, 0.42f)),
            (0.3f, new(-0.36f, 0.34f, 0.6f)),
            (Kicks.Roulette.Length, Touched))
        .Jumps(0.04f);

    /// <summary>It slides until it is told to get up. A word left over from an earlier tackle does not count.</summary>
    public static Clip Tackle { get; } = Make(Tackles.Slide, Triggers.Tackle, holds: Holds.Tackle)
        .At(0, rig => rig.Animator.ResetTrigger(Triggers.TackleUp))
        .Jumps(0);

    /// <summary>
    /// Carries the Recovers that Tackle lacks, so the body is freed only once the character is up
    /// again.
    /// </summary>
    public static Clip TackleUp { get; } = Make(Tackles.GetUp, Triggers.TackleUp).Recovers(Deferred);

    /// <summary>
    /// The hold is dropped at LungeTime, 0.28, while the motion runs on to 0.48, so the last 0.2 of
    /// getting up no longer counts as a tackle.
    /// </summary>
    public static Clip ShortTackle { get; } = Make(Tackles.Lunge, Triggers.ShortTackle, holds: Holds.ShortTackle)
        .Steps(0, BodyRig.LeftFoot)
        .At(Tackles.LungeTime, rig => rig.Hold(Holds.None))
        .Recovers(Deferred);

    /// <summary>
    /// Only the strong falls stun. The graph starts each one by its name.
    /// </summary>
    public static IReadOnlyList<Clip> AllFalls { get; } =
    [
        Fall(Falls.Trip, Triggers.LightFall, Holds.None),
        Fall(Falls.Slip, Triggers.LightBackFall, Holds.None),
        Fall(Falls.Somersault, Triggers.StrongFall, Holds.Stun),
        Fall(Falls.Upended, Triggers.StrongBackFall, Holds.Stun),
    ];

    /// <summary>
    /// Has no Recovers, because it is a resting state that lasts as long as the Tired bool.
    /// </summary>
    public static Clip Tired { get; } = Make(Regrets.Dizzy, nameof(Tired), Expression.Dismay, Holds.Stun);

    /// <summary>
    /// All of them share one name, so a graph can hold only one; each graph is built around a
    /// single celebration.
    /// </summary>
    public static IReadOnlyList<Clip> AllCelebrations { get; } =
        [.. Celebrations.All.Select(motion => Make(motion, Triggers.Celebrate, Expression.Grin))];

    public static Clip GoalRegret { get; } = Make(Regrets.Disbelief, Triggers.GoalRegret, Expression.Dismay);

    /// <summary>
    /// Effort and no hold are the defaults, so a clip that gives neither shows a straining face and
    /// holds nothing.
    /// </summary>
    private static Clip<OutfieldRig> Make(
        Motion motion, string name, Expression face = Expression.Effort, Holds holds = Holds.None) =>
        motion.ToClip<OutfieldRig>(name, face, holds);

    /// <summary>
    /// Expects a gait that starts as the right foot lands and is symmetrical: for a length of 0.6
    /// the steps sound at 0 and 0.3.
    /// </summary>
    private static Clip<OutfieldRig> Striding(Motion gait, string name, Expression face = Expression.Neutral) =>
        Make(gait, name, face).Steps(0, BodyRig.RightFoot).Steps(gait.Length / 2, BodyRig.LeftFoot);

    /// <summary>The right foot nudges the ball ahead once in each stride, as it swings through.</summary>
    private static Clip<OutfieldRig> Dribbling(Motion gait, string name, Expression face) => Striding(gait, name, face)
        .Move(rig => rig.BallPosition, (0, Touched), (gait.Length * 0.35f, Ahead, Ease.Out), (gait.Length, Touched, Ease.In));

    /// <summary>
    /// The ball pops up 0.08 off the chest, falls to the landing spot by 0.3, bounces 0.12 high and
    /// lies still from 0.44. The times are fixed and do not stretch with the clip.
    /// </summary>
    private static Clip<OutfieldRig> Dropping(Clip<OutfieldRig> clip, Vector3 landing) => clip.Move(
        rig => rig.BallPosition,
        (0, OnChest),
        (0.08f, OnChest + new Vector3(0, 0.08f, 0.08f), Ease.Out),
        (0.3f, landing, Ease.In),
        (0.37f, landing + new Vector3(0, 0.12f, 0), Ease.Out),
        (0.44f, landing, Ease.In));

    private static Clip<OutfieldRig> Fall(Motion motion, string name, Holds holds) =>
        Make(motion, name, Expression.Dismay, holds).Recovers(Deferred);
}
