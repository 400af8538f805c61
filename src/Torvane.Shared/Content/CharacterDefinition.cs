using System.Collections.Immutable;
using System.Text.Json.Serialization;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Shared.Content;

/// <summary>One footballer as the designers made it: the template of every copy on a pitch or in a menu.</summary>
public sealed record CharacterDefinition
{
    public const int MaxStatValue = 100;
    public const int MainStatLvlIncrease = 5;
    public const int StatLvlIncrease = 2;
    public const int MaxLevel = 10;

    /// <summary>Also its index in the table of characters.</summary>
    public required int Id { get; init; }

    public required Position Position { get; init; }

    /// <summary>The club that it captains; none for a generic character.</summary>
    public required Club Team { get; init; }

    public required ObtainMethod ObtainMethod { get; init; }

    /// <summary>The text key of its description.</summary>
    public required string DescriptionTag { get; init; }

    public required bool IsMale { get; init; }

    public float Height { get; init; } = 1.7f;

    public required MainStat MainStat { get; init; }

    public required int Fire { get; init; }

    public required int Pass { get; init; }

    public required int Tackle { get; init; }

    public required int Technique { get; init; }

    /// <summary>The default skin comes first. Profiles name skins by their place here, so new ones go at the end.</summary>
    public required ImmutableArray<Skin> Skins { get; init; }

    /// <summary>The name of its first skin, by which the title data and the backend know it.</summary>
    [JsonIgnore]
    public string Name => Skins[0].Name;

    [JsonIgnore]
    public bool IsCaptain => Team != Club.NONE;

    /// <summary>The <c>type</c> of its records.</summary>
    [JsonIgnore]
    public int Type => IsCaptain ? OwnedCharacterDTO.CaptainType : OwnedCharacterDTO.GenericType;

    /// <summary>One of the four stats at a level. Nothing holds it to <see cref="MaxStatValue"/>.</summary>
    public int StatAt(MainStat stat, int level)
    {
        int start = stat switch
        {
            MainStat.FIRE => Fire,
            MainStat.PASS => Pass,
            MainStat.TACKLE => Tackle,
            MainStat.TECHNIQUE => Technique,
            _ => throw new ArgumentOutOfRangeException(nameof(stat)),
        };
        int increase = MainStat == stat || MainStat == MainStat.ALL ? MainStatLvlIncrease : StatLvlIncrease;
        return start + increase * (level - 1);
    }

    /// <summary>The indices of its skins of a club, highest first.</summary>
    public List<int> FindTeamSkins(Club club) =>
        [.. Enumerable.Range(0, Skins.Length).Where(i => Skins[i].Club == club).Reverse()];

    /// <summary>This character with the stats of a title-data entry. An unknown main stat counts as Fire.</summary>
    public CharacterDefinition With(CharacterStats stats) => this with
    {
        MainStat = Enum.GetValues<MainStat>().FirstOrDefault(stat => stat.ToString() == stats.mainStat, MainStat.FIRE),
        Fire = stats.fire,
        Pass = stats.pass,
        Tackle = stats.tackle,
        Technique = stats.technique,
    };

    public CharacterStats ToCharacterStats() =>
        new() { mainStat = MainStat.ToString(), fire = Fire, pass = Pass, tackle = Tackle, technique = Technique };

    /// <summary>Its record as it is when newly gained, or shown to a player who does not own it.</summary>
    public OwnedCharacterDTO ToOwnedCharacter() => new(Id) { type = Type };

    public StaticCharacterDTO ToStaticCharacterDTO() => new()
    {
        name = Name,
        team = Team.ToString(),
        idInGame = Id,
        fire = Fire,
        pass = Pass,
        tackle = Tackle,
        sprint = Technique,
        type = Type,
        position = (int)Position,
        skins = [.. Skins.Select((skin, index) => skin.ToSkinDTO(index))],
        obtainMethod = (int)ObtainMethod,
    };
}
