using Torvane.Engine.Ui;
using Torvane.Game.Hud.Controls;
using Torvane.Game.Session;

namespace Torvane.Game.Hud;

// What each press, drag and release of the controls asks of the controlled character. Each handler starts with its
// own checks, so that a lesson can add its own in front of them.
public sealed partial class PlayerUIController
{
    /// <summary>Shorter than this a tackle stick's push has no direction.</summary>
    private const float NoDirection = 0.00001f;

    /// <summary>The clearance: in its own half the character kicks the ball away at once.</summary>
    public void ClearPerformed() => Mine?.FirePerformed();

    public void FirePerformed()
    {
        if (TutorialFirePerformed())
            return;

        Mine?.FirePerformed();
        ActivateFireJoystick();
    }

    public void FireCanceled()
    {
        if (TutorialFireCanceled())
            return;

        Mine?.FireCanceled();
        DefaultState();
    }

    public void PassPerformed() => Mine?.PassPerformed();

    public void AirPassPerformed() => Mine?.AirPassPerformed();

    public void PassDragPerformed() => DragPass(PassJoystick, ActivatePassJoystick);

    public void AirPassDragPerformed() => DragPass(AirPassJoystick, ActivateAirPassJoystick);

    /// <summary>The release of either pass stick.</summary>
    public void PassCanceled()
    {
        if (TutorialPassCanceled())
            return;

        var mine = Mine;
        mine?.PassCanceled();
        DefaultState();
        mine?.IsDraggingJoystick = false;
    }

    /// <summary>A pass in one tap, to the marked team-mate.</summary>
    public void InstantPassPerformed()
    {
        PassPerformed();
        PassCanceled();
        PassJoystick.Active = false;
    }

    public void InstantAirPassPerformed()
    {
        AirPassPerformed();
        PassCanceled();
        AirPassJoystick.Active = false;
    }

    public void TechniquePerformed()
    {
        Mine?.TechniquePerformed();
        ActivateTechniqueJoystick();
    }

    public void TechniqueCanceled()
    {
        Mine?.TechniqueCanceled();
        DefaultState();
    }

    public void TechniqueExitTutorial()
    {
        Mine?.CmdCancelAction();
        DefaultState();
    }

    public void CancelAllJoysticksFromTechnique()
    {
        if (Mine is { IsAimingTechnique: true })
            CancelAllJoystick();
    }

    public void TacklePerformed()
    {
        if (Mine is not { } mine || !mine.TacklePerformed())
            return;

        ActivateTackleJoystick();
        mine.IsDraggingJoystick = true;
    }

    public void TackleDragPerformed()
    {
        if (Mine is not { IsAimingTackle: true } mine)
            return;

        var push = new Vector3(TackleJoystick.Horizontal, 0, TackleJoystick.Vertical);
        var length = push.Length();
        mine.UpdateTackleDirection(length > NoDirection ? push / length : Vector3.Zero);
    }

    public void TackleCanceled()
    {
        if (TutorialTackleCanceled())
            return;

        var mine = Mine;
        mine?.TackleCanceled();
        DefaultState();
        mine?.IsDraggingJoystick = false;
    }

    public void InstantTacklePerformed()
    {
        TacklePerformed();
        TackleCanceled();
    }

    /// <summary>The automatic defence on or off; switching it on calls off an action that is waiting.</summary>
    public void AutoMode(bool on)
    {
        if (Mine is not { } mine)
            return;

        mine.BotController.AutoMode = on;
        if (!on)
        {
            DefaultState();
            return;
        }

        ActivateAutoModeButton();
        if (mine.Action != PlayerAction.NONE)
            mine.CmdCancelPendingAction();
    }

    /// <summary>Asks the referee for another character; the periodic picks leave this side alone until play changes.</summary>
    public void ChangePlayer()
    {
        if (Mine is not { } mine || Referee is not { } referee)
            return;

        mine.CmdChangeControl();
        referee.IgnoreChanges[referee.LocalPlayerTeam] = true;
    }

