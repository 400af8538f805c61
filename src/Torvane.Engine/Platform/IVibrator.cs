namespace Torvane.Engine.Platform;

/// <summary>The device's vibration motor. Times are in milliseconds.</summary>
public interface IVibrator
{
    /// <summary>False where there is nothing to vibrate: the game then offers no vibration setting.</summary>
    bool IsPresent { get; }

    void VibrateForGivenDuration(int duration);

    /// <param name="pattern">Pauses and vibrations in turn, a pause first.</param>
    void CustomVibrate(IReadOnlyList<long> pattern);

    void StopVibrate();
}
