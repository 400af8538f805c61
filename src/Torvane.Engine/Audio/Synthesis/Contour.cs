namespace Torvane.Engine.Audio.Synthesis;

/// <summary>A pitch, a cut-off or a gain as it changes over the seconds of a sound.</summary>
public delegate float Contour(float time);

/// <summary>The contours that most sounds are made with.</summary>
public static class Contours
{
    public static Contour Steady(float value) => _ => value;

    /// <summary>Quickly at first and then ever more slowly, as a struck skin slackens.</summary>
    public static Contour Settle(float from, float to, float timeConstant) =>
        time => to + (from - to) * MathF.Exp(-time / timeConstant);

    /// <summary>By equal musical steps, and level once it has arrived.</summary>
    public static Contour Sweep(float from, float to, float seconds) =>
        time => from * MathF.Pow(to / from, MathF.Min(time / seconds, 1));

    /// <summary>From one value to another and back again.</summary>
    public static Contour Arch(float ends, float top, float seconds) =>
        time => float.Lerp(ends, top, MathF.Sin(MathF.PI * MathF.Min(time / seconds, 1)));

    /// <summary>Vibrato on a pitch or tremolo on a gain; <paramref name="depth"/> is a fraction of the value.</summary>
    public static Contour Wobble(this Contour contour, float hertz, float depth) =>
        time => contour(time) * (1 + depth * MathF.Sin(MathF.Tau * hertz * time));
}
