using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Actors;

// How the keeper starts, rests and stops, and what it does each frame on the server: energy, taps in the fight for the
// goal, its place between the ball and the goal, and its walk or jump to meet a shot.
public sealed partial class GoalKeeperController : IUpdatable
{
    /// <summary>The names of what a keeper is doing.</summary>
    public static class Behaviours
    {
        public const string Jumping = "Saltando parando Tiro";
        public const string WalkingToShot = "Caminar parando tiro";
        public const string StartingJump = "Empezar salto parando tiro";
        public const string ChasingCarrier = "Perseguir jugador con balon";
        public const string SeekingFreeBall = "Buscar balon sin rival cercano";
        public const string PlacingForFarBall = "Posicionarse con balon lejano";
    }

    /// <summary>The first tutorial's keeper saves everything.</summary>
    private const int TutorialReactionChance = 300;

    /// <summary>In these tutorials the learner's keeper is three times as sure, and the rival's a third as sure for two goals.</summary>
    private const int TutorialChanceFactor = 3;

    /// <summary>Closer than this to its target it stands still.</summary>
    private const float Arrived = 0.05f;

    /// <summary>Closer than this to where the ball arrives, only a high ball needs a jump, straight up.</summary>
    private const float UnderTheBall = 0.2f;

    private const float HighJump = 1.5f;
    private const float HighDive = 1;

    /// <summary>The walking blend is at full pace from a length of 1, so it slows over its last half unit.</summary>
    private const float WalkBlendPerUnit = 2;

    /// <summary>How far from the base point towards the ball a keeper stands for a far ball.</summary>
    private const float FarBallShare = 0.35f;

    /// <summary>A keeper looks for a free ball only in its own end, this far from the halfway line.</summary>
    private const float OwnEnd = 8;

    private const float ChaseShare = 0.0001f;

    /// <summary>Ready for play, when the match starts. On the server.</summary>
    public void Initialize()
    {
        SetupStats();
        InnerAreaDistance = MatchManager.InnerAreaDistance;
        OutAreaDistance = MatchManager.OutAreaDistance;
        RpcInitialize();
        InitialiseEffects();
        GoalKeeperCollidersController.KeepAreaBeforeGoal(MatchManager.Node);
        StartBehaviour();
    }

    /// <summary>Turns the keeper's stats into what they are worth under this match's tuning.</summary>
    public void SetupStats()
    {
        var referee = MatchManager;
        var tuning = referee.Tuning;
        if (referee.MatchMode == MatchMode.TUTORIAL_0)
        {
            EnergyRegeneration = 0;
            ReactionChance = TutorialReactionChance;
        }
        else
        {
            var retunes = World.Singleton<DevelopperSettings>()?.SyncPlayfabVariables == true;
            if (retunes && TitleData.FromJson(referee.PlayFabJson) is { } data)
                CharacterProperties.AssignPlayfabVariables(data.EntryOf(CharacterProperties.Definition));

            EnergyRegeneration = CharacterProperties.GetEnergyGameValue(tuning);
            ReactionChance = CharacterProperties.GetReactionChanceGameValue(tuning);
            if (TeamNumber == 0 && referee.MatchMode is MatchMode.TUTORIAL_2 or MatchMode.TUTORIAL_5)
                ReactionChance *= TutorialChanceFactor;
        }

        ClearDistance = CharacterProperties.GetClearGameValue(tuning);
        PassMargin = CharacterProperties.GetPassGameValue(tuning);
        AirPassMargin = CharacterProperties.GetAirPassGameValue(tuning);
    }

    /// <summary>Fresh, facing the field, with nothing under way: the kick-off reset, on the server.</summary>
    public void StartBehaviour()
    {
        TiredTime = 0;
        PenaltyPosition = Vector3.Zero;
        Enabled = true;
        ShootedBall = false;
        StopingShoot = false;
        StoppingLoseBall = false;
        PlayerWhoPassed = null;
        CharacterForPass = null;
        stoppedBall = false;
        TimeToJump = -1;
        EnergyValue = 1;
        GoalKeeperAnimationsController.DefaultValues();
        GoalKeeperAnimationsController.ServerSetTiredState(false);
        TargetPos = Node.Position;
        Face(MatchManager.Centre);
        NetworkTransform.Enabled = true;
        RpcEnableNetworkTransform(true);
        GoalKeeperCollidersController.ActiveColliders(true);
        RpcStartBehaviour();
    }

