using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>A control's passing look under the pointer.</summary>
/// <param name="Swell">The share by which it is drawn larger, or smaller when negative.</param>
/// <param name="Light">The share by which it is drawn brighter, or darker when negative.</param>
public readonly record struct Feedback(float Swell, float Light)
{
    private const float SwellPerSecond = 0.9f;
    private const float LightPerSecond = 2.2f;

    internal static Feedback Hovered => new(0.03f, 0.12f);

    internal static Feedback Held => new(-0.05f, -0.12f);

    internal Feedback Towards(Feedback target, float seconds) => new(
        Scalar.MoveTowards(Swell, target.Swell, SwellPerSecond * seconds),
        Scalar.MoveTowards(Light, target.Light, LightPerSecond * seconds));
}
