/*
 * Takes a player from the lobby into a match, as a seat holder or a spectator, through a round
 * trip between client and server. A public method sends a Cmd call; its OnCmd handler on the
 * server asks MatchMaker for a seat, stores seat and match id, and answers with a Target call
 * whose OnTarget handler copies them to the client and updates UiLobby. A search without a match
 * ends with the client being told to host, and hosting starts a wait that offers the empty seat to
 * a bot. PlayerIndex must be stored before Seated or Watching runs, as both read it.
 */
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Shared;

namespace Torvane.Game.Session;

// Searching, hosting, joining and watching, from the registration to the start request.
public sealed partial class MirrorPlayer
{
    /// <summary>Between two searches that widen the allowance.</summary>
    private const float SearchRetryDelay = 2;

    /// <summary>The bot waits under way: the search's and the host command's may both run.</summary>
    private readonly List<Routine> botWaits = [];

    public void SearchGame(MatchMode matchType) => CmdSearchGame(matchType);

    public void SearchGameToSpectate() => CmdSearchGameToSpectate();

    /// <summary>
    /// The id is upper-cased here, on the client, and the server looks it up as sent: a typed
    /// "ab12c" goes out as "AB12C".
    /// </summary>
    public void SearchGameToSpectate(string matchId) => CmdSearchGameToSpectateById(matchId.ToUpperInvariant());

    public void JoinToPrivateGame(string matchId) => CmdJoinToPrivateMatch(matchId.ToUpperInvariant());

    public void CreatePrivateGame(MatchMode matchType, bool isPlayer, int eventId) =>
        CmdHostGame(false, matchType, isPlayer, eventId, 0);

    public void HostGame(bool publicMatch, MatchMode matchType, bool isPlayer, int eventId, int extraMMRAllowed) =>
        CmdHostGame(publicMatch, matchType, isPlayer, eventId, extraMMRAllowed);

    /// <summary>
    /// Ends the whole session and not just the stay in the match, because the server's handler
    /// closes the connection.
    /// </summary>
    public void ExitPrivateMatch() => CmdExitPrivateMatch();

    public void UpdatePlayerState(PlayerState playerState) => CmdUpdatePlayerState(playerState);

    /// <summary>Only a registered player without a match may look for one.</summary>
    private bool MayLookForMatch => IsRegistered && MatchMaker.Instance is { } matches && matches.MatchOf(this) is null;

    [Command]
    private void OnCmdSearchGame(MatchMode matchType)
    {
        Log.Info("CmdSearchGame");
        // A true MayLookForMatch also proves that MatchMaker.Instance is set, which the
        // null-forgiving access on the next line relies on. The first search allows a quarter of
        // the maximum rating difference.
        if (MayLookForMatch)
            ServerSearchGame(matchType, MatchMaker.Instance!.MaxMMRDifToMatch / 4);
    }

    /// <summary>
    /// One step of the widening search. With a maximum of 400 the allowances are 100, 200, 300 and
    /// 400, two seconds apart, and the failed search at 400 leads to hosting. Below NewcomerCrowns
    /// the limit is 200, so such a player searches at 100 and 200 only and gets to hosting sooner.
    /// </summary>
    [ServerOnly]
    private void OnServerSearchGame(MatchMode matchType, int extraMMRAllowed)
    {
        var matches = MatchMaker.Instance!;
        var result = matches.SearchPublicGame(this, out short seat, out string matchId, matchType, out int tournamentId, extraMMRAllowed);
        if (result == MatchResult.Success)
        {
            PlayerIndex = seat;
            MatchId = matchId;
            Seated(matchId, tournamentId);
        }
        else if (result == MatchResult.EmptyLobby)
        {
            // An empty lobby gives nothing to wait for, so the client hosts at once. The bot wait
            // then starts in the host command.
            TargetCreateGame(matchType, extraMMRAllowed);
        }
        else if (result == MatchResult.NoMatchFound)
        {
            int limit = TotalCrowns < MatchMaker.NewcomerCrowns ? matches.MaxMMRDifToMatch / 2 : matches.MaxMMRDifToMatch;
            if (extraMMRAllowed < limit)
            {
                StartRoutine(DelayedSearchGame(matchType, extraMMRAllowed));
            }
            else
            {
                // The match does not exist yet: it is made when the client answers with its host
                // command. The wait started here therefore overlaps the one that the host command
                // starts, and the first to seat a bot makes the other end at its MatchFull check.
                TargetCreateGame(matchType, extraMMRAllowed);
                StartBotWait(matches.WaitTimeForBots);
            }
        }
    }

