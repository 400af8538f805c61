using Torvane.Engine.Maths;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors.Bots;

// What the character does without the ball: run to a loose ball, take its place in the formation, meet a pass, fight for
// the ball, or mark and chase a rival.
public sealed partial class BotController
{
    /// <summary>The fight counter at which a side's taps no longer count.</summary>
    private const int FightCounterTop = 20;

    /// <summary>One decision in this many prepares the first touch of an incoming pass.</summary>
    private const int FirstTouchOdds = 30;

    /// <summary>Nearer than this to the rival with the ball, a bot without a tackle chance pokes at once.</summary>
    private const float PokeDistance = 1.2f;

    /// <summary>A marker stands this far from his rival, on the way to his own goal.</summary>
    private const float MarkGap = 3.5f;

    /// <summary>A carrier who moved less than this between two of the marker's looks stands still.</summary>
    private const float StillCarrier = 0.25f;

    /// <summary>Where the marked rival held the ball at the last look, to tell whether he stands.</summary>
    private Vector3? carrierSeenAt;

    /// <summary>The top defensive player shifts this share of the way towards the ball along the pitch.</summary>
    private const float DefensiveShift = 0.2f;

    private const float RaceTapMinPause = 0.25f;
    private const float RaceTapMaxPause = 0.4f;

    /// <summary>In the second tutorial the bot's race taps stop before its bar runs away from the player's.</summary>
    private const float TutorialOwnFillLow = 0.4f;

    private const float TutorialRivalFillHigh = 0.6f;

    private void DecideWithoutBall()
    {
        var character = CharacterController;
        var referee = Referee;
        if (referee.Ball is not { } ball)
            return;

        ReactionTimer -= Time.Delta;
        if (referee.NearestCharacters[Team] == character && ShouldChaseLooseBall() && ball.TeamControl != -1
            && ball.Node.Parent == referee.Node && !ball.Fired && !ball.Passed)
        {
            Decide("Buscar Balon suelto");
            TargetPos = ball.IndicatorPosition;
            return;
        }

        if (ReactionTimer > 0)
            return;

        ReactionTimer = NextReaction();
        if (ball.TeamControl == Team)
            SupportMate();
        else
            Defend();
    }

    private bool ShouldChaseLooseBall()
    {
        var character = CharacterController;
        return AutoMode || character.IsBot || Referee.IgnoreChanges[Team] || Referee.Penalty || character.Action != PlayerAction.NONE;
    }

    /// <summary>The own side has the ball: offer a pass, or meet the one that is coming.</summary>
    private void SupportMate()
    {
        var character = CharacterController;
        var referee = Referee;
        if (!character.InControl || referee.CharacterForPass != character)
        {
            if (referee.CharacterTargetedForPass[Team] == character && referee.CharacterWithBall is { IsAimingPass: true, IsDraggingJoystick: true } carrier)
            {
                Decide("Follow Pass Aiming");
                TargetPos = carrier.PassPosition;
            }
            else
            {
                Decide("Follow Formation Allied Team");
                FollowFormation();
            }

            return;
        }

        if (character.IsBot && character.Action == PlayerAction.NONE && Dice.Next(FirstTouchOdds) == 0)
            PrepareFirstTouch();

        TargetPos = character.Node.Position;
        if (referee.Ball is not { } ball)
            return;

        var marker = ball.PassMarkerPosition;
        if (character.Action == PlayerAction.NONE)
        {
            Decide("Buscar Pase Sin Accion");
            if (!Arrives(marker))
                TargetPos = marker;

            return;
        }

        Decide("Buscar Pase Con Accion");
        if (ball.AirPass)
        {
            var airPlay = character.PositionForAirPlay;
            var distance = Vector3.Distance(character.Node.Position, airPlay);
            if (distance / character.Speed < character.BallTimeForAirPlay || distance <= Arrived)
            {
                if (distance > Arrived)
                    TargetPos = airPlay with { Y = 0 };

                return;
            }
        }

        if (!Arrives(marker))
            TargetPos = marker with { Y = 0 };
    }

    /// <summary>
    /// A pass comes to the bot: it may already press its next pass, or in its own half its clearance, to strike the ball
    /// first time.
    /// </summary>
    private void PrepareFirstTouch()
    {
        var zone = ActivePositionZone;
        if (zone is null)
            return;

        if (Dice.Next(100) >= zone.AdvancePercent)
        {
            DefensivePass();
            return;
        }

        var character = CharacterController;
        if (IsInOwnHalf(character.Node.Position.X) && !character.IsAimingFire && Dice.Next(100) < zone.ShootPercent)
        {
            if (CharacterController.FirePerformed())
                StartRoutine(ReleaseFire());
        }
        else if (!character.IsAimingPass)
        {
            OffensivePass();
        }
    }

