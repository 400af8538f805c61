/*
 * Checks how a league table's statuses are split into promotion, neutral and demotion zones, and
 * where the bars between them go. Each row spells its statuses as initials, which are expanded
 * before the call.
 */
using Torvane.Game.Frontend.Ranking;

namespace Torvane.Game.Tests.Frontend;

public sealed class LeagueZonesTests
{
    /// <summary>Statuses by initial; the bars and the zones' edges are row indices, or -1 for none.</summary>
    [Theory]
    [InlineData("PPPNNNNDDD", 3, 7, 2, 3, 6, 7)]
    [InlineData("PNNNN", 1, -1, 0, 1, 4, -1)]
    [InlineData("NNNDD", -1, 3, -1, 0, 2, 3)]
    [InlineData("PPDD", -1, 2, 1, -1, -1, 2)]
    [InlineData("NNNN", -1, -1, -1, 0, 3, -1)]
    [InlineData("", -1, -1, -1, -1, -1, -1)]
    public void Bars_stand_only_between_zones_that_are_there(
        string statuses,
        int promotionBar,
        int demotionBar,
        int lastPromotion,
        int firstNeutral,
        int lastNeutral,
        int firstDemotion)
    {
        // "PPPNNNNDDD" puts the bars at rows 3 and 7, each the first row of the zone below; "PPDD"
        // has no neutral zone and keeps only the demotion bar, at row 2.
        var zones = LeagueZones.Of([.. statuses.Select(Status)]);

        Assert.Equal(
            (promotionBar, demotionBar, lastPromotion, firstNeutral, lastNeutral, firstDemotion),
            (Row(zones.PromotionBar), Row(zones.DemotionBar), Row(zones.LastPromotion), Row(zones.FirstNeutral),
                Row(zones.LastNeutral), Row(zones.FirstDemotion)));
    }

    private static string Status(char initial) => initial switch
    {
        'P' => "PROMOTION",
        'N' => "NEUTRAL",
        _ => "DEMOTION",
    };

    /// <summary>
    /// Maps a missing row to -1, which no real index can equal.
    /// </summary>
    private static int Row(int? index) => index ?? -1;
}
