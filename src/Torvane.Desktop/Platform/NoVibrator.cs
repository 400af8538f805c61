/*
 * Reports that no vibrator is present and ignores each request, so callers need no special case
 * for a desktop.
 */
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>A desktop has nothing to vibrate.</summary>
internal sealed class NoVibrator : IVibrator
{
    public bool IsPresent => false;

    public void VibrateForGivenDuration(int duration)
    {
    }

    public void CustomVibrate(IReadOnlyList<long> pattern)
    {
    }

    public void StopVibrate()
    {
    }
}
