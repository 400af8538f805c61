using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>
/// Tweens of a widget, described once and played on any: <c>new Motion().Fade(0, 1, 0.2f).Then().Scale(1, 2, 0.3f)</c>.
/// Tweens run together until <see cref="Then"/> starts the next stage. Each method returns a new motion.
/// </summary>
public sealed record Motion
{
    private Tween[] Tweens { get; init; } = [];

    private float StageStart { get; init; }

    public float Duration { get; private init; }

    public bool Loops { get; init; }

    public Motion Fade(float from, float to, float seconds, Ease ease = Ease.Out) =>
        Drive((widget, t) => widget.Alpha = Scalar.LerpClamped(from, to, t), seconds, ease);

    public Motion Scale(float from, float to, float seconds, Ease ease = Ease.Out) =>
        Drive((widget, t) => widget.LocalScale = new Vector3(float.Lerp(from, to, t)), seconds, ease);

    /// <summary>Moves between two shifts from the widget's place in the layout.</summary>
    public Motion Move(Vector2 from, Vector2 to, float seconds, Ease ease = Ease.Out) =>
        Drive((widget, t) => widget.LocalPosition = new Vector3(Vector2.Lerp(from, to, t), 0), seconds, ease);

    /// <summary>Turns between two angles, in degrees anticlockwise.</summary>
    public Motion Rotate(float from, float to, float seconds, Ease ease = Ease.Out) =>
        Drive((widget, t) => widget.Angle = float.Lerp(from, to, t), seconds, ease);

    /// <summary>Tweens anything else, such as a number that counts up, by the eased share of the way.</summary>
    public Motion Drive(Action<Widget, float> apply, float seconds, Ease ease = Ease.Out) => this with
    {
        Tweens = [.. Tweens, new Tween(apply, StageStart, seconds, ease)],
        Duration = MathF.Max(Duration, StageStart + seconds),
    };

    /// <summary>Lets what follows begin that long after everything so far has ended.</summary>
    public Motion Then(float pause = 0) => this with { StageStart = Duration + pause, Duration = Duration + pause };

    /// <summary>Applies every tween that runs at some moment between two times, as it stands at the later.</summary>
    internal void Apply(Widget widget, float from, float to)
    {
        foreach (var (apply, start, seconds, ease) in Tweens)
        {
            if (start <= to && start + seconds >= from)
                apply(widget, ease.Apply(to >= start + seconds ? 1 : (to - start) / seconds));
        }
    }

    private readonly record struct Tween(Action<Widget, float> Apply, float Start, float Seconds, Ease Ease);
}
