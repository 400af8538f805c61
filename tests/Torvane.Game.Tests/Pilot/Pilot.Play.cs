using Torvane.Engine.Maths;
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Tests.Pilot;

// What the pilot does at each look: with the ball, towards a pass, and without it; and its card and penalties.
internal sealed partial class Pilot
{
    /// <summary>A team-mate without the ball runs this far ahead of the carrier, to offer a pass.</summary>
    private const float OpenRun = 5;

    /// <summary>Within this of the goal's middle a shot is worth a try, and surely worth it within the second.</summary>
    private const float ShotRange = 12;

    private const float SureShot = 7;

    /// <summary>Rivals nearer than these press the carrier: in the own half he clears, anywhere he looks for a pass.</summary>
    private const float ClearPressure = 2.5f;

    private const float PassPressure = 3.5f;

    /// <summary>A rival this near a pass's line stands in its way, and the pass goes in the air.</summary>
    private const float LaneBlock = 1.5f;

    /// <summary>Within this of the carrier a charged tackle starts, and within the second a poke.</summary>
    private const float TackleRange = 3.2f;

    private const float PokeRange = 1.3f;

    /// <summary>A team-mate this much nearer to the play takes over the chase.</summary>
    private const float SwitchGain = 3;

    private const float SwitchPause = 1.5f;

    /// <summary>A sprint wants this much of the bar and this much room ahead.</summary>
    private const float SprintBar = 0.66f;

    private const float SprintRoom = 4;

    /// <summary>The shortest hold of a pass, for the aim to settle on its point.</summary>
    private const float PassAimTime = 0.2f;

    /// <summary>The card is played this many seconds of play into its time, at random within the range.</summary>
    private const float CardMomentLow = 5;

    private const float CardMomentHigh = 50;

    private void Attack(MatchManager referee, CharacterController me)
    {
        var team = hands.Team;
        var here = me.Node.Position;
        var goal = referee.GoalAreas[team].MiddleGroundPoint.Position;
        var toGoal = Vector3.Distance(here.Flat, goal.Flat);
        var pressure = NearestRival(referee, here);
        var ownHalf = team == 0 ? here.X < referee.Centre.X : here.X > referee.Centre.X;

        if (ownHalf && pressure < ClearPressure && dice.NextSingle() < 0.5f)
        {
            steerTo = null;
            Start(PlayerAction.FIRE, 0);
            return;
        }

        if (!ownHalf && toGoal < ShotRange && dice.NextSingle() < ShotChance(toGoal))
        {
            Shoot(referee, me);
            return;
        }

        if ((pressure < PassPressure || dice.NextSingle() < 0.2f) && Pass(referee, me))
            return;

        // Carry the ball to the goal, bending away from the nearest rival.
        var way = (goal - here).Flat.Normalized;
        if (NearestRivalOf(referee, here) is { } rival && pressure < PassPressure)
        {
            var away = (here - rival.Node.Position).Flat.Normalized;
            way = (way + away * 0.7f).Normalized;
        }

        steerTo = here + way * OpenRun;
        if (me.Speed != referee.NormalSpeed || me.TechniqueValue < SprintBar)
            return;

        // A sprint into open space, or, with a rival close, a sprint and a second press to dribble round him.
        var open = pressure > SprintRoom;
        if (dice.NextSingle() < (open ? 0.3f : skill.Vision * 0.5f))
        {
            Start(PlayerAction.TECHNIQUE, 0);
            if (!open)
                crossAttackTimer = CrossAttackPress;
        }
    }

    /// <summary>The second press of a dribble comes this long into the sprint, which lasts only a moment.</summary>
    private const float CrossAttackPress = 0.12f;

    /// <summary>The dribble's second press, once its moment comes, while the sprint with the ball still runs.</summary>
    private void PressCrossAttack(MatchManager referee, CharacterController me, float delta)
    {
        if (crossAttackTimer < 0)
            return;

        crossAttackTimer -= delta;
        if (crossAttackTimer >= 0)
            return;

        if (me.HoldsBall && me.Speed == referee.SprintSpeed && me.CandDoCrossAttack)
            Start(PlayerAction.TECHNIQUE, 0);
    }

    private static float ShotChance(float toGoal) => toGoal < SureShot ? 0.7f : 0.25f;

    /// <summary>Stands, drags the fire stick to a corner and holds for the charge.</summary>
    private void Shoot(MatchManager referee, CharacterController me)
    {
        steerTo = null;
        var perfect = referee.GetRealChargeTime(hands.Team) + (referee.ChargeDuration / 2);
        Start(PlayerAction.FIRE, Timed(perfect));
        var across = Corner();
        var up = Corner();
        hands.AimShot(across, up);
    }

    /// <summary>A stick axis towards a corner, off by the pilot's spread.</summary>
    private float Corner()
    {
        var side = dice.Next(2) == 0 ? -1 : 1;
        return side * Math.Clamp(0.85f - (dice.NextSingle() * skill.ShotSpread), -1, 1);
    }

