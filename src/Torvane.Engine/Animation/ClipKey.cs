using Torvane.Engine.Maths;

namespace Torvane.Engine.Animation;

/// <summary>
/// A value at a time of a clip, in seconds, written as <c>(0.2f, value)</c> or <c>(0.2f, value, Ease.Out)</c>. The ease
/// says how the track gets there from the key before; without one it flows through the key on a smooth curve.
/// </summary>
public readonly record struct ClipKey<T>(float Time, T Value, Ease? Ease = null)
{
    public static implicit operator ClipKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
