/*
 * Checks how a bot's playing level is chosen and applied. Two theories test pure functions: one
 * turns a crown count into a base level, the other shifts that level by the score. The last test
 * runs a whole match against bots and compares the controllers on the home client with the
 * referee's per-level tables, first at the base level and then again one goal later.
 */
using Torvane.Game.Actors.Bots;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Actors.Bots;

public sealed class BotLevelTests
{
    /// <summary>
    /// Ascending thresholds; the level is how many have been reached, equality included. 499 passes
    /// 100 and 250, giving 2, while 3000 reaches all eight.
    /// </summary>
    private static readonly int[] Limits = [100, 250, 500, 800, 1200, 1700, 2300, 3000];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(499, 2)]
    [InlineData(2999, 7)]
    [InlineData(3000, 8)]
    [InlineData(-5, 0)]
    public void The_opponents_crowns_choose_the_bots_base_level(int crowns, int level) =>
        Assert.Equal(level, BotController.LevelForCrowns(Limits, crowns));

    /// <summary>
    /// In normal mode the goal difference is added and the result is held within 0 to 8: 7 with
    /// three goals behind gives 8, not 10. In the tutorial rows a deficit of 4 leaves level 4 alone
    /// and 40 goals lift 2 only to 5, yet a lead of 4 still lowers 6 to 2.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.NORMAL, 4, 2, 0, 2)]
    [InlineData(MatchMode.NORMAL, 4, 0, 2, 6)]
    [InlineData(MatchMode.NORMAL, 7, 0, 3, 8)]
    [InlineData(MatchMode.NORMAL, 1, 3, 0, 0)]
    [InlineData(MatchMode.NORMAL, 4, 1, 1, 4)]
    [InlineData(MatchMode.TUTORIAL_2, 4, 0, 4, 4)]
    [InlineData(MatchMode.TUTORIAL_2, 4, 0, 6, 5)]
    [InlineData(MatchMode.TUTORIAL_5, 2, 0, 40, 5)]
    [InlineData(MatchMode.TUTORIAL_2, 6, 4, 0, 2)]
    public void The_score_moves_the_level_down_while_leading_and_up_while_behind(MatchMode mode, int baseLevel, int own, int rival, int level) =>
        Assert.Equal(level, BotController.LevelByScore(baseLevel, own, rival, mode));

    [Fact]
    public void The_bots_play_at_the_level_of_the_human_and_the_score_and_the_clients_know_it()
    {
        using var match = new TestMatch(bots: true);
        var referee = match.Referee;
        var crowns = match.Seats[0].TotalCrowns;
        var baseLevel = BotController.LevelForCrowns(referee.CrownsForLvl, crowns);
        var human = TestMatch.On(match.Home, referee.Characters[1]!).BotController;
        var bot = TestMatch.On(match.Home, referee.Characters[4]!).BotController;
        // A base below 8 leaves room for the one-step rise checked at the end.
        Assert.InRange(baseLevel, 1, 7);
        Assert.Equal((BotController.HighestLevel, baseLevel), (referee.Characters[1]!.BotController.InitialAILevel, referee.Characters[4]!.BotController.InitialAILevel));
        Assert.Equal(referee.MaxReactionTimes[BotController.HighestLevel], human.ReactionTime);
        Assert.Equal(
            (referee.MinReactionTimes[baseLevel], referee.MaxReactionTimes[baseLevel], referee.PersuePercent[baseLevel], referee.TacklePercent[baseLevel]),
            (bot.MinReactionTime, bot.ReactionTime, bot.PersueChance, bot.TackleChance));
        Assert.Equal(
            (referee.OfensiveBehaviourPercent[baseLevel], referee.FightGoalMinTimes[baseLevel], referee.FightGoalMaxTimes[baseLevel]),
            (bot.OffensiveBehaviourPercent, bot.FightGoalMinTime, bot.FightGoalMaxTime));

        // One goal behind, the bots are sharper from the next kick-off on; their base stays.
        match.Server.Act(() =>
        {
            referee.TeamGoals[0] = 1;
            referee.InitialState();
        });
        // Gives the new values time to reach the home client's copy, which is where they are read.
        match.Run(0.5f);
        Assert.Equal(referee.MaxReactionTimes[baseLevel + 1], bot.ReactionTime);
        Assert.Equal(baseLevel, referee.Characters[4]!.BotController.InitialAILevel);
    }
}
