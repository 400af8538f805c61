using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Services;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// The real game on a virtual clock, speaking real HTTP to a <see cref="TestBackend"/>. Each request is answered in the frame
/// after it was sent. A client is the current world from its creation to its disposal.
/// </summary>
internal sealed class TestClient : IDisposable
{
    private readonly HttpWebClient http = new();
    private readonly TestBackend? backend;
    private readonly Uri firstAddress;

    /// <param name="device">Another client's <see cref="Device"/>, to start the game again there.</param>
    /// <param name="faults">The first <see cref="Faults"/>; the version check leaves before the constructor returns.</param>
    public TestClient(
        TestBackend backend,
        TestPlatform? device = null,
        LaunchOptions? options = null,
        Dictionary<string, WebReply>? faults = null)
        : this(backend.Access.ForGame(), device ?? new TestPlatform { Calendar = backend.Calendar }, options, faults, backend)
    {
    }

    /// <summary>A game of a backend that another process runs, at <paramref name="access"/>.</summary>
    public TestClient(
        BackendAccess access,
        TestPlatform device,
        LaunchOptions? options = null,
        Dictionary<string, WebReply>? faults = null,
        TestBackend? backend = null)
    {
        this.backend = backend;
        Faults = faults ?? [];
        options ??= new LaunchOptions();
        options = options with { Backend = options.Backend ?? access };
        firstAddress = options.Backend.Address;
        device.Network = Exchange;
        Test = new TestWorld(device);
        GameApp.Start(Test.World, options);
        Test.Step();
    }

    public TestWorld Test { get; }

    public TestPlatform Device => Test.Platform;

    public TestLog Log => Test.Log;

    public UserData User => Find<UserData>();

    public WebRequestManager Requests => Find<WebRequestManager>();

    public AuthenticationController Login => Find<AuthenticationController>();

    public DevelopperSettings Settings => Find<DevelopperSettings>();

    public Loading Loading => Find<Loading>();

    public HomeManager Home => Find<HomeManager>();

    private bool StartsInMatch => Settings.ActualTutorial is TutorialStage.Controls or TutorialStage.FirstMatch;

    /// <summary>The text key on the error panel; null while it is closed.</summary>
    public string? Error => Find<ErrorScreenController>() is { ErrorScreen.Active: true } errors ? errors.Message.Key : null;

    /// <summary>Everything sent so far, in order.</summary>
    public List<(string Path, WebRequest Request)> Sent { get; } = [];

    /// <summary>Replies by path that stand in for the backend's, which then never sees the request.</summary>
    public Dictionary<string, WebReply> Faults { get; }

    /// <summary>The profile as the backend has it.</summary>
    public UserDataDTO Booked => Backend.Showing(Headers.Authorization, Headers.BearerPrefix + User.AccessToken)
        .Get(Routes.GetUserProfileUrl).Read<UserDataDTO>();

    public static WebReply NoConnection => new(0, "", "Cannot connect to the host");

    /// <summary>
    /// A device whose stored tutorial stage is <paramref name="stage"/>, with the account of <paramref name="player"/>.
    /// </summary>
    public static TestPlatform DeviceAt(int stage, TestPlayer? player = null)
    {
        var device = new TestPlatform();
        device.Settings.SetInt(DevelopperSettings.TutorialKey, stage);
        if (player is not null)
        {
            device.Settings.SetString(StoredAccount.USERNAME, player.Credentials.username);
            device.Secrets[StoredAccount.PASSWORD] = player.Credentials.password;
        }

        return device;
    }

    /// <summary>A game whose player has a first club and a loaded profile.</summary>
    public static TestClient LoggedIn(TestBackend backend, TestPlayer? player = null, int stage = TutorialStage.Finished) =>
        new TestClient(backend, DeviceAt(stage, player ?? backend.NewPlayerWithTeam())).WaitForProfile();

    /// <summary>A windowless process that holds a match server's secrets.</summary>
    public static TestClient MatchServer(TestBackend backend, BackendAccess? access = null)
    {
        var device = new TestPlatform();
        device.App = device.App with { IsBatchMode = true };
        return new TestClient(backend, device, new LaunchOptions { Backend = access ?? backend.Access });
    }

