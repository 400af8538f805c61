using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

// The scenes that a session runs in, and the templates of its objects.
public sealed partial class Network
{
    /// <summary>The scene of a session, on both ends. A client's player is spawned after that scene's first frame.</summary>
    public const string LobbyScene = "Lobby";

    /// <summary>The scene that a client returns to.</summary>
    public const string MenuScene = "MainMenu";

    /// <summary>The template of the object that is spawned for each connection.</summary>
    public const string PlayerTemplate = "Player";

    private readonly Dictionary<string, Func<Node>> templates = [];
    private Scene? lobby;

    internal bool IsLobbyLoaded => lobby is { IsLoaded: true };

    /// <summary>Network objects begin in the lobby, whichever other scenes are open or active.</summary>
    internal Node Home => (IsLobbyLoaded ? lobby! : World.Scenes.Active).Root;

    /// <summary>Names a kind of network object. Server and clients register the same ids.</summary>
    /// <param name="build">
    /// Builds a loose tree with an active root. It may leave out on the server whatever is only seen or heard, but its
    /// networked components, and their order, must be the same on every end.
    /// </param>
    public void RegisterTemplate(string id, Func<Node> build) => templates[id] = build;

    /// <summary>Brings a template to life here only, to be filled in and given to <see cref="NetworkServer.Spawn"/>.</summary>
    public Node Instantiate(string template) => Home.Add(Build(template).Node);

    internal bool HasTemplate(string id) => templates.ContainsKey(id);

    internal NetworkIdentity Build(string template)
    {
        if (!templates.TryGetValue(template, out var build))
            throw new ArgumentException($"There is no template named \"{template}\".", nameof(template));

        // An identity that never came to life would not notice its own end.
        var node = build();
        if (!node.Active)
            throw new InvalidOperationException($"The root of \"{template}\" must be active; it can hide itself once created.");

        var identity = node.Find<NetworkIdentity>() ?? node.Attach(new NetworkIdentity());
        identity.Bind(template);
        return identity;
    }

    internal void LoadLobby() => lobby = World.Scenes.Load(LobbyScene);

    private void LoadMenu() => World.Scenes.Load(MenuScene);
}
