using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// A one-touch action meets the ball: a special move or a plain strike later, or the ball taken and the action carried out.
public sealed partial class CharacterController : IOutfieldListener
{
    /// <summary>Below this a direction value points ahead; at 1.4 and more it points behind.</summary>
    private const float Ahead = 1;

    private const float Behind = 1.4f;

    /// <summary>How far ahead a waist-high special looks for its aim.</summary>
    private const float MiddleReach = 4;

    /// <summary>The ball came within one of the character's detect areas while an action was under way. On the server.</summary>
    public void ReachBall(BallArea area)
    {
        var referee = MatchManager;
        if (!IsServer || referee.Ball is not { } ball || (referee.Penalty && area != BallArea.GROUND))
            return;

        // Read before the action can start a new pass, which would name another receiver.
        var wasReceiver = referee.CharacterForPass == this && referee.LastCharacterWithBall != this;
        var (aim, charge) = Action switch
        {
            PlayerAction.PASS => (PassPosition, PassChargeController.ChargeValue),
            PlayerAction.AIR_PASS => (PassPosition, AirPassChargeController.ChargeValue),
            PlayerAction.CLEAR => (referee.GoalAreas[TeamNumber].MiddleGroundPoint.Position, 0f),
            PlayerAction.FIRE => (FirePosition, FireChargeController.ChargeValue),
            _ => (Node.Position, 0f),
        };
        var groundAim = aim with { Y = 0 };
        var special = referee.IsOverloaded(TeamNumber) && Action == PlayerAction.FIRE && charge == ActionChargeController.MostCharge;
        var here = Node.Position;
        var toAim = (groundAim - here).Normalized;
        var carriesOut = false;
        switch (area)
        {
            case BallArea.TOP:
                CanCatchBall = false;
                CollidersController.ActiveColliders(false);
                ball.Stop();
                var ahead = MatchManager.GetEqualDirectionValue(here, Node.Forward, groundAim) < Behind;
                PlayReachMove(ahead
                    ? special ? Triggers.SpecialTopForward : Triggers.HeadHit
                    : special ? Triggers.SpecialTopBackward : Triggers.ScissorKick, mirrored: false);
                break;

            case BallArea.GROUND_FORWARD:
                if (MatchManager.GetEqualDirectionValue(here, toAim, ball.Node.Position) >= Ahead)
                    return;

                CanCatchBall = false;
                ball.Stop();
                PlayReachMove(special ? Triggers.SpecialGroundForward : Triggers.GroundSlide, mirrored: false);
                break;

            case BallArea.MIDDLE:
                if (!special || MatchManager.GetEqualDirectionValue(here, toAim, here + Node.Forward * MiddleReach) >= Ahead)
                    return;

                CanCatchBall = false;
                ball.Stop();
                if (MatchManager.GetEqualDirectionValue(here, toAim, ball.Node.Position) < Ahead)
                {
                    var toTheLeft = MatchManager.GetEqualDirectionValue(here, Node.Right, groundAim) > Behind;
                    PlayReachMove(Triggers.SpecialMiddleForward, mirrored: toTheLeft);
                }
                else
                {
                    ball.HangUnder(BallPosition);
                    PlayReachMove(Triggers.SpecialMiddleBackward, mirrored: false);
                }

                break;

            default:
                ball.IgnoreCollision = true;
                ball.Stop();
                ball.HangUnder(BallPosition);
                if (special && !referee.Penalty)
                    PlayReachMove(Triggers.FrontLiftBall, mirrored: false);
                else
                    carriesOut = true;

                break;
        }

        CollidersController.ActiveDetectBallColliders(false);
        ball.RpcStopActiveEffect();
        if (wasReceiver)
            CountReceivedPass(ball.SyncAction);

        ball.SyncAction = CollidersController.CheckSyncAction();
        referee.LastCharacterWithBall = this;
        RpcReachBall(charge);
        ball.HidePassMarker();

        // Last, so that a one-touch pass keeps its own marker, and the pass it received is counted first.
        if (carriesOut && Action is PlayerAction.FIRE or PlayerAction.CLEAR or PlayerAction.PASS or PlayerAction.AIR_PASS)
            CheckPendingAction();
        else if (carriesOut)
            KeepReachedBall(ball);
    }

    /// <summary>
    /// An action that strikes no ball, such as a tackle still aimed when a pass arrived, leaves the ball with the character
    /// as a catch would, which calls the tackle off: otherwise it would hang at his feet with nobody holding it.
    /// </summary>
    private void KeepReachedBall(BallController ball)
    {
        ball.IgnoreCollision = false;
        MatchManager.PlayerCatchBall(this);
        RpcCatchBall(1);
        LockControls = false;
    }

    /// <summary>A pass from a team-mate arrived: it counts, links the assist and, in the rivals' half, charges the bar.</summary>
    internal void CountReceivedPass(bool timed)
    {
        var referee = MatchManager;
        referee.TeamPasses[TeamNumber]++;
        if (referee.LastCharacterWithBall is { } passer && passer.TeamNumber == TeamNumber && passer != this)
            CharacterWhoAssist = passer;

        var inRivalsHalf = TeamNumber == 0 ? Node.Position.X > referee.Centre.X : Node.Position.X < referee.Centre.X;
        var charges = referee.MatchMode == Shared.MatchMode.TUTORIAL_0 || inRivalsHalf;
        var amount = timed ? referee.OverloadSyncPassIncrease : referee.OverloadPassIncrease;
        if (charges && !referee.IsOverloaded(TeamNumber) && referee.IncreaseOverloadLevel(TeamNumber, amount))
            ShowOverloadIncreaseEffect();
    }

    void IBodyListener.ShowStepEffect(int feet) => ShowStep(feet);

    void IBodyListener.ShowJumpEffect() => ShowJump();

    void IOutfieldListener.ReachLiftedBall() => AnimationsController.ReachLiftedBall();

    void IOutfieldListener.UnparentBall() => AnimationsController.UnparentBall();

    void IOutfieldListener.RestoreTimeScale() => RestoreTimeScale();

    void IOutfieldListener.ActiveTackleAction(int active) => CollidersController.ActiveTackleAction(active);

    void IOutfieldListener.ActiveShortTackleAction(int active) => CollidersController.ActiveShortTackleAction(active);
}
