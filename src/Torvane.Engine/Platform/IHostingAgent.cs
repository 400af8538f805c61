namespace Torvane.Engine.Platform;

/// <summary>Whoever runs a dedicated server's process. Its events are raised on the main loop of the world that started it.</summary>
public interface IHostingAgent
{
    /// <summary>The server has been given to players.</summary>
    event Action? ServerActive;

    event Action<string>? AgentError;

    /// <summary>The machine will go down for maintenance, at that UTC time if it is known.</summary>
    event Action<DateTime?>? Maintenance;

    event Action? Shutdown;

    void Start();

    void ReadyForPlayers();

    void UpdateConnectedPlayers(IReadOnlyList<string> playerIds);
}