    /// <summary>Waits for the home screen's start-up to end. Where it goes on into a tutorial match, the overlay stays.</summary>
    public TestClient WaitForProfile()
    {
        Test.RunUntil(() => HasProfile);
        return this;
    }

    /// <summary>The home screen's start-up has ended, as <see cref="WaitForProfile"/> waits for.</summary>
    public bool HasProfile => Test.World.Singleton<HomeManager>() is { IsStartupOver: true } && (StartsInMatch || !Loading.IsUp);

    public void WaitForReplies() => Test.RunUntil(() => !Requests.IsBusy);

    private const float RevealReturn = 0.3f;

    /// <summary>Long enough for the gains of the start to land and a daily trophy won before it to open.</summary>
    private const float HubSettles = 3;

    /// <summary>Watches the hub's start as a player would, and takes whatever it reveals.</summary>
    public TestClient Settle()
    {
        Test.Run(HubSettles);
        TakeRewards();
        return this;
    }

    /// <summary>Looks at every reward that the reveal shows, as a player would: taps each ball open, then goes on.</summary>
    public void TakeRewards()
    {
        var reveal = Find<GainRewardsController>();
        Test.RunUntil(() => !reveal.IsOpen && !Requests.IsBusy || reveal.IsOpen && Goes(reveal));
        while (reveal.IsOpen)
        {
            Test.Click(reveal.SorpriseBallScreen.Active ? reveal.SorpriseBallScreen : reveal.ContinueButton);
            Test.RunUntil(() => !reveal.IsOpen || Goes(reveal));
        }

        // The screen behind answers again a moment after it shows.
        Test.Run(RevealReturn);
        WaitForReplies();
    }

    /// <summary>The reveal answers a tap: its ball has its reply, or its way on shows.</summary>
    private static bool Goes(GainRewardsController reveal) =>
        reveal.SorpriseBallScreen.Active ? reveal.SorpriseTrophyResponseDto is not null : reveal.ContinueButton.IsShown;

    /// <summary>Makes a request and waits for what it calls back with.</summary>
    public T Ask<T>(Action<Action<T>> request)
    {
        List<T> replies = [];
        request(replies.Add);
        Test.RunUntil(() => replies.Count > 0);
        return replies[0];
    }

    /// <summary>Clicks on a text that is on show, once whatever is moving has come to rest.</summary>
    public void Press(string textKey)
    {
        Test.Run(0.5f);
        Test.Click(Test.ShownLabels().Single(label => label.Key == textKey));
    }

    public void Type(TextInput input, string text)
    {
        Test.Run(0.5f);
        Test.Type(input, text);
    }

    /// <summary>Claims the log line of a failed request, and checks that the player is shown the error and no overlay.</summary>
    public void ExpectErrorScreen(string textKey = "START_ERROR", string logged = "Error While Sending")
    {
        Test.RunUntil(() => Error is not null);
        Log.ExpectError(logged);
        Assert.Equal(textKey, Error);
        Assert.False(Loading.IsUp);
    }

    public void Dispose()
    {
        http.Dispose();
        Test.Dispose();
    }

    private TestBackend Backend => backend ?? throw new InvalidOperationException("The backend is another process's.");

    private T Find<T>() where T : Component => Test.World.RequireSingleton<T>();

    private WebReply Exchange(WebRequest request)
    {
        string path = request.Url.Replace(firstAddress.AbsoluteUri, "", StringComparison.Ordinal);
        Sent.Add((path, request));
        if (Faults.TryGetValue(path, out var fault))
            return fault;

        // A restarted backend listens on another port.
        var address = new Uri(backend?.Access.Address ?? firstAddress, new Uri(request.Url).AbsolutePath);
        var forwarded = new WebRequest(request.Method, address.AbsoluteUri) { Body = request.Body };
        foreach (var (name, value) in request.Headers)
            forwarded.Headers[name] = value;
        return Task.Run(() => http.SendAsync(forwarded)).GetAwaiter().GetResult();
    }
}
