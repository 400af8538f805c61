using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>A distance for each side of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    /// <summary>What is left of a rectangle inside these distances.</summary>
    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, MathF.Max(rect.Width - Horizontal, 0), MathF.Max(rect.Height - Vertical, 0));
}
