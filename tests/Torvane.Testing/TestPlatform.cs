using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Testing.Networking;

namespace Torvane.Testing;

/// <summary>
/// A device in memory, which remembers what was asked of it. Give the same one to a second world to restart the game
/// on the same device.
/// </summary>
public sealed class TestPlatform
    : ICredentialStore, IWebClient, IPinger, IHostingAgent, IPurchaseStore, IAnalyticsService, IConsentService, INotifier,
        IVibrator, IBrowser, IClipboard
{
    private readonly List<Action> held = [];

    public event Action? ServerActive;

    public event Action<string>? AgentError;

    public event Action<DateTime?>? Maintenance;

    public event Action? Shutdown;

    public AppInfo App { get; set; } = new("1.0.0", "Linux", Path.GetTempPath(), IsBatchMode: false, SystemLanguage: "en");

    public ContentFiles Content { get; set; } = ContentFiles.Shipped;

    public TestCalendar Calendar { get; init; } = new();

    public MemorySettings Settings { get; } = new();

    /// <summary>Whether the device has something to vibrate.</summary>
    public bool CanVibrate { get; set; } = true;

    public Dictionary<string, string> Secrets { get; } = [];

    /// <summary>Answers each request as it is sent; the reply reaches the game in the next frame.</summary>
    public Func<WebRequest, WebReply> Network { get; set; } = _ => new WebReply(0, "", "Cannot connect to the host");

    /// <summary>Devices that are to reach each other share one.</summary>
    public ITransport Transport { get; set; } = new MemoryTransport();

    /// <summary>The requests whose replies wait for <see cref="ReleaseHeld"/>, as a slow backend's would.</summary>
    public Func<WebRequest, bool> Holds { get; set; } = _ => false;

    /// <summary>Replies held back so far.</summary>
    public int HeldCount => held.Count;

    /// <summary>The round trip to an address, null for a silent one.</summary>
    public Func<string, int?> PingTime { get; set; } = _ => 1;

    /// <summary>The address that a host name stands for, null for a name that stands for none.</summary>
    public Func<string, string?> Resolve { get; set; } = host => host;

    /// <summary>The receipt for a product, or null for a purchase that the player cancels.</summary>
    public Func<string, string?> Checkout { get; set; } = _ => null;

    /// <summary>A store of the game's own in place of <see cref="Checkout"/>, such as the one that asks the player.</summary>
    public IPurchaseStore? PurchaseStore { get; set; }

    public string? ConsentError { get; set; }

    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> AnalyticsEvents { get; } = [];

    public List<(string Title, string Text, TimeSpan Delay)> Notifications { get; } = [];

    public List<IReadOnlyList<long>> Vibrations { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public IReadOnlyList<string> HostedPlayers { get; private set; } = [];

    public string ClipboardText { get; set; } = "";

    public bool HasPermission { get; private set; }

    string IConsentService.ConsentStatus => "NotRequired";

    string IConsentService.PrivacyOptionsRequirementStatus => "NotRequired";

    string IClipboard.Text
    {
        get => ClipboardText;
        set => ClipboardText = value;
    }

    public PlatformServices ToServices() => new()
    {
        App = App,
        Content = Content,
        Settings = Settings,
        Calendar = Calendar,
        Credentials = this,
        Web = this,
        Transport = Transport,
        Pinger = this,
        HostingAgent = this,
        Store = PurchaseStore ?? this,
        Analytics = this,
        Consent = this,
        Notifier = this,
        Vibrator = this,
        Browser = this,
        Clipboard = this,
    };

    public void RaiseAgentError(string error) => AgentError?.Invoke(error);

    public void RaiseMaintenance(DateTime? when) => Maintenance?.Invoke(when);

    public void RaiseShutdown() => Shutdown?.Invoke();

    string? ICredentialStore.Read(string key) => Secrets.GetValueOrDefault(key);

    void ICredentialStore.Write(string key, string secret) => Secrets[key] = secret;

    void ICredentialStore.DeleteAll() => Secrets.Clear();

    /// <summary>The held replies reach their games in the next frame.</summary>
    public void ReleaseHeld()
    {
        foreach (var reply in held)
            reply();
        held.Clear();
    }

    void IWebClient.Send(WebRequest request, Action<WebReply> completed)
    {
        var reply = Network(request);
        if (!Holds(request))
        {
            NextFrame(completed, reply);
            return;
        }

        var world = World.Current;
        held.Add(() => world.Post(() => completed(reply)));
    }

    void IPinger.Ping(string host, Action<PingReply> completed) => NextFrame(
        completed,
        Resolve(host) is { } address ? new PingReply(address, PingTime(address)) : PingReply.Unresolved("No such host is known."));

    void IHostingAgent.Start() => HostedPlayers = [];

    void IHostingAgent.ReadyForPlayers() => ServerActive?.Invoke();

    void IHostingAgent.UpdateConnectedPlayers(IReadOnlyList<string> playerIds) => HostedPlayers = [.. playerIds];

    string IPurchaseStore.PriceText(string productId) => "0.00";

    void IPurchaseStore.Purchase(string productId, Action<string> completed, Action<string> failed)
    {
        if (Checkout(productId) is { } receipt)
            NextFrame(completed, receipt);
        else
            NextFrame(failed, "UserCancelled");
    }

    void IAnalyticsService.Record(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        AnalyticsEvents.Add((eventName, parameters));

    void IConsentService.UpdateInformation(Action<string?> completed) => NextFrame(completed, ConsentError);

    void IConsentService.ShowFormIfRequired(Action<string?> dismissed) => NextFrame(dismissed, null);

    void INotifier.RequestPermission() => HasPermission = true;

    void INotifier.Schedule(string title, string text, TimeSpan delay) => Notifications.Add((title, text, delay));

    bool IVibrator.IsPresent => CanVibrate;

    void IVibrator.VibrateForGivenDuration(int duration) => Vibrations.Add([0, duration]);

    void IVibrator.CustomVibrate(IReadOnlyList<long> pattern) => Vibrations.Add(pattern);

    void IVibrator.StopVibrate() => Vibrations.Add([]);

    void IBrowser.Open(string url) => OpenedUrls.Add(url);

    private static void NextFrame<T>(Action<T> completed, T result) => World.Current.Post(() => completed(result));
}
