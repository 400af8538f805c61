/*
 * Takes a networked player object from its spawn to its registration and out again. On the client,
 * the local player's object asks for the server's version, and only an equal one makes it send its
 * profile and four characters. The server checks that registration, fills in the player's fields
 * and enters the player in MirrorPlayersController; until then IsRegistered holds back commands
 * such as those for the cards. When the object stops, the server tells the match maker and the
 * registry, and the client clears the lobby card.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session.Server;
using Torvane.Shared.Rest;

namespace Torvane.Game.Session;

// The object's life on both ends, the version handshake and the registration.
public sealed partial class MirrorPlayer
{
    /// <summary>Bots and trainers step aside once the lobby has had a look at them.</summary>
    private const float BotHidingDelay = 5;

    /// <summary>The rank of team crowns beyond every row of the table.</summary>
    private const Shared.UserRank TopRank = Shared.UserRank.LEGEND_3;

    /// <summary>The first row whose top, four times over, lies above the team's crowns.</summary>
    public static Shared.UserRank GetUserRank(int teamCrowns)
    {
        var ranks = StaticData.Instance.CharacterRanks;
        for (int row = 0; row < ranks.Length; row++)
        {
            // TopCrowns is the limit for one character and a team has four: a row with a top of
            // 100 covers teams below 400, and exactly 400 falls to the next row. The row number is
            // cast to the rank, so the table must ascend in the order of the enum.
            if (teamCrowns < 4 * ranks[row].TopCrowns)
                return (Shared.UserRank)row;
        }

        return TopRank;
    }

    protected override void OnStart()
    {
        if (IsBot)
            StartRoutine(HideBot());
    }

    protected override void OnStartServer()
    {
        // The object starts in a group made from its own network id, as a referee's group is made
        // from its match id.
        NetIdGuid = NetId.ToString(System.Globalization.CultureInfo.InvariantCulture).ToGuid();
        EnterGroup(NetIdGuid);
    }

    protected override void OnStopServer()
    {
        Log.Info($"{(IsBot ? "Bot " : "Client ")}{PlayerName} Stopped on Server");
        MatchMaker.Instance?.PlayerDisconnected(this, MatchId);
        // Bots never come through the registration below, so only clients are taken out of the
        // registry.
        if (!IsBot)
            MirrorPlayersController.Instance?.DisconnectPlayer(this);
    }

    protected override void OnStartClient()
    {
        // Marks the session as started, so that MirrorMessagesManager stays quiet when it ends as
        // asked and reports a lost connection otherwise.
        if (MirrorMessagesManager.Instance is { } messages)
            messages.MirrorMessage = MirrorMessage.NONE;

        if (IsLocalPlayer)
        {
            PlayerName = UserData.Instance.Username;
            World.SetSingleton(this);
            Log.Info($"Local player {PlayerName}");
            CmdGetServerVersion();
        }
        else
        {
            Log.Info("Spawning other player UI Prefab");
            if (!Spectator && UiLobby.Instance is { } lobby)
                PlayerLobbyUi = lobby.AssignPlayerUIInfo(this);
        }

        // A host shares its registry with the server side, which enters the player when the
        // registration is accepted.
        if (!Network.IsHost)
            MirrorPlayersController.Instance?.ConnectLocalPlayer(this);
    }

    protected override void OnStopClient()
    {
        Log.Info("Client Stopped");
        if (IsLocalPlayer && World.Singleton<Loading>() is { } loading)
            loading.ActiveLoadingData(true);

        ClientDisconnectGame();
    }

    /// <summary>Takes down the lobby card of a player who has gone.</summary>
    private void ClientDisconnectGame()
    {
        MirrorPlayersController.Instance?.ConnectedPlayers.Remove(this);
        if (PlayerLobbyUi is not null)
            UiLobby.Instance?.ClearPlayerUIInfo(this);
    }

    private IEnumerable<Wait> HideBot()
    {
        yield return Wait.Seconds(BotHidingDelay);
        Node.Active = false;
    }

    [Command]
    private void OnCmdGetServerVersion() => TargetReturnServerVersion(World.Platform.App.Version);

    [TargetCall]
    private void OnTargetReturnServerVersion(string serverVersion)
    {
        // The match must be exact, so "1.2" and "1.2.0" count as different; the client then leaves
        // without sending a registration.
        if (!string.Equals(serverVersion, World.Platform.App.Version, StringComparison.Ordinal))
        {
            Log.Warning($"The server runs version {serverVersion}; this is {World.Platform.App.Version}.");
            if (UiLobby.Instance is { } lobby)
                lobby.GoToMainMenu();
            else
                DisconnectGame();
            return;
        }

        var profile = UserData.Instance;
        var team = profile.CharactersReadyToPlay;
        CmdSetPlayerInitialInfo(
            profile.Username,
            profile.PlayerDatabaseId,
            PlayerState.NONE,
            profile.GetOwnedStadiumById(profile.StadiumIndex),
            profile.Crowns,
            profile.Avatar,
            team.ElementAtOrDefault(0),
            team.ElementAtOrDefault(1),
            team.ElementAtOrDefault(2),
            team.ElementAtOrDefault(3));
    }

    /// <summary>Counts once, and only for a registration that the connection's ticket proves and whose indices exist.</summary>
    [Command]
    private void OnCmdSetPlayerInitialInfo(
        string name,
        string databaseId,
        PlayerState playerState,
        OwnedStadiumDTO? stadium,
        int crowns,
        int profileIndex,
        OwnedCharacterDTO? goalKeeper,
        OwnedCharacterDTO? defender,
        OwnedCharacterDTO? central,
        OwnedCharacterDTO? lateral)
    {
        // A missing registry returns before the flag is set, so that attempt does not count,
        // whereas a registration refused further down has used up the only one.
        if (hasAskedToRegister || MirrorPlayersController.Instance is not { } registry)
            return;

        hasAskedToRegister = true;

        stadium ??= new OwnedStadiumDTO();
        List<OwnedCharacterDTO?> team = [goalKeeper, defender, central, lateral];
        // The first flaw found is the one reported, and the ticket comes first. The player state
        // needs its own test because an enum can carry a number that has no name.
        var flaw = !registry.Proves(Owner, databaseId, name) ? "its ticket does not prove it"
            : !Enum.IsDefined(playerState) ? $"there is no player state {(int)playerState}"
            : Registration.Flaw(stadium, profileIndex, crowns, team);
        if (flaw is not null)
        {
            Log.Warning($"{Owner} sent a registration that does not hold: {flaw}.");
            Owner?.Disconnect();
            return;
        }

        PlayerName = name;
        PlayerDatabaseId = databaseId;
        PlayerState = playerState;
        StadiumIndex = stadium.idStadiumInGame;
        StadiumLevel = stadium.lvl;
        TotalCrowns = crowns;
        // The server adds up the team's crowns itself, and the rank follows from that sum; the
        // crowns sent by the client only fill TotalCrowns. The sum expects all four characters to
        // be present, so it must stay behind the flaw check.
        TeamCrowns = team.Sum(character => character!.crowns);
        UserRank = GetUserRank(TeamCrowns);
        AvatarIndex = profileIndex;
        EquipedCharacters = team;
        // Comes last, so that the player's fields are already filled in when the registry receives
        // it and when IsRegistered starts to let commands through.
        IsRegistered = registry.ConnectPlayer(this);
    }
}
