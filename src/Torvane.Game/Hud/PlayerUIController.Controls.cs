using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Hud.Controls;
using Torvane.Game.Session;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud;

// The sticks and buttons, and the keys and mouse buttons that work them.
public sealed partial class PlayerUIController
{
    /// <summary>A side's taps in one duel beyond this are not sent.</summary>
    public const int DuelTapLimit = 20;

    /// <summary>Seconds for which a tackle that was refused keeps its stick from answering.</summary>
    public const float TackleLockTime = 1;

    private float tackleLockLeft;

    /// <summary>The holder that the controls were last laid out for, for the look that a reset returns to.</summary>
    private bool defending;

    /// <summary>An aim's look is up, from its press until the reset.</summary>
    private bool aimShown;

    public Joystick MovementJoystick { get; private set; } = null!;

    public ActionStick FireJoystick { get; private set; } = null!;

    public ActionStick PassJoystick { get; private set; } = null!;

    public ActionStick AirPassJoystick { get; private set; } = null!;

    public ActionStick TackleJoystick { get; private set; } = null!;

    public Panel FireJoystickBorder => FireJoystick.Border;

    public Panel PassJoystickBorder => PassJoystick.Border;

    public Panel AirPassJoystickBorder => AirPassJoystick.Border;

    public Panel TackleJoystickBorder => TackleJoystick.Border;

    /// <summary>Shown while an aim is under way: it calls the aim off.</summary>
    public ActionButton CancelJoystickButton { get; private set; } = null!;

    /// <summary>The automatic defence: while it is on, the character defends by itself.</summary>
    public Toggle BoosterToggle { get; private set; } = null!;

    public ActionButton ClearControl { get; private set; } = null!;

    public ActionButton ChangeControl { get; private set; } = null!;

    public ActionButton TechniqueControl { get; private set; } = null!;

    /// <summary>One tap in the race for the ball, or in the duel for the goal.</summary>
    public ActionButton TapControl { get; private set; } = null!;

    /// <summary>Asks whether to leave the match.</summary>
    public Button ExitButton { get; private set; } = null!;

    public Dialog ExitDialog { get; private set; } = null!;

    public Panel FireButton => FireJoystick.Face;

    public Panel ClearButton => ClearControl.Face;

    public Panel PassButton => PassJoystick.Face;

    public Panel AirPassButton => AirPassJoystick.Face;

    public Panel TackleButton => TackleJoystick.Face;

    public Panel ChangeButton => ChangeControl.Face;

    public Panel TechniqueButton => TechniqueControl.Face;

