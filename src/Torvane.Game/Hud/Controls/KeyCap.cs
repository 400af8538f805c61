using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Engine.Ui.Text;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Controls;

/// <summary>
/// The small key cap on a match control that names the key or mouse button that works it. The pointer passes through
/// it to the control beneath.
/// </summary>
public sealed class KeyCap : Panel
{
    private const float CapHeight = 46;
    private const float IconSize = 38;

    private static readonly BoxStyle Look = new(Color.Hex(0xF4F5FF), Color.Hex(0xC9CCF2))
    {
        Radius = 10,
        Border = new Stroke(3, Theme.Ink),
        Lip = new Stroke(5, Color.Hex(0x7D80C4)),
        Shadow = new Stroke(6, Color.Black.WithAlpha(0.35f)),
        ShadowDrop = 3,
    };

    private static readonly TextStyle Letters = new(Typeface.ExtraBold, 26) { Color = Theme.Ink };

    /// <param name="key">The text key of what is written on it.</param>
    public KeyCap(string key)
        : this(new Insets(Left: 10, Top: 0, Right: 10, Bottom: 5)) => Add(new Label(Letters, key));

    /// <param name="icon">A mouse with its button picked out.</param>
    public KeyCap(Texture icon)
        : this(new Insets(Left: 4, Top: 0, Right: 4, Bottom: 5)) => Add(new Image(icon, IconSize));

    private KeyCap(Insets padding)
        : base(Look) => (MinWidth, Height, Padding, BlocksTouches) = (CapHeight, CapHeight, padding, false);
}
