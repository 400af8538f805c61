using Torvane.Engine.Maths;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Hud;

// The first tutorial's checks on the player's moves: a move that its step does not teach is called off, and a wrong
// pass or shot puts the step back to its start. Each handler asks here first.
public sealed partial class PlayerUIController
{
    public const int ChargedTackleStep = 11;
    public const int AimedPassStep = 17;
    public const int AimedLobStep = 23;
    public const int ShotStep = 28;
    public const int ChargedShotStep = 31;

    /// <summary>The overload shot, which passes only as the duel for the goal begins; the next step is that duel.</summary>
    public const int OverloadShotStep = 37;

    /// <summary>The pass aim lies within reach of the lesson's target, which is painted so.</summary>
    public bool CorrectActive { get; set; }

    /// <summary>Metres from the target within which an aimed pass counts.</summary>
    public float TutorialPassDistance { get; set; } = 1.6f;

    public float TutorialAirPassDistance { get; set; } = 1.8f;

    /// <summary>Squared lengths below this are no direction.</summary>
    private const float NoPassDirection = 9.9999994e-11f;

    /// <summary>Metres a second below which a loose ball counts as come to rest.</summary>
    private const float RestingBall = 0.5f;

    /// <summary>Seconds that an aimed pass may lie at rest, untaken, before its step starts again.</summary>
    private const float RestTime = 1;

    /// <summary>Seconds from the kick within which an aimed pass must be taken.</summary>
    private const float LoosePassTime = 8;

    /// <summary>The aimed pass under way, from its release to its catch: the step that it must pass, or none.</summary>
    private AimedPass? aimedPass;

    /// <summary>The lesson's current step, in the first tutorial match only.</summary>
    private static int? LessonStep =>
        Mode == MatchMode.TUTORIAL_0 && TutorialController.Instance is { StepIndex: >= 0 } tutorial
            ? tutorial.StepIndex
            : null;

    /// <summary>
    /// The goal that a step waited for: its notice goes, the step is done, and the camera follows the lesson's target again.
    /// </summary>
    partial void ReportTutorialGoal()
    {
        if (TutorialController.Instance is not { } tutorial)
            return;

        // No kick-off follows a goal of the lesson to take its notice away, and the next steps need the room.
        HideGoalNotifications();
        ReportShotOutcome();
        if (tutorial.CameraTarget is { } target)
            Camera?.Target = target;
    }

    /// <summary>
    /// A shot ended without a duel, in a goal or in the keeper's release after a save. That passes the step under way,
    /// but not the overload shot, whose next step waits for the duel: that shot starts again, against a rested keeper,
    /// as a save may have left it too tired to stop the next.
    /// </summary>
    internal static void ReportShotOutcome()
    {
        if (TutorialController.Instance is not { } tutorial)
            return;

        if (LessonStep == OverloadShotStep)
        {
            MirrorPlayer.LocalPlayer?.CmdRestLessonKeeper();
            tutorial.ResetTutorial(true);
        }
        else
        {
            tutorial.ReportCurrentStep();
        }
    }

    /// <summary>
    /// In the lesson its steps show and hide the controls and the duel's panel: a shot that the keeper stops only starts
    /// the duel's clock and passes the step that waits for it.
    /// </summary>
    private bool TutorialActiveUI(int holder)
    {
        if (LessonStep is null || Referee is not { } referee)
            return false;

        if (holder == -1 && referee.Ball is { Fired: true })
        {
            FightGoalTimer = referee.FightGoalDuration;
            FightGoalTimerText.Active = true;
            TutorialController.Instance?.ReportCurrentStep();
        }

        return true;
    }

    /// <summary>The lesson's first shot is aimed for the player, at the middle of the goal.</summary>
    private bool TutorialFirePerformed()
    {
        if (LessonStep != ShotStep || Mine is not { } mine || Referee is not { GoalAreas.Count: > 0 } referee)
            return false;

        mine.FirePerformed();
        mine.FirePosition = referee.GoalAreas[0].MiddlePoint.Position;
        FireCanceled();
        FireJoystick.Active = false;
        return true;
    }

    /// <summary>In the lesson a shot goes only at full charge where the charge is taught; the stick then goes.</summary>
    private bool TutorialFireCanceled()
    {
        if (LessonStep is not { } step || Mine is not { } mine)
            return false;

        if (step == ChargedShotStep && mine.FireChargeController.ChargeValue != 1)
        {
            mine.CmdCancelAction();
            DefaultState();
            TutorialController.Instance?.ResetTutorial(false);
            return true;
        }

        mine.FireCanceled();
        FireJoystick.Active = false;
        DefaultState();
        return true;
    }

