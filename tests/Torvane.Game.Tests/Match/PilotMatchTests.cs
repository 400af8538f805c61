using Torvane.Game.Tests.Pilot;

namespace Torvane.Game.Tests.Match;

public sealed class PilotMatchTests
{
    /// <summary>Whole matches, played by pilots through the players' own controls, end cleanly and never stall.</summary>
    [Theory]
    [InlineData(11, "average", "average", false)]
    [InlineData(12, "skilled", "clumsy", false)]
    [InlineData(13, "clumsy", null, true)]
    [InlineData(14, null, null, false)]
    public void A_piloted_match_ends_without_errors_or_stalls(int seed, string? home, string? away, bool host)
    {
        var lineup = new PilotLineup(home is null ? null : Skill(home), away is null ? null : Skill(away), host);
        var report = PilotMatch.Play(seed, lineup);

        Assert.Empty(report.Errors);
        Assert.True(report.Finished);
        Assert.Empty(report.Stalls);
    }

    private static PilotSkill Skill(string name) =>
        new[] { PilotSkill.Skilled, PilotSkill.Average, PilotSkill.Clumsy }.Single(skill => skill.Name == name);
}
