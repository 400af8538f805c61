/*
 * Warnings, errors and exceptions all pass through HasRoom, so they share one count of five lines
 * per ten seconds of unscaled time.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>Logs what one peer does wrong, but only so often, so that no peer can fill the log.</summary>
internal sealed class ThrottledLog(World world)
{
    private const int LinesPerPeriod = 5;
    private const double Period = 10;

    private double periodEnd;
    private int lines;

    public void Warning(string message)
    {
        if (HasRoom())
            world.Log.Warning(message);
    }

    public void Error(string message)
    {
        if (HasRoom())
            world.Log.Error(message);
    }

    public void Error(Exception exception)
    {
        if (HasRoom())
            world.Log.Error(exception);
    }

    /// <summary>
    /// The count goes on past the limit to keep track of what was dropped: after eight faults in
    /// one period, the first fault after its end reports three.
    /// </summary>
    private bool HasRoom()
    {
        if (world.Time.UnscaledNow >= periodEnd)
        {
            if (lines > LinesPerPeriod)
                world.Log.Warning($"{lines - LinesPerPeriod} more faults of one connection were not logged.");

            periodEnd = world.Time.UnscaledNow + Period;
            lines = 0;
        }

        return ++lines <= LinesPerPeriod;
    }
}
