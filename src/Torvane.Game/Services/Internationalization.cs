/*
 * Keeps the display language in step with the stored setting. On creation the one instance looks
 * up the stored name, falls back to the system's language, and applies the result through
 * SetLangIndexAndUpdateScene. That method serves later changes too, writing the setting and the
 * current language together.
 */
using System.Globalization;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Services;

/// <summary>Picks the display language when the start scene loads: the stored choice, else the system's language.</summary>
public sealed class Internationalization : Component
{
    public const string LANGUAGE_KEY = "LANGUAGE_KEY";

    /// <summary>
    /// The order matters: IndexForSystemLanguage returns fixed places in it. The names themselves
    /// are what is stored, so a renamed entry no longer matches an older setting.
    /// </summary>
    private static readonly string[] Names = ["English", "Español", "Tagalo"];

    public static IReadOnlyList<string> Languages => Names;

    public static Internationalization? Instance => World.Current.Singleton<Internationalization>();

    /// <summary>The current language's place in <see cref="Languages"/>.</summary>
    public static int LANGUAGE_INDEX => Array.IndexOf(Names, Localization.Current.Language);

    public static void SetLangIndexAndUpdateScene(int indexLanguage)
    {
        World.Current.Platform.Settings.SetString(LANGUAGE_KEY, Languages[indexLanguage]);
        Localization.Current.Language = Languages[indexLanguage];
    }

    public static void UpdateSceneTexts() => Localization.Current.Refresh();

    protected override void OnCreate()
    {
        if (!World.TryClaimSingleton(this))
        {
            Node.Destroy();
            return;
        }

        var stored = Array.IndexOf(Names, World.Platform.Settings.GetString(LANGUAGE_KEY));
        // A fallback is stored as well: "es" gives 1, "Español" is written, and the next lookup
        // finds it as if chosen.
        SetLangIndexAndUpdateScene(stored >= 0 ? stored : IndexForSystemLanguage());
    }

    private int IndexForSystemLanguage()
    {
        var language = World.Platform.App.SystemLanguage;
        Log.Info($"System language: {NameOf(language)}");
        return language switch
        {
            "en" => 0,
            "es" => 1,
            _ => LANGUAGE_INDEX,
        };
    }

    // Where the system has no table of cultures, the code stands for the name.
    private static string NameOf(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }
}
