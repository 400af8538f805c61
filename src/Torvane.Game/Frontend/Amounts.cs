using System.Globalization;
using Torvane.Engine.Platform;

namespace Torvane.Game.Frontend;

/// <summary>
/// Amounts as the player reads them, grouped the way of the current language: "2,400" in English, "2.400" in Spanish.
/// </summary>
public static class Amounts
{
    private static readonly CultureInfo English = CultureOf("en", CultureInfo.InvariantCulture);

    private static readonly Dictionary<string, CultureInfo> ByLanguage = new()
    {
        ["English"] = English,
        ["Español"] = CultureOf("es", English),
        ["Tagalo"] = CultureOf("fil", English),
    };

    /// <summary>The culture of the language on show; English for any other.</summary>
    public static CultureInfo Culture => ByLanguage.GetValueOrDefault(Localization.Current.Language, English);

    public static string Text(int amount) => amount.ToString("N0", Culture);

    /// <summary>Reads back an amount written by <see cref="Text"/> in the same language.</summary>
    public static bool TryParse(string text, out int amount) =>
        int.TryParse(text, NumberStyles.AllowThousands, Culture, out amount);

    // A system without a table of cultures still shows grouped amounts, in the fallback's way.
    private static CultureInfo CultureOf(string code, CultureInfo fallback)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return fallback;
        }
    }
}
