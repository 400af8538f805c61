using Torvane.Game.Data;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Content;

namespace Torvane.Game.Tests.Data;

public sealed class CharacterPropertiesTests
{
    private static readonly MatchTuning Tuning = TestBackend.Content.MatchTuning with
    {
        FirePowerMin = 1,
        FirePowerMargin = 100,
        GoalKeeperReactionChanceMin = 20,
        GoalKeeperReactionChanceMargin = 50,
    };

    [Theory]
    [InlineData("FIRE", 1, 61, 45)]
    [InlineData("FIRE", 10, 106, 54)]
    [InlineData("PASS", 10, 79, 54)]
    [InlineData("ALL", 10, 106, 68)]
    [InlineData("pass", 10, 106, 54)]
    public void The_main_stat_grows_fastest_and_nothing_clamps_it(string mainStat, int level, float firePower, int reaction)
    {
        var character = new CharacterProperties(TestBackend.Content.Characters[0]) { Lvl = level };

        character.AssignPlayfabVariables($$"""{"mainStat":"{{mainStat}}","fire":60,"technique":51}""");
        character.AssignPlayfabVariables("not an entry");

        Assert.Equal(firePower, character.GetFirePowerGameValue(Tuning), precision: 3);
        Assert.Equal(reaction, character.GetReactionChanceGameValue(Tuning));
    }
}
