/*
 * Appends each usage event to a local file, which is opened and closed again on every call, so
 * that a failed write costs that one event and a warning.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>Usage events stay on this computer, one JSON object to a line.</summary>
internal sealed class AnalyticsFile(string path, TimeProvider calendar, ILogger log) : IAnalyticsService
{
    public void Record(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            // The serializer's default output has no line breaks, which keeps an event to one
            // line.
            File.AppendAllLines(path, [JsonSerializer.Serialize(new { time = calendar.GetUtcNow(), name = eventName, parameters })]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The usage event {Name} was not recorded: {Reason}", eventName, exception.Message);
        }
    }
}
