using System.Globalization;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Match;

// The end of a match: everybody stops, and either the shoot-out follows or the result is made, sent to the backend and,
// a little later, shown to every human player.
public sealed partial class MatchManager
{
    /// <summary>Between the whistle and what follows it: the shoot-out, or the after-match screens.</summary>
    public const float EndMatchDelay = 4;

    /// <summary>A match has one result, however many ends reach the routine.</summary>
    private bool resultsMade;

    /// <summary>Starts the routine that decides between a winner and the shoot-out.</summary>
    public void ShowEndMatchCanvas() => StartRoutine(EndMatchRoutine());

    /// <summary>A player's side left for good: the match ends as it stands. Nothing calls it.</summary>
    public void DisconnectLivingPlayer(IMatchPlayer player) => EndMatch();

    /// <summary>
    /// The crowns and experience of every human player's four characters, keeper first. Each character's crowns change by
    /// the won or lost crowns of its rank row, held between 0 and the maximum, and its rank moves at most one step; the
    /// change reported is the row's, even where the crowns could not follow it.
    /// </summary>
    [ServerOnly]
    private EndMatchStatsDTO OnCalculateEndMatchResults(int winnerTeam)
    {
        var record = new EndMatchStatsDTO { winner = DatabaseIdOf(Match?.Players.ElementAtOrDefault(winnerTeam)) };
        CharacterCrownsChangesTeam0.Clear();
        CharacterCrownsChangesTeam1.Clear();
        foreach (var player in Match?.Players ?? [])
        {
            if (player.IsBot || player.PlayerTeam is not (0 or 1))
                continue;

            var team = player.PlayerTeam;
            var won = team == winnerTeam;
            var user = new UserMatchStatsDTO { userId = DatabaseIdOf(player) };
            var changes = team == 0 ? CharacterCrownsChangesTeam0 : CharacterCrownsChangesTeam1;
            foreach (var character in LineUpOf(team))
            {
                var change = CrownsResult(character, won, out var rank);
                var owned = character.CharacterProperties.ToOwnedCharacter();
                owned.crowns = change;
                owned.rank = rank;
                user.characters.Add(owned);
                changes.Add(change);
            }

            user.crowns = user.characters.Sum(owned => owned.crowns);
            user.xp = XPRewards[won ? 0 : 1] + TeamGoals[team] * GoalXP;
            record.users.Add(user);
        }

        return record;
    }

    partial void FinishMatch()
    {
        if (!Draw)
            StopEverybody();

        ShowEndMatchCanvas();
    }

    private void StopEverybody()
    {
        EndCardDurationEffects();
        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.StopForGoal();

        foreach (var character in Characters)
        {
            if (character is null)
                continue;

            character.CollidersController.CollidersSetNormalState();
            character.RpcStopBehaviour();
            character.Disabled = false;
        }
    }

    private IEnumerable<Wait> EndMatchRoutine()
    {
        var score = Draw ? TeamDrawPenaltyGoals : TeamGoals;
        if (score[0] == score[1])
        {
            if (Draw)
            {
                FirstDrawRound = false;
                StartShootOutRound();
                yield break;
            }

            RpcShowEndMatchAnimation();
            yield return Wait.Seconds(EndMatchDelay);
            StartShootOutRound();
            yield break;
        }

        if (resultsMade)
            yield break;

        // Only a winner ends the match for its record: before that, a player who leaves gets a substitute.
        resultsMade = true;
        Match?.MatchEnd = true;
        RpcShowEndMatchAnimation();
        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is { } keeper)
                EndKeeperMatch(keeper);
        }

        var winner = score[1] > score[0] ? 1 : 0;
        var record = CalculateEndMatchResults(winner);

        // The first matches are played on the player's own device, and count for nothing with the backend.
        if (!Network.IsHost)
            WebRequestManager.Instance.UploadEndMatchStats(record);

        SendFinalStatistics();
        yield return Wait.Seconds(EndMatchDelay);
        ShowAfterMatchScreens(winner);
        Log.Info($"MATCH {Match?.MatchId} ENDED");
    }

    private void SendFinalStatistics()
    {
        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is { } keeper)
                SendKeeperStatistics(keeper);
        }

        foreach (var character in Characters)
        {
            if (character is null)
                continue;

            var properties = character.CharacterProperties;
            character.RpcSyncInGameStats(properties.Steals, properties.Assists, properties.Goals, properties.Crowns);
            character.NetworkTransform.Enabled = false;
            character.Enabled = false;
        }
    }

    private void ShowAfterMatchScreens(int winner)
    {
        foreach (var player in Match?.Players ?? [])
        {
            if (player.IsBot || player.PlayerTeam is not (0 or 1))
                continue;

            var won = player.PlayerTeam == winner;
            var changes = player.PlayerTeam == 0 ? CharacterCrownsChangesTeam0 : CharacterCrownsChangesTeam1;
            player.TargetShowAfterMatchScreen(
                won,
                GoalXP,
                [.. changes],
                XPRewards[won ? 0 : 1],
                TeamShoots[0],
                TeamPasses[0],
                TeamTackles[0],
                TeamShoots[1],
                TeamPasses[1],
                TeamTackles[1]);
        }
    }

    /// <summary>The team's own keeper, then its outfield characters by slot.</summary>
    private IEnumerable<Character> LineUpOf(int team)
    {
        if (OwnKeeperOf(team) is { } keeper)
            yield return keeper;

        foreach (var character in TeamOf(team))
        {
            if (character is not null)
                yield return character;
        }
    }

    /// <returns>The change of the character's rank row; its crowns follow it within their bounds.</returns>
    private static int CrownsResult(Character character, bool won, out int rank)
    {
        var ranks = StaticData.Instance.Content.Ranks;
        var rows = ranks.CharacterRanks;
        var row = rows[Math.Clamp(character.CharacterRankForCrowns, 0, rows.Length - 1)];
        var change = won ? row.CrownsToWin : row.CrownsToLose;
        var properties = character.CharacterProperties;
        properties.Crowns = ranks.CharacterCrownsAfter(properties.Crowns, change);
        rank = Math.Clamp(ranks.RankAfter(Math.Clamp(character.CharacterRank, 0, rows.Length - 1), properties.Crowns, change), 0, rows.Length - 1);
        return change;
    }

    /// <summary>A bot's id comes from its template; one that is no number counts as 0.</summary>
    private static int DatabaseIdOf(IMatchPlayer? player) =>
        int.TryParse(player?.PlayerDatabaseId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    /// <summary>Both cards' effects that last end with the match.</summary>
    partial void EndCardDurationEffects();

    /// <summary>The keeper's end of the match: it stands still where it is.</summary>
    static partial void EndKeeperMatch(GoalKeeperController keeper);

    /// <summary>The keeper's final statistics reach every client, and it stands still there.</summary>
    static partial void SendKeeperStatistics(GoalKeeperController keeper);
}
