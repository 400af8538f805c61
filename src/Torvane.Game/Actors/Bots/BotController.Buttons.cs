using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Session;

namespace Torvane.Game.Actors.Bots;

// The bot's hands: it presses the same buttons that a player's touch controls do, and lets them go after a while, so the
// server cannot tell the two apart. Where a player drags a stick, a bot aims with numbers.
public sealed partial class BotController
{
    /// <summary>The shortest and the longest look at the receiver before a pass goes.</summary>
    private const float PassAimMin = 0.05f;

    private const float PassAimMax = 0.15f;

    /// <summary>Under pressure, or near the goal, a shot goes almost at once.</summary>
    private const float QuickShot = 0.2f;

    /// <summary>A tackle is held this long for each unit to the rival.</summary>
    private const float TacklePerUnit = 0.25f;

    /// <summary>The shot's aim across the goal: towards the far post, and never at its very middle.</summary>
    private const float FarPostLow = 0.4f;

    private const float FarPostHigh = 1;

    /// <summary>Aims the pass at the receiver where he stands, within the pass's reach.</summary>
    private void AimAt(CharacterController receiver)
    {
        var character = CharacterController;
        character.PassPosition = receiver.Node.Position;
        if (character.Action == PlayerAction.PASS)
            character.LimitPass();
        else
            character.LimitAirPass();
    }

    private IEnumerable<Wait> ReleaseFire()
    {
        var character = CharacterController;
        if (character.HoldsBall)
            yield return Wait.Seconds(Dice.Range(0, ShotWindUp()));

        var keeper = Referee.GoalAreas[Team].GoalKeeperController;
        var across = Dice.Range(FarPostLow, FarPostHigh);
        var farPost = keeper is not null && keeper.Node.Position.Z > character.Node.Position.Z ? across : -across;
        character.FireInput = new Vector2(Dice.Range(-1, 1), farPost);
        character.AimForGoalArea();
        character.FireCanceled();
    }

    /// <summary>The longest wind-up of a shot: quick under pressure or near the goal, else a full charge.</summary>
    private float ShotWindUp()
    {
        var goalPoint = Referee.GoalAreas[Team].MiddleGroundPoint.Position;
        var far = Vector3.Distance(CharacterController.Node.Position, goalPoint) > Referee.InnerAreaDistance;
        return enemiesToGetOver == 0 && far ? Referee.GetRealChargeTime(Team) : QuickShot;
    }

    private IEnumerable<Wait> ReleasePass()
    {
        var character = CharacterController;
        character.IsDraggingJoystick = true;
        yield return Wait.Seconds(Dice.Range(PassAimMin, PassAimMax));
        if (Referee.CharacterTargetedForPass[Team] is { } receiver)
            AimAt(receiver);

        character.PassCanceled();
        character.IsDraggingJoystick = false;
    }

    private IEnumerable<Wait> ReleaseTackle(float distance)
    {
        yield return Wait.Seconds(distance * TacklePerUnit);
        CharacterController.TackleCanceled();
    }

    /// <summary>Not chosen by any decision: a technique pressed now goes on the next frame.</summary>
    public IEnumerable<Wait> ReleaseTechnique()
    {
        yield return Wait.NextFrame;
        CharacterController.TechniqueCanceled();
    }
}
