/*
 * Checks the daily rewards, the store's products and the progress values of the loaded content
 * against the rules that the rest of the economy relies on. Each method reads the shared content
 * and uses the file it is given only to raise the error, so the first broken rule throws and the
 * later ones go unchecked. The progress check also depends on the prices, so a changed price can
 * make an unchanged progress table fail.
 */
using Torvane.Shared.Economy;

namespace Torvane.Shared.Content;

internal sealed partial class ContentRules
{
    private void CheckDailyRewards(ContentFile file)
    {
        file.Require(content.DailyRewards.Length == DailyRewardTile.Count, $"there must be {DailyRewardTile.Count} tiles");
        foreach (var (index, tile) in content.DailyRewards.Index())
        {
            file.Require(tile.Cycle.RewardType != RewardType.CHARACTER, $"tile {index}: characters come in the first cycle only");
            if (tile.First.RewardType == RewardType.CHARACTER)
            {
                // Text that is not a number, an id that finds no character and a captain's id all
                // give false.
                bool isGeneric = int.TryParse(tile.First.ElementId, out int id)
                    && content.FindCharacter(id) is { IsCaptain: false };
                file.Require(isGeneric, $"tile {index}: characterId must name a generic character");
            }
        }
    }

    private void CheckProducts(ContentFile file)
    {
        var products = content.Products;
        file.Require(products.SeasonDays > 0, "seasonDays must be positive");
        file.Require(
            products.GemPacks.Length == ProductTable.GemPackCells, $"gemPacks must fill {ProductTable.GemPackCells} cells");
        // Add returns a new array, so the starter pack is checked with the others without joining
        // the table's cells.
        file.Require(products.GemPacks.Add(products.StarterPack).All(pack => pack.Gems > 0), "every pack must hold gems");
        // All is true of an empty list, so the length needs its own test.
        file.Require(
            products.Discounts.Length > 0 && products.Discounts.All(discount => discount is > 0 and < 100),
            "discounts needs percentages from 1 to 99");
        file.Require(products.Gifts.Length > 0, "gifts needs an entry");
        foreach (var lot in products.CurrencyOffers.Concat(products.Gifts))
        {
            bool isSound = lot.Amount > 0 && ProductIds.TypeOf(lot.Currency) is not null;
            file.Require(isSound, $"the store cannot give {lot.Amount} {lot.Currency}");
        }

        // Lots of the same currency count once: three lots in two currencies make 2. Too many
        // currencies fail as well as too few.
        int offered = products.CurrencyOffers.DistinctBy(lot => lot.Currency).Count();
        file.Require(
            offered == ProductTable.SpecialOfferCells, $"currencyOffers needs {ProductTable.SpecialOfferCells} currencies");
    }

    private void CheckProgress(ContentFile file)
    {
        var (start, _, dailyPassXp, ball, league) = content.Progress;
        // Both lessons are summed, because a new account must afford the two together, not just
        // either one.
        var lessons = content.Prices.OfLevelUp(1) + Prices.OfStadiumUpgrade(0);
        // An exact match: a larger starting amount is refused too.
        file.Require(start.CharacterPoints == Prices.CAPTAIN_UNLOCK_COST, "newAccount: characterPoints must buy one club");
        file.Require(
            start.Coins >= lessons.Coins && start.PowerPoints >= lessons.PowerPoints,
            "newAccount must pay for the tutorial's level-up and stadium upgrade");
        file.Require(dailyPassXp > 0, "dailyPassXp must be positive");
        // The odds have one entry per rarity counted from zero, hence the top value plus one.
        file.Require(ball.Odds.Length == (int)BallTable.TopRarity + 1, "ball: odds needs an entry for common, rare and epic");
        file.Require(league is { CycleDays: > 0, GroupSize: > 0 }, "league: cycleDays and groupSize must be positive");
        // At 33, two zones of that size take 66 percent and leave 34 between them.
        file.Require(league.ZonePercent is > 0 and <= 33, "league: zonePercent must leave room for a neutral zone");
        file.Require(league.PrizePercentByLeague.Length == LeagueCount, "league: each league needs a prizePercentByLeague");
    }
}
