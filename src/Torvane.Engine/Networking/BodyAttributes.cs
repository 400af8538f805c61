namespace Torvane.Engine.Networking;

/// <summary>
/// Marks the body of a remote call or of a guarded method. For a body named <c>OnCmdMove</c> the generator adds the
/// public method that everybody calls, <c>CmdMove</c>, with the same parameters.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public abstract class BodyAttribute : Attribute;

/// <summary>
/// The owning client calls, the server runs the body: the sender is always <see cref="NetworkComponent.Owner"/>.
/// A command that brings null for a parameter that is not nullable is dropped.
/// </summary>
public sealed class CommandAttribute : BodyAttribute;

/// <summary>The server calls, and every client that sees the object runs the body, its owner included.</summary>
public sealed class ClientCallAttribute : BodyAttribute;

/// <summary>The server calls, and the client that owns the object runs the body.</summary>
public sealed class TargetCallAttribute : BodyAttribute;

/// <summary>The body runs in place if a server is active; otherwise the call logs a warning and returns a default.</summary>
public sealed class ServerOnlyAttribute : BodyAttribute;

/// <summary>The body runs in place if a client is active; otherwise the call logs a warning and returns a default.</summary>
public sealed class ClientOnlyAttribute : BodyAttribute;
