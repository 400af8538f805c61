using System.Collections.Immutable;
using Torvane.Engine.Scenes;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Data;

/// <summary>The game's fixed tables and the small conversions built on them, for games and match servers alike.</summary>
public sealed partial class StaticData(GameContent content) : Component
{
    public static StaticData Instance => World.Current.RequireSingleton<StaticData>();

    /// <summary>All the tables, in the form that the shared sums take.</summary>
    public GameContent Content { get; private set; } = content;

    /// <summary>The characters' templates, indexed by id.</summary>
    public ImmutableArray<CharacterDefinition> CharactersPrefab => Content.Characters;

    /// <summary>Indexed by <see cref="Club"/>, as the stadiums and avatars are.</summary>
    public ImmutableArray<TeamInfo> TeamDescriptions => Content.TeamDescriptions;

    public ImmutableArray<Stadium> Stadiums => Content.Stadiums;

    public ImmutableArray<Avatar> Avatars => Content.Avatars;

    public ImmutableArray<League> Leagues => Content.Leagues;

    public ImmutableArray<TrophyRoadDto> TrophyRoad => Content.TrophyRoad;

    public ImmutableArray<SeassonPassDto> SeassonPass => Content.SeassonPass;

    public ImmutableArray<CrownsRewardsPerRank> CharacterRanks => Content.Ranks.CharacterRanks;

    public int CharactersMaxCrowns => Content.Ranks.CharactersMaxCrowns;

    /// <summary>Indexed by <see cref="RewardAmountType"/>.</summary>
    public ImmutableArray<int> RewardAmount => Content.Prices.RewardAmount;

    public ImmutableArray<int> SkinsGemsCostByRarity => Content.Prices.SkinsGemsCostByRarity;

    public ImmutableArray<int> SkinsCoinsCostByRarity => Content.Prices.SkinsCoinsCostByRarity;

    /// <summary>Indexed by a character's level: the price of the step to the next one.</summary>
    public ImmutableArray<CharacterLevelCost> CharacterLevelCosts => Content.Prices.CharacterLevelCosts;

    public static int GetCharacterRankForCrowns(int crowns) => Instance.Content.Ranks.GetCharacterRankForCrowns(crowns);

    /// <summary>The rarity that decorates a currency prize.</summary>
    public static Rarity GetCurrencyRarity(Currency currency) => currency switch
    {
        Currency.GEMS or Currency.CHARACTER_POINTS => Rarity.EPIC,
        Currency.POWER_POINTS => Rarity.RARE,
        _ => Rarity.COMMON,
    };

    public static float ParseTimeString(string text) => TimeText.Parse(text);

    public int GetGemsConversionForCurrency(Currency currency, int amount) =>
        Content.Prices.GetGemsConversionForCurrency(currency, amount);

    public StaticDataDTO ToStaticDataDTO() => Content.ToStaticDataDTO();

    /// <summary>For designers: gives each template the stats of its entry, if it has one.</summary>
    public void GetPlayfabDataResponse(TitleData? data)
    {
        if (data is not null)
            Content = Content with { Characters = [.. CharactersPrefab.Select(data.Retune)] };
    }

    protected override void OnCreate() => this.PersistAsSingleton();
}
