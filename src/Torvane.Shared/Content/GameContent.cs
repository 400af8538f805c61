using System.Collections.Immutable;
using Torvane.Shared.Rest;

namespace Torvane.Shared.Content;

/// <summary>
/// The tables that game, match server and backend all read from the same files. Immutable, so they may share one.
/// </summary>
public sealed record GameContent
{
    public const string CharactersFile = "characters.json";
    public const string ClubsFile = "clubs.json";
    public const string StadiumsFile = "stadiums.json";
    public const string AvatarsFile = "avatars.json";
    public const string LeaguesFile = "leagues.json";
    public const string RanksFile = "ranks.json";
    public const string PricesFile = "prices.json";
    public const string TrophyRoadFile = "trophy-road.json";
    public const string SeasonPassFile = "season-pass.json";
    public const string MatchTuningFile = "match-tuning.json";
    public const string DailyRewardsFile = "daily-rewards.json";
    public const string ProductsFile = "products.json";
    public const string ProgressFile = "progress.json";

    /// <summary>The captain who fills every slot until a new player has chosen a club.</summary>
    public const int PlaceholderCaptainId = 6;

    /// <summary>The generic characters that come with the first club, one to a position, in the order they are granted.</summary>
    public static ImmutableArray<int> StarterIds { get; } = [12, 21, 25, 26];

    /// <summary>The team whose stats stand in for the player's own while a first club is being chosen.</summary>
    public static ImmutableArray<int> DefaultTeamIds { get; } = [16, 1, 12, 15];

    /// <summary>Indexed by character id.</summary>
    public required ImmutableArray<CharacterDefinition> Characters { get; init; }

    /// <summary>Indexed by <see cref="Club"/>, as the stadiums and avatars are.</summary>
    public required ImmutableArray<TeamInfo> TeamDescriptions { get; init; }

    public required ImmutableArray<Stadium> Stadiums { get; init; }

    public required ImmutableArray<Avatar> Avatars { get; init; }

    /// <summary>Lowest first.</summary>
    public required ImmutableArray<League> Leagues { get; init; }

    public required RankTable Ranks { get; init; }

    public required PriceTable Prices { get; init; }

    public required ImmutableArray<TrophyRoadDto> TrophyRoad { get; init; }

    /// <summary>Index 0 is level 1; the last row is the repeatable extra prize.</summary>
    public required ImmutableArray<SeassonPassDto> SeassonPass { get; init; }

    public required MatchTuning MatchTuning { get; init; }

    public required ImmutableArray<DailyRewardTile> DailyRewards { get; init; }

    public required ProductTable Products { get; init; }

    public required ProgressTable Progress { get; init; }

    /// <exception cref="InvalidDataException">A table is missing, malformed or breaks a rule that the game relies on.</exception>
    public static GameContent Load(string folder)
    {
        // The tables are read side by side, as most of the time goes on readying the reader for each type, and waited
        // for in this order, so that of several bad tables the first is the one named.
        var characters = Read<ImmutableArray<CharacterDefinition>>(CharactersFile);
        var clubs = Read<ImmutableArray<TeamInfo>>(ClubsFile);
        var stadiums = Read<ImmutableArray<Stadium>>(StadiumsFile);
        var avatars = Read<ImmutableArray<Avatar>>(AvatarsFile);
        var leagues = Read<ImmutableArray<League>>(LeaguesFile);
        var ranks = Read<RankTable>(RanksFile);
        var prices = Read<PriceTable>(PricesFile);
        var trophyRoad = Read<TrophyRoadJson>(TrophyRoadFile);
        var seasonPass = Read<SeassonPassJson>(SeasonPassFile);
        var matchTuning = Read<MatchTuning>(MatchTuningFile);
        var dailyRewards = Read<DailyRewardJson[]>(DailyRewardsFile);
        var products = Read<ProductTable>(ProductsFile);
        var progress = Read<ProgressTable>(ProgressFile);
        var content = new GameContent
        {
            Characters = Take(characters),
            TeamDescriptions = Take(clubs),
            Stadiums = Take(stadiums),
            Avatars = Take(avatars),
            Leagues = Take(leagues),
            Ranks = Take(ranks),
            Prices = Take(prices),
            TrophyRoad = Take(trophyRoad).ToCells(),
            SeassonPass = Take(seasonPass).ToLevels(),
            MatchTuning = Take(matchTuning),
            DailyRewards = [.. Take(dailyRewards).Select(row => row.ToTile())],
            Products = Take(products),
            Progress = Take(progress),
        };
        new ContentRules(content, folder).Check();
        return content;

        Task<T> Read<T>(string name) => Task.Run(() => new ContentFile(folder, name).Read<T>());

        static T Take<T>(Task<T> table) => table.GetAwaiter().GetResult();
    }

    public CharacterDefinition? FindCharacter(int id) => id >= 0 && id < Characters.Length ? Characters[id] : null;

    public Skin? FindSkin(SkinKey key) => FindCharacter(key.CharacterId)?.Skins.ElementAtOrDefault(key.SkinId);

    /// <summary>Every club but <see cref="Club.NONE"/> has exactly one.</summary>
    public CharacterDefinition CaptainOf(Club club) =>
        Characters.First(character => character.IsCaptain && character.Team == club);

    public StaticDataDTO ToStaticDataDTO() => new()
    {
        characters = [.. Characters.Select(character => character.ToStaticCharacterDTO())],
        trophyRoad = [.. TrophyRoad.Select((cell, index) => cell.ToTrophyRoadElementDTO(index, Prices))],
        seasonPass = [.. SeassonPass.Select((level, index) => level.ToSeassonPassDTO(index, Prices))],
        dailyRewards = [.. DailyRewards.Select((tile, index) => tile.ToDailyRewardElementDTO(index, Prices))],
        stadiums = [.. Stadiums.Select((row, id) => new StadiumDTO(id, row.Price, row.StadiumName, row.Club.ToString()))],
        avatars = [.. Avatars.Select((row, id) => new AvatarDTO(id, row.AvatarName))],
    };
}
