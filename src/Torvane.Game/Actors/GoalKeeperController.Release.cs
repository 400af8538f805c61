using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// How the keeper lets go of a ball that it stopped: a clearance upfield, or a pass along the ground or through the air to a
// team-mate. Its clips tell it when, and carry it while it walks and dives.
public sealed partial class GoalKeeperController : IGoalKeeperListener
{
    /// <summary>A clearance or a pass with nobody to aim at goes to the halfway line, this far across at most.</summary>
    private const float HalfwayAimWidth = 10;

    /// <summary>A penalty's clearance goes this far past the halfway line, towards a touchline.</summary>
    private const float PenaltyClearLength = 13;

    /// <summary>A ground pass leaves at this many times the larger of its length and <see cref="ShortestPass"/>, per second.</summary>
    private const float PassPace = 1.6f;

    private const float ShortestPass = 8;

    /// <summary>A lob's receiver meets the ball this much short of its landing, on the keeper's side.</summary>
    private const float AirPlayShort = 0.9f;

    /// <summary>The keeper froze the ball itself, in its hands or in the air before it; only then may it release it.</summary>
    private bool stoppedBall;

    /// <summary>
    /// Releases the ball that the keeper holds, by its action: a clearance, a pass or an air pass. A ball that it does not
    /// hold is left alone, and so is the ball of the fight for the goal until the fight is decided. On the server.
    /// </summary>
    public void HitBall()
    {
        var referee = MatchManager;
        if (!IsServer || referee?.Ball is not { } ball || !Holds(ball))
            return;
        if (!referee.Penalty && ball.Fired && ball.OverloadLevel == 1 && ball.TeamControl != TeamNumber)
            return;

        ShootedBall = false;
        stoppedBall = false;
        GoalKeeperCollidersController.ActiveColliders(false);
        ball.Release(referee.Node);
        ball.Rigidbody.Stop();
        ball.Rigidbody.UseGravity = true;
        ball.StopRoutines();
        referee.PlayerCatchBall(null);
        foreach (var controlled in referee.CharacterInControl)
        {
            if (controlled is { Disabled: false })
                controlled.ServerCancelAction();
        }

        var centre = referee.Centre;
        var aim = referee.MatchMode == MatchMode.TUTORIAL_0
            ? centre + new Vector3(0, 0, -HalfwayAimWidth)
            : CharacterForPass?.Node.Position
                ?? centre + new Vector3(0, 0, ((float)World.Random.NextDouble() * 2 - 1) * HalfwayAimWidth);
        if (referee.CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        ball.SetTeamControl(TeamNumber);
        var action = Action;
        var here = Node.Position with { Y = centre.Y };
        var landing = aim with { Y = centre.Y };
        var velocity = Vector3.Zero;
        switch (action)
        {
            case PlayerAction.CLEAR:
                ball.SetState(PlayerAction.CLEAR);
                landing = ClearanceLanding(ball, aim, here);
                velocity = Lob(ball, landing);
                break;

            case PlayerAction.AIR_PASS:
                ball.SetState(PlayerAction.AIR_PASS);
                landing = Within(here, landing, AirPassMargin);
                Face(landing);
                velocity = Lob(ball, landing);
                break;

            case PlayerAction.PASS:
                ball.SetState(PlayerAction.PASS);
                landing = Within(here, landing, PassMargin);
                Face(landing);
                var forward = ball.Face(landing with { Y = ball.Node.Position.Y });
                velocity = forward * PassPace * MathF.Max(Vector3.Distance(ball.Node.Position, landing), ShortestPass);
                break;
        }

        HandOver(ball, action, landing, velocity);
        ball.PerfectActionState(false);
        ball.Rigidbody.AddVelocity(velocity);
        Action = PlayerAction.NONE;
        RpcHitBall(ball.Node.Position, action);
    }

    /// <summary>The fight for the goal was lost: the ball leaves its hands, and it can touch the ball no more.</summary>
    public void LetGoOfFightBall()
    {
        var referee = MatchManager;
        stoppedBall = false;
        GoalKeeperCollidersController.ActiveColliders(false);
        if (referee.Ball is { } ball && (HoldsBall || ball.Node.Parent == referee.Node))
            ball.Release(referee.Node);
    }

    /// <summary>The keeper has just frozen the ball itself, which its release may take.</summary>
    internal void MarkStoppedBall() => stoppedBall = true;

    /// <summary>The fight for the goal starts at this keeper, which holds the ball until it is decided.</summary>
    internal void BeginFightGoal() => StartFightGoal();

    private bool Holds(BallController ball) =>
        ball.Rigidbody.IsFrozen && stoppedBall && (ball.Node.Parent == BallPosition || ball.Node.Parent == MatchManager.Node);

    /// <summary>
    /// Upfield; in a penalty twice as far, towards the touchline on the ball's side past the halfway line, and the penalty
    /// is over. Outside the first tutorial a clearance counts among the keeper's goals, as its statistics show them.
    /// </summary>
    private Vector3 ClearanceLanding(BallController ball, Vector3 aim, Vector3 here)
    {
        var referee = MatchManager;
        var centre = referee.Centre;
        var length = ClearDistance;
        if (referee.Penalty)
        {
            TargetPos = GoalController.MiddleGroundPoint.Position;
            referee.LastCharacterWithBall = this;
            ClearPenalty();
            var across = ball.Node.Position.Z - centre.Z > 0 ? HalfwayAimWidth : -HalfwayAimWidth;
            aim = new Vector3(aim.X + (TeamNumber == 0 ? PenaltyClearLength : -PenaltyClearLength), centre.Y, centre.Z + across);
            length *= 2;
        }

        if (referee.MatchMode != MatchMode.TUTORIAL_0 && !referee.MatchEnd)
            CharacterProperties.Goals++;

        var way = (aim - here).Flat;
        var forward = way != Vector3.Zero ? Vector3.Normalize(way) : (TeamNumber == 0 ? Vector3.UnitX : -Vector3.UnitX);
        return here + forward * length;
    }

    /// <summary>A lob at 45 degrees that comes down on the landing point.</summary>
    private static Vector3 Lob(BallController ball, Vector3 landing)
    {
        var start = ball.Node.Position;
        ball.Face(landing with { Y = start.Y });
        var flat = (landing - start).Flat;
        var forward = flat != Vector3.Zero ? Vector3.Normalize(flat) : ball.Node.Forward.Flat.Normalized;
        var pace = MathF.Sqrt(MatchManager.AIR_BALL_FACTOR * Vector3.Distance(start, landing));
        return forward * pace + Vector3.UnitY * pace;
    }

    private static Vector3 Within(Vector3 from, Vector3 point, float margin)
    {
        var way = point - from;
        return way.Length() > margin ? from + Vector3.Normalize(way) * margin : point;
    }

    /// <summary>The referee learns whom the ball is for, and a lob's receiver runs to meet it.</summary>
    private void HandOver(BallController ball, PlayerAction action, Vector3 landing, Vector3 launch)
    {
        var referee = MatchManager;
        if (referee.MatchMode == MatchMode.TUTORIAL_0)
            return;

        if (CharacterForPass is null)
            referee.FindPlayerForPass(landing, this);
        if (CharacterForPass is not { } receiver)
            return;

        referee.CharacterTargetedForPass[TeamNumber] = receiver;
        if (referee.CharacterInControl[1 - TeamNumber] is { Disabled: false } rival)
            rival.ServerCancelAction();

        referee.PassPerformedToPlayer(landing, TeamNumber);
        if (action is PlayerAction.AIR_PASS or PlayerAction.CLEAR)
        {
            var towardsKeeper = (Node.Position - ball.PassMarkerPosition).Flat.Normalized;
            receiver.PositionForAirPlay = ball.PassMarkerPosition + towardsKeeper * AirPlayShort;
            receiver.AirPassPerformedToCharacter(launch);
        }
    }

    /// <summary>Its walk and its dives carry it over the ground, on the server; every client follows the server.</summary>
    void IGoalKeeperListener.Move(Vector3 step)
    {
        if (IsServer && Enabled)
            Body.Move(step);
    }

    void IBodyListener.HitBall() => HitBall();

    void IBodyListener.SetNormalState() => SetNormalState();

    void IBodyListener.ShowStepEffect(int feet) => GoalKeeperAnimationsController.ShowStepEffect(feet);

    void IBodyListener.ShowJumpEffect() => GoalKeeperAnimationsController.ShowJumpEffect();
}
