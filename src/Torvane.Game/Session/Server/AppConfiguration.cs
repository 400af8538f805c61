using System.Globalization;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Session.Server;

/// <summary>
/// The match server's settings: application.config in the data folder, one key=value pair a line. Reading is strict: a
/// line without "=", a blank one included, or a key given twice ends it, and the pairs before stay.
/// </summary>
public sealed class AppConfiguration : Component
{
    public const string FileName = "application.config";
    public const string PortKey = "serverPort";
    public const string ServerKeyKey = "serverApiKey";
    public const string MaxCrownsGapKey = "maxMMRDifToMatch";
    public const string ReadFailure = "=== FAIL READING CONFIG FILE ===";

    /// <summary>What a match port must be, for the messages that find none.</summary>
    public const string PortRule = "a number from 1 to 65535";

    public static AppConfiguration? Instance => World.Current.Singleton<AppConfiguration>();

    public Dictionary<string, string> Properties { get; } = [];

    private string FilePath => Path.Combine(World.Platform.App.DataFolder, FileName);

    /// <summary>Reads a file's pairs as the server does; the lines say what was read, and never a key's secret value.</summary>
    public static Dictionary<string, string> Read(string path, Action<string> log)
    {
        Dictionary<string, string> properties = [];
        try
        {
            foreach (var line in File.ReadAllLines(path))
            {
                if (line.Split('=') is not [var key, var value, ..] || !properties.TryAdd(key, value))
                    throw new InvalidDataException();

                log($"---Prop: {key} Value:{(IsServerKey(key) ? "" : value)}");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log(ReadFailure);
        }

        return properties;
    }

    /// <summary>A line that only looks like the key is still kept out of the log.</summary>
    private static bool IsServerKey(string key) => key.Trim().Equals(ServerKeyKey, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The match port of a file's pairs, or null when it is missing or no 16-bit number. Port 0 is no port either: the
    /// system would pick one, and the players who were told to come to this server would not know which.
    /// </summary>
    public static ushort? PortOf(IReadOnlyDictionary<string, string> properties) =>
        properties.TryGetValue(PortKey, out var text)
        && ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort port)
        && port > 0
            ? port
            : null;

    public string? GetProperty(string propKey) => Properties.GetValueOrDefault(propKey);

    public void ReadPropertyFile()
    {
        foreach (var (key, value) in Read(FilePath, line => Log.Info(line)))
            Properties[key] = value;
    }

    protected override void OnCreate()
    {
        if (this.PersistAsSingleton())
            ReadPropertyFile();
    }
}