    /// <summary>Play stops, for a goal or a penalty: it stands, facing the field, in the middle of its goal's line.</summary>
    public void StopBehaviour()
    {
        PenaltyPosition = Vector3.Zero;
        TargetPos = GoalController.MiddleGroundPoint.Position;
        StopRoutines();
        StopMovement();
        stoppedBall = false;
        GoalKeeperAnimationsController.DefaultValues();
        GoalKeeperAnimationsController.ActivateGluing(false);
        RpcStopBehaviour();
    }

    public void StopMovement()
    {
        Rig.Animator.SetFloat(Parameters.X, 0);
        Rig.Animator.SetFloat(Parameters.Z, 0);
        direction = Vector3.Zero;
    }

    /// <summary>Whatever it did is over: a catch elsewhere, a shot that ended, a jump or a clear that came to its end.</summary>
    public void SetNormalState()
    {
        PlayerWhoPassed = null;
        CharacterForPass = null;
        if (EnergyValue > 0 && IsServer)
            GoalKeeperCollidersController.ActiveColliders(true);

        TimeToJump = -1;
        StopingShoot = false;
        StoppingLoseBall = false;
    }

    public void DelayedSetNormalState(float time)
    {
        CancelCalls();
        CallLater(SetNormalState, time);
    }

    /// <summary>Forgets the pass and the shot it was waiting for, as the ball's flight ends.</summary>
    public void ForgetPass()
    {
        PlayerWhoPassed = null;
        ShootedBall = false;
    }

    /// <summary>A shot crosses its area at that point, with that speed. A keeper without energy lets it by.</summary>
    public void PlayerShootPerformed(Vector3 shootPos, float velocity)
    {
        if (EnergyValue > 0)
            AssignTimeToReact(shootPos, velocity);
    }

    public void AssignTimeToReact(Vector3 shootPos, float velocity)
    {
        var ball = MatchManager.Ball!;
        TimeToJump = velocity > 0 ? Vector3.Distance(ball.Node.Position, shootPos) / velocity : 0;
        ShootedBall = true;

        // In a penalty it dives where it guessed, as far as its dive reaches.
        var target = shootPos;
        if (MatchManager.Penalty && PenaltyPosition != Vector3.Zero)
            target = GoalKeeperCollidersController.TrayectoryPointNearest(PenaltyPosition);

        TargetPos = target;
    }

    /// <summary>Before a penalty: a step in front of the middle of its line.</summary>
    public void AssignPenaltyPosition()
    {
        var middle = GoalController.MiddleGroundPoint.Position;
        var step = TeamNumber == 0 ? 1 : -1;
        Node.Position = new Vector3(middle.X + step, MatchManager.Centre.Y, MatchManager.Centre.Z);
    }

    /// <summary>The whistle: it stands still, and nothing moves it any more.</summary>
    public void EndMatch()
    {
        StopMovement();
        Enabled = false;
        NetworkTransform.Enabled = false;
        RpcEnableNetworkTransform(false);
    }

    public void Update()
    {
        var referee = MatchManager;
        if (!IsServer || referee?.Ball is not { } ball)
            return;
        if ((referee.MatchEnd && !referee.Draw) || referee.CelebrationController.State == CelebrationState.CELEBRATING)
            return;

        var seconds = Time.Delta;
        RunEnergy(seconds);
        if (referee.FightGoalActive)
        {
            TapForGoal(seconds);
            return;
        }

        if (ball.TeamControl == -1 || EnergyValue <= 0)
            return;

        if (StopingShoot)
        {
            Behaviour = Behaviours.Jumping;
            return;
        }

        if (ShootedBall)
        {
            ReactToShot(seconds);
            return;
        }

        if (referee.Penalty)
            return;

        TakePosition(ball);
        if (Node.Position.Y < referee.Centre.Y)
            Node.Position = Node.Position with { Y = referee.Centre.Y };
    }

    private void RunEnergy(float seconds)
    {
        var referee = MatchManager;
        if (TiredTime <= 0)
        {
            if (EnergyValue < 1 && !referee.FightGoalActive)
                EnergyValue = MathF.Min(1, EnergyValue + EnergyRegeneration * seconds);

            return;
        }

        // The first tutorial's keeper, once tired, stays tired.
        if (referee.FightGoalActive || referee.MatchMode == MatchMode.TUTORIAL_0)
            return;

        TiredTime -= seconds;
        if (TiredTime > 0)
            return;

        GoalKeeperAnimationsController.ServerSetTiredState(false);
        GoalKeeperCollidersController.ActiveColliders(true);
        EnergyValue = 1;
    }

