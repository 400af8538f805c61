using Torvane.Engine.Networking;
using Torvane.Game.Match;

namespace Torvane.Game.Session;

/// <summary>
/// A player on the network: a client's connection on the match server and its copy on every client in the same match
/// group, or a bot or trainer that sits in the lobby of every end and is never spawned. It carries who the player is,
/// where the player sits, and every call between a client and the server about the session.
/// </summary>
public sealed partial class MirrorPlayer : NetworkComponent
{
    /// <summary>On a client, its own player, from the moment that it starts there.</summary>
    public static MirrorPlayer? LocalPlayer => Engine.Scenes.World.Current.Singleton<MirrorPlayer>();

    /// <summary>The lobby card of another player, on a client.</summary>
    public Engine.Ui.Widget? PlayerLobbyUi { get; set; }

    /// <summary>On the server, the player's own group, to which it returns when it leaves a match.</summary>
    public Guid NetIdGuid { get; private set; }

    /// <summary>The referee of the player's match: on the server once the match is set up, on a client once it starts there.</summary>
    public MatchManager? MatchManager { get; set; }

    /// <summary>On the server: the account's crowns as the client reported them, or the backend's rating score.</summary>
    public int TotalCrowns { get; set; }

    /// <summary>On the server: the crowns of the four equipped characters, by which matches are compared.</summary>
    public int TeamCrowns { get; set; }

    /// <summary>On the server: the rank that <see cref="TeamCrowns"/> stands for.</summary>
    public Shared.UserRank UserRank { get; set; }

    /// <summary>On the server: the rank of the backend's rating reply.</summary>
    public int rank { get; set; }

    /// <summary>On the server: the registration has been accepted, so lobby and match commands count.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>On the server: a registration has been sent, accepted or not; a session registers once.</summary>
    private bool hasAskedToRegister;

    private NetworkMatch NetworkMatch => Node.Find<NetworkMatch>() ?? Node.Attach(new NetworkMatch());

    /// <summary>The match group that this player sees, on the server.</summary>
    internal void EnterGroup(Guid group) => NetworkMatch.GroupId = group;
}
