using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

/// <summary>The client's end: its connection to the server, and its copies of the objects that it sees.</summary>
public sealed partial class NetworkClient : NetworkEnd, ISocketListener
{
    private bool hasAskedForPlayer;

    internal NetworkClient(Network network)
        : base(network, Composer.LongestClientMessage, Composer.LongestServerMessage)
    {
    }

    /// <summary>Raised when the connection has ended, by either side's wish or by silence, or could not be made.</summary>
    public event Action? Disconnected;

    /// <summary>Null until the server has accepted the client.</summary>
    public NetworkConnection? Connection { get; private set; }

    /// <summary>The last connection was ended by the server or by its silence, not by a stop on this end.</summary>
    public bool WasLost { get; private set; }

    /// <summary>In seconds; 0 on a host, and until it has been measured.</summary>
    public float RoundTripTime => Connection?.Peer?.RoundTripTime ?? 0;

    public ConnectionQuality Quality => (Connection is { IsLocal: true } ? 0 : Connection?.Peer?.RoundTripTime) switch
    {
        null => ConnectionQuality.Estimating,
        <= 0.08f => ConnectionQuality.Excellent,
        <= 0.15f => ConnectionQuality.Good,
        <= 0.3f => ConnectionQuality.Fair,
        _ => ConnectionQuality.Poor,
    };

    bool ISocketListener.Admits(string ticket) => false;

    void ISocketListener.Connected(IPeer peer, string ticket) => Open(peer);

    void ISocketListener.Received(IPeer peer, ArraySegment<byte> packet, Channel channel)
    {
        if (Connection is not null)
            Read(Connection, packet, channel);
    }

    void ISocketListener.Disconnected(IPeer peer)
    {
        WasLost = Connection is not null && !Network.IsStopping;
        Network.Stop();
    }

    internal void Start(string address, int port, string ticket)
    {
        IsActive = true;
        WasLost = false;
        try
        {
            Socket = World.Platform.Transport.Connect(address, port, ticket, this);
        }
        catch (IOException exception)
        {
            World.Log.Warning(exception.Message);
            Network.Stop();
        }
    }

    internal void StartAsHost()
    {
        IsActive = true;
        WasLost = false;
        Open(peer: null);
    }

    internal void SendCommand<T>(NetworkComponent target, RemoteCall call, T arguments, Action<NetworkWriter, T> writeArguments)
    {
        if (Connection is not null && target.IsOwned)
            Connection.Send(Composer.ComposeCall(target, call, arguments, writeArguments));
        else
            World.Log.Warning($"{call.Name} was not sent: no client here owns \"{target.Node}\".");
    }

    internal void Send(bool isTick)
    {
        if (Connection is not null && !hasAskedForPlayer && Network.IsLobbyLoaded)
        {
            hasAskedForPlayer = true;
            Connection.Send(Composer.Compose(MessageKind.Ready));
        }

        // A player's commands do not wait for the tick.
        if (isTick || Connection is { Reliable.IsEmpty: false })
        {
            Connection?.Flush();
            FlushSocket();
        }

        if (Connection is { IsDueToClose: true })
            Network.Stop();
    }

    internal void Stop()
    {
        Connection?.Flush();
        Connection?.IsOpen = false;
        CloseSocket();
        foreach (var identity in Objects.Values.OrderByDescending(identity => identity.NetId).ToArray())
            Despawn(identity);

        Connection = null;
        hasAskedForPlayer = false;
        IsActive = false;
    }

    internal void AnnounceDisconnect()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Disconnected))
            World.Guard(handler);
    }

    private void Open(IPeer? peer)
    {
        Connection = new NetworkConnection(this, peer, "the server", ticket: "");
        World.Guard(Network.LoadLobby);
    }
}
