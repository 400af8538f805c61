namespace Torvane.Engine.Platform;

/// <summary>What the program is and where it runs.</summary>
/// <param name="DataFolder">Where this copy of the program keeps its own files.</param>
/// <param name="IsBatchMode">It runs as the dedicated server, with nobody to see or hear it.</param>
/// <param name="SystemLanguage">The user's language as a two-letter code, such as "es".</param>
public sealed record AppInfo(string Version, string PlatformName, string DataFolder, bool IsBatchMode, string SystemLanguage);
