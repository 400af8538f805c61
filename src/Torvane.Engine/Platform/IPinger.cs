namespace Torvane.Engine.Platform;

/// <summary>Measures the round trip to a host, given by name or address.</summary>
public interface IPinger
{
    /// <summary>Returns at once. A later frame gets what the ping found; it always comes, a silent host's within seconds.</summary>
    void Ping(string host, Action<PingReply> completed);
}

/// <summary>
/// The first address that the host's name resolved to and its round trip in milliseconds, null for a host that did not
/// answer; or, for a name that resolved to nothing, why.
/// </summary>
public sealed record PingReply(string? Address, int? Milliseconds, string? ResolveError = null)
{
    public static PingReply Unresolved(string error) => new(null, null, error);
}
