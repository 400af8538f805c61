namespace Torvane.Game.Frontend.Home;

/// <summary>What the play buttons ask of the connection to a match server, once the mode and the roles are set.</summary>
public interface IMatchStarter
{
    /// <summary>Hosts the match in this process, joins a local server, or takes the road to a remote one.</summary>
    void DecideMirrorConnection();

    /// <summary>Logs in to the hosting service and connects to the remote match server.</summary>
    void JoinToServer();
}
