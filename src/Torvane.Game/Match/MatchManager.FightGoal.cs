using Torvane.Engine.Networking;
using Torvane.Game.Actors;
using Torvane.Game.Art.Effects;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Hud.Audio;

namespace Torvane.Game.Match;

// The fight for the goal: a perfect shot with a full overload reached the keeper, and both sides tap for a few seconds
// to decide whether the keeper holds the ball or is knocked over and the shot goes on.
public sealed partial class MatchManager
{
    private float fightGoalAssignValuesTimer;

    /// <summary>The keeper whose save is being fought over, from the start of the fight to its outcome.</summary>
    public GoalKeeperController? FightGoalKeeper { get; private set; }

    /// <summary>
    /// One step of the tug of war towards a team: its end rises, and then the other's falls. A side at the top gains
    /// nothing and takes nothing.
    /// </summary>
    public void SetFightGoalValues(int teamNumber)
    {
        var (team0, team1) = FightGoalRope.Step(Team0FightCounter, Team1FightCounter, teamNumber);
        Team0FightCounter = team0;
        Team1FightCounter = team1;
    }

    /// <summary>
    /// Starts the fight at the keeper that stopped the shot; its contact has set the start counters already. The fight
    /// ends after <see cref="FightGoalDuration"/> seconds, even when a side reached the top before.
    /// </summary>
    [ServerOnly]
    private void OnStartFightGoal(GoalKeeperController keeper)
    {
        if (FightGoalActive)
            return;

        FightGoalKeeper = keeper;
        fightGoalAssignValuesTimer = FightGoalAssignValuesTime;
        FightGoalActive = true;
        CallLater(EndFightGoal, FightGoalDuration);
    }

    /// <summary>Level counters go one step to a side drawn at random; then the leader takes all.</summary>
    [ServerOnly]
    private void OnEndFightGoal()
    {
        // The timed end and a command may both come; the outcome is applied once.
        if (!FightGoalActive)
            return;

        CancelCall(EndFightGoal);
        if (Team0FightCounter == Team1FightCounter)
            SetFightGoalValues(World.Random.Next(2));

        var team0Wins = Team0FightCounter >= Team1FightCounter;
        Team0FightCounter = team0Wins ? FightCounterTop : 0;
        Team1FightCounter = team0Wins ? 0 : FightCounterTop;
        CheckFightGoalWinner();
    }

    /// <summary>
    /// The side at the top wins. When it is the keeper's, the shot loses its perfect state, the shooters' overload drains
    /// and the keeper releases the ball; otherwise the keeper falls and the shot goes on into the goal.
    /// </summary>
    [ServerOnly]
    private void OnCheckFightGoalWinner()
    {
        var winner = Team0FightCounter == FightCounterTop ? 0 : Team1FightCounter == FightCounterTop ? 1 : -1;
        if (Ball is not { } ball)
            return;

        if (winner != -1)
        {
            var keeper = FightGoalKeeper ?? (ball.TeamControl is 0 or 1 ? GoalAreas[ball.TeamControl].GoalKeeperController : null);
            var shooter = keeper is not null ? 1 - keeper.TeamNumber : ball.TeamControl;
            FightGoalKeeper = null;
            FightGoalActive = false;
            if (winner == shooter)
                ContinueShot(ball, keeper);
            else
                StopShot(ball, keeper, shooter);

            ball.SetTeamControl(winner);
            RpcEndFightGoalBattle(winner);
        }

        ball.ActiveRigidBody(true);
    }

    private void ContinueShot(BallController ball, GoalKeeperController? keeper)
    {
        if (keeper is not null)
            KeeperLosesFight(keeper);

        // The ball flies on from where the keeper held it, and no longer in its hands.
        ball.Release(Node);
        ball.Rigidbody.Stop();
        ball.ActiveRigidBody(true);
        ball.ApplyShootVelocity();
    }

    private void StopShot(BallController ball, GoalKeeperController? keeper, int shooter)
    {
        ball.PerfectActionState(false);
        if (shooter is 0 or 1)
            DecreaseOverloadLevel(shooter, OverloadDecrease);

        // The ball is the keeper's side's before he releases it, as a release of a rival's shot would be refused.
        if (keeper is null)
            return;

        ball.SetTeamControl(keeper.TeamNumber);
        KeeperWinsFight(keeper);
    }

    partial void TapForGoal(int teamNumber)
    {
        if (teamNumber == 0)
            Team0FightCounterTemp++;
        else
            Team1FightCounterTemp++;
    }

    partial void AdvanceFightGoal()
    {
        fightGoalAssignValuesTimer -= Time.Delta;
        if (fightGoalAssignValuesTimer > 0)
            return;

        fightGoalAssignValuesTimer = FightGoalAssignValuesTime;
        var pulled = FightGoalRope.WindowWinner(Team0FightCounter, Team1FightCounter, Team0FightCounterTemp, Team1FightCounterTemp);
        if (pulled != -1)
            SetFightGoalValues(pulled);

        Team0FightCounterTemp = 0;
        Team1FightCounterTemp = 0;
    }

    partial void ShowFightGoalEnd(int winnerTeam)
    {
        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController?.EffectsController is not { } effects)
                continue;

            effects.FightGoalEffect?.SetBool(EffectGraphs.On, false);
            effects.Effects?.PerfectFiredBallEffect.SetBool(EffectGraphs.On, false);
        }

        // The camera shook through the fight; it comes back to the middle of its track.
        if (CameraFollow.Instance is { } camera)
        {
            camera.Shakes.Stop();
            var view = camera.Camera.Node;
            view.LocalPosition = view.LocalPosition with { X = 0 };
        }

        Hud?.ActiveUI(winnerTeam);
        Hud?.HideFightGoalSpikes();
        var audio = AudioController.Instance;
        audio?.StopFightGoalFx();
        audio?.PlayEndGoalFightFx();
    }

    private void UpdateTeam0FightCounter(int oldValue, int newValue) => ShowFightGoalFill();

    private void UpdateTeam1FightCounter(int oldValue, int newValue) => ShowFightGoalFill();

    /// <summary>The same counters carry the race for a free ball, whose taps the bar does not show.</summary>
    private void ShowFightGoalFill()
    {
        if (Ball is not { TeamControl: 0 or 1 })
            return;

        var own = LocalPlayerTeam == 0 ? Team0FightCounter : Team1FightCounter;
        var other = LocalPlayerTeam == 0 ? Team1FightCounter : Team0FightCounter;
        Hud?.SetFightGoalFill(FightGoalRope.Fill(own, other));
    }

    /// <summary>The keeper held the ball: its clip goes on at full speed and it releases the ball upfield.</summary>
    static partial void KeeperWinsFight(GoalKeeperController keeper);

    /// <summary>The keeper was beaten: its clip goes on at full speed, it falls and it lets go of the ball.</summary>
    static partial void KeeperLosesFight(GoalKeeperController keeper);
}
