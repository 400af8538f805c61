using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.Shared.Content;

/// <summary>
/// The texts by key that the title service hands out, through which a live game is retuned without a new build.
/// </summary>
public sealed class TitleData(IReadOnlyDictionary<string, string> entries)
{
    public const string MatchPrefix = "MATCH_";
    public const string CharacterPrefix = "CHARACTER_";

    public IReadOnlyDictionary<string, string> Entries => entries;

    /// <summary>The match tuning and every character's stats, as the content has them.</summary>
    public static TitleData From(GameContent content)
    {
        var entries = new Dictionary<string, string>();
        foreach (var value in JsonSerializer.SerializeToElement(content.MatchTuning).EnumerateObject())
            entries[MatchPrefix + value.Name] = value.Value.GetRawText();
        foreach (var character in content.Characters)
            entries[CharacterPrefix + character.Name] = RestJson.Write(character.ToCharacterStats());
        return new TitleData(entries);
    }

    /// <summary>Reads the service's reply; null when it holds no object under "data" and "Data".</summary>
    public static TitleData? FromReply(string json) =>
        RestJson.TryRead<Reply>(json, out var reply) && reply.data?.Data is { } data ? new TitleData(data) : null;

    /// <summary>Reads what <see cref="ToJson"/> wrote; null when the text is anything else.</summary>
    public static TitleData? FromJson(string json) =>
        RestJson.TryRead<Dictionary<string, string>>(json, out var data) ? new TitleData(data) : null;

    public string ToReply() => RestJson.Write(new Reply { data = new ReplyData { Data = new(entries) } });

    public string ToJson() => RestJson.Write(entries);

    /// <summary>The entries that players may see: the match tuning and the characters' stats.</summary>
    public TitleData TuningOnly() => new(entries.Where(entry => IsTuning(entry.Key)).ToDictionary());

    /// <summary>The text of a character's entry, a <see cref="CharacterStats"/>; null when there is none.</summary>
    public string? EntryOf(CharacterDefinition character) => entries.GetValueOrDefault(CharacterPrefix + character.Name);

    /// <summary>The character with the stats of its entry; unchanged when that is missing or malformed.</summary>
    public CharacterDefinition Retune(CharacterDefinition character) =>
        RestJson.TryRead<CharacterStats>(EntryOf(character), out var stats) ? character.With(stats) : character;

    /// <summary>
    /// Reads the match tuning whole or not at all: every value must be there, and be a finite number of its kind.
    /// </summary>
    /// <param name="badKey">The first entry that is not.</param>
    public bool TryReadMatchTuning([NotNullWhen(true)] out MatchTuning? tuning, [NotNullWhen(false)] out string? badKey)
    {
        var values = new JsonObject();
        foreach (var field in JsonSerializerOptions.Default.GetTypeInfo(typeof(MatchTuning)).Properties)
        {
            string key = MatchPrefix + field.Name;
            values[field.Name] = ParseNumber(entries.GetValueOrDefault(key), field.PropertyType);
            if (values[field.Name] is null)
            {
                (tuning, badKey) = (null, key);
                return false;
            }
        }

        (tuning, badKey) = (values.Deserialize<MatchTuning>()!, null);
        return true;
    }

    private static JsonValue? ParseNumber(string? text, Type kind)
    {
        if (kind == typeof(int))
            return int.TryParse(text, CultureInfo.InvariantCulture, out int whole) ? JsonValue.Create(whole) : null;

        bool parsed = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
        return parsed && float.IsFinite(number) ? JsonValue.Create(number) : null;
    }

    private static bool IsTuning(string key) =>
        key.StartsWith(MatchPrefix, StringComparison.Ordinal) || key.StartsWith(CharacterPrefix, StringComparison.Ordinal);

    private sealed class Reply
    {
        public ReplyData? data { get; set; }
    }

    private sealed class ReplyData
    {
        public Dictionary<string, string>? Data { get; set; }
    }
}