    /// <summary>Picks a team-mate and passes to him, along the ground or, past a rival in the way, in the air.</summary>
    private bool Pass(MatchManager referee, CharacterController me)
    {
        var team = hands.Team;
        var here = me.Node.Position;
        var mates = referee.TeamOf(team).Where(mate => mate is { Disabled: false } && mate != me).Cast<CharacterController>().ToList();
        if (mates.Count == 0)
            return false;

        var receiver = dice.NextSingle() < skill.Vision
            ? mates.MaxBy(mate => PassValue(referee, here, mate.Node.Position))!
            : mates[dice.Next(mates.Count)];
        var target = receiver.Node.Position;
        var blocked = referee.TeamOf(1 - team).Any(rival => rival is not null && DistanceToLine(rival.Node.Position, here, target) < LaneBlock);
        var air = blocked || dice.NextSingle() < 0.2f;
        steerTo = null;
        var hold = PassAimTime + dice.Range(0, skill.Reaction);
        if (air)
            Start(PlayerAction.AIR_PASS, hold, target, referee.AirPassMargin);
        else
            Start(PlayerAction.PASS, hold, target, 1 + referee.PassMargin);
        return true;
    }

    /// <summary>A pass is worth more the further forward it goes and the freer its receiver stands.</summary>
    private float PassValue(MatchManager referee, Vector3 from, Vector3 to)
    {
        var forward = (to.X - from.X) * (hands.Team == 0 ? 1 : -1);
        var free = MathF.Min(NearestRival(referee, to), 6);
        return forward * 0.5f + free;
    }

    /// <summary>Runs to the pass's marker; a good eye strikes it first time, at goal or on to a team-mate.</summary>
    private void MeetPass(MatchManager referee, BallController ball, CharacterController me)
    {
        steerTo = ball.PassMarkerPosition;
        if (me.Action != PlayerAction.NONE || dice.NextSingle() >= skill.Vision * 0.35f)
            return;

        var goal = referee.GoalAreas[hands.Team].MiddleGroundPoint.Position;
        var toGoal = Vector3.Distance(ball.PassMarkerPosition.Flat, goal.Flat);
        if (toGoal < ShotRange || referee.IsOverloaded(hands.Team))
        {
            Start(PlayerAction.FIRE, 0);
            hands.AimShot(Corner(), Corner());
            return;
        }

        var onwards = referee.TeamOf(hands.Team).Where(mate => mate is { Disabled: false } && mate != me && mate != referee.LastCharacterWithBall)
            .Cast<CharacterController>().MaxBy(mate => PassValue(referee, ball.PassMarkerPosition, mate.Node.Position));
        if (onwards is not null)
            Start(PlayerAction.PASS, 0.05f, onwards.Node.Position, 1 + referee.PassMargin);
    }

    /// <summary>Chases the ball or its carrier, hands the chase to a nearer team-mate, and tackles in reach.</summary>
    private void Defend(MatchManager referee, BallController ball, CharacterController me)
    {
        var team = hands.Team;
        var carrier = referee.CharacterWithBall is { } holder && holder.TeamNumber != team ? holder : null;
        var target = carrier?.Node.Position ?? (ball.Passed ? ball.PassMarkerPosition : Intercept(referee, me, ball));
        steerTo = target;
        var mine = Vector3.Distance(me.Node.Position.Flat, target.Flat);
        if (switchTimer <= 0)
        {
            var nearest = referee.TeamOf(team).Where(mate => mate is { Disabled: false } && mate != me)
                .Select(mate => Vector3.Distance(mate!.Node.Position.Flat, target.Flat)).DefaultIfEmpty(float.PositiveInfinity).Min();
            if (nearest + SwitchGain < mine)
            {
                hands.ChangePlayer();
                switchTimer = SwitchPause;
                return;
            }
        }

        if (carrier is null || mine > TackleRange || me.Disabled)
            return;

        if (mine < PokeRange)
        {
            Start(PlayerAction.TACKLE, 0, target, 1);
            return;
        }

        // The run's length grows with the charge; the whole bar, released in its window, is perfect.
        var charge = Math.Clamp((mine - PokeRange) / (TackleRange - PokeRange), 0, 1);
        var hold = CharacterController.AimDelay + (charge * referee.ChargeTime);
        if (charge > 0.9f)
            hold += referee.ChargeDuration / 2;
        Start(PlayerAction.TACKLE, Timed(hold), target, 1);
    }

