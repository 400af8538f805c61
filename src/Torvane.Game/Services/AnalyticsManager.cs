using Torvane.Engine.Scenes;
using Torvane.Game.Data;

namespace Torvane.Game.Services;

/// <summary>Reports how the game is used. Servers never start it, and internal builds keep out of the players' figures.</summary>
public sealed class AnalyticsManager : Component
{
    private const string InternalSuffix = "_dev";

    /// <summary>Absent until <see cref="Initialize"/>, and so always on a server.</summary>
    public static AnalyticsManager? Instance => World.Current.Singleton<AnalyticsManager>();

    private static bool IsInternal => DevelopperSettings.Instance.IsInternalApk;

    /// <summary>The first call of a run wins.</summary>
    public void Initialize() => World.TryClaimSingleton(this);

    public void LogAnalyticsEvent(string eventName)
    {
        string name = IsInternal ? eventName + InternalSuffix : eventName;
        World.Platform.Analytics.Record(name, new Dictionary<string, object>());
        Log.Info($"Analytics event: {name}");
    }

    public void LogAnalyticsCustomEvent(ResourceEvent resourceEvent)
    {
        if (!IsInternal)
            World.Platform.Analytics.Record(resourceEvent.Name, resourceEvent.ToParameters());

        Log.Info($"Analytics event: {resourceEvent}");
    }

    /// <summary>An event for the push-messaging service. A desktop has none, so it never becomes ready.</summary>
    public void LogPushAnalyticsEvent(string eventName) =>
        Log.Warning($"Push analytics is not ready; dropped the event {eventName}.");

    protected override void OnStart()
    {
        if (!World.Platform.App.IsBatchMode && !DevelopperSettings.Instance.IsLocalServer)
            Initialize();
    }
}
