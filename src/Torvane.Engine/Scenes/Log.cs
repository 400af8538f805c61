/*
 * Passes each text as the value of a fixed template, so that the logger does not parse its braces
 * as placeholders.
 */
using Microsoft.Extensions.Logging;

namespace Torvane.Engine.Scenes;

/// <summary>A world's log. Texts are written as they stand, braces included.</summary>
public sealed class Log(ILogger logger)
{
    public void Debug(string message) => logger.LogDebug("{Message}", message);

    public void Info(string message) => logger.LogInformation("{Message}", message);

    public void Warning(string message) => logger.LogWarning("{Message}", message);

    public void Error(string message) => logger.LogError("{Message}", message);

    /// <summary>
    /// The exception goes along too, so its type and stack trace can be logged.
    /// </summary>
    public void Error(Exception exception) => logger.LogError(exception, "{Message}", exception.Message);
}
