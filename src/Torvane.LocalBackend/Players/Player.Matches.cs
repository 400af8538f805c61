/*
 * Books a finished match into the profile: each character's statistics and crowns, then the
 * player's crowns, pass experience and, if won, the win. The daily win count and experience
 * allowance used here are those that StartDay resets.
 */
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

internal sealed partial class Player
{
    public void BookMatch(UserMatchStatsDTO stats, bool won)
    {
        foreach (var played in stats.characters)
            BookCharacter(played);
        AddCrowns(stats.crowns);

        // The same granted sum leaves the day's allowance and enters the pass, which keeps the two
        // in step.
        int xp = PassProgress.Allowed(stats.xp, Profile.availablePassXp);
        Profile.availablePassXp -= xp;
        Pass = Pass.Gain(xp);
        if (won)
            CountWin();
    }

    /// <summary>The record's crowns and statistics are those of the match alone. Its level and slot mean nothing.</summary>
    private void BookCharacter(OwnedCharacterDTO played)
    {
        // A character that the player does not own is passed over, and the rest of the match still
        // counts.
        if (FindOwned(played.characterId) is not { } owned)
            return;

        owned.goals += played.goals;
        owned.assists += played.assists;
        owned.steals += played.steals;
        owned.crowns = content.Ranks.CharacterCrownsAfter(owned.crowns, played.crowns);
        owned.rank = played.rank;
    }

    private void AddCrowns(int change)
    {
        Profile.crowns = MatchRewards.PlayerCrownsAfter(Profile.crowns, change);
        // The record stays put when a loss lowers the crowns.
        Profile.maxCrownsReached = Math.Max(Profile.maxCrownsReached, Profile.crowns);
    }

    private void CountWin()
    {
        Profile.totalWins++;
        if (Profile.dailyWins >= MatchRewards.MaxDailyWins)
            return;

        // The lookup gets the count before this win, so the day's first win asks for 0.
        if (MatchRewards.TrophyForWin(Profile.dailyWins++) is { } trophy)
            EarnDailyWinTrophy(trophy);
    }

    private void EarnDailyWinTrophy(int trophy)
    {
        if (trophy == 0)
            Profile.dailyWinTrophyOne = true;
        else if (trophy == 1)
            Profile.dailyWinTrophyTwo = true;
        else
            Profile.dailyWinTrophyThree = true;
    }
}
