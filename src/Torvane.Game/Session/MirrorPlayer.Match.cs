using Torvane.Engine.Networking;
using Torvane.Game.Match;

namespace Torvane.Game.Session;

// What a player's client tells the referee about the match's own rules. The server acts for the sender's team only, and
// only for a seated player.
public sealed partial class MirrorPlayer
{
    /// <summary>The referee of the match that this player sits in, on the server; none for spectators.</summary>
    private MatchManager? SeatedReferee => IsRegistered && !Spectator && CurrentMatch?.IsSeated(this) == true ? MatchManager : null;

    /// <summary>On the player's client: its characters stand in their places for the penalty.</summary>
    public void PenaltyReadyToStart() => CmdPenaltyReadyToStart();

    [Command]
    private void OnCmdPenaltyReadyToStart() => SeatedReferee?.PenaltyReadyToStart(PlayerTeam);

    /// <summary>
    /// Ends a running fight for the goal at once; the referee applies its outcome only once. Only a host's own client may,
    /// as a dedicated server's players would end every fight that they were losing.
    /// </summary>
    [Command]
    private void OnCmdEndFightGoal()
    {
        if (Network.IsHost)
            SeatedReferee?.EndFightGoal();
    }
}
