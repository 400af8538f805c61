using System.Globalization;

namespace Torvane.Desktop.Platform;

/// <summary>The language that the user's system is set to.</summary>
internal static class SystemLanguage
{
    /// <summary>A two-letter code; "en" where the system names no language.</summary>
    public static string Detect() =>
        CultureInfo.InstalledUICulture.TwoLetterISOLanguageName is { Length: 2 } code and not "iv" ? code : FromEnvironment();

    // Without the system's globalisation library the framework knows no cultures, but the variables still say.
    private static string FromEnvironment()
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        var locale = variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return locale?.Split('_', '.')[0] is { Length: 2 } code ? code : "en";
    }
}