    private IEnumerable<Wait> DelayedSearchGame(MatchMode matchType, int extraMMRAllowed)
    {
        yield return Wait.Seconds(SearchRetryDelay);
        // The player may have hosted or joined during the pause, so its match is looked up again
        // before searching. The new allowance is the last one plus another quarter of the maximum.
        if (MatchMaker.Instance?.MatchOf(this) is null)
            ServerSearchGame(matchType, (short)(MatchMaker.Instance!.MaxMMRDifToMatch / 4 + extraMMRAllowed));
    }

    /// <summary>A found match or an accepted join: the player's team is its seat, and it sees the match.</summary>
    private void Seated(string matchId, int tournamentId)
    {
        // Seat and team share one number, so seat 1 plays as team 1. The caller must have set
        // PlayerIndex already.
        PlayerTeam = PlayerIndex;
        Log.Info("<color=green>Game Found Successfully</color>");
        EnterGroup(matchId.ToGuid());
        TargetJoinGameResult(MatchResult.Success, matchId, PlayerIndex, tournamentId);
        ShowOwnCardOnHost();
    }

    /// <summary>A host's own client sees no spawn of its own player, so it shows the card here.</summary>
    private void ShowOwnCardOnHost()
    {
        // A card that is already assigned is kept, so a repeated call does not take a second one.
        if (Network.IsHost && !IsOwned && PlayerLobbyUi is null && UiLobby.Instance is { } lobby)
            PlayerLobbyUi = lobby.AssignPlayerUIInfo(this);
    }

    [Command]
    private void OnCmdHostGame(bool publicMatch, MatchMode matchType, bool isPlayer, int eventId, int extraMMRAllowed)
    {
        if (!MayLookForMatch)
            return;

        var matches = MatchMaker.Instance!;
        // The server chooses the id, and the client learns it from TargetHostGame. A failed
        // attempt does not block the next, since MayLookForMatch asks the match maker and not
        // MatchId.
        MatchId = matches.GetRandomMatchId();
        bool hosted = matches.HostGame(MatchId, this, publicMatch, matchType, out short seat, isPlayer, eventId);
        PlayerIndex = seat;
        if (!hosted)
        {
            Log.Info($"<color=red>Game {MatchId} hosted failed</color>");
            TargetHostGame(false, MatchId, PlayerIndex);
            return;
        }

        PlayerTeam = PlayerIndex;
        Log.Info($"<color=green>Game {MatchId} hosted successfully</color>");
        EnterGroup(MatchId.ToGuid());
        TargetHostGame(true, MatchId, PlayerIndex);
        // Only NORMAL gives a human rival time to come; in other modes the first try to seat a bot
        // has no delay.
        StartBotWait(matchType == MatchMode.NORMAL ? matches.WaitTimeForBots : 0);
    }

    /// <summary>Fills the empty seat with a bot or trainer once the wait is over, and waits again while none could come.</summary>
    private IEnumerable<Wait> WaitTimeForBots(float time)
    {
        while (true)
        {
            yield return Wait.Seconds(time);
            // Ends when the seat has been taken, or when the player has no match, be it gone or
            // not hosted yet.
            if (CurrentMatch is not { MatchFull: false } match || MatchMaker.Instance is not { } matches)
                yield break;
            if (matches.JoinBotToMatch(match.MatchId))
                yield break;

            // Later tries use the full wait even if the first was zero, so a refused bot is not
            // asked for again without a pause.
            time = matches.WaitTimeForBots;
        }
    }

    /// <summary>For the host whose rival left before the start: the wait begins again from the leave, not from before.</summary>
    internal void RestartBotWait()
    {
        // Each running wait has to stop: one left over would seat a bot before the new period is
        // up.
        foreach (var wait in botWaits)
            wait.Stop();
        botWaits.Clear();
        StartBotWait(MatchMaker.Instance!.WaitTimeForBots);
    }

    private void StartBotWait(float time)
    {
        // Finished waits are dropped first, so the list does not grow with every restart or new
        // match.
        botWaits.RemoveAll(wait => wait.IsDone);
        botWaits.Add(StartRoutine(WaitTimeForBots(time)));
    }