    /// <summary>The rival side or nobody has the ball.</summary>
    private void Defend()
    {
        var character = CharacterController;
        var referee = Referee;
        var ball = referee.Ball!;
        Formation?.AssignDefensivePlayers();
        var fightForGoal = ball.Fired && referee.LastCharacterWithBall == character;
        var fightForBall = CanFightBall() && ball.TeamControl == -1 && referee.NearestCharacters[Team] == character;
        if (character.IsBot && (fightForGoal || fightForBall))
        {
            Decide("Luchar balon");
            TargetPos = ball.IndicatorPosition;
            Tap(fightForGoal);
            return;
        }

        if (ball.TeamControl == -1)
        {
            Decide("Esperar q se defina luchar balon");
            TargetPos = character.Node.Position;
            return;
        }

        if (MarkedCharacter is { } marked)
            MarkRival(marked);
        else
            HoldDefensiveShape();
    }

    /// <summary>The race for the ball is open once play has started, and until a goal stops it.</summary>
    private bool CanFightBall() => !Referee.MatchEnd && !Referee.GoalReached;

    /// <summary>One tap in the fight for the goal or the race for the ball, then a pause.</summary>
    private void Tap(bool forGoal)
    {
        var referee = Referee;
        var counter = Team == 0 ? referee.Team0FightCounter : referee.Team1FightCounter;
        if (counter >= FightCounterTop)
            return;

        var character = CharacterController;
        if (forGoal)
        {
            if (!referee.FightGoalActive)
                return;

            character.CmdFightGoalPerformed();
            ReactionTimer = Dice.Range(FightGoalMinTime, FightGoalMaxTime);
            return;
        }

        if (referee.MatchMode == MatchMode.TUTORIAL_2 && !(RaceFill(0) > TutorialOwnFillLow && RaceFill(1) < TutorialRivalFillHigh))
            return;

        character.CmdFightBallPerformed();
        ReactionTimer = Dice.Range(RaceTapMinPause, RaceTapMaxPause);
    }

    /// <summary>A side's bar in the race for the ball, as the player's screen fills it; the player's side is 0.</summary>
    private float RaceFill(int slot)
    {
        var referee = Referee;
        var team = slot == 0 ? referee.LocalPlayerTeam : 1 - referee.LocalPlayerTeam;
        var counter = team == 0 ? referee.Team0FightCounter : referee.Team1FightCounter;
        return (float)counter / FightCounterTop;
    }

    private void MarkRival(CharacterController marked)
    {
        var character = CharacterController;
        var referee = Referee;
        if (character.Action is PlayerAction.TECHNIQUE or PlayerAction.TACKLE || character.Speed == referee.TechniqueSpeed)
            return;

        var steered = AutoMode || (character.LockControls && character.ControlTimer > 0) || referee.IgnoreChanges[Team];
        var standing = marked.HoldsBall && carrierSeenAt is { } seen && Vector3.Distance(seen, marked.Node.Position) < StillCarrier;
        carrierSeenAt = marked.HoldsBall ? marked.Node.Position : null;
        if ((steered || character.IsBot) && (marked.HoldsBall || referee.CharacterForPass == marked))
        {
            // A carrier who stood still since the last look is closed down whatever the draw: nobody waits on him.
            if (persueValue < PersueChance || steered || standing)
            {
                Chase(marked);
            }
            else
            {
                Decide("Marcar jugador con Balon");
                persueValue = Dice.Next(100);
                MarkCharacter(marked);
            }
        }
        else
        {
            Decide("Marcar jugador sin Balon");
            MarkCharacter(marked);
        }

        if (!AutoMode)
            TryUseTechnique();
    }

    private void Chase(CharacterController marked)
    {
        var character = CharacterController;
        if (!marked.HoldsBall)
        {
            Decide("Marcar el pase de Balon");
            TargetPos = Referee.Ball!.PassMarkerPosition;
        }
        else
        {
            Decide("Perseguir jugador con Balon");
            TargetPos = marked.Node.Position;
        }

        if (!character.IsBot)
            return;

        var distance = Vector3.Distance(character.Node.Position, marked.Node.Position);
        if (tackleValue < TackleChance)
        {
            if (character.Action == PlayerAction.TACKLE)
            {
                TargetPos = marked.Node.Position;
            }
            else if (distance < TackleDistance)
            {
                TargetPos = marked.Node.Position;
                Face(marked.Node.Position);
                if (CharacterController.TacklePerformed())
                    StartRoutine(ReleaseTackle(distance));
            }
        }
        else if (distance < PokeDistance)
        {
            TargetPos = marked.Node.Position;
            Face(marked.Node.Position);
            if (CharacterController.TacklePerformed())
                CharacterController.TackleCanceled();
        }
        else
        {
            tackleValue = Dice.Next(100);
        }
    }

