/*
 * Checks how title data reaches a running match: clients see the tuning set on the server and
 * receive only keys that begin with MATCH_ or CHARACTER_, and a set with one bad value is refused
 * whole.
 */
using Torvane.Engine.Platform;
using Torvane.Game.Tests.Support;
using Torvane.Shared.Content;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class MatchTuningTests
{
    [Fact]
    public void The_server_takes_the_title_data_whole_and_clients_get_only_its_tuning()
    {
        using var match = new TestMatch(tuning: tuning => tuning with { NormalSpeed = 3.4f, FireMaxCharge = 21 });
        var referee = match.Referee;

        foreach (var client in new[] { match.Home, match.Away })
        {
            var seen = TestMatch.RefereeOf(client);
            Assert.Equal((3.4f, 21f), (seen.NormalSpeed, seen.Tuning.FireMaxCharge));
            Assert.All(TitleData.FromJson(seen.PlayFabJson)!.Entries.Keys, key => Assert.Matches("^(MATCH|CHARACTER)_", key));
        }

        var content = GameContent.Load(ContentFiles.Shipped.Folder);
        var entries = TitleData.From(content).Entries.ToDictionary();
        // This value is valid by itself. NormalSpeed must still read 3.4 afterwards, which shows
        // that the infinite sprint speed beside it keeps the good entries out too.
        entries["MATCH_NormalSpeed"] = "2";
        entries["MATCH_SprintSpeed"] = "Infinity";
        match.Server.Act(() => Assert.False(referee.AssignPlayfabVariables(new TitleData(entries))));

        match.Server.Log.ExpectError("MATCH_SprintSpeed");
        Assert.Equal((3.4f, 21f), (referee.NormalSpeed, referee.FireMaxCharge));
    }
}