    public void FightBallPerformed()
    {
        if (Mine is not { } mine || Referee is not { } referee || DuelCounter(referee) >= DuelTapLimit)
            return;

        mine.CmdFightBallPerformed();
        if (referee.Ball is not { Fired: true })
            RestartReduceSpeedTimer();
    }

    /// <summary>A tap in the duel for the goal counts only while its own clock runs, whatever the server has yet to say.</summary>
    public void FightGoalPerformed()
    {
        if (FightGoalTimer > 0 && Mine is { } mine && Referee is { } referee && DuelCounter(referee) < DuelTapLimit)
            mine.CmdFightGoalPerformed();
    }

    /// <summary>Leaves the match for the home screen.</summary>
    public void Exit() => UiLobby.Instance?.GoToMainMenu();

    private static int DuelCounter(Match.MatchManager referee) =>
        referee.LocalPlayerTeam == 0 ? referee.Team0FightCounter : referee.Team1FightCounter;

    /// <summary>The race's tap, or the duel's once a shot has made one; nothing during the count-down.</summary>
    private void Tap()
    {
        if (FightGoalTimer > 0)
            FightGoalPerformed();
        else if (CanFightBall)
            FightBallPerformed();
    }

    /// <summary>
    /// A pass stick let go: an aim that was never dragged out of the dead zone was a tap, the one-tap pass to the marked
    /// team-mate, whose stick goes until the ball is caught.
    /// </summary>
    private void ReleasePass(Action instant)
    {
        if (Mine is { IsAimingPass: true, IsDraggingJoystick: false })
            instant();
        else
            PassCanceled();
    }

    private void DragPass(ActionStick stick, Action activate)
    {
        if (stick.Distance <= stick.DeadZone || Mine is not { IsAimingPass: true } mine)
            return;

        activate();
        mine.IsDraggingJoystick = true;
        DragPassTutorialPerformed();
    }

    private void ActivateFireJoystick() => Activate(FireJoystick, pressed: FireButton, disabled: [ClearButton, PassButton, AirPassButton, TechniqueButton, AutoDefendButton]);

    private void ActivatePassJoystick() => Activate(PassJoystick, pressed: PassButton, disabled: [FireButton, ClearButton, AirPassButton, TechniqueButton, AutoDefendButton]);

    private void ActivateAirPassJoystick() => Activate(AirPassJoystick, pressed: AirPassButton, disabled: [FireButton, ClearButton, PassButton, TechniqueButton, AutoDefendButton]);

    private void ActivateTackleJoystick() =>
        Activate(TackleJoystick, pressed: TackleButton, disabled: [FireButton, ClearButton, PassButton, AirPassButton, ChangeButton, TechniqueButton, AutoDefendButton]);

    private void ActivateTechniqueJoystick() =>
        Activate(null, pressed: TechniqueButton, disabled: [FireButton, ClearButton, PassButton, AirPassButton, TackleButton, ChangeButton, AutoDefendButton]);

    /// <summary>Only the tints: the automatic defence keeps its own switch, which is the one pressed.</summary>
    private void ActivateAutoModeButton() => Tint(pressed: AutoDefendButton, disabled: [TackleButton, TechniqueButton]);

    /// <summary>An aim begins: its stick's border shows, the cancel control takes the automatic defence's place, and the tints follow.</summary>
    private void Activate(ActionStick? stick, Widget pressed, Widget[] disabled)
    {
        stick?.Border.Active = true;
        if (BoosterToggle.IsOn)
        {
            BoosterToggle.SetSilently(false);
            Mine?.BotController.AutoMode = false;
        }

        BoosterToggle.Active = false;
        CancelJoystickButton.Active = IsPlaying;
        aimShown = true;
        Tint(pressed, disabled);
    }

    private void Tint(Widget pressed, Widget[] disabled)
    {
        ControlFace.Tint(pressed, PressedColor);
        foreach (var face in disabled)
            ControlFace.Tint(face, DisabledColor);
    }
}