    [Command]
    private void OnCmdJoinToPrivateMatch(string matchId)
    {
        if (!MayLookForMatch)
            return;

        if (MatchMaker.Instance!.JoinGame(out var result, matchId, this, out short seat, out int tournamentId, publicMatch: false))
        {
            PlayerIndex = seat;
            MatchId = matchId;
            Seated(matchId, tournamentId);
        }
        else
        {
            // PlayerIndex is unchanged on a refusal, so the client gets back the seat number that
            // the server already holds.
            TargetJoinGameResult(result, matchId, PlayerIndex, -1);
        }
    }

    [Command]
    private void OnCmdExitPrivateMatch()
    {
        // The state is set before the disconnect, while the session is still open.
        PlayerState = PlayerState.PRIVATE_LOBBY;
        ServerDisconnect();
    }

    [Command]
    private void OnCmdSearchGameToSpectate()
    {
        if (MayLookForMatch && MatchMaker.Instance!.SearchGameToSpectate(this, out short seat, out string matchId, out int tournamentId))
        {
            PlayerIndex = seat;
            MatchId = matchId;
            Watching(matchId, tournamentId);
        }
    }

    [Command]
    private void OnCmdSearchGameToSpectateById(string matchId)
    {
        if (!MayLookForMatch)
            return;

        if (MatchMaker.Instance!.JoinGameAsSpectator(matchId, this, out short seat, out int tournamentId))
        {
            PlayerIndex = seat;
            MatchId = matchId;
            Watching(matchId, tournamentId);
        }
        else
        {
            TargetJoinGameResult(MatchResult.NotExists, matchId, PlayerIndex, -1);
        }
    }

    /// <summary>
    /// The spectator's counterpart of Seated. It leaves PlayerTeam on the server alone, although
    /// the client's result handler sets its own copy from the index.
    /// </summary>
    private void Watching(string matchId, int tournamentId)
    {
        Log.Info("<color=green>Game Found Successfully</color>");
        EnterGroup(matchId.ToGuid());
        TargetJoinGameResult(MatchResult.Success, matchId, PlayerIndex, tournamentId);
        ShowOwnCardOnHost();
    }

    [Command]
    private void OnCmdGetMMR()
    {
        if (!IsRegistered)
            return;

        // The answer comes later, when the player may be gone, so both callbacks check IsDestroyed
        // first. Success stores the standing, whose crowns also set the search limit, and then
        // opens the game selection; failure ends the session.
        Backend.WebRequestManager.Instance.GetMMR(PlayerDatabaseId ?? "", standing =>
        {
            if (IsDestroyed)
                return;

            TotalCrowns = standing.score;
            rank = standing.rank;
            TargetPublicGameSelection();
        }, () =>
        {
            if (!IsDestroyed)
                ServerDisconnect();
        });
    }

    /// <summary>Counts only once the player is registered, like every other lobby command.</summary>
    [Command]
    private void OnCmdUpdatePlayerState(PlayerState playerState)
    {
        // A client can send any number as the enum, so a value without a defined member is
        // ignored.
        if (IsRegistered && Enum.IsDefined(playerState))
            PlayerState = playerState;
    }

    [ServerOnly]
    private void OnPlayerCountUpdated(ushort playerCount, ushort playerMaxCount) =>
        TargetPlayerCountUpdated(playerCount, 0, playerMaxCount);

    [ServerOnly]
    private void OnSpectatorCountUpdated(int spectatorCount) => TargetSpectatorsCountUpdated(spectatorCount);

    [ServerOnly]
    private void OnExitSpectateMode() => TargetExitSpectateMode();

    [ServerOnly]
    private void OnSyncTimerAutoStartPublicMatch(short time) => TargetSyncTimerAutoStartPublicMatch(time);

    /// <summary>Starts the wait that ends the session, as when the admin of a private match has left.</summary>
    public void DelayedDisconnect(float time) => StartRoutine(ServerDisconnect(time));

    [TargetCall]
    private void OnTargetConnectedSuccessfully() => PublicGameSelection();

    [TargetCall]
    private void OnTargetPublicGameSelection() => PublicGameSelection();

    private void PublicGameSelection()
    {
        Log.Info("PublicGameSelection");
        UiLobby.Instance?.SearchMatch(UserData.Instance.MatchMode);
    }

    [TargetCall]
    private void OnTargetDisconnectWithMessage(MirrorMessage mirrorMessage)
    {
        // The message is stored before the disconnect is requested, so it is in place when the
        // connection ends. The command is sent directly and not through DisconnectGame, so
        // LeaveRequested stays as it was.
        if (MirrorMessagesManager.Instance is { } messages)
            messages.MirrorMessage = mirrorMessage;

        CmdDisconnectGame();
    }

