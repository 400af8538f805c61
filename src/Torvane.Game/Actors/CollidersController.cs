using Torvane.Engine.Maths;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>
/// Turns an outfield character's contacts into football on the server: it catches a free ball, falls to a rival's tackle
/// and loses the ball to it, and keeps its body, tackle colliders and ball-detect areas in their proper state.
/// </summary>
public sealed class CollidersController : Component, IUpdatable
{
    /// <summary>A ball caught higher than this is caught high.</summary>
    private const float HighCatch = 0.2f;

    /// <summary>How far ahead of a victim the facing of its tackler is measured.</summary>
    private const float FallLook = 2;

    public CharacterController CharacterController { get; set; } = null!;

    /// <summary>Around the body: a free ball that stays in it is caught.</summary>
    public required Collider CatchArea { get; init; }

    /// <summary>The body's own solid capsules.</summary>
    public required IReadOnlyList<Collider> Capsules { get; init; }

    /// <summary>Holds the ball-detect areas; shown only while a one-touch action waits for the ball.</summary>
    public required Node DetectBallColliders { get; init; }

    public required Node TackleCollider { get; init; }

    public required Node ShortTackleCollider { get; init; }

    /// <summary>Seconds left of the window in which reaching the ball counts as a timed action.</summary>
    public float SyncActionTimer { get; set; }

    private MatchManager Referee => CharacterController.MatchManager;

    public void Update()
    {
        if (SyncActionTimer > 0)
            SyncActionTimer -= Time.Delta;
    }

    public bool CheckSyncAction() => SyncActionTimer > 0;

    /// <summary>A collider stays in the catch area. On the server.</summary>
    public void CheckForCatchBall(Collider other)
    {
        var referee = Referee;
        if (other.Tag != MatchTags.Ball || !CharacterController.IsServer || referee?.Ball is not { } ball)
            return;
        if (referee.Penalty || (referee.MatchEnd && !referee.Draw) || referee.GoalReached)
            return;
        if (referee.CelebrationController.State == CelebrationState.CELEBRATING)
            return;
        if (!CharacterController.CanCatchBall || CharacterController.Disabled || !ball.IsFree || ball.Fired)
            return;
        if (ball.TeamControl == -1 && LosesRace(ball))
            return;
        if (referee.JustLostRace(CharacterController.TeamNumber))
            return;

        CatchBall();
    }

    /// <summary>
    /// Two runners closer together than this at the ball reach it at once. Runners who tapped alike meet at the ball a few
    /// thousandths apart, by the order in which their moves arrive, which would always favour the same side.
    /// </summary>
    private const float RaceTie = 0.05f;

    /// <summary>
    /// Both sides' runners can reach the kick-off's ball in the same step: the nearer takes it, and at a tie the side whose
    /// turn it is, rather than whichever the physics happens to report first.
    /// </summary>
    private bool LosesRace(BallController ball)
    {
        var character = CharacterController;
        var mine = Vector3.Distance(character.Node.Position.Flat, ball.Node.Position.Flat);
        foreach (var rival in Referee.TeamOf(1 - character.TeamNumber))
        {
            if (rival is not { CanCatchBall: true, Disabled: false })
                continue;

            var theirs = Vector3.Distance(rival.Node.Position.Flat, ball.Node.Position.Flat);
            var reach = ((CapsuleCollider)rival.CollidersController.CatchArea).Radius + Pitch.BallRadius;
            // One who is a hair short of the ball reaches it in the same step as one who just touches it.
            if (theirs > reach + RaceTie)
                continue;
            if (theirs < mine - RaceTie || (theirs <= mine + RaceTie && ball.RaceTieTeam != character.TeamNumber))
                return true;
        }

        return false;
    }

    /// <summary>The character takes the free ball. On the server.</summary>
    public void CatchBall()
    {
        var referee = Referee;
        var character = CharacterController;
        var ball = referee.Ball!;
        if (referee.CharacterForPass == character)
            character.CountReceivedPass(ball.SyncAction);

        // Read before the ball is moved to the feet.
        var kind = ball.Node.Position.Y - referee.Centre.Y > HighCatch ? 2 : 1;
        ball.Stop();
        ball.HangUnder(character.BallPosition);
        if (referee.MatchMode == MatchMode.TUTORIAL_0)
            character.HideSprintEffect(perfect: false);

        referee.PlayerCatchBall(character);
        character.RpcCatchBall(kind);
        character.LockControls = false;
        character.CheckPendingAction();
    }

    /// <summary>The tackler takes the ball from its victim. It counts no pass and carries out nothing pending.</summary>
    public void BallStealed()
    {
        var ball = Referee.Ball!;
        ball.Stop();
        ball.HangUnder(CharacterController.BallPosition);
        CharacterController.RpcCatchBall(0);
        Referee.PlayerCatchBall(CharacterController);
    }

    /// <summary>Raised by the charged tackle's clip on every side that plays it, and with 0 by the normal state.</summary>
    public void ActiveTackleAction(int active) => TellTackle(shortTackle: false, active);

    public void ActiveShortTackleAction(int active) => TellTackle(shortTackle: true, active);

