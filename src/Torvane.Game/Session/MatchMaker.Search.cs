/*
 * Finds a searching player a seat in the open public match whose mean team crowns lie nearest the
 * player's own. SearchPublicGame walks the shared list of matches once and measures each with
 * GetMatchMMR. It then hands the nearest to JoinGame, which does the seating and the card draw.
 */
using System.Globalization;
using Torvane.Shared;

namespace Torvane.Game.Session;

// The public search by crowns.
public sealed partial class MatchMaker
{
    /// <summary>Joins the open public match nearest in crowns, if it lies within the allowance.</summary>
    public MatchResult SearchPublicGame(
        MirrorPlayer player, out short playerIndex, out string matchId, MatchMode matchType, out int tournamentId,
        int extraMMRAllowed)
    {
        playerIndex = -1;
        matchId = "";
        tournamentId = -1;
        if (matchType != MatchMode.NORMAL || Matches.Count == 0)
            return MatchResult.EmptyLobby;

        Match? nearest = null;
        float nearestGap = float.MaxValue;
        int candidates = 0;
        foreach (var match in Matches)
        {
            float crowns = GetMatchMMR(match);
            Log.Info(string.Format(
                CultureInfo.InvariantCulture,
                "Player {0} checking match {1} | inMatch {2} | playerCount {3} | Match crowns {4} | extraCrownsAllowed {5}",
                player.PlayerName, match.MatchId, match.InMatch, match.Players.Count, crowns, extraMMRAllowed));
            if (match is not { InMatch: false, MatchFull: false, PublicMatch: true, MatchMode: MatchMode.NORMAL })
                continue;

            candidates++;
            float gap = Math.Abs(player.TeamCrowns - crowns);
            // The strict comparison keeps the earlier match on a tie: for a player with 500
            // crowns, matches at 450 and 550 both give a gap of 50, and the first in the list
            // stays.
            if (gap < nearestGap)
                (nearest, nearestGap) = (match, gap);
        }

        if (nearest is not null)
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture, "Player {0} with {1} crowns trying to join match with {2} crowns",
                player.PlayerName, player.TeamCrowns, GetMatchMMR(nearest)));
            // Only the nearest match is tried, since every other candidate's gap is at least as
            // large and would fail the same allowance.
            if (nearestGap <= extraMMRAllowed
                && JoinGame(out var result, nearest.MatchId, player, out playerIndex, out tournamentId, publicMatch: true))
            {
                matchId = nearest.MatchId;
                return result;
            }
        }

        Log.Info($"Number of matches not full {candidates}");
        return MatchResult.NoMatchFound;
    }

    /// <summary>The mean team crowns of the seated players, truncated; 0 for a match without any.</summary>
    public static float GetMatchMMR(Match match)
    {
        // Empty seats drop out here, so they neither add crowns nor count in the division: 101 and
        // 150 crowns give 251 / 2 = 125.
        var seated = match.Players.OfType<MirrorPlayer>().ToList();
        return seated.Count == 0 ? 0 : seated.Sum(player => player.TeamCrowns) / seated.Count;
    }
}
