using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Tests.Pilot;

/// <summary>
/// Plays one client's side as a person would, through <see cref="PilotHands"/> alone: it races for the ball, carries,
/// passes, lobs, clears and shoots, strikes first time, sprints and dribbles, chases and tackles, switches player, taps the
/// duels and the fire-power panel, plays its card and aims its penalties. It looks at the play once per reaction time and
/// keeps steering in between.
/// </summary>
internal sealed partial class Pilot(PilotHands hands, PilotSkill skill, int seed) : Component, IUpdatable
{
    private readonly Random dice = new(seed);
    private float lookTimer;
    private float tapTimer;
    private float holdTime;
    private float releaseAt;
    private Vector3 aimPoint;
    private float aimReach;
    private Vector3? steerTo;
    private float cardMoment = float.NaN;
    private int penaltiesAimed;
    private float penaltyWait = -1;
    private float cardTargetWait = -1;
    private float switchTimer;
    private float crossAttackTimer = -1;
    private Vector3 lastBallPosition;
    private Vector3 ballVelocity;

    public void Update()
    {
        var referee = hands.Referee;
        if (referee?.Ball is not { } ball || hands.Controlled is not { } me)
            return;

        var delta = Time.Delta;
        if (delta > 0)
            ballVelocity = (ball.Node.Position - lastBallPosition) / delta;
        lastBallPosition = ball.Node.Position;
        lookTimer -= delta;
        tapTimer -= delta;
        switchTimer -= delta;
        if (referee.MatchEnd && !referee.Draw)
        {
            LetGo();
            return;
        }

        if (referee.Penalty)
        {
            LetGo();
            AimPenalty(delta);
            return;
        }

        if (referee.FightGoalActive)
        {
            LetGo();
            Tap(hands.TapGoalDuel);
            return;
        }

        if (referee.GoalReached || referee.CelebrationController.State == CelebrationState.CELEBRATING)
        {
            LetGo();
            return;
        }

        if (referee.CardUsedIndex != -1)
        {
            LetGo();
            ChooseCardTarget(delta);
            return;
        }

        if (ball.TeamControl == -1)
        {
            LetGo();
            Tap(hands.TapRace);
            return;
        }

        if (me.IsFirePowerShown)
        {
            Tap(hands.TapFirePower);
            return;
        }

        MaybePlayCard(referee);
        PressCrossAttack(referee, me, delta);
        if (hands.Held != PlayerAction.NONE)
        {
            Hold(me, delta);
        }
        else if (lookTimer <= 0)
        {
            lookTimer = skill.Reaction * dice.Range(0.7f, 1.3f);
            Look(referee, ball, me);
        }

        hands.Steer(steerTo);
    }

    /// <summary>Every finger off the screen.</summary>
    private void LetGo()
    {
        if (hands.Held != PlayerAction.NONE)
            hands.Release();

        steerTo = null;
        hands.Steer(null);
    }

    private void Tap(Action tap)
    {
        if (tapTimer > 0)
            return;

        tap();
        tapTimer = skill.TapPause * dice.Range(0.8f, 1.2f);
    }

    /// <summary>Keeps a pressed action aimed, and lets it go at its moment.</summary>
    private void Hold(CharacterController me, float delta)
    {
        holdTime += delta;
        if (me.Action == PlayerAction.NONE && hands.Held is not PlayerAction.TECHNIQUE)
        {
            // The action was called off under the finger, by a tackle, a whistle or a lost ball: the finger lifts.
            hands.Release();
            return;
        }

        if (hands.Held is PlayerAction.PASS or PlayerAction.AIR_PASS or PlayerAction.TACKLE)
            hands.Aim(aimPoint, aimReach);

        if (holdTime >= releaseAt)
            hands.Release();
    }

    private void Start(PlayerAction action, float releaseAfter, Vector3 point = default, float reach = 1)
    {
        if (!hands.Press(action))
            return;

        holdTime = 0;
        releaseAt = MathF.Max(0, releaseAfter);
        aimPoint = point;
        aimReach = reach;
        if (hands.Held == PlayerAction.NONE)
            return;

        if (action is PlayerAction.PASS or PlayerAction.AIR_PASS or PlayerAction.TACKLE)
            hands.Aim(point, reach);
    }

    /// <summary>The moment of a charged release: the perfect window's middle, missed by up to the pilot's error.</summary>
    private float Timed(float perfect) => perfect + dice.Range(-skill.ReleaseError, skill.ReleaseError);

    private void Look(MatchManager referee, BallController ball, CharacterController me)
    {
        var team = hands.Team;
        if (me.HoldsBall)
        {
            Attack(referee, me);
            return;
        }

        if (ball.TeamControl == team && referee.CharacterForPass == me && (ball.Passed || ball.Fired))
        {
            MeetPass(referee, ball, me);
            return;
        }

        if (referee.CharacterWithBall is { } carrier && carrier.TeamNumber == team)
        {
            steerTo = Ahead(referee, carrier.Node.Position, OpenRun);
            return;
        }

        Defend(referee, ball, me);
    }
}
