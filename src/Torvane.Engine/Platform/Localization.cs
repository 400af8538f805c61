using System.Text.Json;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Platform;

/// <summary>The localisation table: every text of the content's "texts" folder, by key, in the current language.</summary>
public sealed class Localization : WorldSystem
{
    private const string Folder = "texts";

    private readonly OrderedDictionary<string, Dictionary<string, string>> texts = [];

    /// <summary>Raised by <see cref="Refresh"/>: whatever shows a text should read it again.</summary>
    public event Action? Changed;

    /// <summary>The current world's table.</summary>
    public static Localization Current => World.Current.GetSystem<Localization>();

    /// <summary>The languages of the table's first text, which every other text must have too.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    /// <summary>Setting it refreshes every text on show.</summary>
    public string Language
    {
        get => field ?? (Languages.Count > 0 ? Languages[0] : "");
        set
        {
            field = Languages.Contains(value) ? value : throw new ArgumentException($"There are no texts in \"{value}\".");
            Refresh();
        }
    }

    /// <summary>In the order of the files' names, then of their entries.</summary>
    public IEnumerable<string> Keys => texts.Keys;

    public bool Contains(string key) => texts.ContainsKey(key);

    /// <summary>The text of a key. A key that the table lacks is an error, and stands in for its own text.</summary>
    public string Get(string key)
    {
        if (texts.TryGetValue(key, out var translations))
            return translations[Language];

        World.Log.Error($"There is no text for the key \"{key}\".");
        return key;
    }

    public void Refresh() => Changed?.Invoke();

    protected override void OnCreate()
    {
        foreach (var path in World.Platform.Content.List(Folder, "*.json"))
        {
            foreach (var (key, translations) in Read(path))
                Add(path, key, translations ?? []);
        }
    }

    private Dictionary<string, Dictionary<string, string>?> Read(string path)
    {
        try
        {
            var json = World.Platform.Content.ReadText(path);
            return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>?>>(json, JsonSerializerOptions.Strict) ?? [];
        }
        catch (JsonException exception)
        {
            throw ContentFiles.Fault(path, $"{exception.Path} on line {exception.LineNumber + 1} is not a text with its translations");
        }
    }

    private void Add(string path, string key, Dictionary<string, string> translations)
    {
        if (texts.Count == 0)
            Languages = [.. translations.Keys];

        if (Languages.FirstOrDefault(language => string.IsNullOrEmpty(translations.GetValueOrDefault(language))) is { } missing)
            throw ContentFiles.Fault(path, $"\"{key}\" has no text in {missing}");
        if (!texts.TryAdd(key, translations))
            throw ContentFiles.Fault(path, $"\"{key}\" is also in another file");
    }
}
