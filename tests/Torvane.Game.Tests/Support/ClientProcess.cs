using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// A headless piloted game in a process of its own, as on another device: the bench console's "clients" case, which takes
/// the whole remote road from the backend's address and says what happens to it, a line at a time. It waits on its home
/// screen for <see cref="SetOff"/>, as a player would before pressing play.
/// </summary>
internal sealed class ClientProcess : IDisposable
{
    /// <summary>
    /// Seconds that the game has from its start to the results, after which it says where it stood, and ends: a level
    /// match goes on to a shoot-out, whose sudden-death rounds can take several minutes (one in thirty level matches
    /// runs past 19 kicks, and each kick takes about 12 s of play).
    /// </summary>
    public const int Patience = 420;

    private readonly TempFolder folder = new();
    private readonly LineProcess process;

    private ClientProcess(BackendAccess access, TestPlayer player, int seed, int patience)
    {
        var accounts = folder.File("accounts");
        File.WriteAllText(accounts, $"{player.Credentials.username} {player.Credentials.password}\n");
        process = new LineProcess(
            Program,
            ["clients", "--backend", access.Address.AbsoluteUri, "--accounts", accounts, "--seed", $"{seed}", "--patience", $"{patience}", "--set-off", "on-input"],
            new Dictionary<string, string>
            {
                [BackendAccess.ClientKeySetting] = access.ClientKey,
                [BackendAccess.GuestPasswordSetting] = access.GuestPassword,
            });
    }

    /// <summary>Beside this test's own build, in the same configuration.</summary>
    public static string Program
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(configuration.Parent!.Parent!.FullName, "Torvane.Game.Bench", configuration.Name, "Torvane.Game.Bench");
        }
    }

    public IEnumerable<string> Output => process.Output;

    /// <param name="patience">Seconds to the results, if not <see cref="Patience"/>.</param>
    public static ClientProcess Start(BackendAccess access, TestPlayer player, int seed, int patience = Patience) =>
        new(access, player, seed, patience);

    /// <summary>The player presses play.</summary>
    public void SetOff() => process.Send("");

    public bool Saw(string start) => process.Saw(start);

    public string Line(string start) => process.Line(start);

    public int ExitCode(TimeSpan patience)
    {
        Assert.True(process.WaitForExit(patience), "The game's process did not end.");
        return process.ExitCode;
    }

    /// <summary>Ends the game at once, as a phone that dies: its connection is dropped without a word.</summary>
    public void Kill() => process.Kill();

    public void Dispose()
    {
        process.Dispose();
        folder.Dispose();
    }
}
