using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Session;

// The start request, and the end of a session.
public sealed partial class MirrorPlayer
{
    /// <summary>Seconds a client has to close its connection when asked, before the server closes it.</summary>
    private const float LeavingGrace = 2;

    /// <summary>From the lobby, once the opponent has been revealed.</summary>
    public void StartMatch() => CmdStartMatchByCommand(MatchId ?? "");

    /// <summary>The player has asked to leave, so the end of the connection that follows is no loss.</summary>
    public bool LeaveRequested { get; private set; }

    public void DisconnectGame()
    {
        LeaveRequested = true;
        CmdDisconnectGame();
    }

    /// <summary>Only a member of a full match can start it, and only once.</summary>
    [Command]
    private void OnCmdStartMatchByCommand(string matchId)
    {
        if (IsRegistered && MatchMaker.Instance is { } matches && matches.Find(matchId) is { MatchFull: true } match
            && (match.IsSeated(this) || match.Admin == this))
        {
            matches.BeginGame(matchId);
        }
    }

    [Command]
    private void OnCmdDisconnectGame() => ServerDisconnect();

    /// <summary>
    /// Takes the player out of its match's group and asks its client to go. The match learns of the leave when the
    /// connection closes, which it does after a grace even if the client does not comply.
    /// </summary>
    [ServerOnly]
    private void OnServerDisconnect()
    {
        EnterGroup(NetIdGuid);
        if (IsBot)
            return;

        TargetEndPlayerConnection();
        Owner?.Disconnect(LeavingGrace);
    }

    /// <summary>Ends the session after that many seconds.</summary>
    public IEnumerable<Wait> ServerDisconnect(float time)
    {
        yield return Wait.Seconds(time);
        ServerDisconnect();
    }

    [TargetCall]
    private void OnTargetEndPlayerConnection() => EndPlayerConnection();

    /// <summary>Closes this client's connection; the disconnect handler then takes the player home.</summary>
    public void EndPlayerConnection() => Network.Stop();
}
