using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>
/// A world's place on the network: a server, a client, a host (which is both), or none. It reads what has arrived before
/// a frame's first step, and sends in batches after its last.
/// </summary>
public sealed partial class Network : WorldSystem, IDisposable
{
    /// <summary>Seconds between ticks, at which poses are sampled and the server sends each client one batch.</summary>
    public const float TickInterval = 1f / 30;

    /// <summary>A frame that ends this little before a tick counts as on it, so that ticks keep an even beat.</summary>
    private const float TickSlack = 0.004f;

    private float sinceTick;

    public NetworkServer Server { get; private set; } = null!;

    public NetworkClient Client { get; private set; } = null!;

    public bool IsHost => Server.IsActive && Client.IsActive;

    public bool IsActive => Server.IsActive || Client.IsActive;

    internal bool IsStopping { get; private set; }

    internal LiveList<NetworkTransform> Transforms { get; } = new();

    /// <summary>Listens on every address, and loads the lobby. Port 0 takes any free port.</summary>
    /// <exception cref="IOException">The port cannot be opened.</exception>
    public void StartServer(int port)
    {
        if (!MayStart())
            return;

        Server.Start(port);
        LoadLobby();
    }

    /// <summary>
    /// Starts a server with a client of its own. Calls between the two are queued, never run in place. It listens on
    /// loopback only, and does without listening if the port is taken.
    /// </summary>
    public void StartHost(int port)
    {
        if (!MayStart())
            return;

        Server.StartAsHost(port);
        Client.StartAsHost();
    }

    /// <summary>Connects, loads the lobby and gets a player; a failure ends as a disconnect does.</summary>
    /// <param name="ticket">For <see cref="NetworkServer.Admits"/>; at most <see cref="ITransport.LongestTicket"/> bytes.</param>
    public void StartClient(string address, int port, string ticket = "")
    {
        if (MayStart())
            Client.Start(address, port, ticket);
    }

    /// <summary>
    /// Ends whatever was started, and takes a client back to the menu. It is safe anywhere, in any callback: no further
    /// message is read, and the rest happens before the frame ends.
    /// </summary>
    public void Stop() => IsStopping = IsActive;

    public void Dispose()
    {
        Client.Stop();
        Server.Stop();
    }

    protected override void OnCreate()
    {
        Server = new NetworkServer(this);
        Client = new NetworkClient(this);
        RunEveryFrame(FramePhase.Receive, Receive);
        RunEveryFrame(FramePhase.Send, Send);
    }

    private bool MayStart()
    {
        if (IsActive)
            World.Log.Warning("The network was asked to start while it is running.");

        return !IsActive;
    }

    private void Receive()
    {
        Server.Poll();
        Client.Poll();
        if (Server.LocalConnection is { } toClient && Client.Connection is { } toServer)
        {
            Server.Read(toClient, toServer.Reliable.Take(), Channel.Reliable);
            Client.Read(toServer, toClient.Reliable.Take(), Channel.Reliable);
        }

        foreach (var transform in Transforms)
            transform.Follow();

        FinishStopping();
    }

    private void Send()
    {
        var isTick = AdvanceTick();
        if (isTick)
        {
            foreach (var transform in Transforms)
                transform.Tick();
        }

        Server.Send(isTick);
        Client.Send(isTick);
        FinishStopping();
    }

    private bool AdvanceTick()
    {
        sinceTick += World.Time.UnscaledDelta;
        if (sinceTick < TickInterval - TickSlack)
            return false;

        sinceTick = Math.Min(sinceTick - TickInterval, TickInterval / 2);
        return true;
    }

    private void FinishStopping()
    {
        if (!IsStopping)
            return;

        var wasClient = Client.IsActive;
        Client.Stop();
        Server.Stop();
        IsStopping = false;
        if (!wasClient)
            return;

        World.Guard(LoadMenu);
        Client.AnnounceDisconnect();
    }
}