    /// <summary>A tackle let go without charge where the charge is taught is refused with the whistle.</summary>
    private bool TutorialTackleCanceled()
    {
        if (LessonStep != ChargedTackleStep || Mine is not { } mine || mine.TackleChargeController.ChargeValue != 0)
            return false;

        mine.CmdCancelAction();
        DefaultState();
        Audio.AudioController.Instance?.PlayWhistleFx();
        mine.IsDraggingJoystick = false;
        return true;
    }

    /// <summary>While a pass is dragged in the lesson, its target is painted by whether the aim is within reach of it.</summary>
    private void DragPassTutorialPerformed()
    {
        if (LessonStep is null || Mine is not { } mine || LessonTarget() is not { } target)
            return;

        var within = Vector3.Distance(mine.PassPosition, target.Node.Position) <= PassTolerance(mine);
        if (within == CorrectActive)
            return;

        CorrectActive = within;
        target.ShowAimed(within);
    }

    /// <summary>An aimed pass of the lesson with no direction, or off its target, puts the step back to its start.</summary>
    private bool TutorialPassCanceled()
    {
        if (LessonStep is not (AimedPassStep or AimedLobStep) || Mine is not { } mine || Referee is not { } referee)
            return false;

        var step = LessonStep.Value;

        var target = LessonTarget();
        var missed = mine.PassDirection.LengthSquared() < NoPassDirection || target is null
            || Vector3.Distance(mine.PassPosition, target.Node.Position) > PassTolerance(mine);
        if (missed)
        {
            mine.CmdCancelAction();
            DefaultState();
            TutorialController.Instance?.ResetTutorial(false);
        }
        else
        {
            referee.CharacterTargetedForPass[0]?.BotController.TargetPos = mine.PassPosition;
            aimedPass = new AimedPass(step);
            var used = mine.Action == PlayerAction.PASS ? PassJoystick : AirPassJoystick;
            mine.PassCanceled();
            used.Active = false;
            DefaultState();
        }

        mine.IsDraggingJoystick = false;
        return true;
    }

    /// <summary>
    /// An aimed pass on its target passes its step only when the step's receiver takes it. Any other outcome puts the step
    /// back to its start, with the pass control again: the ball taken by someone else, or run past everyone to a stop, or
    /// left untaken too long.
    /// </summary>
    private void WatchAimedPass(MatchManager referee)
    {
        if (aimedPass is not { } pass)
            return;

        if (LessonStep != pass.Step || referee.Ball is not { } ball)
        {
            aimedPass = null;
            return;
        }

        pass.Loose += Time.Delta;
        var holder = referee.CharacterWithBall;
        if (!pass.Kicked)
        {
            // The passer keeps the ball until the kick leaves its foot.
            pass.Kicked = holder is null;
            if (pass.Loose < LoosePassTime)
                return;
        }
        else if (holder is null)
        {
            pass.Still = ball.Rigidbody.Velocity.Flat.Length() < RestingBall ? pass.Still + Time.Delta : 0;
            if (pass.Still < RestTime && pass.Loose < LoosePassTime)
                return;
        }
        else if (holder.CharIndex == TutorialController.Instance?.GetActualTutorialStep()?.CharIndexToCatch)
        {
            return;
        }

        // The spot waits again, amber, for an aim of the new attempt.
        aimedPass = null;
        CorrectActive = false;
        LessonTarget()?.ShowAimed(false);
        TutorialController.Instance?.ResetTutorial(true);
    }

    private float PassTolerance(Actors.CharacterController mine) =>
        mine.Action == PlayerAction.PASS ? TutorialPassDistance : TutorialAirPassDistance;

    /// <summary>The current step's marker; a step may have none.</summary>
    private static LessonMarker? LessonTarget() =>
        TutorialController.Instance?.GetActualTutorialStep()?.Marker?.Find<LessonMarker>();

    /// <summary>An aimed pass from its release: whether the kick is away, and for how long it has been loose and at rest.</summary>
    private sealed class AimedPass(int step)
    {
        public int Step { get; } = step;

        public bool Kicked { get; set; }

        public float Loose { get; set; }

        public float Still { get; set; }
    }
}
