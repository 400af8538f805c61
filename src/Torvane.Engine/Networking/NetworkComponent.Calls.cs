using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

// What the generated senders, dispatchers and guards stand on.
public abstract partial class NetworkComponent
{
    /// <summary>The call of this class or of a base class that travels under that id.</summary>
    public virtual RemoteCall? FindCall(ushort id) => null;

    protected void SendCall<T>(RemoteCall call, T arguments, Action<NetworkWriter, T> writeArguments)
    {
        if (call.Kind == CallKind.Command)
            Network.Client.SendCommand(this, call, arguments, writeArguments);
        else
            Network.Server.SendCall(this, call, arguments, writeArguments);
    }

    protected bool PassesServerGuard(string signature)
    {
        if (!Network.Server.IsActive)
            Network.World.Log.Warning($"[Server] function '{signature}' called when server was not active");

        return Network.Server.IsActive;
    }

    protected bool PassesClientGuard(string signature)
    {
        if (!Network.Client.IsActive)
            Network.World.Log.Warning($"[Client] function '{signature}' called when client was not active");

        return Network.Client.IsActive;
    }
}
