/*
 * Writes settings, credentials and usage events to real files in a temporary folder, then reads
 * them back through a new object or straight from the disk. A new object on the same path plays
 * the next run of the game. Files that are damaged or cannot be written must cost no more than
 * their own content, without an exception. Each test has its own folder and log, so the warnings
 * it counts are its own.
 */
using System.Text;
using Torvane.Desktop.Platform;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestLog log = new();

    private string SettingsPath => folder.File("settings.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Settings_outlive_the_run_until_they_are_deleted()
    {
        var settings = new SettingsFile(SettingsPath, log);
        settings.SetInt("stage", 7);
        settings.SetFloat("volume", 0.3f);
        settings.SetString("language", "Español");

        // No save or close comes before this, so each setter must have reached the disk by itself.
        var reopened = new SettingsFile(SettingsPath, log);
        Assert.Equal((7, 0.3f, "Español"), (reopened.GetInt("stage"), reopened.GetFloat("volume"), reopened.GetString("language")));

        reopened.DeleteAll();
        Assert.False(new SettingsFile(SettingsPath, log).HasKey("stage"));
    }

    /// <summary>
    /// The cases are an empty file, valid JSON that is not an object, and an object with one value
    /// of an unusable kind. In the last, the good "stage" is given up along with the bad "volume".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{ "stage": 7, "volume": [] }""")]
    public void Damaged_settings_are_set_aside_and_the_defaults_used(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);

        var settings = new SettingsFile(SettingsPath, log);
        settings.SetInt("other", 1);

        Assert.False(settings.HasKey("stage"));
        // SetInt has already stored new settings, so the damaged text survives only if it was
        // moved aside first.
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + ".damaged-1"));
    }

    [Fact]
    public void Credentials_are_sealed_private_and_lost_rather_than_forged()
    {
        new CredentialFile(folder.Path, log).Write("PASSWORD", "open sesame");

        Assert.Equal("open sesame", new CredentialFile(folder.Path, log).Read("PASSWORD"));
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            // Latin-1 turns every byte into one character, so the plain text would be found in a
            // binary file as well.
            Assert.DoesNotContain("sesame", Encoding.Latin1.GetString(File.ReadAllBytes(file)), StringComparison.Ordinal);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // One extra byte must make the whole file unreadable: the password reads as null, with a
        // single warning.
        File.AppendAllText(folder.File("credentials.bin"), "!");
        Assert.Null(new CredentialFile(folder.Path, log).Read("PASSWORD"));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Usage_events_are_kept_one_to_a_line_and_a_broken_file_loses_only_them()
    {
        var analytics = new AnalyticsFile(folder.File("analytics.jsonl"), new TestCalendar(), log);
        analytics.Record("TUTORIAL_PASS", new Dictionary<string, object>());
        analytics.Record("spent_resource", new Dictionary<string, object> { ["resource"] = "GEMS", ["amount"] = 4 });

        Assert.Equal(
            [
                """{"time":"2030-03-04T12:00:00+00:00","name":"TUTORIAL_PASS","parameters":{}}""",
                """{"time":"2030-03-04T12:00:00+00:00","name":"spent_resource","parameters":{"resource":"GEMS","amount":4}}""",
            ],
            File.ReadAllLines(folder.File("analytics.jsonl")));

        // The folder "missing" does not exist, so the event cannot be written; the warning has to
        // name it.
        new AnalyticsFile(folder.File("missing/analytics.jsonl"), new TestCalendar(), log).Record("lost", new Dictionary<string, object>());
        Assert.Contains("lost", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }
}
