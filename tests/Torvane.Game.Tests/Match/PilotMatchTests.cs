using Torvane.Game.Tests.Pilot;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class PilotMatchTests
{
    /// <summary>
    /// Whole matches, played by pilots through the players' own controls, end cleanly and never stall. The shown match
    /// against the bots is the window's: the stadium's bounds on a pitch away from the origin, and the HUD's count-down,
    /// which plans the formations at every kick-off.
    /// </summary>
    [Theory]
    [InlineData(11, "average", "average", false, false)]
    [InlineData(12, "skilled", "clumsy", false, false)]
    [InlineData(13, "clumsy", null, true, false)]
    [InlineData(14, null, null, false, false)]
    [InlineData(14, null, null, false, true)]
    public void A_piloted_match_ends_without_errors_or_stalls(int seed, string? home, string? away, bool host, bool shown)
    {
        var lineup = new PilotLineup(home is null ? null : Skill(home), away is null ? null : Skill(away), host, shown);
        var report = PilotMatch.Play(seed, lineup);

        Assert.Empty(report.Errors);
        Assert.True(report.Finished, report.Ending);
        Assert.Empty(report.Stalls);
    }

    /// <summary>
    /// Short matches against the bots over a slow link, which end level: every shoot-out kick is struck and decided, and
    /// both ends agree on its goals. On a host the player's touch on the board shows its zone before the referee has
    /// counted it; over a link the ball of one kick may still roll into a goal while the next kick's places are taken.
    /// </summary>
    [Theory]
    [InlineData(201, true)]
    [InlineData(25, false)]
    public void A_shoot_out_against_the_bots_over_a_slow_link_ends_with_one_result(int seed, bool host)
    {
        var report = PilotMatch.Play(
            seed, new PilotLineup(PilotSkill.Clumsy, null, host), tuning => tuning with { MatchDuration = 20 }, new LinkConditions(Delay: 0.05f));

        Assert.Empty(report.Errors);
        Assert.True(report.Finished, report.Ending);
        Assert.Empty(report.WrongResults);
        Assert.Empty(report.Stalls);
    }

    private static PilotSkill Skill(string name) =>
        new[] { PilotSkill.Skilled, PilotSkill.Average, PilotSkill.Clumsy }.Single(skill => skill.Name == name);
}
