namespace Torvane.Engine.Platform;

/// <summary>Measures the round trip to a host, given by name or address.</summary>
public interface IPinger
{
    /// <summary>Returns at once. A later frame gets the milliseconds, or null for an unknown or silent host.</summary>
    void Ping(string host, Action<int?> completed);
}
