/*
 * Builds the match controls on the canvas and ties their presses, releases and switches to the
 * controller's handlers. LayOutControls creates the widgets and fills the control properties;
 * WireControls then sets callbacks on those same objects, so it has to run second. Controls that
 * take turns stand on one place and show the same key, and the key reading grips the first of them
 * that answers. The leave dialog is built here too, hidden until the exit button opens it.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Hud.Controls;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud;

// Where the controls stand, for a right thumb on the actions and a left one on the stick. Places are the controls'
// centres, from the nearest bottom corner of the screen; those that take turns share a place.
public sealed partial class PlayerUIController
{
    /// <summary>
    /// Shared by the shooting stick, the clearance and the defence switch, which stand on one
    /// place, so a change here resizes all three.
    /// </summary>
    private const float FireSize = 220;
    private const float PassSize = 170;
    private const float LobSize = 160;
    private const float TackleSize = 190;
    private const float SmallSize = 140;
    private const float CancelSize = 120;
    private const float TapSize = 250;

    private static readonly Vector2 MovementPlace = new(270, 250);
    private static readonly Vector2 FirePlace = new(-250, 250);
    private static readonly Vector2 PassPlace = new(-530, 165);
    /// <summary>
    /// Holds both the lob and the tackle stick; the E key tries the lob first and takes the tackle
    /// only when the lob does not answer.
    /// </summary>
    private static readonly Vector2 LobPlace = new(-480, 445);
    private static readonly Vector2 TechniquePlace = new(-225, 540);
    private static readonly Vector2 CancelPlace = new(-225, 735);
    /// <summary>
    /// At 250 across, the tap control reaches from 175 to 425 in from the right edge, over much of
    /// the fire place's 140 to 360.
    /// </summary>
    private static readonly Vector2 TapPlace = new(-300, 300);

    private static Color FireColor => Theme.Red;

    private static Color PassColor => Theme.Blue;

    private static Color LobColor => Theme.Violet;

    private static Color TackleColor => Theme.Crowns;

    private static Color ClearColor => Color.Hex(0x19B8A8);

    private static Color TechniqueColor => Theme.Green;

    private static Color ChangeColor => Theme.Ally;

    private static Color AutoDefendColor => Color.Hex(0x6B5BFF);

    /// <summary>
    /// Each read makes a new cap, so the stick and the button that share the key get a widget of
    /// their own instead of one with two parents.
    /// </summary>
    private static KeyCap LeftButton => new(Icons.MouseLeft);

    private static KeyCap RightButton => new(Icons.MouseRight);

    private void LayOutControls()
    {
        var movementKeys = new KeyCap("CONTROLS_KEY_MOVE") { IgnoreLayout = true, Anchor = Anchor.At(0.5f, 0), Offset = new Vector2(0, -8) };
        MovementJoystick = Place(new Joystick(Theme.Stick) { Content = { movementKeys } }, MovementPlace, fromLeft: true);
        FireJoystick = Place(new ActionStick(FireColor, Icons.Shoot, FireSize, LeftButton), FirePlace);
        ClearControl = Place(new ActionButton(ClearColor, Icons.Clear, FireSize, LeftButton), FirePlace);
        BoosterToggle = Place(AutoDefendSwitch(), FirePlace);
        PassJoystick = Place(new ActionStick(PassColor, Icons.Pass, PassSize, RightButton), PassPlace);
        ChangeControl = Place(new ActionButton(ChangeColor, Icons.ChangeCharacter, PassSize, RightButton), PassPlace);
        AirPassJoystick = Place(new ActionStick(LobColor, Icons.Lob, LobSize, new KeyCap("CONTROLS_KEY_E")), LobPlace);
        TackleJoystick = Place(new ActionStick(TackleColor, Icons.Tackle, TackleSize, new KeyCap("CONTROLS_KEY_E")), LobPlace);
        TechniqueControl = Place(new ActionButton(TechniqueColor, Icons.Sprint, SmallSize, new KeyCap("CONTROLS_KEY_SHIFT")), TechniquePlace);
        CancelJoystickButton = Place(new ActionButton(Theme.Red, Icons.Cancel, CancelSize, new KeyCap("CONTROLS_KEY_Q")), CancelPlace);
        TapControl = Place(new ActionButton(Theme.Gold, Icons.Tap, TapSize, new KeyCap("CONTROLS_KEY_SPACE")), TapPlace);
        TapControl.Face.Add(new UiAnimation(Motions.Pulse));
        ExitButton = Canvas.Add(new Button(Theme.Square(Theme.Quiet, size: 84))
        {
            Anchor = Anchor.TopLeft,
            Margin = new Insets(Theme.ScreenMargin),
            Icon = Icons.LogOut,
            Sound = UiSound.Back,
            Content = { new KeyCap("CONTROLS_KEY_ESCAPE") { IgnoreLayout = true, Anchor = Anchor.At(0.5f, 0), Offset = new Vector2(0, -14) } },
        });
        // While this dialog is active ReadKeys takes no new presses, though holds already begun
        // still aim and movement goes on.
        ExitDialog = Canvas.Add(LeaveDialog());
    }

    private void WireControls()
    {
        (FireJoystick.PointerDown, FireJoystick.PointerUp) = (FirePerformed, FireCanceled);
        (PassJoystick.PointerDown, PassJoystick.PointerUp) = (PassPerformed, () => ReleasePass(InstantPassPerformed));
        (AirPassJoystick.PointerDown, AirPassJoystick.PointerUp) = (AirPassPerformed, () => ReleasePass(InstantAirPassPerformed));
        (TackleJoystick.PointerDown, TackleJoystick.PointerUp) = (TacklePerformed, TackleCanceled);
        (TechniqueControl.PointerDown, TechniqueControl.PointerUp) = (TechniquePerformed, TechniqueCanceled);
        // The clearance, like the change, cancel and tap controls below, acts on the press alone
        // and has no release to handle.
        ClearControl.PointerDown = ClearPerformed;
        ChangeControl.PointerDown = ChangePlayer;
        CancelJoystickButton.PointerDown = CancelAllJoystick;
        TapControl.PointerDown = Tap;
        // An aim that begins with the switch on does not rely on this handler: Activate flips the
        // switch with SetSilently and clears the bot's AutoMode itself.
        BoosterToggle.Changed = AutoMode;
        ExitButton.Pressed = () => ExitDialog.Active = true;
        // Reads the delegate just assigned, so it must follow that line; a later change to Pressed
        // would not reach Back.
        ExitButton.Back = ExitButton.Pressed;
    }

    /// <summary>
    /// Offsets run from a bottom corner, so places on the right need a negative X: (-250, 250) is
    /// 250 in from the right edge and 250 up.
    /// </summary>
    private T Place<T>(T control, Vector2 place, bool fromLeft = false)
        where T : Widget
    {
        (control.Anchor, control.Offset) = (Anchor.At(fromLeft ? 0 : 1, 0), place);
        return Canvas.Add(control);
    }

    /// <summary>A round switch in the look of the other buttons, lit while the defence runs by itself.</summary>
    private static Toggle AutoDefendSwitch()
    {
        var off = new ButtonStyle(ControlFace.Disc(AutoDefendColor), Theme.Caption)
        {
            MinSize = new Vector2(FireSize),
            IconSize = FireSize * 0.6f,
            Sound = UiSound.Switch,
        };
        // Copies the off style and replaces only its box, so size, icon and sound stay the same in
        // both states.
        var on = off with { Box = ControlFace.Disc(Theme.Gold) with { Shadow = new Stroke(22, Theme.Gold.WithAlpha(0.6f)) } };
        return new Toggle(new ToggleStyle(off, on))
        {
            Size = new Vector2(FireSize),
            Icon = Icons.AutoDefend,
            Content = { new KeyCap(Icons.MouseLeft) { IgnoreLayout = true, Anchor = Anchor.At(0.85f, 0.12f) } },
        };
    }

    private Dialog LeaveDialog()
    {
        // The callbacks look up ExitDialog when pressed, not now: the property is assigned only
        // after this method returns.
        var dialog = new Dialog("CONTROLS_LEAVE_TITLE", close: () => ExitDialog.Active = false) { Active = false };
        dialog.Body.Add(new Label(Theme.Body, "CONTROLS_LEAVE_TEXT") { Anchor = Anchor.FillWidth });
        dialog.Body.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Top,
            Content =
            {
                new Button(Theme.Secondary, "CONTROLS_STAY") { Pressed = () => ExitDialog.Active = false },
                new Button(Theme.Danger, "CONTROLS_LEAVE") { Pressed = Exit },
            },
        });
        return dialog;
    }
}
