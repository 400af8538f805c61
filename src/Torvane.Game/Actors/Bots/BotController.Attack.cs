using Torvane.Engine.Maths;
using Torvane.Game.Session;

namespace Torvane.Game.Actors.Bots;

// What the character does with the ball, once per reaction: play its card, shoot, pass, or carry the ball between zones.
public sealed partial class BotController
{
    /// <summary>Rivals nearer than this, and not yet passed, stand between the carrier and the attacked goal.</summary>
    private const float PressureRadius = 5;

    /// <summary>A receiver farther than this from his pass zone is not where the pass would go.</summary>
    private const float ReceiverStray = 5;

    /// <summary>Under pressure, one decision in this many tries to dribble past with a cross attack.</summary>
    private const int DribbleOdds = 20;

    private const float DribbleReach = 5;

    /// <summary>The last minute of play, in which a bot may play its card.</summary>
    private const float CardTime = 60;

    /// <summary>The bot side's own card, when its player is a bot: played when its use condition allows.</summary>
    partial void TryBotCard(ref bool played);

    private void BallPossesionBeaviour()
    {
        var character = CharacterController;
        var referee = Referee;
        if (referee.Penalty)
            return;

        if (character.Action == PlayerAction.NONE && referee.MatchTime < CardTime)
        {
            var played = false;
            TryBotCard(ref played);
            if (played)
            {
                TargetPos = character.Node.Position;
                return;
            }
        }

        if (character.LockControls || character.Action != PlayerAction.NONE || character.Disabled)
            return;

        // The side's formation is planned round the carrier and the zone he stands in. He may have caught the ball far
        // from his own zone, or in a place of the formation planned round a team-mate; the zone's trigger only plans on
        // the way in. Left so, his team-mates never stand where his passes look for them, and he keeps the ball for good.
        if (Formation is { } formation && formation.GetNearestZone(character.Node.Position) is { } here
            && (formation.PlannedZone != here || here.ZoneCharacter != character))
        {
            if (ActivePositionZone is null)
                formation.SelectZones(here, character);
            else
                here.ActivateZone(character);
        }

        enemiesToGetOver = CountEnemiesToGetOver();
        if (AdvanceDecided != 1 && enemiesToGetOver > 0)
            DefensiveBehaviour();
        else
            OffensiveBehaviour();
    }

    private int CountEnemiesToGetOver()
    {
        var position = CharacterController.Node.Position;
        var count = 0;
        foreach (var rival in Referee.TeamOf(1 - Team))
        {
            if (rival is null || rival.LockControls || Vector3.Distance(rival.Node.Position, position) > PressureRadius)
                continue;

            var ahead = Team == 0 ? rival.Node.Position.X >= position.X : rival.Node.Position.X <= position.X;
            if (ahead)
                count++;
        }

        return count;
    }

    private void OffensiveBehaviour()
    {
        var character = CharacterController;
        var zone = ActivePositionZone;
        if (zone is not null && Dice.Next(100) < zone.ShootPercent)
        {
            if (CharacterController.FirePerformed())
            {
                TargetPos = character.Node.Position;
                StartRoutine(ReleaseFire());
            }

            return;
        }

        if (OffensivePass())
            return;

        if (NextZoneSelected is { } next)
        {
            TargetPos = next.Node.Position;
            if (enemiesToGetOver > 0 && Dice.Next(DribbleOdds) == 0)
            {
                character.TechniqueDirection = DribbleReach * character.Node.Forward;
                if (CharacterController.TechniquePerformed())
                    CharacterController.TechniqueCanceled();
            }

            return;
        }

        if (zone is null || zone.AdvanceMoveZones.Count == 0)
        {
            DefensivePass();
            return;
        }

        NextZoneSelected = Dice.Pick(zone.AdvanceMoveZones);
        TargetPos = NextZoneSelected.Node.Position;
    }

    private void DefensiveBehaviour()
    {
        if (DefensivePass())
            return;

        if (NextZoneSelected is null && ActivePositionZone is { BackMoveZones.Count: > 0 } zone)
            NextZoneSelected = Dice.Pick(zone.BackMoveZones);

        if (NextZoneSelected is { } back)
            TargetPos = back.Node.Position;
        else
            OffensivePass();
    }

    /// <summary>A pass forward to the team-mate in the advance pass zone, aimed for a moment first.</summary>
    private bool OffensivePass()
    {
        if (AdvanceReceiver() is not ({ } zone, { } receiver))
            return false;

        StartPass(receiver, zone);
        StartRoutine(ReleasePass());
        return true;
    }

    /// <summary>Like the forward pass, but struck at once at the receiver's feet.</summary>
    public bool OffensiveReachPass()
    {
        if (AdvanceReceiver() is not ({ } zone, { } receiver))
            return false;

        CharacterController.PassPosition = receiver.Node.Position;
        StartPass(receiver, zone);
        CharacterController.PassCanceled();
        return true;
    }

    /// <summary>A pass back to the team-mate in the back pass zone, struck at once at him.</summary>
    private bool DefensivePass()
    {
        var zone = ActivePositionZone?.GetBackPassZone();
        if (Dice.Next(100) >= (ActivePositionZone?.PassPercent ?? 0) || zone?.ZoneCharacter is not { Disabled: false } receiver)
            return false;

        StartPass(receiver, ActivePositionZone!);
        AimAt(receiver);
        CharacterController.PassCanceled();
        return true;
    }

    private (PositionZone Zone, CharacterController Receiver)? AdvanceReceiver()
    {
        var zone = ActivePositionZone;
        var passZone = zone?.GetAdvancePassZone();
        if (zone is null || passZone is null || Dice.Next(100) >= zone.PassPercent)
            return null;

        var receiver = passZone.ZoneCharacter;
        var position = CharacterController.Node.Position;
        if (receiver is null || receiver.Disabled
            || Vector3.Distance(receiver.Node.Position, position) < Referee.PassMinDistance / 3
            || Vector3.Distance(receiver.Node.Position, passZone.Node.Position) > ReceiverStray)
        {
            return null;
        }

        return (zone, receiver);
    }

    /// <summary>Stands, names the receiver, and presses the ground or the air pass by the zone's odds.</summary>
    private void StartPass(CharacterController receiver, PositionZone zone)
    {
        var character = CharacterController;
        if (Referee.CharacterWithBall == character)
            TargetPos = character.Node.Position;

        Referee.CharacterTargetedForPass[Team] = receiver;
        if (Dice.Next(100) < zone.GroundPassPercent)
            CharacterController.PassPerformed();
        else
            CharacterController.AirPassPerformed();
    }
}
