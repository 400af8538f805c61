using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Game.Ui;

/// <summary>The ways in which widgets come, go and call for attention, for <see cref="Widget.Play"/> to play.</summary>
public static class Motions
{
    /// <summary>Seconds between the entrances of neighbours in a list.</summary>
    public const float Stagger = 0.05f;

    private const float Quick = 0.15f;
    private const float Entrance = 0.32f;
    private const float SlideDistance = 160;
    private const float ShakeDistance = 22;
    private const int Shakes = 3;

    public static Motion FadeIn { get; } = new Motion().Fade(0, 1, Quick);

    public static Motion FadeOut { get; } = new Motion().Fade(1, 0, Quick);

    public static Motion PopIn { get; } = FadeIn.Scale(0.75f, 1, Entrance, Ease.OutBack);

    public static Motion PopOut { get; } = FadeOut.Scale(1, 0.85f, Quick, Ease.In);

    public static Motion FromLeft { get; } = SlideIn(-Vector2.UnitX);

    public static Motion FromRight { get; } = SlideIn(Vector2.UnitX);

    public static Motion FromAbove { get; } = SlideIn(Vector2.UnitY);

    public static Motion FromBelow { get; } = SlideIn(-Vector2.UnitY);

    /// <summary>Says that a value has changed.</summary>
    public static Motion Punch { get; } = new Motion().Scale(1, 1.25f, 0.07f).Then().Scale(1.25f, 1, 0.22f, Ease.OutBack);

    /// <summary>Says no.</summary>
    public static Motion Shake { get; } = new Motion().Drive(Wobble, 0.4f, Ease.Linear);

    /// <summary>Asks to be pressed, until it is stopped.</summary>
    public static Motion Pulse { get; } =
        new Motion { Loops = true }.Scale(1, 1.06f, 0.5f, Ease.InOut).Then().Scale(1.06f, 1, 0.5f, Ease.InOut);

    public static Motion Spin { get; } = new Motion { Loops = true }.Rotate(0, -360, 0.9f, Ease.Linear);

    private static void Wobble(Widget widget, float t) =>
        widget.LocalPosition = Vector3.UnitX * (MathF.Sin(t * Shakes * MathF.Tau) * (1 - t) * ShakeDistance);

    private static Motion SlideIn(Vector2 from) => FadeIn.Move(from * SlideDistance, Vector2.Zero, Entrance, Ease.OutBack);
}
