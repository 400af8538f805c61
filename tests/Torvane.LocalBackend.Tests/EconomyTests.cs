using Torvane.Shared.Economy;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

/// <summary>The shared sums that only the game and the match server use. The rest are tested through the backend's routes.</summary>
public sealed class EconomyTests
{
    // The first three ranks end at 20, 40 and 60 crowns.
    [Theory]
    [InlineData(0, 20, 8, 0)]
    [InlineData(0, 21, 8, 1)]
    [InlineData(0, 59, 8, 1)]
    [InlineData(2, 40, -1, 2)]
    [InlineData(2, 5, -1, 1)]
    [InlineData(2, 5, 0, 2)]
    [InlineData(0, 0, -1, 0)]
    [InlineData(29, 1500, 8, 29)]
    public void A_rank_moves_one_step_at_most_and_only_the_way_that_the_match_went(int rank, int crowns, int change, int expected) =>
        Assert.Equal(expected, Content.Ranks.RankAfter(rank, crowns, change));

    [Fact]
    public void A_spend_tells_the_confirmation_what_is_short_and_how_many_gems_are_missing()
    {
        var balance = new Funds(Coins: 1000, Gems: 12);

        Assert.Equal(new Spend(new Funds(Coins: 700), false, 0), Spend.For(Prices.OfStadiumUpgrade(0), balance, Content.Prices));
        Assert.Equal(new Spend(new Funds(1000, 13), true, 1), Spend.For(Prices.OfStadiumUpgrade(1), balance, Content.Prices));
        Assert.Equal(new Spend(new Funds(Gems: 50), true, 38), Spend.For(Content.Prices.OfRename(), balance, Content.Prices));
    }
}
