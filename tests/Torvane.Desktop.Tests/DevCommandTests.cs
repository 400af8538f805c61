/*
 * Runs the developer commands as separate processes on a private copy of the shipped content
 * tables. The constructor copies the tables, a test damages one or asks for an edit that must be
 * refused, and Dev runs the command and returns its exit code and errors. The table is then
 * compared with the shipped text, which it has to match again.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Platform;
using Torvane.LocalBackend;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

public sealed class DevCommandTests : IDisposable
{
    /// <summary>
    /// Begins with the comma that follows the entry before it, so cutting the fragment out leaves a
    /// valid list.
    /// </summary>
    private const string LastUniform = """
        ,
              { "name": "Eldra Aiyana", "rarity": "UNIFORM", "club": "ELDRA", "obtainMethod": "BUY" }
        """;

    private readonly TempFolder home = new();
    private readonly TempFolder content = new();

    /// <summary>
    /// xUnit builds a new instance for every case, so damage done in one does not reach the next.
    /// </summary>
    public DevCommandTests()
    {
        foreach (string table in Directory.GetFiles(ContentFiles.Shipped.Folder, "*.json"))
            File.Copy(table, content.File(Path.GetFileName(table)));
    }

    public void Dispose()
    {
        home.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData("sync-stats --backend URL", "characters.json", "\"fire\": 42,", "\"fire\": 99,")]
    [InlineData("sync-match --backend URL", "match-tuning.json", "\"xpWin\": 60,", "\"xpWin\": 1,")]
    [InlineData("apply-default-club 0", "characters.json", "\"RARE\", \"club\": \"VELMORA\"", "\"RARE\", \"club\": \"NONE\"")]
    [InlineData("add-uniforms 29", "characters.json", LastUniform, "")]
    public void An_operation_mends_what_it_is_for_and_leaves_every_other_byte(
        string command, string file, string sound, string changed)
    {
        string shipped = File.ReadAllText(content.File(file));
        // Without this check a fragment that no longer occurs would make Replace change nothing,
        // and the test would pass with a command that does nothing.
        Assert.Contains(sound, shipped);
        File.WriteAllText(content.File(file), shipped.Replace(sound, changed, StringComparison.Ordinal));

        // The backend is given the shipped values, not the damaged copy, so the sync commands have
        // sound numbers to fetch.
        var live = GameContent.Load(ContentFiles.Shipped.Folder);
        var folder = new BackendFolder(home.File("backend"));
        using var backend = new BackendHost(new BackendOptions(folder, live) { IsThrowaway = true });
        string[] arguments = command.Replace("URL", backend.Access.Address.AbsoluteUri, StringComparison.Ordinal).Split(' ');

        Assert.Equal((0, ""), Dev([.. arguments, "--content", content.Path]));

        Assert.Equal(shipped, File.ReadAllText(content.File(file)));
    }

    [Fact]
    public void An_edit_that_would_break_the_content_is_refused_and_undone()
    {
        var (exitCode, errors) = Dev("fix-raritys", "3", "--content", content.Path);

        Assert.Equal(1, exitCode);
        Assert.StartsWith("content/characters.json: skin 3_", errors);
        Assert.Equal(ContentFiles.Shipped.ReadText("characters.json"), File.ReadAllText(content.File("characters.json")));
    }

    private (int ExitCode, string Errors) Dev(params string[] arguments)
    {
        using var process = new TorvaneProcess(home.Path, display: null, ["dev", .. arguments]);
        return process.WaitForExit();
    }
}
