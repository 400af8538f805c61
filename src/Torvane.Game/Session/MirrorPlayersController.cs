using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Shared;

namespace Torvane.Game.Session;

/// <summary>
/// On the match server, the registry of connected players, with the rule that an account plays once at a time, and the
/// report to the hosting agent; the server ends after its last player. On a client, the player objects that it shows,
/// the opponent at entry 1.
/// </summary>
/// <param name="ticketSecret">What the backend signs its players' tickets with; empty where nobody logs in.</param>
/// <param name="exemptNames">The shared accounts, which may play many times at once.</param>
public sealed partial class MirrorPlayersController(string ticketSecret = "", IReadOnlyList<string>? exemptNames = null)
    : Component
{
    /// <summary>Between the first trigger of the shutdown and the end of the process.</summary>
    private const float ShutdownDelay = 5;

    private const float ReadyDelay = 0.5f;

    private readonly IReadOnlyList<string> exemptNames = exemptNames ?? [BackendAccess.GuestName];
    private List<string>? agentPlayers;
    private bool isShuttingDown;

    /// <summary>Raised with the name of a registered player, except on a local server or a host.</summary>
    public event Action<string>? OnPlayerAddedOK;

    /// <summary>Raised with the name of a registered player who leaves, except on a local server.</summary>
    public event Action<string>? OnPlayerRemovedOK;

    public static MirrorPlayersController? Instance => World.Current.Singleton<MirrorPlayersController>();

    public List<MirrorPlayer> ConnectedPlayers { get; } = [];

    /// <summary>Lets an account play many times at once.</summary>
    public bool AllowDuplicatedUser { get; set; }

    /// <summary>Whether players must bring the backend's ticket: only a dedicated server's do.</summary>
    public bool NeedsTickets => World.Platform.App.IsBatchMode && !DevelopperSettings.Instance.IsLocalServer;

    /// <summary>The shutdown has begun: no new connection is taken.</summary>
    public bool IsShuttingDown => isShuttingDown;

    public static string GetBotName(Random random) => BotNames[random.Next(BotNames.Length)];

    /// <summary>Whether the connection's ticket names this account; always where no tickets are needed.</summary>
    public bool Proves(NetworkConnection? connection, string databaseId, string name)
    {
        if (!NeedsTickets)
            return true;

        var ticket = PlayerTicket.Open(connection?.Ticket, ticketSecret, World.Platform.Calendar.GetUtcNow());
        return ticket?.Proves(databaseId, name) == true;
    }

    /// <summary>
    /// Registers the player, unless its account is already playing: then both sessions are told why and asked to go, and
    /// are let go after a grace whether or not they comply. False for a player turned away.
    /// </summary>
    public bool ConnectPlayer(MirrorPlayer player)
    {
        bool isShared = exemptNames.Contains(player.PlayerName);
        if (!isShared && !AllowDuplicatedUser
            && ConnectedPlayers.Find(other => other.PlayerDatabaseId == player.PlayerDatabaseId) is { } first)
        {
            foreach (var session in (MirrorPlayer[])[first, player])
            {
                session.TargetDisconnectWithMessage(MirrorMessage.USER_ALREADY_CONNECTED);
                session.ServerDisconnect();
            }

            // Without tickets, an id is only a client's word, and a stranger's word disables nobody's account.
            if (NeedsTickets)
                WebRequestManager.Instance.DisableAccount(player.PlayerDatabaseId ?? "", player.PlayerName ?? "");
            return false;
        }

        ConnectedPlayers.Add(player);
        var settings = DevelopperSettings.Instance;
        if (!settings.IsLocalServer && !settings.IsHost)
            OnPlayerAddedOK?.Invoke(player.PlayerName ?? "");
        player.TargetConnectedSuccessfully();
        return true;
    }

    public void ConnectBot(MirrorPlayer player) => ConnectedPlayers.Add(player);

    public void ConnectLocalPlayer(MirrorPlayer player) => ConnectedPlayers.Add(player);

    public void DisconnectPlayer(MirrorPlayer player)
    {
        if (!ConnectedPlayers.Remove(player))
            return;

        if (!DevelopperSettings.Instance.IsLocalServer)
            OnPlayerRemovedOK?.Invoke(player.PlayerName ?? "");
    }

    public void StartShutdownProcess()
    {
        if (isShuttingDown)
            return;

        isShuttingDown = true;
        Log.Info("Server is shutting down");
        CallLater(() => World.Quit(), ShutdownDelay);
    }

    protected override void OnCreate()
    {
        // A client's list lasts one connection, the lobby's life; a server's registry lasts the process.
        if (!World.Platform.App.IsBatchMode)
        {
            World.TryClaimSingleton(this);
            return;
        }

        if (!this.PersistAsSingleton())
            return;

        agentPlayers = [];
        var agent = World.Platform.HostingAgent;
        agent.ServerActive += OnServerActive;
        agent.AgentError += OnAgentError;
        agent.Maintenance += OnMaintenance;
        agent.Shutdown += StartShutdownProcess;
        OnPlayerAddedOK += OnPlayerAdded;
        OnPlayerRemovedOK += OnPlayerRemoved;
        agent.Start();
        CallLater(agent.ReadyForPlayers, ReadyDelay);
    }

    protected override void OnDestroy()
    {
        if (agentPlayers is null)
            return;

        var agent = World.Platform.HostingAgent;
        agent.ServerActive -= OnServerActive;
        agent.AgentError -= OnAgentError;
        agent.Maintenance -= OnMaintenance;
        agent.Shutdown -= StartShutdownProcess;
    }

    private void OnServerActive() => Log.Info("Server Started From Agent Activation");

    private void OnAgentError(string error) => Log.Warning(error);

    private void OnPlayerAdded(string playerId)
    {
        agentPlayers!.Add(playerId);
        World.Platform.HostingAgent.UpdateConnectedPlayers(agentPlayers);
    }

    private void OnPlayerRemoved(string playerId)
    {
        int index = agentPlayers!.FindIndex(other => string.Equals(other, playerId, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
            agentPlayers.RemoveAt(index);

        World.Platform.HostingAgent.UpdateConnectedPlayers(agentPlayers);
        CheckPlayerCountToShutdown();
    }

    private void CheckPlayerCountToShutdown()
    {
        if (agentPlayers is [])
            StartShutdownProcess();
    }

    private void OnMaintenance(DateTime? nextScheduledMaintenanceUtc)
    {
        if (nextScheduledMaintenanceUtc is not { } when)
            return;

        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Maintenance scheduled for: {0:D}", when));
        foreach (var player in ConnectedPlayers)
            player.Owner?.Send(new MaintenanceMessage(when));
    }
}
