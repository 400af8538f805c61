/*
 * Numbers the ranks by declaration order from 0, so value / 3 gives the tier: Gold_2 is 7, in tier
 * 2 counted from 0.
 */
namespace Torvane.Shared;

/// <summary>A player's rank: eight tiers of three steps.</summary>
public enum UserRank
{
    BRONZE_1,
    BRONZE_2,
    BRONZE_3,
    Silver_1,
    Silver_2,
    Silver_3,
    Gold_1,
    Gold_2,
    Gold_3,
    DIAMOND_1,
    DIAMOND_2,
    DIAMOND_3,
    PLATINUM_1,
    PLATINUM_2,
    PLATINUM_3,
    MASTER_1,
    MASTER_2,
    MASTER_3,
    GRAND_MASTER_1,
    GRAND_MASTER_2,
    GRAND_MASTER_3,
    LEGEND_1,
    LEGEND_2,
    LEGEND_3,
}
