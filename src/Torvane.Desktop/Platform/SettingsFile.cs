/*
 * Loads a JSON object into the inherited Values, and writes the whole set back whenever OnChanged
 * runs. A missing file adds nothing to Values. A damaged one is renamed first, so that the next
 * save cannot overwrite it.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>Settings in one JSON file, saved on every change.</summary>
internal sealed class SettingsFile : MemorySettings
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string path;
    private readonly ILogger log;

    public SettingsFile(string path, ILogger log)
    {
        this.path = path;
        this.log = log;
        if (!File.Exists(path))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // A string stays a string and a number becomes a double. For true, null or a nested
            // value GetDouble throws InvalidOperationException, and the whole file then counts as
            // damaged.
            foreach (var setting in document.RootElement.EnumerateObject())
                Values[setting.Name] = setting.Value.ValueKind == JsonValueKind.String ? setting.Value.GetString()! : setting.Value.GetDouble();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Entries read before the fault must go too, or half a file would mix with the
            // defaults.
            Values.Clear();
            var aside = PrivateFile.SetAside(path);
            log.LogWarning("The settings could not be read, so the defaults are used. The file was kept as {Path}", aside);
        }
    }

    protected override void OnChanged()
    {
        try
        {
            PrivateFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, Readable));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The change still holds for this run, and the next one that can be saved carries it.
            log.LogError("Exception on saving data: {Reason}", exception.Message);
        }
    }
}
