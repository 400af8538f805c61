namespace Torvane.Engine.Platform;

/// <summary>Where usage events go.</summary>
public interface IAnalyticsService
{
    /// <param name="parameters">Texts and numbers.</param>
    void Record(string eventName, IReadOnlyDictionary<string, object> parameters);
}
