/*
 * Builds the services through which the engine reaches the computer, and owns those it has to
 * release. The constructor fills Services once; the web client, hosting agent and notifier are
 * also kept in fields, because Dispose needs them. Settings, credentials and analytics share the
 * data folder and the log.
 */
using System.Reflection;
using Microsoft.Extensions.Logging;
using Torvane.Desktop.Window;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>The desktop form of every outside service, keeping its files in one folder. It needs no window.</summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly HttpWebClient web;
    private readonly SignalHostingAgent agent = new();
    private readonly DesktopNotifier notifier = new(TimeProvider.System);

    /// <param name="transport">Carries the web requests, where they do not simply go out to the network.</param>
    public DesktopPlatform(string dataFolder, bool isBatchMode, ILogger log, HttpMessageHandler? transport = null)
    {
        web = transport is null ? new HttpWebClient() : new HttpWebClient(transport);
        // SettingsFile reads its file while it is constructed, so the log must already accept
        // entries here: a damaged file is reported at once.
        Services = new PlatformServices
        {
            App = new AppInfo(Version, PlatformName, dataFolder, isBatchMode, SystemLanguage.Detect()),
            Content = ContentFiles.Shipped,
            Settings = new SettingsFile(Path.Combine(dataFolder, "settings.json"), log),
            Credentials = new CredentialFile(dataFolder, log),
            Web = web,
            Transport = new UdpTransport(),
            Pinger = new HostPinger(),
            HostingAgent = agent,
            Store = new StandInStore(),
            Analytics = new AnalyticsFile(Path.Combine(dataFolder, "analytics.jsonl"), TimeProvider.System, log),
            Consent = new NoAdvertising(),
            Notifier = notifier,
            Vibrator = new NoVibrator(),
            Browser = new SystemBrowser(log),
            Clipboard = new WindowClipboard(),
            Calendar = TimeProvider.System,
        };
    }

    /// <summary>
    /// The assembly must carry this attribute; without it the static initialiser throws and no
    /// platform can be built.
    /// </summary>
    public static string Version { get; } =
        typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public PlatformServices Services { get; }

    /// <summary>
    /// Any system that is neither Windows nor macOS counts as Linux.
    /// </summary>
    private static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public void Dispose()
    {
        web.Dispose();
        agent.Dispose();
        // This cancels notices that are still waiting for their time.
        notifier.Dispose();
    }
}
