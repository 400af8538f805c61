using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Eases a tab to a larger size while it is the selected one, and colours its label to match.</summary>
public sealed class TabEffect(Label label) : Component, IUpdatable
{
    /// <summary>Whether this is the selected tab; the screen that owns the row sets it.</summary>
    public bool IsActive { get; set; }

    public Vector3 CloseScale { get; set; } = Vector3.One;

    public Vector3 OpenScale { get; set; } = new(1.1f);

    public Color ActiveColor { get; set; } = Color.White;

    public Color DeactiveColor { get; set; } = Theme.Muted;

    /// <summary>The rate of the easing, per second.</summary>
    public float Speed { get; set; } = 14;

    public void Update()
    {
        Node.LocalScale = Vector3.Lerp(Node.LocalScale, IsActive ? OpenScale : CloseScale, Scalar.Clamp01(Speed * Time.Delta));
        label.Color = IsActive ? ActiveColor : DeactiveColor;
    }
}