    /// <summary>Plays the card once, at a moment of its time drawn at the start of that time.</summary>
    private void MaybePlayCard(MatchManager referee)
    {
        if (!referee.CheckTimeForSecretWeapons() || hands.Card is not { Used: false, Active: false })
            return;

        if (float.IsNaN(cardMoment))
            cardMoment = referee.MatchTime - dice.Range(CardMomentLow, MathF.Min(CardMomentHigh, referee.MatchTime));
        if (referee.MatchTime > cardMoment || !referee.IsPlayRunning)
            return;

        var others = referee.AllCards.Where(other => other.SecretWeaponType is not SecretWeaponType.WILDCARD).ToList();
        var choice = others.Count == 0 ? 0 : others[dice.Next(others.Count)].CardIndex;
        hands.PlayCard(choice);
        cardMoment = float.NegativeInfinity;
    }

    /// <summary>Picks the played card's target once its buttons are up: a star for a forward, a sanction for the rival in play.</summary>
    private void ChooseCardTarget(float delta)
    {
        if (hands.CardTargets is not { Count: > 0 } targets || hands.Referee.EquipedCard is not { } card)
        {
            cardTargetWait = -1;
            return;
        }

        if (cardTargetWait < 0)
            cardTargetWait = skill.Reaction * 4;
        cardTargetWait -= delta;
        if (cardTargetWait > 0)
            return;

        var referee = hands.Referee;
        var preferred = card.SecretWeaponType switch
        {
            SecretWeaponType.SANCTION => referee.CharacterInControl[1 - hands.Team]?.CharIndex,
            SecretWeaponType.STAR_PLAYER => hands.Controlled?.CharIndex,
            _ => null,
        };
        var chosen = preferred is { } index && targets.Contains(index) ? index : targets[dice.Next(targets.Count)];
        hands.ChooseCardTarget(chosen);
        cardTargetWait = -1;
    }

    /// <summary>Touches a zone of the board once per penalty, after a moment's thought.</summary>
    private void AimPenalty(float delta)
    {
        var shown = hands.PenaltyAimsShown;
        if (shown <= penaltiesAimed)
            return;

        if (penaltyWait < 0)
            penaltyWait = skill.Reaction * dice.Range(2, 6);
        penaltyWait -= delta;
        if (penaltyWait > 0)
            return;

        hands.AimPenalty(dice.Next(GoalArea.PenaltyZoneCount));
        penaltiesAimed = shown;
        penaltyWait = -1;
    }

    /// <summary>A point ahead of the carrier towards the goal, and across from him, where a pass can find the runner.</summary>
    private Vector3 Ahead(MatchManager referee, Vector3 carrier, float reach)
    {
        var forward = hands.Team == 0 ? 1 : -1;
        var me = hands.Controlled!.Node.Position;
        var across = me.Z >= carrier.Z ? 1 : -1;
        var spot = carrier + new Vector3(forward * reach, 0, across * reach * 0.6f);
        return new Vector3(
            Math.Clamp(spot.X, referee.Centre.X - Pitch.HalfLength + 1, referee.Centre.X + Pitch.HalfLength - 1),
            0,
            Math.Clamp(spot.Z, referee.Centre.Z - Pitch.HalfWidth + 1, referee.Centre.Z + Pitch.HalfWidth - 1));
    }

    /// <summary>Where a loose ball will be by the time the character gets there, as far as the eye can judge its roll.</summary>
    private Vector3 Intercept(MatchManager referee, CharacterController me, BallController ball)
    {
        var here = ball.IndicatorPosition;
        var time = MathF.Min(Vector3.Distance(me.Node.Position.Flat, here.Flat) / referee.NormalSpeed, InterceptHorizon);
        var ahead = here + ballVelocity.Flat * time;
        return new Vector3(
            Math.Clamp(ahead.X, referee.Centre.X - Pitch.HalfLength, referee.Centre.X + Pitch.HalfLength),
            here.Y,
            Math.Clamp(ahead.Z, referee.Centre.Z - Pitch.HalfWidth, referee.Centre.Z + Pitch.HalfWidth));
    }

    /// <summary>The furthest ahead, in seconds, that the pilot judges a rolling ball.</summary>
    private const float InterceptHorizon = 1.5f;

    private float NearestRival(MatchManager referee, Vector3 point) =>
        NearestRivalOf(referee, point) is { } rival ? Vector3.Distance(rival.Node.Position.Flat, point.Flat) : float.PositiveInfinity;

    private CharacterController? NearestRivalOf(MatchManager referee, Vector3 point) =>
        referee.TeamOf(1 - hands.Team).Where(rival => rival is { Disabled: false })
            .MinBy(rival => Vector3.Distance(rival!.Node.Position.Flat, point.Flat));

    private static float DistanceToLine(Vector3 point, Vector3 from, Vector3 to)
    {
        var line = (to - from).Flat;
        var length = line.Length();
        if (length < 1e-4f)
            return Vector3.Distance(point.Flat, from.Flat);

        var along = Math.Clamp(Vector3.Dot((point - from).Flat, line) / (length * length), 0, 1);
        return Vector3.Distance(point.Flat, (from + line * along).Flat);
    }
}
