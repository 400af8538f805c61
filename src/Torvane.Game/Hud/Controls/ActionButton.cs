using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.Controls;

/// <summary>
/// A round match button that acts while it is held: its press and its release are the action's, as on a touch screen.
/// </summary>
public sealed class ActionButton : Control
{
    public ActionButton(Color color, Texture icon, float size, KeyCap key)
    {
        Size = new Vector2(size);
        Face = Add(new Panel(ControlFace.Disc(color)) { Anchor = Anchor.Fill, BlocksTouches = false });
        ControlFace.AddIcon(Face, icon, size);
        Add(key);
        key.Anchor = Anchor.At(0.85f, 0.12f);
        key.IgnoreLayout = true;
    }

    /// <summary>What the button tints take.</summary>
    public Panel Face { get; }
}
