/*
 * Joins a keeper's walk, tiredness, jumps, clears, fall and moods into one state graph, built once
 * and shared through Playing. Build makes the clips with Make and its callers, then links their
 * states by clip name, which is also the trigger's name wherever a trigger starts the clip. The
 * From lists and FromAny decide what may interrupt what. Jumps, clears and the fall end by telling
 * the rig's listener that the keeper is free again, then fade back to Walk.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips.Motions;
using Torvane.Game.Art.Clips.Posing;

namespace Torvane.Game.Art.Clips;

/// <summary>
/// A keeper's graph for a match. A clear cuts in on a jump or on tiredness and neither cuts in on it, so a caught ball is always
/// released. A fall outranks it: a lost duel for the goal leaves both triggers waiting.
/// </summary>
internal static class GoalKeeperGraph
{
    private const string Walk = "Walk";
    private const string Tired = "Tired";
    private const float Snap = 0.05f;
    private const float Gentle = 0.16f;
    private const int WalkDirections = 8;

    /// <summary>
    /// Serves both as the states that a jump may cut in on and as the triggers that other moves
    /// drop, because each jump's state bears its trigger's name. It has to stand above Playing,
    /// whose initializer reads it.
    /// </summary>
    private static readonly string[] JumpTriggers =
        [Triggers.Up, Triggers.RightUp, Triggers.LeftUp, Triggers.RightDown, Triggers.LeftDown];

    public static AnimatorController Playing { get; } = Build();

    private static AnimatorController Build()
    {
        var graph = new AnimatorGraph()
            .State(Walk, WalkBlend()).FromAny(When.Trigger(Triggers.Reset)).To(Tired, When.On(Parameters.Tired), Gentle)
            .State(Make(Regrets.Winded, Tired, Expression.Dismay, Holds.Stun)).To(Walk, When.Off(Parameters.Tired), Gentle);

        Clip[] jumps =
        [
            Jump(Dives.Leap, Triggers.Up, sideways: 0),
            Jump(Dives.High, Triggers.RightUp, Dives.Distance),
            Jump(Dives.High.Mirrored(), Triggers.LeftUp, -Dives.Distance),
            Jump(Dives.Low, Triggers.RightDown, Dives.Distance),
            Jump(Dives.Low.Mirrored(), Triggers.LeftDown, -Dives.Distance),
        ];
        // A jump may start from Walk, Tired or any jump, itself included. One asked for during a
        // clear or a fall has to wait.
        foreach (var jump in jumps)
        {
            graph.State(jump, speedBy: Parameters.JumpSpeed)
                .From([Walk, Tired, .. JumpTriggers], When.Trigger(jump.Name), Snap)
                .Then(Walk, Gentle);
        }

        // A keeper is often beaten in mid-dive, and needs a moment to turn from that into the fall.
        (Clip<GoalKeeperRig> Clip, float Fade)[] moves =
        [
            (Clear(GoalKeeping.Clear, Triggers.ClearBall), Snap),
            (Clear(GoalKeeping.Punch, Triggers.ClearBallTop), Snap),
            (Make(Falls.Upended, Triggers.Fall, Expression.Dismay), Gentle),
        ];
        // Such a waiting jump is dropped as the move ends, or it would start late, once the keeper
        // is back in Walk.
        foreach (var (move, fade) in moves)
            graph.State(move.Recovers(JumpTriggers)).FromAny(When.Trigger(move.Name), fade).Then(Walk, Gentle);

        // Neither mood has a Then, so it lasts until a FromAny trigger such as Reset takes over.
        // No jump lists them as a start.
        return graph
            .State(Make(Regrets.Pounding, Triggers.GoalRegret, Expression.Dismay))
            .FromAny(When.Trigger(Triggers.GoalRegret), Gentle)
            .State(Make(Celebrations.Roar, Triggers.Celebrate, Expression.Grin))
            .FromAny(When.Trigger(Triggers.Celebrate), Gentle)
            .Build();
    }

    private static Blend WalkBlend()
    {
        var walks = Enumerable.Range(0, WalkDirections).Select(i =>
        {
            // Steps of 45 degrees: i = 3 gives 135 and the clip name Walk135. The whole-number
            // division stays exact only while the count divides 360.
            var heading = 360 * i / WalkDirections;
            var way = Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(0, heading, 0));
            var motion = GoalKeeping.Shuffle(way);
            Clip clip = Make(motion, Walk + heading, Expression.Neutral)
                .Travel((0, Vector3.Zero), (motion.Length, way * GoalKeeping.Speed * motion.Length, Ease.Linear))
                .Steps(0, BodyRig.RightFoot);
            return (way.X, way.Z, clip);
        });
        return new Blend(Parameters.X, Parameters.Z, [(0, 0, Make(GoalKeeping.Idle, "Idle", Expression.Neutral)), .. walks]);
    }

    /// <summary>
    /// Travel carries the root sideways only, while Guard takes its height and tilt from the pose
    /// keys. At 0.25 s a dive has covered 0.7 of 1.6, so 1.12. A mirrored motion needs a negative
    /// distance, or it would slide against its own lean. Nothing is forgotten at the end, since one
    /// jump may follow another.
    /// </summary>
    private static Clip<GoalKeeperRig> Jump(Motion motion, string name, float sideways) => Make(motion, name, Expression.Effort)
        .Travel([.. Dives.Progress.Select(key => new ClipKey<Vector3>(key.Time, key.Value * sideways * Vector3.UnitX))])
        .Move(rig => rig.Guard, motion.Keys(Dives.MiddleOf))
        .Turn(rig => rig.Guard, motion.Keys(stance => stance.Pelvis))
        .Jumps(Dives.TakeOff)
        .Recovers(forgotten: []);

    private static Clip<GoalKeeperRig> Clear(Strike strike, string name) =>
        Make(strike.Motion, name, Expression.Effort).Jumps(strike.TakeOff).Hits(strike.Hit);

    private static Clip<GoalKeeperRig> Make(Motion motion, string name, Expression face, Holds holds = Holds.None) =>
        motion.ToClip<GoalKeeperRig>(name, face, holds);
}
