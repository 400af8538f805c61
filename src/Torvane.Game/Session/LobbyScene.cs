using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Session.Server;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Session;

/// <summary>The scene of a session, on the server and on each client, and the objects that begin a session.</summary>
public static class LobbyScene
{
    /// <summary>Registers the lobby, the player's template and the match's objects with a world's network.</summary>
    public static void Register(World world, GameContent content)
    {
        var network = world.GetSystem<Network>();
        network.RegisterTemplate(Network.PlayerTemplate, () => new Node("Player") { new MirrorPlayer() });
        ActorTemplates.Register(network, content);
        world.Scenes.Register(Network.LobbyScene, Build);
    }

    /// <summary>What a match server keeps for its whole life, made before its port opens.</summary>
    /// <param name="access">The backend's access, whose title secret checks the players' tickets.</param>
    public static Node ServerObjects(BackendAccess? access) => new("Server")
    {
        new AppConfiguration(),
        new MirrorPlayersController(access?.TitleSecret ?? "", [BackendAccess.GuestName, .. ExemptDeveloper(access)]),
        new AutoHostClient(),
    };

    /// <summary>What a game keeps for every connection it makes.</summary>
    public static Node ClientObjects() => new("Connection")
    {
        new AutoHostClient(),
        new ServerDiscover(),
        new MirrorMessagesManager(),
        new MessagesController(),
    };

    private static IEnumerable<string> ExemptDeveloper(BackendAccess? access) =>
        access is { DeveloperName.Length: > 0 } ? [access.DeveloperName] : [];

    /// <summary>Bots on every end, the matches where there is a server, and the screen where somebody looks.</summary>
    private static void Build(Node root)
    {
        var world = root.World;
        root.Add(new Node("Bots") { new BotRoster() });
        if (world.Singleton<MirrorPlayersController>() is null)
            root.Add(new Node("Players") { new MirrorPlayersController() });
        if (world.GetSystem<Network>().Server.IsActive)
            root.Add(new Node("Matches") { new MatchMaker() });
        if (!world.Platform.App.IsBatchMode)
            root.Add(new Node("Lobby") { new UiLobby() });
    }
}
