using Torvane.Engine.Networking.Poses;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>What the server and the client have in common: a socket, their objects, and the reading of what arrives.</summary>
public abstract class NetworkEnd
{
    private readonly Dictionary<MessageKind, Action<NetworkConnection, NetworkReader>> handlers = [];
    private readonly NetworkReader batchReader = new();
    private readonly NetworkReader reader;
    private readonly int longestIncoming;
    private float sinceFlush;

    private protected NetworkEnd(Network network, int longestOutgoing, int longestIncoming)
    {
        Network = network;
        Composer = new Composer(network.World.Log, longestOutgoing);
        reader = new NetworkReader(Find);
        this.longestIncoming = longestIncoming;
    }

    /// <summary>True from the start to the stop; for a client, also while it is still connecting.</summary>
    public bool IsActive { get; private protected set; }

    public int ObjectCount => Objects.Count;

    internal Network Network { get; }

    internal World World => Network.World;

    internal Composer Composer { get; }

    private protected Dictionary<uint, NetworkIdentity> Objects { get; } = [];

    private protected ISocket? Socket { get; set; }

    /// <summary>The object with that id, if this end has it.</summary>
    public NetworkIdentity? Find(uint netId) => Objects.GetValueOrDefault(netId);

    /// <summary>Sets what happens when such a plain message arrives. Without a handler it is dropped and logged.</summary>
    public void Handle<T>(Action<NetworkConnection, T> handler) where T : struct, INetworkMessage<T> =>
        handlers[(MessageKind)T.MessageId] = (sender, fields) =>
        {
            var message = T.Read(fields);
            fields.ExpectEnd();
            handler(sender, message);
        };

    internal void Poll()
    {
        sinceFlush += World.Time.UnscaledDelta;
        Socket?.Poll(World.Time.UnscaledDelta);
    }

    /// <summary>Reads a batch. A bad message is dropped alone, unless it hides where the next one begins.</summary>
    internal void Read(NetworkConnection sender, ArraySegment<byte> batch, Channel channel)
    {
        batchReader.Open(batch);
        try
        {
            while (batchReader.Remaining > 0 && sender.IsOpen && !sender.IsDueToClose && !Network.IsStopping)
            {
                if (channel == Channel.Reliable)
                    ReadMessage(sender, batchReader.ReadSegment(batchReader.ReadVarUInt()));
                else
                    ReadPose(sender, batchReader);
            }
        }
        catch (WireFormatException fault)
        {
            sender.Complaints.Warning($"Dropped a packet from {sender}: {fault.Message}.");
        }
    }

    private protected void FlushSocket()
    {
        Socket?.Flush(sinceFlush);
        sinceFlush = 0;
    }

    private protected void CloseSocket()
    {
        FlushSocket();
        Socket?.Dispose();
        Socket = null;
    }

    /// <summary>The component that a message is for; null if it is to be dropped in silence.</summary>
    private protected abstract NetworkComponent? Addressee(NetworkConnection sender, uint netId, byte index, bool asOwner);

    /// <summary>Reads a message that only this end receives; false for an id that it does not know.</summary>
    private protected abstract bool TryRead(NetworkConnection sender, MessageKind kind, NetworkReader message);

    private void ReadMessage(NetworkConnection sender, ArraySegment<byte> message)
    {
        try
        {
            if (message.Count > longestIncoming)
                throw new WireFormatException($"it is {message.Count} bytes long");

            reader.Open(message);
            Route(sender, (MessageKind)reader.ReadUInt16());
        }
        catch (WireFormatException fault)
        {
            sender.Complaints.Warning($"Dropped a message from {sender}: {fault.Message}.");
        }
        catch (Exception exception)
        {
            sender.Complaints.Error(exception);
        }
    }

    private void Route(NetworkConnection sender, MessageKind kind)
    {
        if (kind == MessageKind.Call)
            ReadCall(sender);
        else if (kind == MessageKind.RestingPose)
            ReadPose(sender, reader);
        else if (kind == MessageKind.PoseRequest)
            ReadPoseRequest(sender);
        else if (handlers.TryGetValue(kind, out var handler))
            handler(sender, reader);
        else if (!TryRead(sender, kind, reader))
            throw new WireFormatException($"nothing handles message 0x{(ushort)kind:X4}");
    }

    private void ReadCall(NetworkConnection sender)
    {
        if (Addressee(sender, reader.ReadUInt32(), reader.ReadByte(), asOwner: true) is not { IsDestroyed: false } target)
            return;

        var id = reader.ReadUInt16();
        var call = target.FindCall(id) ?? throw new WireFormatException($"{target.GetType().Name} has no call 0x{id:X4}");
        if ((call.Kind == CallKind.Command) == (this is NetworkServer))
            call.Dispatch(target, reader);
        else
            sender.Complaints.Error(call.WrongSideError);
    }

    private void ReadPose(NetworkConnection sender, NetworkReader source)
    {
        var (netId, index) = source.ReadAddress();
        var sample = PoseSample.Read(source);
        (Addressee(sender, netId, index, asOwner: true) as NetworkTransform)?.Receive(sample);
    }

    private void ReadPoseRequest(NetworkConnection sender)
    {
        var (netId, index) = reader.ReadAddress();
        reader.ExpectEnd();
        (Addressee(sender, netId, index, asOwner: false) as NetworkTransform)?.Restate();
    }
}