    /// <summary>Out of breath after a save that emptied it: for a while it lets everything by.</summary>
    internal void BecomeTired()
    {
        TiredTime = MatchManager.GoalKeeperStunDuration;
        GoalKeeperAnimationsController.ServerSetTiredState(true);
    }

    /// <summary>A bot's keeper taps in the fight for the goal at its level's pace, until its side's end is full.</summary>
    private void TapForGoal(float seconds)
    {
        var referee = MatchManager;
        if (!IsBot)
            return;

        reactionTimer -= seconds;
        var counter = TeamNumber == 0 ? referee.Team0FightCounter : referee.Team1FightCounter;
        if (reactionTimer > 0 || counter >= MatchManager.FightCounterTop)
            return;

        // The tutorials let the learner lead first.
        var holdsBack = referee.MatchMode is MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2 && referee.Team0FightCounter < TutorialTapLead;
        if (!holdsBack)
            referee.FightGoalPerformed(TeamNumber);

        reactionTimer = FightGoalMinTime + (float)World.Random.NextDouble() * (FightGoalMaxTime - FightGoalMinTime);
    }

    private const int TutorialTapLead = 15;

    /// <summary>Walks to where the shot arrives while there is time, then jumps to meet it, or stands under it.</summary>
    private void ReactToShot(float seconds)
    {
        var penalty = MatchManager.Penalty;
        TimeToJump -= seconds;
        if (TimeToJump >= ReachPointTime)
        {
            if (!penalty)
            {
                Behaviour = Behaviours.WalkingToShot;
                WalkOrStop();
            }

            return;
        }

        var here = Node.Position;
        var ground = TargetPos with { Y = here.Y };
        var distance = Vector3.Distance(here, ground);
        if (distance <= JumpDistance && !penalty)
        {
            Behaviour = Behaviours.WalkingToShot;
            WalkOrStop();
            return;
        }

        Behaviour = Behaviours.StartingJump;
        var height = TargetPos.Y - MatchManager.Centre.Y;
        if (distance <= UnderTheBall)
        {
            if (height > HighJump)
                Jump(Triggers.Up);
        }
        else
        {
            // A dive goes sideways, to the left unless the ball is on the right. In open play a ball that comes more
            // from in front or behind is met on foot, as a dive would go away from it; a penalty's keeper never walks.
            var toTheRight = MatchManager.GetEqualDirectionValue(here, Node.Right, ground) < 1;
            if (!toTheRight && !penalty && MatchManager.GetEqualDirectionValue(here, -Node.Right, ground) >= 1)
            {
                Behaviour = Behaviours.WalkingToShot;
                WalkOrStop();
                return;
            }

            Jump((height > HighDive, toTheRight) switch
            {
                (true, true) => Triggers.RightUp,
                (true, false) => Triggers.LeftUp,
                (false, true) => Triggers.RightDown,
                (false, false) => Triggers.LeftDown,
            });
        }

        ShootedBall = false;
        TimeToJump = -1;
    }

    /// <summary>A loose ball came into its area: with no time left it walks to a near point, or dives for it.</summary>
    internal void ReactAtOnce() => ReactToShot(0);

    private void Jump(string trigger)
    {
        StopMovement();
        Rig.Animator.SetFloat(Parameters.JumpSpeed, StoppingLoseBall ? 2 : 1);
        GoalKeeperAnimationsController.ServerSetTrigger(trigger);
        StopingShoot = true;
    }