    /// <summary>On the server: a tackle's collider bites, or stops biting.</summary>
    public void ShowTackleCollider(bool shortTackle, bool active)
    {
        (shortTackle ? ShortTackleCollider : TackleCollider).Active = active;
        CharacterController.DoingTackle = active;
    }

    /// <summary>Arming hidden areas opens the window of a timed action.</summary>
    public void ActiveDetectBallColliders(bool active)
    {
        if (active && !DetectBallColliders.Active)
            SyncActionTimer = Referee.SyncActionTime;

        DetectBallColliders.Active = active;
    }

    public void CollidersSetNormalState()
    {
        CharacterController.CanCatchBall = true;
        ActiveColliders(false);

        // A sanctioned body stays out of play until its card ends, whatever move ends meanwhile.
        ActiveColliders(!(CharacterController.IsServer && Referee.IsSanctioned(CharacterController)));
        IgnoreBall(false);
        ActiveTackleAction(0);
        ActiveShortTackleAction(0);
        if (CharacterController.IsServer)
        {
            ShowTackleCollider(shortTackle: false, active: false);
            ShowTackleCollider(shortTackle: true, active: false);
        }

        DetectBallColliders.Active = false;
    }

    public void ActiveColliders(bool active)
    {
        foreach (var capsule in Capsules)
            capsule.Enabled = active;
    }

    public void ActivateColliders() => ActiveColliders(true);

    public void DelayedActiveColliders(float time) => CallLater(ActivateColliders, time);

    /// <summary>The body passes through the ball, and so cannot catch it.</summary>
    public void IgnoreBall(bool ignoreBall)
    {
        CharacterController.RigidBody.ExcludedLayers = ignoreBall ? Referee.BallLayer : LayerMask.None;
        CharacterController.CanCatchBall = !ignoreBall;
    }

    /// <summary>The body and its areas, so that a ball can pass through a whole side.</summary>
    public void PutOnLayer(int layer)
    {
        foreach (var node in Node.SelfAndDescendants())
        {
            if (node.Find<Collider>() is not null && node.Layer != MatchLayers.Ball)
                node.Layer = layer;
        }
    }

    protected override void OnCreate()
    {
        CatchArea.TriggerStayed += CheckForCatchBall;
        CharacterController.RigidBody.TriggerEntered += CheckTackle;
    }

    /// <summary>The owner's clip times the tackle; the server hears of it by command, whatever its own copy plays.</summary>
    private void TellTackle(bool shortTackle, int active)
    {
        var character = CharacterController;
        if (!character.IsClient)
            return;

        character.DoingTackle = active == 1;
        if (shortTackle)
            character.EffectsController.ShowTackleEffect(active == 1);
        else
            character.EffectsController.ShowPerfectTackleEffect(active == 1);

        if (!character.IsOwned)
            return;

        if (shortTackle)
            character.CmdActiveShortTackleAction(active);
        else
            character.CmdActiveTackleAction(active);
    }

    /// <summary>A rival's biting tackle reached this character's body. On the server.</summary>
    private void CheckTackle(Collider other)
    {
        var referee = Referee;
        var victim = CharacterController;
        if (!victim.IsServer || referee is null || referee.CardUsedIndex != -1 || referee.FightGoalActive)
            return;
        if (referee.CelebrationController.State == CelebrationState.CELEBRATING)
            return;
        if (other.Node.FindAbove<CharacterController>() is not { } tackler || tackler.TeamNumber == victim.TeamNumber)
            return;

        var colliders = tackler.CollidersController;
        if (other.Node != colliders.TackleCollider && other.Node != colliders.ShortTackleCollider)
            return;
        if (victim.Disabled || !tackler.DoingTackle || victim.DoingTackle)
            return;

        Tackle(tackler, victim, other.ClosestPoint(victim.Node.Position));
    }

    private void Tackle(CharacterController tackler, CharacterController victim, Vector3 point)
    {
        var referee = Referee;
        var team = tackler.TeamNumber;
        referee.TeamTackles[team]++;
        if (victim.HoldsBall)
        {
            tackler.CollidersController.BallStealed();
            tackler.CharacterProperties.Steals++;
            var amount = victim.Speed == referee.NormalSpeed ? referee.OverloadTackleIncrease : referee.OverloadSyncTackleIncrease;
            if (referee.IncreaseOverloadLevel(team, amount))
                tackler.ShowOverloadIncreaseEffect();
        }

        victim.CanCatchBall = false;
        victim.ServerCancelAction();
        var ahead = victim.Node.Position + victim.Node.Forward * FallLook;
        var fromBehind = MatchManager.GetEqualDirectionValue(victim.Node.Position, tackler.Node.Forward, ahead) < 1;
        victim.Fall(fromBehind, strong: tackler.TackleChargeController.ChargeValue > 0);
        victim.DoingTackle = false;
        if (referee.CharacterForPass == victim)
        {
            referee.CharacterForPass = null;
            referee.Ball?.ServerSetNormalState();
        }

        victim.ShowImpactEffectAtPoint(point);
        victim.TechniqueValue = MathF.Max(0, victim.TechniqueValue - tackler.TacklePower * (1 + tackler.TackleChargeController.ChargeValue));
    }
}
