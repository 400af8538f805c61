using System.Globalization;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Game.Session;

/// <summary>
/// Starts the connection to a match server: as host, as a local client, or over the remote road of token, region pings,
/// allocation and login. On a match server it is what opens the port, once the tables are uploaded.
/// </summary>
public sealed partial class AutoHostClient : Component
{
    /// <summary>The matchmaking queue of the title service that <see cref="LeaveQueue"/> leaves.</summary>
    public const string QueueName = "prod-queue";

    public const string LoopbackAddress = "127.0.0.1";

    public const ushort LocalPort = 7777;

    /// <summary>The region asked for when the pings chose none, or the settings want no choice.</summary>
    public const string DefaultRegion = "BrazilSouth";

    /// <summary>How many times a ticket's cancel is sent, and how long after a refusal the next goes.</summary>
    private const int TicketCancelAttempts = 3;

    private const float TicketCancelRetryDelay = 2;

    private string ticket = "";
    private bool isWatchingDisconnects;

    public static AutoHostClient? Instance => World.Current.Singleton<AutoHostClient>();

    /// <summary>A matchmaking ticket to cancel; nothing sets it.</summary>
    public string ticketId { get; set; } = "";

    /// <summary>The best region's address after the pings, then the allocated server's.</summary>
    public string Ip_Production { get; set; } = "";

    /// <summary>The allocated server's port, as decimal text.</summary>
    public string port { get; set; } = "";

    private Network Network => World.GetSystem<Network>();

    /// <summary>From the home screen's play buttons and the tutorial's start.</summary>
    public void DecideMirrorConnection()
    {
        var settings = DevelopperSettings.Instance;
        if (settings.IsHost)
            StartHost();
        else if (settings.IsLocalClient)
            JoinLocal();
        else
            WebRequestManager.Instance.GetEntityToken(regions => ServerDiscover.Instance!.FindBestServerRequest(regions));
    }

    public void StartHost()
    {
        World.Singleton<Loading>()?.IncreaseLoading();
        Network.StartHost(LocalPort);
        SettingLoadingEventScreen();
    }

    public void JoinLocal()
    {
        World.Singleton<Loading>()?.IncreaseLoading();
        Network.StartClient(LoopbackAddress, LocalPort);
        SettingLoadingEventScreen();
    }

    /// <summary>Takes the allocated server, proves the player to the title service, and connects.</summary>
    public void JoinToServer()
    {
        World.Singleton<Loading>()?.IncreaseLoading();
        Log.Info("Login PlayFab");
        WebRequestManager.Instance.LoginWithCustomId(UserData.Instance.Username, OnPlayFabLoginSuccess, OnLoginError);
        SettingLoadingEventScreen();
    }

    public void ConnectRemoteClient()
    {
        if (!ushort.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out ushort number) || Ip_Production.Length == 0)
        {
            Log.Warning($"There is no server to connect to at \"{Ip_Production}:{port}\".");
            WebRequestManager.Instance.CloseOverlays();
            return;
        }

        Network.StartClient(Ip_Production, number, ticket);
    }

    /// <summary>No flow calls it.</summary>
    public void JoinPrivateIp()
    {
        Network.StartClient("", 0);
        SettingLoadingEventScreen();
    }

    /// <summary>
    /// Cancels the matchmaking ticket with the title service. A refused cancel is sent again a little later, a few times
    /// at most, so that a service that is down is not asked without end.
    /// </summary>
    public void LeaveQueue()
    {
        int attempts = 0;
        Cancel();

        void Cancel() => WebRequestManager.Instance.CancelMatchmakingTicket(QueueName, ticketId, OnTicketCanceled, OnMatchmakingError);

        void OnMatchmakingError(string report)
        {
            Log.Warning($"The ticket {ticketId} of {QueueName} was not canceled: {report}");
            if (++attempts < TicketCancelAttempts)
                CallLater(Cancel, TicketCancelRetryDelay);
        }
    }

    /// <summary>The ticket is gone; nothing waits for it.</summary>
    private static void OnTicketCanceled()
    {
    }

    private void OnPlayFabLoginSuccess(ServiceLoginResponse response)
    {
        Log.Info($"Logged in as {response.PlayerId}");
        ticket = response.Ticket;
        ConnectRemoteClient();
    }

    private void OnLoginError() => Log.Info("The title service did not let the player in.");

    /// <summary>Shows the loading panel past the first tutorial, and keeps the disconnect handler on the client.</summary>
    private void SettingLoadingEventScreen()
    {
        if (DevelopperSettings.Instance.ActualTutorial != 0)
            World.Singleton<Loading>()?.ActiveLoadingScene(true);

        // Once is enough: a handler added on every start would run once for each.
        if (isWatchingDisconnects)
            return;

        isWatchingDisconnects = true;
        Network.Client.Disconnected += () => World.Singleton<MirrorMessagesManager>()?.ShowMirrorMessage(Network.Client.WasLost);
    }
}
