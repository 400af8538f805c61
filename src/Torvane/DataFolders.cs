namespace Torvane;

/// <summary>Where the program keeps its state: in the user's data folder, or in TORVANE_HOME.</summary>
internal static class DataFolders
{
    public static string Home => Environment.GetEnvironmentVariable("TORVANE_HOME") is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(UserData, "Torvane");

    /// <summary>The local backend's database, secrets, outbox and match servers.</summary>
    public static string Backend => Path.Combine(Home, "backend");

    /// <summary>The secrets for a backend elsewhere: a copy of that backend's client.env.</summary>
    public static string RemoteBackendSettings => Path.Combine(Home, "backend.env");

    private static string UserData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);

    /// <summary>One player's settings, credentials and log.</summary>
    public static string Profile(string name) => Path.Combine(Home, "profiles", name);
}
