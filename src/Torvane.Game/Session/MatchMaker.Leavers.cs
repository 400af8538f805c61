using Torvane.Game.Data;
using Torvane.Game.Services;

namespace Torvane.Game.Session;

// Players, spectators and admins who leave.
public sealed partial class MatchMaker
{
    /// <summary>From the notice that a watched match is over to the end of the watcher's session.</summary>
    private const float SpectatorLeavingDelay = 1;

    /// <summary>Called as the player's object stops on the server.</summary>
    public void PlayerDisconnected(MirrorPlayer player, string? matchId)
    {
        if (Find(matchId) is not { } match)
            return;

        if (player.Spectator)
            SpectatorLeft(match, player);
        else if (match.IsSeated(player))
            PlayerLeft(match, player);
    }

    /// <summary>Closes a public match that does not fill, and sends its players searching again. Nothing calls it.</summary>
    public void CloseMatch(Match match, int extraMMRAllowed)
    {
        Log.Info($"Match Not filling. Terminating {match.MatchId}");
        if (!Matches.Contains(match))
            return;

        Remove(match);
        foreach (var player in match.SeatedHumans.Where(player => !player.IsDestroyed))
        {
            player.MatchId = null;
            player.ServerSearchGame(match.MatchMode, Math.Min(MaxMMRDifToMatch, extraMMRAllowed + MaxMMRDifToMatch / 4));
        }
    }

    private void SpectatorLeft(Match match, MirrorPlayer spectator)
    {
        if (match.Spectators.Remove(spectator))
        {
            Log.Info($"Spectator disconnected from match {match.MatchId} | {match.Spectators.Count} Spectators remaining");
            foreach (var watcher in match.Audience)
                watcher.SpectatorCountUpdated(match.Spectators.Count);
            return;
        }

        if (match.Admin != spectator)
            return;

        match.Admin = null;
        Log.Info($"Admin disconnected from match {match.MatchId}");
        if (match.SeatedHumans.Any())
        {
            if (match.InMatch)
                return;

            Log.Info("No Admin in Private Match. Disconnecting players");
            foreach (var player in match.SeatedHumans)
                player.DelayedDisconnect(1);
            return;
        }

        Terminate(match, "No Admin in Private Match. Terminating ");
    }

    private void PlayerLeft(Match match, MirrorPlayer leaver)
    {
        int seat = match.Players.IndexOf(leaver);
        match.Players.Remove(leaver);
        Log.Info($"Player {leaver.PlayerName} disconnected from match {match.MatchId} | {match.Players.Count} players remaining");
        if (!match.InMatch)
            match.MatchFull = false;

        // An admin keeps an unstarted match open for others to join; a started one with nobody seated has nobody to
        // play its bots, so it goes even with its admin watching.
        bool humansRemain = match.SeatedHumans.Any();
        if (!humansRemain && (match.Admin is null || match.InMatch))
        {
            Terminate(match, "No more players in Match. Terminating ");
            return;
        }

        if (!match.InMatch)
        {
            ReopenSeat(match);
            return;
        }

        if (!match.MatchEnd)
            SubstituteLeaver(match, leaver, seat);
    }

    /// <summary>The one who stays keeps waiting for a rival: the draw is undone and the bot wait starts over.</summary>
    private static void ReopenSeat(Match match)
    {
        Renumber(match);
        match.SelectedTorvaneCards = [Match.NoCard, Match.NoCard];
        foreach (var player in match.SeatedHumans)
        {
            player.TorvaneCardIndex = Match.NoCard;
            player.PlayerCountUpdated((ushort)match.Players.Count, (ushort)match.MatchMaxPlayers);
            if (match.PublicMatch)
                player.RestartBotWait();
        }
    }

    /// <summary>
    /// A started match goes on with the trainer in the leaver's seat, and the leaver's side played by bots. The match
    /// brings in the rest: its characters turn into bots and whatever waited for the leaver is released.
    /// </summary>
    private void SubstituteLeaver(Match match, MirrorPlayer leaver, int seat)
    {
        match.HasBots = true;
        match.Players.Insert(Math.Clamp(seat, 0, match.Players.Count), Bots.TutorialTrainer);
        HandOverLeaversSide(match, leaver.PlayerTeam);
    }

    /// <summary>Turns the leaver's characters into bots and releases the card, penalty or selection that waited for them.</summary>
    partial void HandOverLeaversSide(Match match, int team);

    /// <summary>
    /// Removes a match that nobody plays any more. Its spectators and admin are shown the way out, and their sessions end
    /// a moment later, as they would otherwise wait on a match that has gone.
    /// </summary>
    private void Terminate(Match match, string reason)
    {
        Log.Info(reason + match.MatchId);
        foreach (var spectator in match.Spectators.OfType<MirrorPlayer>().Concat(match.Admin is { } admin ? [admin] : []))
        {
            spectator.ExitSpectateMode();
            spectator.DelayedDisconnect(SpectatorLeavingDelay);
        }

        Remove(match);
        if (DevelopperSettings.Instance.IsHost)
        {
            Network.Stop();
            if (World.Singleton<Loading>() is { InitialScreen.Active: false } loading)
                loading.ActiveLoadingScene(true);
        }
        else
        {
            ReportMatchCount();
        }
    }

    /// <summary>Takes a match out of the registry, and gives its pitch back to the front of the free slots.</summary>
    private void Remove(Match match)
    {
        if (match.Slot >= 0)
        {
            match.MatchManager?.Node.Destroy();
            MatchmanagerPositions.Insert(0, match.Slot);
            match.Slot = -1;
        }

        Matches.Remove(match);
        MatchIds.Remove(match.MatchId);
    }

    private Engine.Networking.Network Network => World.GetSystem<Engine.Networking.Network>();
}
