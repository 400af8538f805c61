using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>
/// Turns the ball's contacts with a keeper into saves, on the server: a shot is saved or beats the keeper by a chance that
/// falls with its energy, a perfect shot with a full overload starts the fight for the goal, any other ball is caught and
/// given on, and a rival who carries the ball into the keeper goes down.
/// </summary>
public sealed class GoalKeeperCollidersController : Component
{
    /// <summary>A ball higher than this is punched away; a lower one is caught.</summary>
    private const float CatchHeight = 1;

    /// <summary>How far along the keeper's facing the fight's ball sits before its hands.</summary>
    private const float FightBallAhead = 0.2f;

    /// <summary>The first tutorial's fight starts in the learner's favour.</summary>
    private const int FightStart = 10;

    private const int TutorialFightStart = 13;

    private const int TutorialRivalFightStart = 7;

    /// <summary>A rival who runs into the keeper falls backwards when it faces about the keeper's way.</summary>
    private const float FallLook = 2;

    public GoalKeeperController GoalKeeperController { get; set; } = null!;

    /// <summary>The trigger round the keeper's body and gloves, which moves with its jumps.</summary>
    public required CapsuleCollider Guard { get; init; }

    /// <summary>The box whose point nearest to the guessed penalty zone is where a penalty's dive goes.</summary>
    public required Node TrayectoryCollider { get; init; }

    /// <summary>The area before the goal in which a loose ball sends the keeper after it.</summary>
    public required BoxCollider DetectBallCollider { get; init; }

    private MatchManager Referee => GoalKeeperController.MatchManager;

    /// <summary>
    /// Opens or shuts the keeper to the ball: a shut keeper lets it through and stops watching its area. The guard goes off
    /// and on again, so that a ball already inside it counts at once.
    /// </summary>
    public void ActiveColliders(bool active)
    {
        Guard.ExcludedLayers = active ? LayerMask.None : LayerMask.Of(MatchLayers.Ball);
        Guard.Enabled = false;
        Guard.Enabled = true;
        DetectBallCollider.Enabled = active;
    }

    /// <summary>The area stays before the goal wherever the keeper goes.</summary>
    public void KeepAreaBeforeGoal(Node referee) => DetectBallCollider.Node.SetParent(referee, keepWorldPose: true);

    public Vector3 TrayectoryPointNearest(Vector3 point) => TrayectoryCollider.Get<BoxCollider>().ClosestPoint(point);

    /// <summary>A high ball is punched where it is; a low one is caught in the keeper's hands. Gives where the ball is then.</summary>
    public Vector3 CheckBallPositionToStop()
    {
        var keeper = GoalKeeperController;
        var ball = Referee.Ball!;
        var animations = keeper.GoalKeeperAnimationsController;
        keeper.MarkStoppedBall();
        var position = ball.Node.Position;
        if (position.Y - Referee.Centre.Y > CatchHeight)
        {
            animations.ServerSetTrigger(Triggers.ClearBallTop);
            keeper.StopingShoot = true;
            keeper.StopMovement();
            return position;
        }

        ball.IgnoreCollision = true;
        ball.HangUnder(keeper.BallPosition);
        keeper.RpcCatchBall();
        var hands = keeper.BallPosition.Position;
        ball.Node.Position = new Vector3(hands.X, position.Y, hands.Z);
        ball.Node.Rotation = Quaternion.Identity;
        animations.ServerSetTrigger(Triggers.ClearBall);
        return ball.Node.Position;
    }

    protected override void OnStart() => Guard.TriggerEntered += Touched;

    /// <summary>The ball reached the keeper's body.</summary>
    private void Touched(Collider other)
    {
        var keeper = GoalKeeperController;
        var referee = keeper.MatchManager;
        if (!keeper.IsServer || referee is null || referee.GoalReached || other.Tag != MatchTags.Ball)
            return;
        if (referee.CelebrationController.State == CelebrationState.CELEBRATING || referee.Ball is not { } ball)
            return;

        keeper.CharacterForPass = null;
        keeper.ShootedBall = false;
        if (ball.Node.Parent?.FindAbove<Character>() is { } holder)
        {
            if (holder.TeamNumber == keeper.TeamNumber)
                return;

            if (holder is CharacterController rival)
                KnockDown(rival);
        }

        ActiveColliders(false);
        ball.HidePassMarker();
        if (ball.Fired)
        {
            Save(ball);
            if (keeper.EnergyValue == 0)
                keeper.BecomeTired();

            return;
        }

        ball.Stop();
        CheckBallPositionToStop();
        ChooseReceiver();
    }

    private void KnockDown(CharacterController rival)
    {
        var keeper = GoalKeeperController;
        rival.ServerCancelAction();
        var here = rival.Node.Position;
        var backFall = MatchManager.GetEqualDirectionValue(here, keeper.Node.Forward, here + rival.Node.Forward * FallLook) < 1;
        rival.Fall(backFall, strong: true);
        rival.TargetUIDefaultState();
    }

