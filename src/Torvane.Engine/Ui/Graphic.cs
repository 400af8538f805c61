using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>The way in which a <see cref="Graphic"/> fills up.</summary>
public enum FillMode
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Round the centre, from twelve o'clock.</summary>
    Clockwise,

    Anticlockwise,
}

/// <summary>A widget with a picture of its own, of which only a part need be shown.</summary>
public abstract class Graphic : Widget
{
    /// <summary>The share that is shown, kept from 0 to 1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value); } = 1;

    public FillMode FillMode { get; set; }
}
