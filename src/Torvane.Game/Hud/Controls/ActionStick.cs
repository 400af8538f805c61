using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Controls;

/// <summary>
/// A match action that is a button and a stick at once: pressed it starts the action, dragged it aims from where it
/// was pressed, so that a plain tap leaves the aim to the game, and let go it plays the action.
/// </summary>
public sealed class ActionStick : Joystick
{
    /// <summary>How far the handle travels, as a share of its size.</summary>
    private const float Reach = 0.75f;

    /// <summary>Less of a push than this is no aim.</summary>
    private const float AimDeadZone = 0.2f;

    private const float BorderWidth = 7;

    public ActionStick(Color color, Texture icon, float size, KeyCap key)
        : base(Theme.ActionStick(color, size))
    {
        (Range, CentresOnPress, DeadZone) = (size * Reach, true, AimDeadZone);
        ControlFace.AddIcon(Handle, icon, size);
        Handle.Box = ControlFace.Disc(color);
        Handle.BlocksTouches = false;

        // The ring of the aim: as far as the handle goes, it shows the stick that is being aimed.
        var ring = 2 * Range + size * 0.5f;
        Border = Add(new Panel(new BoxStyle(Color.White.WithAlpha(0.08f))
        {
            Radius = BoxStyle.Round,
            Border = new Stroke(BorderWidth, Theme.Gold),
            Shadow = new Stroke(18, Theme.Gold.WithAlpha(0.45f)),
        })
        {
            IgnoreLayout = true,
            Anchor = Anchor.Center,
            Size = new Vector2(ring),
            BlocksTouches = false,
            Active = false,
        });
        Border.SiblingIndex = 0;
        Add(key);
        key.Anchor = Anchor.At(0.85f, 0.12f);
        key.IgnoreLayout = true;
    }

    /// <summary>The highlight of the stick that is being aimed.</summary>
    public Panel Border { get; }

    /// <summary>What the button tints take.</summary>
    public Panel Face => Handle;
}
