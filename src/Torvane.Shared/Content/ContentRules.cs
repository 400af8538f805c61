/*
 * Checks the loaded tables against fixed counts, enum orders and each other, so that lookups by
 * index elsewhere can do without checks of their own. GameContent.Load calls Check once, after
 * every table has been filled, since some rules look across tables: season pass prizes, for one,
 * are looked up among the characters' skins. Each step hands a condition and a message to Require
 * on the ContentFile of the table concerned. Nothing here changes the content.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Torvane.Shared.Content;

/// <summary>What the game takes for granted of its tables, beyond their shape.</summary>
internal sealed partial class ContentRules(GameContent content, string folder)
{
    private const int LeagueCount = 5;

    /// <summary>A common look, a rarer one and a rarest one at least, so that every character has something to buy.</summary>
    private const int MinSkins = 3;

    /// <summary>Enough for four teams to field a generic in every place.</summary>
    private const int GenericsPerPosition = 4;

    /// <summary>
    /// Shared by the position check, the count of generics and the test of the fixed teams, so a
    /// position added here tightens all three.
    /// </summary>
    private static readonly Position[] LineUp = [Position.GOAL_KEEPER, Position.DEFENSE, Position.CENTRAL, Position.ATTACKER];

    public void Check()
    {
        CheckCharacters(File(GameContent.CharactersFile));
        CheckClubs();
        File(GameContent.LeaguesFile).Require(content.Leagues.Length == LeagueCount, $"there must be {LeagueCount} leagues");
        CheckRanks(File(GameContent.RanksFile));
        CheckPrices(File(GameContent.PricesFile));
        CheckTrophyRoad(File(GameContent.TrophyRoadFile));
        CheckSeasonPass(File(GameContent.SeasonPassFile));
        CheckTuning(File(GameContent.MatchTuningFile));
        CheckDailyRewards(File(GameContent.DailyRewardsFile));
        CheckProducts(File(GameContent.ProductsFile));
        CheckProgress(File(GameContent.ProgressFile));
    }

    private ContentFile File(string name) => new(folder, name);

    private void CheckCharacters(ContentFile file)
    {
        var names = new HashSet<string>();
        foreach (var (index, character) in content.Characters.Index())
        {
            string entry = $"character {index}";
            // FindCharacter uses the id as an index into the array, so a row out of place would be
            // returned for another character's id.
            file.Require(character.Id == index, $"{entry}: its id must be its place in the list");
            file.Require(LineUp.Contains(character.Position), $"{entry}: {character.Position} is no place in a line-up");
            // Season pass prizes are built as skins, currencies or surprise balls, never as
            // characters, so such a character could not be obtained.
            file.Require(character.ObtainMethod != ObtainMethod.SEASON_PASS, $"{entry}: the season pass cannot grant characters");
            file.Require(character.Skins.Length >= MinSkins, $"{entry}: it needs {MinSkins} skins at least");
            file.Require(character.DescriptionTag.Length > 0, $"{entry}: it needs a descriptionTag");
            // Add returns false for a name already in the set. The comparison is case-sensitive.
            file.Require(names.Add(character.Name), $"{entry}: another character is called {character.Name}");
            int[] stats = [character.Fire, character.Pass, character.Tackle, character.Technique];
            file.Require(
                stats.All(stat => stat is >= 0 and <= CharacterDefinition.MaxStatValue), $"{entry}: stats run from 0 to 100");
            foreach (var (skinId, skin) in character.Skins.Index())
            {
                file.Require(skin.Rarity == RarityOf(skin), $"skin {index}_{skinId}: its theme does not fit its rarity");
                file.Require(!skin.IsUniform || skin.Club != Club.NONE, $"skin {index}_{skinId}: a uniform needs a club");
            }
        }

        // CaptainOf takes the first captain it finds for a club and throws if there is none. NONE
        // is left out, as it has no captain.
        foreach (var club in Enum.GetValues<Club>().Except([Club.NONE]))
            file.Require(content.Characters.Count(character => character.Team == club) == 1, $"{club} needs exactly one captain");

        foreach (var place in LineUp)
        {
            int generics = content.Characters.Count(character => !character.IsCaptain && character.Position == place);
            // The count is exact: a fifth generic in a position fails just as a third one alone
            // does.
            file.Require(generics == GenericsPerPosition, $"{place} needs {GenericsPerPosition} generic characters");
        }

        // FindCharacter gives null for an id outside the table, which fails the pattern instead of
        // throwing.
        bool placeholderIsCaptain = content.FindCharacter(GameContent.PlaceholderCaptainId) is { IsCaptain: true };
        file.Require(placeholderIsCaptain, $"character {GameContent.PlaceholderCaptainId} must be a captain");
        foreach (var team in new[] { GameContent.StarterIds, GameContent.DefaultTeamIds })
            file.Require(IsGenericTeam(team), $"characters {string.Join(", ", team)} must be generics of all four positions");
    }

    /// <summary>
    /// Relies on the order in which SkinTheme is declared: themes before Ninja are rare, those from
    /// Ninja up to but not including Inferno are epic, and the rest legendary. Without a theme, a
    /// uniform gets its own rarity back and so passes, while any other skin must be common. A
    /// uniform with a theme fails, as its rarity is none of these three.
    /// </summary>
    private static Rarity RarityOf(Skin skin) => skin.Theme switch
    {
        null => skin.IsUniform ? skin.Rarity : Rarity.COMMON,
        < SkinTheme.Ninja => Rarity.RARE,
        < SkinTheme.Inferno => Rarity.EPIC,
        _ => Rarity.LEGEND,
    };

    /// <summary>
    /// Asks for each place, not each id. As the teams hold four ids for four places, two defenders
    /// would leave another place empty and fail. An unknown id becomes null and fills no place.
    /// </summary>
    private bool IsGenericTeam(ImmutableArray<int> ids) =>
        LineUp.All(place => ids.Select(content.FindCharacter).Any(one => one is { IsCaptain: false } && one.Position == place));

    private void CheckClubs()
    {
        RequireClubOrder(GameContent.ClubsFile, content.TeamDescriptions.Select(row => row.Club));
        RequireClubOrder(GameContent.StadiumsFile, content.Stadiums.Select(row => row.Club));
        RequireClubOrder(GameContent.AvatarsFile, content.Avatars.Select(row => row.Club));
        foreach (var club in content.TeamDescriptions)
        {
            bool readable = HexColor().IsMatch(club.FirstColor) && HexColor().IsMatch(club.SecondColor);
            File(GameContent.ClubsFile).Require(readable, $"{club.Club}: colours are written #RRGGBB");
        }
    }

    /// <summary>
    /// Rows are found by their club's place, so both order and length must match. GetValues sorts
    /// by value and includes NONE, which therefore needs a row too.
    /// </summary>
    private void RequireClubOrder(string name, IEnumerable<Club> clubs) =>
        File(name).Require(
            clubs.SequenceEqual(Enum.GetValues<Club>()), "there must be one entry for each club, in the clubs' order");

    private void CheckRanks(ContentFile file)
    {
        var ranks = content.Ranks.CharacterRanks;
        file.Require(ranks.Length == RankTable.RankCount, $"there must be {RankTable.RankCount} ranks");
        // GetCharacterRankForCrowns returns the first rank whose TopCrowns exceeds the crowns, so
        // a rank that did not rise could never be reached.
        RequireRising(file, "rank", ranks.Select(rank => rank.TopCrowns));
        // Equality is allowed: a character with exactly the last TopCrowns passes every row and
        // gets RankCount - 1.
        file.Require(content.Ranks.CharactersMaxCrowns <= ranks[^1].TopCrowns, "charactersMaxCrowns lies beyond the last rank");
    }

    private void CheckPrices(ContentFile file)
    {
        var prices = content.Prices;
        float[] rates =
        [
            prices.GemConversionCoins,
            prices.GemConversionPowerPoints,
            prices.GemConversionCharacterPoints,
            prices.GemConversionPassXP,
        ];
        // The gem price divides by these rates. At 10 coins a gem, 25 coins cost 2.5, rounded up
        // to 3.
        file.Require(rates.All(rate => rate > 0), "every gem conversion must be positive");
        file.Require(prices.ChangeNameGemsCost >= 0, "changeNameGemsCost is negative");
        RequireAmounts("skinsGemsCostByRarity", [.. prices.SkinsGemsCostByRarity], Enum.GetValues<Rarity>().Length);
        RequireAmounts("skinsCoinsCostByRarity", [.. prices.SkinsCoinsCostByRarity], Enum.GetValues<Rarity>().Length);
        RequireAmounts("rewardAmount", [.. prices.RewardAmount], Enum.GetValues<RewardAmountType>().Length);
        // The lower of the two costs stands for both, so one test finds either negative: 200 coins
        // and -5 power points give -5.
        int[] levelCosts = [.. prices.CharacterLevelCosts.Select(cost => Math.Min(cost.CoinsCost, cost.PowerPointCost))];
        // The table is indexed by level, and 0 to MaxLevel makes MaxLevel + 1 entries.
        RequireAmounts("characterLevelCosts", levelCosts, CharacterDefinition.MaxLevel + 1);

        // The length is compared first, so Min, which throws on an empty array, is not reached for
        // one.
        void RequireAmounts(string entry, int[] amounts, int count) =>
            file.Require(amounts.Length == count && amounts.Min() >= 0, $"{entry} needs {count} entries, none negative");
    }

    private void CheckTrophyRoad(ContentFile file)
    {
        file.Require(content.TrophyRoad is [{ Reward.RewardType: RewardType.CURRENCY }, ..], "cell 0 must be a currency prize");
        RequireRising(file, "cell", content.TrophyRoad.Select(cell => cell.Cups));
    }

    private void CheckSeasonPass(ContentFile file)
    {
        file.Require(content.SeassonPass.Length >= 2, "there must be a level and the extra prize");
        foreach (var (index, level) in content.SeassonPass.Index())
        {
            file.Require(level.Xp > 0, $"row {index}: xp must be positive");
            foreach (var prize in new[] { level.Free, level.Pay }.Where(prize => prize.RewardType == RewardType.SKIN))
            {
                // The key is looked up only if the text parses. FindSkin then gives null for an
                // unknown character as well as for a skin number beyond its list.
                bool exists = SkinKey.TryParse(prize.ElementId, out var key) && content.FindSkin(key) is not null;
                file.Require(exists, $"row {index}: there is no skin '{prize.ElementId}'");
            }
        }
    }

    private void CheckTuning(ContentFile file)
    {
        var tuning = content.MatchTuning;
        // A set keeps equal values once, so speeds of 5, 8, 8 and 6 leave three entries and fail.
        HashSet<float> speeds = [tuning.NormalSpeed, tuning.SprintSpeed, tuning.TackleSpeed, tuning.TechniqueSpeed];
        file.Require(speeds.Count == 4, "NormalSpeed, SprintSpeed, TackleSpeed and TechniqueSpeed must all differ");
    }

    private static void RequireRising(ContentFile file, string entry, IEnumerable<int> crowns)
    {
        // Starting from 0 means that the first value must be at least 1. After that equal
        // neighbours fail: 10, 20, 20 is refused at index 2.
        int previous = 0;
        foreach (var (index, value) in crowns.Index())
        {
            file.Require(value > previous, $"{entry} {index}: its crowns must be above the previous one's");
            previous = value;
        }
    }

    /// <summary>
    /// Without the anchors, IsMatch would accept a colour inside a longer text, such as x#12AB9F.
    /// The short form #FFF fails.
    /// </summary>
    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColor();
}
