using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Ranking;

/// <summary>
/// Where a league table's zones meet, by row index. The zones come in the order promotion, neutral, demotion, and any of
/// them may be missing: a table that starts in the neutral zone has no promotion zone, and so no bar above it.
/// </summary>
public sealed record LeagueZones(int? LastPromotion, int? FirstNeutral, int? LastNeutral, int? FirstDemotion)
{
    /// <summary>The row before which the promotion bar stands: the first neutral row, below a promotion row.</summary>
    public int? PromotionBar => LastPromotion is not null && FirstNeutral is { } first && first > 0 ? first : null;

    /// <summary>The row before which the demotion bar stands: the first demotion row, below another zone.</summary>
    public int? DemotionBar => FirstDemotion is { } first && first > 0 ? first : null;

    public static LeagueZones Of(IReadOnlyList<string> statuses)
    {
        var list = statuses.ToList();
        return new LeagueZones(
            Found(list.LastIndexOf(LeagueStatus.Promotion)),
            Found(list.IndexOf(LeagueStatus.Neutral)),
            Found(list.LastIndexOf(LeagueStatus.Neutral)),
            Found(list.IndexOf(LeagueStatus.Demotion)));

        static int? Found(int index) => index >= 0 ? index : null;
    }
}
