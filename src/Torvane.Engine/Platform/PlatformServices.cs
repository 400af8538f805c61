using Torvane.Engine.Networking.Transport;

namespace Torvane.Engine.Platform;

/// <summary>Everything outside the program that one world can reach.</summary>
public sealed record PlatformServices
{
    public required AppInfo App { get; init; }

    public required ContentFiles Content { get; init; }

    public required ISettingsStore Settings { get; init; }

    public required ICredentialStore Credentials { get; init; }

    public required IWebClient Web { get; init; }

    public required ITransport Transport { get; init; }

    public required IPinger Pinger { get; init; }

    public required IHostingAgent HostingAgent { get; init; }

    public required IPurchaseStore Store { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required IConsentService Consent { get; init; }

    public required INotifier Notifier { get; init; }

    public required IVibrator Vibrator { get; init; }

    public required IBrowser Browser { get; init; }

    public required IClipboard Clipboard { get; init; }

    /// <summary>The date and time of day, for the few things that need a calendar. Game time is the world's clock.</summary>
    public required TimeProvider Calendar { get; init; }

    public Display Display { get; init; } = new();
}
