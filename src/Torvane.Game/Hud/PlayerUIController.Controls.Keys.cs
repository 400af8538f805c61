using Torvane.Engine.Input;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.Controls;

namespace Torvane.Game.Hud;

// The keys and the mouse work the on-screen controls as a finger would. One mouse cannot move and act at once, so the
// keys move, and the mouse buttons act on the pitch wherever no control lies under the pointer; while a button holds
// a stick, the pointer's travel from where it went down aims it.
public sealed partial class PlayerUIController
{
    private readonly KeyHold leftButton = new(Key.MouseLeft, FollowsPointer: true);
    private readonly KeyHold rightButton = new(Key.MouseRight, FollowsPointer: true);
    private readonly KeyHold lobKey = new(Key.E, FollowsPointer: true);
    private readonly KeyHold techniqueKey = new(Key.Shift, FollowsPointer: false);
    private KeyHold[]? holds;
    private bool keysMove;
    private bool wasMoving;

    private KeyHold[] Holds => holds ??= [leftButton, rightButton, lobKey, techniqueKey];

    /// <summary>This frame's keys and mouse buttons, after the pointer has worked the controls under it.</summary>
    internal void ReadKeys()
    {
        var input = World.Input;
        foreach (var hold in Holds)
        {
            if (hold.Held is { } held && !input.IsDown(hold.Key))
            {
                hold.Held = null;
                held.Release();
            }
        }

        if (Referee is not { } referee)
            return;

        TapControl.Interactable = CanFightBall || FightGoalTimer > 0;
        if (!ExitDialog.Active)
            Press(input);

        foreach (var hold in Holds)
            Aim(input, hold);

        Move(input);
        RaiseDrags();

        // Any hold may be called off, the plain press of a pass too, before its drag has shown the aim.
        CancelJoystickButton.Active = IsPlaying && (aimShown || IsAimHeld);
        var moving = MovementJoystick.IsHeld;
        if (moving || wasMoving)
            referee.MovementJoystick = moving ? MovementJoystick.Direction : Vector2.Zero;

        wasMoving = moving;
        if (tackleLockLeft > 0)
        {
            tackleLockLeft -= Time.Delta;
            if (tackleLockLeft <= 0)
                EnableTackleJoystick();
        }
    }

    private void Press(InputState input)
    {
        // A mouse button over a control has been the pointer's; over a display it is on the pitch still.
        var onPitch = World.GetSystem<UiSystem>().ControlAt(input.PointerPosition) is null;
        if (input.WasPressed(Key.MouseLeft) && onPitch)
            Grip(input, leftButton, First(FireJoystick, ClearControl, BoosterToggle));
        if (input.WasPressed(Key.MouseRight) && onPitch)
            Grip(input, rightButton, First(PassJoystick, ChangeControl));
        if (input.WasPressed(Key.E))
            Grip(input, lobKey, First(AirPassJoystick, TackleJoystick));
        if (input.WasPressed(Key.Shift))
            Grip(input, techniqueKey, First(TechniqueControl));
        if (input.WasPressed(Key.Q))
            Click(CancelJoystickButton);
        if (input.WasPressed(Key.Space))
            Click(TapControl);
    }

    /// <summary>Holds the control until the key comes up; a switch only flips.</summary>
    private static void Grip(InputState input, KeyHold hold, Control? control)
    {
        if (control is Toggle toggle)
        {
            toggle.Press();
            return;
        }

        if (control is null || control.IsHeld)
            return;

        control.Hold();
        if (control.IsHeld)
            (hold.Held, hold.Grip) = (control, input.PointerPosition);
    }

    private static void Click(Control control)
    {
        control.Hold();
        control.Release();
    }

    private static Control? First(params Control[] controls) => controls.FirstOrDefault(static control => control.Answers);

    private void Aim(InputState input, KeyHold hold)
    {
        if (hold is { FollowsPointer: true, Held: Joystick { IsHeld: true } stick })
            stick.Steer((input.PointerPosition - hold.Grip) / (stick.Range * Canvas.PixelsPerUnit));
    }

    private void Move(InputState input)
    {
        var way = new Vector2(Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left), Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down));
        keysMove &= MovementJoystick.IsHeld;
        if (way == Vector2.Zero)
        {
            if (keysMove)
                MovementJoystick.Release();

            keysMove = false;
            return;
        }

        if (!MovementJoystick.IsHeld)
        {
            MovementJoystick.Hold();
            keysMove = MovementJoystick.IsHeld;
        }

        if (keysMove)
            MovementJoystick.Steer(Vector2.Normalize(way));
    }

    private static float Axis(InputState input, Key key, Key other) => input.IsDown(key) || input.IsDown(other) ? 1 : 0;

    /// <summary>An aim is followed on every frame that its stick is held, moved or not.</summary>
    private void RaiseDrags()
    {
        if (PassJoystick.IsHeld)
            PassDragPerformed();
        if (AirPassJoystick.IsHeld)
            AirPassDragPerformed();
        if (TackleJoystick.IsHeld)
            TackleDragPerformed();
    }
}
