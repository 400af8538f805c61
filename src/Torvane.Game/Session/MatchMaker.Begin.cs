using Torvane.Game.Backend;
using Torvane.Game.Data;

namespace Torvane.Game.Session;

// The start of a match, up to where its referee takes over.
public sealed partial class MatchMaker
{
    /// <summary>Starts a full match once, on the first free pitch slot.</summary>
    public void BeginGame(string matchId)
    {
        if (Find(matchId) is not { InMatch: false } match)
            return;

        if (MatchmanagerPositions.Count == 0)
        {
            RefuseForWantOfSlot(match);
            return;
        }

        match.InMatch = true;
        match.Slot = MatchmanagerPositions[0];
        MatchmanagerPositions.RemoveAt(0);
        if (!DevelopperSettings.Instance.IsHost)
            ReportMatchCount();

        SetUpReferee(match);
    }

    /// <summary>
    /// Creates the match's referee and ball on its slot, fetches the match tuning where the settings ask for it, and then
    /// sends every human player and every spectator the begin-game call. The match itself brings this in.
    /// </summary>
    partial void SetUpReferee(Match match);

    /// <summary>Sends a spectator of a started match into the stadium. It comes with the match's loading.</summary>
    partial void BeginGameLikeSpectator(MirrorPlayer player);

    /// <summary>Every pitch is taken: the match cannot start, and its players are sent home rather than kept waiting.</summary>
    private void RefuseForWantOfSlot(Match match)
    {
        Log.Warning($"No pitch is free for match {match.MatchId}.");
        foreach (var player in match.Audience.ToArray())
            player.ServerDisconnect();
    }

    private void ReportMatchCount()
    {
        if (World.Singleton<WebRequestManager>() is { } backend)
            backend.UpdateServerMatches(Matches.Count);
    }
}