    /// <summary>
    /// The second half of a search that found no match: the client stops searching and sends the
    /// host command for a public match, as a player and with event id -1.
    /// </summary>
    [TargetCall]
    private void OnTargetCreateGame(MatchMode matchType, int extraMMRAllowed)
    {
        UiLobby.Instance?.CancelSearchGame();
        CmdHostGame(true, matchType, true, -1, extraMMRAllowed);
    }

    [TargetCall]
    private void OnTargetHostGame(bool success, string matchId, short playerIndex)
    {
        PlayerIndex = playerIndex;
        PlayerTeam = PlayerIndex;
        MatchId = matchId;
        Log.Info($"MatchID: {MatchId} == {matchId}");
        UiLobby.Instance?.HostSuccess(success, matchId);
    }

    [TargetCall]
    private void OnTargetJoinGameResult(MatchResult result, string matchId, short playerIndex, int eventId)
    {
        PlayerIndex = playerIndex;
        PlayerTeam = PlayerIndex;
        MatchId = matchId;
        Log.Info($"MatchID: {matchId} | {result}");
        // An event id of -1 means no tournament, and the lobby gets the match id; with event 7,
        // say, it gets an empty text instead.
        UiLobby.Instance?.JoinGameResult(result, eventId == -1 ? matchId : "");
    }

    [TargetCall]
    private void OnTargetPlayerCountUpdated(ushort playerCount, ushort botCount, ushort playerMaxCount) =>
        UiLobby.Instance?.UpdatePlayerCount(playerCount, playerMaxCount);

    [TargetCall]
    private void OnTargetSpectatorsCountUpdated(int spectatorsCount)
    {
    }

    [TargetCall]
    private void OnTargetSyncTimerAutoStartPublicMatch(short time) => UiLobby.Instance?.SyncTimerPublicAutoStart(time);

    [TargetCall]
    private void OnTargetExitSpectateMode() => UiLobby.Instance?.GoToLobbyFromDeadCamera();

    [TargetCall]
    private void OnMatchFound() => UiLobby.Instance?.PlayMatchFound();

    [TargetCall]
    private void OnTargetJoinBot(int index)
    {
        if (BotRoster.Instance?.Bot(index) is not { } bot)
            return;

        // The server sends only the roster index; the name is drawn on this client.
        bot.PlayerName = MirrorPlayersController.GetBotName(World.CosmeticRandom);
        ShowOpponent(bot);
    }

    [TargetCall]
    private void OnTargetJoinTrainer(int index)
    {
        if (BotRoster.Instance?.Trainer(index) is not { } trainer)
            return;

        ShowOpponent(trainer);
        UiLobby.Instance?.PlayMatchFound();
    }

    [TargetCall]
    private void OnTargetJoinTutorialTrainer()
    {
        if (BotRoster.Instance?.TutorialTrainer is not { } trainer)
            return;

        ShowOpponent(trainer);
        // The tutorial starts without waiting for StartMatch. The server accepts this only if the
        // match is already full, so the trainer's seat must be taken there first.
        CmdStartMatchByCommand(MatchId ?? "");
    }

    [TargetCall]
    private void OnTargetSelectBotTorvaneCard(int index)
    {
        // The pattern needs at least two entries and takes the second as the bot; with only one
        // player listed, the card is dropped.
        if (MirrorPlayersController.Instance?.ConnectedPlayers is [_, var bot, ..])
            bot.TorvaneCardIndex = index;
    }

    /// <summary>
    /// Reveals a drawn card in the lobby. Every player object that a client sees runs this, so only the client's own
    /// card is shown.
    /// </summary>
    private void UpdateTorvaneCardIndex(int oldValue, int newValue)
    {
        // A change back to NoCard reveals nothing.
        if (IsLocalPlayer && newValue != Match.NoCard)
            UiLobby.Instance?.MatchFound(newValue);
    }

    /// <summary>A bot or trainer takes the opponent's place in the client's list and in the lobby.</summary>
    private static void ShowOpponent(MirrorPlayer opponent)
    {
        if (MirrorPlayersController.Instance is { } players)
        {
            // The last entry makes room only if there is more than one: of two players the second
            // goes, while a player alone in the list stays.
            if (players.ConnectedPlayers.Count > 1)
                players.ConnectedPlayers.RemoveAt(players.ConnectedPlayers.Count - 1);
            players.ConnectBot(opponent);
        }

        if (UiLobby.Instance is { } lobby)
            opponent.PlayerLobbyUi = lobby.AssignPlayerUIInfo(opponent);
    }
}
