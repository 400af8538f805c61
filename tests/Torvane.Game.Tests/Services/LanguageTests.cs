/*
 * Starts the language service and the whole game on a test device, to check which language is
 * picked from the stored and system ones, and that a faulty text file stops the start.
 */
using Torvane.Engine.Platform;
using Torvane.Game.Services;
using Torvane.Testing;

namespace Torvane.Game.Tests.Services;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("es", null, "Español")]
    [InlineData("fr", null, "English")]
    [InlineData("es", "Tagalo", "Tagalo")]
    [InlineData("es", "Elvish", "Español")]
    public void The_stored_language_comes_before_the_systems(string system, string? stored, string expected)
    {
        var device = new TestPlatform();
        device.App = device.App with { SystemLanguage = system };
        if (stored is not null)
            device.Settings.SetString(Internationalization.LANGUAGE_KEY, stored);

        using var test = new TestWorld(device);
        test.Attach(new Internationalization());

        Assert.Equal(expected, Localization.Current.Language);
        // The choice is written back too, so a stored "Elvish" on an "es" system ends up stored as
        // "Español".
        Assert.Equal(expected, device.Settings.GetString(Internationalization.LANGUAGE_KEY));
    }

    [Theory]
    [InlineData("""{ "A": { "English": "a", "Español": "a" }, "BAD": { "English": "b" } }""")]
    [InlineData("""{ "BAD": "just one text" }""")]
    public void A_bad_text_names_its_file_and_key(string json)
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("texts"));
        File.WriteAllText(content.File("texts/menu.json"), json);
        using var test = new TestWorld(new TestPlatform { Content = new ContentFiles(content.Path) });

        // One case lacks the Español that its neighbour "A" has, the other is a bare string; the
        // pattern wants the path before the key.
        var fault = Assert.Throws<InvalidDataException>(() => GameApp.Start(test.World, new LaunchOptions()));

        Assert.Matches("texts/menu.json.*BAD", fault.Message);
    }
}