    public Widget AutoDefendButton => BoosterToggle;

    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.62f, 0.55f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.84f);

    public Color DefaultColor { get; set; } = Color.White;

    /// <summary>The race for the ball is open: the kick-off's count-down is over, and nobody has the ball yet.</summary>
    public bool CanFightBall { get; set; }

    private static CharacterController? Mine => Referee?.ClientCharacterInControl;

    /// <summary>Lays out the controls for who holds the ball: a team, -1 for a race or a duel, -2 for a ball knocked loose.</summary>
    public void ActiveUI(int team)
    {
        if (Referee is not { } referee || TutorialActiveUI(team))
            return;

        EnableTackleJoystick();
        ShowFightSections(team);
        if (team == -1)
        {
            foreach (var control in ActionControls)
                control.Active = false;

            TapControl.Active = IsPlaying;
            EndDroppedAim();
            return;
        }

        TapControl.Active = false;
        MovementJoystick.Active = IsPlaying;
        TechniqueControl.Active = IsPlaying;
        defending = team != referee.LocalPlayerTeam;
        BoosterToggle.Active = IsPlaying && defending;
        PassJoystick.Active = IsPlaying && !defending;
        AirPassJoystick.Active = IsPlaying && !defending;
        TackleJoystick.Active = IsPlaying && defending;
        ChangeControl.Active = IsPlaying && defending;
        EndDroppedAim();
    }

    /// <summary>No aim is under way: no border, no cancel, every button at rest.</summary>
    public void DefaultState()
    {
        foreach (var stick in ActionSticks)
            stick.Border.Active = false;

        aimShown = false;
        CancelJoystickButton.Active = false;
        BoosterToggle.IsOn = false;
        BoosterToggle.Active = IsPlaying && defending && !PassJoystick.Active && TackleJoystick.Active;
        foreach (var face in Faces)
            ControlFace.Tint(face, DefaultColor);
    }

    /// <summary>The axes of that action's stick while it is held and shown; zero otherwise.</summary>
    public Vector2 StickOf(PlayerAction action) => StickFor(action) is { IsHeld: true, Answers: true } stick ? stick.Direction : Vector2.Zero;

    /// <summary>Shown, and answering: a stick that is locked or hidden, or on a hidden HUD, lets nothing go.</summary>
    public bool IsControlActive(PlayerAction action) => action switch
    {
        PlayerAction.CLEAR => ClearControl.Answers,
        _ => StickFor(action) is { Answers: true },
    };

    /// <summary>Every aim is let go of without being played, and the action under way is called off through the server.</summary>
    public void CancelAllJoystick()
    {
        if (PassJoystick.Active)
        {
            FireJoystick.Cancel();
            PassJoystick.Cancel();
            AirPassJoystick.Cancel();
        }
        else
        {
            BoosterToggle.Active = IsPlaying;
            TackleJoystick.Cancel();
        }

        TechniqueControl.Active = IsPlaying;
        TechniqueControl.Cancel();
        Mine?.CmdCancelAction();
        DefaultState();
    }

    /// <summary>After a refused tackle its stick does not answer for a second; other actions are not locked.</summary>
    public void TemporalDisableJoystick(PlayerAction action)
    {
        if (action != PlayerAction.TACKLE)
            return;

        TackleJoystick.Interactable = false;
        TackleJoystick.Cancel();
        tackleLockLeft = TackleLockTime;
    }

    public void EnableTackleJoystick()
    {
        tackleLockLeft = 0;
        TackleJoystick.Interactable = true;
    }

    /// <summary>The penalty is aimed elsewhere: the match's sticks and buttons go.</summary>
    public void ActivatePenaltyControls()
    {
        foreach (var control in ActionControls)
            control.Active = false;
    }

    partial void UpdateFireAndClear()
    {
        if (!PassJoystick.Active || Mine is not { } mine || Referee is not { } referee)
        {
            FireJoystick.Active = false;
            ClearControl.Active = false;
            return;
        }

        var attacking = mine.TeamNumber == 0 ? mine.Node.Position.X > referee.Centre.X : mine.Node.Position.X < referee.Centre.X;
        FireJoystick.Active = attacking;
        ClearControl.Active = !attacking;
    }

    /// <summary>A tap in the race: the slowing of the local side's run starts its period again.</summary>
    partial void RestartReduceSpeedTimer();

    partial void BuildControls()
    {
        LayOutControls();
        WireControls();
        foreach (var control in ActionControls)
            control.Active = false;

        TapControl.Active = false;
        DefaultState();
        World.GetSystem<ControlKeys>();
    }

    /// <summary>An aim whose stick went away with the ball ended without its release: its look goes too.</summary>
    private void EndDroppedAim()
    {
        if (aimShown && !IsAimHeld)
            DefaultState();
    }

    /// <summary>A player of the match; a spectator only watches.</summary>
    private static bool IsPlaying => MirrorPlayer.LocalPlayer is { Spectator: false };

    private IEnumerable<Widget> ActionControls =>
    [
        MovementJoystick, TechniqueControl, BoosterToggle, PassJoystick, AirPassJoystick, FireJoystick, ClearControl,
        TackleJoystick, ChangeControl, CancelJoystickButton,
    ];

    /// <summary>An action's stick, or the technique, is held down.</summary>
    private bool IsAimHeld =>
        FireJoystick.IsHeld || PassJoystick.IsHeld || AirPassJoystick.IsHeld || TackleJoystick.IsHeld || TechniqueControl.IsHeld;

    private IEnumerable<ActionStick> ActionSticks => [FireJoystick, PassJoystick, AirPassJoystick, TackleJoystick];

    private IEnumerable<Widget> Faces =>
        [FireButton, ClearButton, PassButton, AirPassButton, TackleButton, ChangeButton, TechniqueButton, AutoDefendButton];

    private ActionStick? StickFor(PlayerAction action) => action switch
    {
        PlayerAction.FIRE => FireJoystick,
        PlayerAction.PASS => PassJoystick,
        PlayerAction.AIR_PASS => AirPassJoystick,
        PlayerAction.TACKLE => TackleJoystick,
        _ => null,
    };
}
