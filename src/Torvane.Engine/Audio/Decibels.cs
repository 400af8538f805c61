namespace Torvane.Engine.Audio;

/// <summary>Between decibels and the factor by which samples are multiplied.</summary>
public static class Decibels
{
    /// <summary>At this level and below, nothing is heard at all.</summary>
    public const float Mute = -80;

    public static float ToGain(float decibels) => decibels <= Mute ? 0 : MathF.Pow(10, decibels / 20);

    public static float FromGain(float gain) => MathF.Max(20 * MathF.Log10(gain), Mute);
}