    /// <summary>Where to stand and which way to look, from where the ball is and who has it.</summary>
    private void TakePosition(BallController ball)
    {
        var referee = MatchManager;
        var indicator = ball.IndicatorPosition;
        var goalPoint = GoalController.MiddleGroundPoint.Position;
        if (PlayerWhoPassed is not null)
        {
            TargetPos = ball.PassMarkerPosition;
            WalkOrStop();
            return;
        }

        // It meets a pass that lands near it, but never leaves its box for one.
        if (ball.Passed)
        {
            PlaceForFarBall(ball);
            KeepInBox();
            WalkOrStop();
            return;
        }

        var free = ball.Node.Parent == referee.Node;
        var fromHalfway = ball.Node.Position.X - referee.Centre.X;
        var inOwnEnd = TeamNumber == 0 ? fromHalfway <= -OwnEnd : fromHalfway >= OwnEnd;
        if (free && inOwnEnd && !IsAnyoneNearer(indicator))
        {
            Behaviour = Behaviours.SeekingFreeBall;
            TargetPos = indicator;
            Face(indicator);
            WalkOrStop();
            return;
        }

        var carrier = ball.Node.Parent?.FindAbove<CharacterController>();
        var rivalClose = ball.TeamControl != TeamNumber && Vector3.Distance(indicator, goalPoint) < OutAreaDistance
            && carrier is not null && carrier.TeamNumber != TeamNumber;
        if (rivalClose && Vector3.Distance(indicator, goalPoint) < InnerAreaDistance)
        {
            Behaviour = Behaviours.ChasingCarrier;
            TargetPos = Vector3.Lerp(indicator, goalPoint, ChaseShare);
            Face(indicator);
        }
        else
        {
            PlaceForFarBall(ball);
            KeepInBox();
        }

        WalkOrStop();
    }

    /// <summary>On the line between its goal, or a pass's landing near it, and the ball.</summary>
    private void PlaceForFarBall(BallController ball)
    {
        var referee = MatchManager;
        Behaviour = Behaviours.PlacingForFarBall;
        var goalPoint = GoalController.MiddleGroundPoint.Position;
        var marker = ball.PassMarkerPosition;
        var basePoint = ball.Passed && Vector3.Distance(marker with { Y = goalPoint.Y }, goalPoint) < InnerAreaDistance ? marker : goalPoint;
        var indicator = ball.IndicatorPosition;
        TargetPos = Vector3.Lerp(basePoint, indicator, FarBallShare);
        if (ball.Node.Parent == referee.Node)
            Face(new Vector3(referee.Centre.X, referee.Centre.Y, Node.Position.Z));
        else
            Face(indicator);
    }

    /// <summary>Inside the goal area's box, on the ground.</summary>
    private void KeepInBox()
    {
        var centre = MatchManager.Centre;
        var local = TargetPos - centre;
        var goal = GoalController;
        local = new Vector3(Math.Clamp(local.X, goal.MinX, goal.MaxX), 0, Math.Clamp(local.Z, goal.MinZ, goal.MaxZ));
        TargetPos = centre + local;
    }

    private bool IsAnyoneNearer(Vector3 point)
    {
        var own = Vector3.Distance(Node.Position with { Y = point.Y }, point);
        foreach (var character in MatchManager.Characters)
        {
            if (character is not null && Vector3.Distance(character.Node.Position with { Y = point.Y }, point) < own)
                return true;
        }

        return false;
    }

    private void WalkOrStop()
    {
        if (!MoveToTargetPos())
            StopMovement();
    }

    /// <summary>Sets the walking blend towards the target, whose clips carry the keeper; false when it is there.</summary>
    private bool MoveToTargetPos()
    {
        var here = Node.Position;
        var way = new Vector3(TargetPos.X - here.X, 0, TargetPos.Z - here.Z);
        var distance = way.Length();
        if (distance <= Arrived && Behaviour != Behaviours.ChasingCarrier)
        {
            StopMovement();
            return false;
        }

        var blend = distance > 0 ? way / distance * (WalkBlendPerUnit * distance) : Vector3.Zero;
        var local = Vector3.Transform(blend, Quaternion.Inverse(Node.Rotation));
        direction = local;
        Rig.Animator.SetFloat(Parameters.Z, local.Z);
        Rig.Animator.SetFloat(Parameters.X, local.X);
        return true;
    }

    /// <summary>Turns on the spot towards a point, staying upright.</summary>
    internal void Face(Vector3 point)
    {
        var way = (point - Node.Position).Flat;
        if (way != Vector3.Zero)
            Node.Rotation = Quaternion.Around(Vector3.UnitY, way.Yaw);
    }

    /// <summary>With the ball behind it, towards its own goal line, it turns to look up the field.</summary>
    internal void TurnTowardsField()
    {
        var here = Node.Position;
        var behind = TeamNumber == 0 ? TargetPos.X <= here.X : TargetPos.X >= here.X;
        if (behind)
            Face(new Vector3(here.X + (TeamNumber == 0 ? FieldLook : -FieldLook), MatchManager.Centre.Y, here.Z));
    }

    private const float FieldLook = 5;
}
