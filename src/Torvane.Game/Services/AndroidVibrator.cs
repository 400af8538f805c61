using Torvane.Engine.Platform;

namespace Torvane.Game.Services;

/// <summary>Haptic feedback, on a device that has a motor. Times are in milliseconds.</summary>
public sealed class AndroidVibrator(IVibrator plugin)
{
    public void VibrateForGivenDuration(int duration) => plugin.VibrateForGivenDuration(duration);

    /// <param name="pattern">Pauses and vibrations in turn, a pause first.</param>
    public void CustomVibrate(IReadOnlyList<long> pattern) => plugin.CustomVibrate(pattern);

    public void StopVibrate() => plugin.StopVibrate();
}
