using Torvane.Engine.Scenes;

namespace Torvane.Engine.Ui;

/// <summary>
/// Plays a <see cref="Motion"/> on its widget, in real time, so that menus move while the game is slowed or stopped.
/// Hiding the widget ends the motion in its last pose.
/// </summary>
/// <param name="onShow">Played whenever the widget becomes active.</param>
/// <param name="onShowDelay">Seconds for which that motion holds its first pose.</param>
public sealed class UiAnimation(Motion? onShow = null, float onShowDelay = 0) : Component
{
    private Motion? motion;
    private Action? finished;
    private float time;

    public bool IsPlaying => motion is not null;

    private Widget Widget => (Widget)Node;

    /// <summary>Takes the motion's first pose at once, and plays it after the delay, stopping any other.</summary>
    public void Play(Motion played, float delay = 0, Action? whenFinished = null)
    {
        Stop();
        (motion, time, finished) = (played, -delay, whenFinished);
        played.Apply(Widget, 0, 0);
        if (IsRunning)
            World.GetSystem<UiSystem>().Animations.Add(this);
    }

    /// <summary>Puts the widget in the motion's last pose, without calling back.</summary>
    public void Stop()
    {
        var stopped = motion;
        (motion, finished) = (null, null);
        World.GetSystem<UiSystem>().Animations.Remove(this);
        stopped?.Apply(Widget, time, stopped.Duration);
    }

    internal void Advance(float seconds)
    {
        if (motion is not { } playing)
            return;

        var before = time;
        time += seconds;
        playing.Apply(Widget, before, time);
        if (time < playing.Duration || !ReferenceEquals(motion, playing))
            return;

        if (playing is { Loops: true, Duration: > 0 })
        {
            time %= playing.Duration;
            playing.Apply(Widget, 0, time);
            return;
        }

        var callback = finished;
        Stop();
        callback?.Invoke();
    }

    protected override void OnEnable()
    {
        if (IsPlaying)
            World.GetSystem<UiSystem>().Animations.Add(this);
        else if (onShow is not null)
            Play(onShow, onShowDelay);
    }

    protected override void OnDisable() => Stop();
}