    /// <summary>Nobody to mark: the top defensive player holds the defensive spot, the others their zones.</summary>
    private void HoldDefensiveShape()
    {
        Decide("Seguir formacion sin nadie que marcar");
        if (Formation is { } formation && formation.TopDefensivePlayer == CharacterController && Referee.Ball is { } ball)
        {
            var spot = formation.TopDefensiveTransform.Position;
            TargetPos = new Vector3(spot.X + (ball.Node.Position.X - spot.X) * DefensiveShift, 0, spot.Z);
        }
        else
        {
            FollowFormation();
        }
    }

    /// <summary>Stands off the marked rival on the way to its own goal, so that it covers the goal; on the goal itself, at the rival.</summary>
    public void MarkCharacter(CharacterController marked)
    {
        var ownGoal = Referee.GoalAreas[1 - Team].Node.Position with { Y = 0 };
        var toGoal = ownGoal - marked.Node.Position;
        TargetPos = toGoal.Length() <= 1e-5f ? marked.Node.Position : marked.Node.Position + MarkGap * Vector3.Normalize(toGoal);
    }

    /// <summary>Takes its place in the formation: its zone, kept at its distance from the controlled team-mate's zone.</summary>
    private void FollowFormation()
    {
        if (ActivePositionZone is not { } zone)
            return;

        randomPositionTimer -= Time.Delta;
        if (randomPositionTimer <= 0)
        {
            zoneOffset = zone.GetPatrolPointOffset();
            randomPositionTimer = Dice.Range(PatrolMinPause, PatrolMaxPause);
        }

        var zonePosition = zone.Node.Position;
        if (Referee.CharacterInControl[Team] is not { Disabled: false } leader
            || leader.BotController.ActivePositionZone is not { } leaderZone)
        {
            TargetPos = new Vector3(zonePosition.X + zoneOffset.X, 0, zonePosition.Z + zoneOffset.Z);
        }
        else
        {
            var (c, lz) = (leader.Node.Position, leaderZone.Node.Position);
            if (zoneOffset.X + (c.X - lz.X) < 0)
                zoneOffset = zoneOffset with { X = 0, Y = 0 };
            if (zoneOffset.Z + (c.Z - lz.Z) < 0)
                zoneOffset = zoneOffset with { Y = 0, Z = 0 };

            var target = new Vector3(c.X + (zonePosition.X - lz.X) + zoneOffset.X, 0, c.Z + (zonePosition.Z - lz.Z) + zoneOffset.Z);
            TargetPos = LimitTargetPosToField(target);
        }

        TryUseTechnique();
    }

    private const float PatrolMinPause = 2;
    private const float PatrolMaxPause = 4;

    /// <summary>
    /// Inside the pitch's bounds that keep a body off the walls. The stadium's bounds stand already on the match's slot;
    /// without a stadium they are measured from the match's centre.
    /// </summary>
    private Vector3 LimitTargetPosToField(Vector3 target)
    {
        var centre = Referee.Centre;
        var (minX, maxX, minZ, maxZ) = FieldController.Instance is { } field
            ? (field.MinX, field.MaxX, field.MinZ, field.MaxZ)
            : (centre.X + FieldMargin - Pitch.HalfLength, centre.X + Pitch.HalfLength - FieldMargin,
                centre.Z + FieldMargin - Pitch.HalfWidth, centre.Z + Pitch.HalfWidth - FieldMargin);
        return new Vector3(Math.Clamp(target.X, minX, maxX), target.Y, Math.Clamp(target.Z, minZ, maxZ));
    }

    private const float FieldMargin = 0.5f;

    /// <summary>A sprint towards a far target, when the bar allows it.</summary>
    private void TryUseTechnique()
    {
        var character = CharacterController;
        if (!character.CanCatchBall || character.Action != PlayerAction.NONE || character.Speed == Referee.TechniqueSpeed)
            return;

        var enough = character.InControl ? SprintReserveInControl : SprintReserve;
        if (character.TechniqueValue <= enough || Vector3.Distance(character.Node.Position, TargetPos) <= SprintDistance)
            return;

        if (CharacterController.TechniquePerformed())
            CharacterController.TechniqueCanceled();
    }

    private const float SprintReserveInControl = 0.33f;
    private const float SprintReserve = 0.66f;
    private const float SprintDistance = 7;

    private bool IsInOwnHalf(float x) => Team == 0 ? x < Referee.Centre.X : x > Referee.Centre.X;
}
