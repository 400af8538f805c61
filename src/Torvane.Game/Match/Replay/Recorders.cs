/*
 * Ties the replay buffer to three kinds of actor: the ball, outfield characters and goalkeepers.
 * For characters and keepers, the parameterless AddRecord reads the actor's state and asks
 * NewestIsOf whether the newest record already covers this moment. If so it refreshes that record;
 * otherwise it appends one through the base overload, which trims the buffer and calls Counted. In
 * the other direction, ReplayRecord calls Play, which passes the oldest record to the actor.
 */
using Torvane.Game.Actors;
using Torvane.Game.Art.Clips;
using Torvane.Game.Art.Effects;

namespace Torvane.Game.Match.Replay;

/// <summary>The ball's buffer. Its records are made by whoever replays a goal, so sampling adds nothing.</summary>
public sealed class BallReplayRecorder : ReplayRecorder<BallRecord>
{
    public BallController Ball => Node.Get<BallController>();

    public override void AddRecord()
    {
    }

    protected override float TimeOf(BallRecord record) => record.MatchTime;

    protected override void Play(BallRecord record) => Ball.PlayRecord(record);
}

/// <summary>An outfield character's buffer: where it was, what its body was doing and which trail it showed.</summary>
public sealed class CharacterReplayRecorder : ReplayRecorder<CharacterRecord>
{
    private const int NormalSprint = 0;
    private const int PerfectSprint = 1;
    private const int NoSprint = -1;

    public CharacterController Character => Node.Get<CharacterController>();

    public override void AddRecord()
    {
        var character = Character;
        var animator = character.AnimationsController.PlayerAnimator;
        var trigger = character.AnimationsController.AnimatorTrigger;
        // Samples that fall on one clock value are folded into one record. Only the trigger and
        // the three flags are refreshed; position, rotation and the rest stay as first sampled.
        // Once a goal is reached, or while time is scaled, NewestIsOf is false, so each sample
        // appends a record even if the clock stands still.
        if (NewestIsOf(character.MatchManager, out var newest))
        {
            newest.AnimatorTrigger = trigger;
            newest.Running = animator.GetBool(Parameters.Running);
            newest.Sprinting = animator.GetBool(Parameters.Sprint);
            newest.KickCharging = animator.GetBool(Parameters.KickCharging);
            return;
        }

        // The normal trail is tested first, so it wins if both are on. Without effects both tests
        // compare null with true, which gives NoSprint.
        var effects = character.EffectsController.Effects;
        var sprint = effects?.NormalSprintEffect.GetBool(EffectGraphs.On) == true ? NormalSprint
            : effects?.PerfectSprintEffect.GetBool(EffectGraphs.On) == true ? PerfectSprint
            : NoSprint;
        AddRecord(character.MatchManager.MatchTime, new CharacterRecord
        {
            MatchTime = character.MatchManager.MatchTime,
            Position = character.Node.Position,
            Rotation = character.Node.Rotation,
            AnimatorTrigger = trigger,
            Running = animator.GetBool(Parameters.Running),
            Sprinting = animator.GetBool(Parameters.Sprint),
            KickCharging = animator.GetBool(Parameters.KickCharging),
            Mirror = animator.GetBool(Parameters.Mirror),
            KickChargingLevel = character.EffectsController.ChargingActionEffect?.GetInteger(EffectGraphs.Level) ?? 0,
            ActiveSprintParticle = sprint,
            FallDuration = animator.GetFloat(Parameters.FallDuration),
            Disabled = character.Disabled,
        });
    }

    protected override float TimeOf(CharacterRecord record) => record.MatchTime;

    protected override void Play(CharacterRecord record) => Character.PlayRecord(record);
}

/// <summary>A goalkeeper's buffer: where it was, how it walked, and whether it was tired or stopping a shot.</summary>
public sealed class GoalKeeperReplayRecorder : ReplayRecorder<GoalKeeperRecord>
{
    public GoalKeeperController Keeper => Node.Get<GoalKeeperController>();

    public override void AddRecord()
    {
        var keeper = Keeper;
        var animator = keeper.Rig.Animator;
        var trigger = animator.State ?? "";
        if (NewestIsOf(keeper.MatchManager, out var newest))
        {
            // An empty state must not wipe the name already held for this moment: "Dive" followed
            // by an empty state stays "Dive". Nothing else in the record changes.
            if (trigger.Length > 0)
                newest.AnimatorTrigger = trigger;

            return;
        }

        AddRecord(keeper.MatchManager.MatchTime, new GoalKeeperRecord
        {
            MatchTime = keeper.MatchManager.MatchTime,
            Position = keeper.Node.Position,
            Rotation = keeper.Node.Rotation,
            MovementInput = new Vector2(animator.GetFloat(Parameters.X), animator.GetFloat(Parameters.Z)),
            AnimatorTrigger = trigger,
            Tired = keeper.IsTired,
            StoppingShoot = keeper.ShootedBall,
        });
    }

    protected override float TimeOf(GoalKeeperRecord record) => record.MatchTime;

    protected override void Play(GoalKeeperRecord record) => Keeper.GoalKeeperAnimationsController.PlayRecord(record);

    /// <summary>
    /// Empty, so RecordsCount stays at 0 however many keeper records are added.
    /// </summary>
    protected override void Counted()
    {
    }
}