    /// <summary>
    /// After a team-mate's pass to nobody, the team-mate farthest across the pitch from that passer, or the passer itself;
    /// otherwise the defender. Near enough, the ball goes along the ground.
    /// </summary>
    private void ChooseReceiver()
    {
        var keeper = GoalKeeperController;
        var referee = Referee;
        var centre = referee.Centre;
        CharacterController? receiver;
        if (keeper.PlayerWhoPassed is { } passer)
        {
            receiver = passer;
            var passerOnLeft = passer.Node.Position.Z - centre.Z > 0;
            foreach (var mate in referee.TeamOf(keeper.TeamNumber))
            {
                if (mate is null || mate == passer || mate.Disabled)
                    continue;

                var z = mate.Node.Position.Z;
                var best = receiver.Node.Position.Z;
                if (passerOnLeft ? z < best : z > best)
                    receiver = mate;
            }
        }
        else
        {
            receiver = referee.TeamOf(keeper.TeamNumber).FirstOrDefault();
        }

        if (receiver is not null)
        {
            receiver.LockControls = true;
            var distance = Vector3.Distance(receiver.Node.Position, keeper.Node.Position);
            keeper.Action = distance < receiver.DistanceToReceiveAirPass ? PlayerAction.PASS : PlayerAction.AIR_PASS;
            keeper.CharacterForPass = receiver;
            keeper.Face(receiver.Node.Position);
        }
        else
        {
            keeper.Action = PlayerAction.CLEAR;
            keeper.TurnTowardsField();
        }

        keeper.PlayerWhoPassed = null;
    }

    /// <summary>A shot reached the keeper: its energy pays, and by its chance it saves, is beaten, or fights for the goal.</summary>
    private void Save(BallController ball)
    {
        var keeper = GoalKeeperController;
        var referee = Referee;
        keeper.Action = PlayerAction.CLEAR;
        if (!referee.Penalty)
        {
            if (referee.IncreaseOverloadLevel(1 - keeper.TeamNumber, referee.OverloadFireIncrease)
                && referee.LastCharacterWithBall is CharacterController shooter)
            {
                shooter.ShowOverloadIncreaseEffect();
            }

            keeper.EnergyValue = MathF.Max(0, keeper.EnergyValue - ball.FirePower * (1 + ball.ChargeLevel));
        }

        var chance = keeper.ReactionChance;
        var tutorialRival = keeper.TeamNumber == 1 && referee.MatchMode is MatchMode.TUTORIAL_2 or MatchMode.TUTORIAL_5;
        if (tutorialRival && referee.TeamGoals[0] < 2)
            chance /= 3;

        var draw = keeper.World.Random.Next(100);
        if (chance * 0.5f + chance * 0.5f * keeper.EnergyValue <= draw)
        {
            keeper.GoalKeeperAnimationsController.Fall();
            return;
        }

        var fight = ball.PerfectCharge && ball.OverloadLevel == 1 && !referee.Penalty;
        ball.Stop();
        ball.RpcStopActiveEffect();
        if (fight)
        {
            StartFight(ball);
            return;
        }

        // Cleared of its shot first, so that the release takes it at once.
        ball.Fired = false;
        if (keeper.StopingShoot)
        {
            keeper.MarkStoppedBall();
            keeper.HitBall();
            return;
        }

        keeper.TurnTowardsField();
        CheckBallPositionToStop();
    }

    private void StartFight(BallController ball)
    {
        var keeper = GoalKeeperController;
        var referee = Referee;
        keeper.StopMovement();
        var body = keeper.Node.Position;
        var atHands = Guard.ClosestPoint(keeper.TargetPos + keeper.Node.Forward * FightBallAhead);
        var inwards = new Vector3(body.X, atHands.Y, body.Z);
        ball.Node.Position = Vector3.Lerp(atHands, inwards, FightBallAhead);
        var tutorial = referee.MatchMode == MatchMode.TUTORIAL_0;
        referee.Team0FightCounter = tutorial ? TutorialFightStart : FightStart;
        referee.Team1FightCounter = tutorial ? TutorialRivalFightStart : FightStart;
        referee.Team0FightCounterTemp = 0;
        referee.Team1FightCounterTemp = 0;
        keeper.BeginFightGoal();
        foreach (var goal in referee.GoalAreas)
            goal.GoalKeeperController?.StopMovement();

        referee.EndFightGoalCounter = 0;
        keeper.MarkStoppedBall();
        var position = keeper.StopingShoot ? ball.Node.Position : CheckBallPositionToStop();
        keeper.RpcSetFightGoalState(position);
        keeper.Rig.Animator.Speed = 0;
    }
}
