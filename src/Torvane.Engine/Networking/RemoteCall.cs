using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking;

/// <summary>Who sends a remote call, and who runs it.</summary>
public enum CallKind
{
    Command,
    ClientCall,
    TargetCall,
}

/// <summary>One remote call of a class, as the generator describes it.</summary>
/// <param name="Hash">The FNV-1a hash of <paramref name="Signature"/>.</param>
/// <param name="Dispatch">Reads the arguments and runs the body.</param>
public sealed record RemoteCall(
    CallKind Kind, string Name, string Signature, uint Hash, Action<NetworkComponent, NetworkReader> Dispatch)
{
    /// <summary>The part of the hash that travels.</summary>
    public ushort Id => (ushort)Hash;

    internal string WrongSideError => Kind switch
    {
        CallKind.Command => $"Command {Name} called on client.",
        CallKind.ClientCall => $"RPC {Name} called on server.",
        _ => $"TargetRPC {Name} called on server.",
    };
}
