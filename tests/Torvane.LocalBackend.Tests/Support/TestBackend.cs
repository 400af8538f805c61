using System.Text.RegularExpressions;
using Torvane.Engine.Platform;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using Torvane.Testing;

namespace Torvane.LocalBackend.Tests.Support;

/// <summary>
/// The real backend on a loopback port, with a folder and a calendar of its own. An error in its log fails the test.
/// </summary>
internal sealed partial class TestBackend : IDisposable
{
    private const int BotId = BotIds.Last;

    private readonly TempFolder home = new();
    private readonly BackendOptions options;
    private BackendHost host;

    public TestBackend(Func<BackendOptions, BackendOptions>? adjust = null)
    {
        options = new BackendOptions(new BackendFolder(home.Path), Content)
        {
            Time = Calendar,
            Luck = new Random(1),
            Log = Log,
            IsThrowaway = true,
        };
        options = adjust?.Invoke(options) ?? options;
        try
        {
            host = new BackendHost(options);
        }
        catch
        {
            home.Dispose();
            throw;
        }
    }

    public static GameContent Content { get; } = GameContent.Load(ContentFiles.Shipped.Folder);

    public TestCalendar Calendar { get; } = new();

    public TestLog Log { get; } = new();

    public BackendFolder Folder => options.Folder;

    public BackendAccess Access => host.Access;

    public Caller Stranger => new(() => Access.Address);

    public Caller MatchServer => Showing(Headers.ServerKey, Access.ServerKey);

    public TestPlayer Guest => Stranger.LogIn(new UserCredentialsDTO(BackendAccess.GuestName, Access.GuestPassword));

    /// <summary>The code in the newest mail.</summary>
    public string MailedCode =>
        CodeLine().Match(File.ReadAllText(Directory.GetFiles(Folder.Outbox).Order().Last())).Groups[1].Value;

    /// <summary>A backend whose new accounts start with <paramref name="funds"/>.</summary>
    public static TestBackend StartingWith(Funds funds) =>
        new(options => options with { Content = Content with { Progress = Content.Progress with { NewAccount = funds } } });

    public static DeploymentSettings Settings(params (string Name, string Value)[] values) =>
        new(values.ToDictionary().GetValueOrDefault);

    public static Funds FundsOf(UserDataDTO profile) =>
        new(profile.coins, profile.gems, profile.powerPoint, profile.characterPoints, profile.passXp);

    public Caller Showing(string header, string secret) => new(() => Access.Address, header, secret);

    public TestPlayer NewPlayer(string name = "Marisol") => Stranger.LogIn(Stranger.Register(name));

    /// <summary>Captain 6 in attack, with 21 in goal, 25 in defence, 12 in the centre and 26 on the bench.</summary>
    public TestPlayer NewPlayerWithTeam(string name = "Marisol")
    {
        var player = NewPlayer(name);
        player.UnlockClub(Club.ZENTH).Accepted();
        return player;
    }

    /// <summary>Uploads a match against a bot, under the name that its server gave the result, if any.</summary>
    public void Play(TestPlayer player, bool won = true, int crowns = 0, int xp = 0, string resultId = "", params OwnedCharacterDTO[] characters)
    {
        var stats = new UserMatchStatsDTO { userId = player.Id, crowns = crowns, xp = xp, characters = [.. characters] };
        var match = new EndMatchStatsDTO { winner = won ? player.Id : BotId, users = [stats], resultId = resultId };
        MatchServer.Post(Routes.UploadEndMatchStatsUrl, match).Accepted();
    }

    public void Restart()
    {
        if (!IsKilled)
            host.Dispose();
        host = new BackendHost(options);
        IsKilled = false;
    }

    /// <summary>The backend's process is gone: nothing answers at its address any more, and its data stays on disk.</summary>
    public bool IsKilled { get; private set; }

    public void Kill()
    {
        host.Dispose();
        IsKilled = true;
    }

    public void Dispose()
    {
        if (!IsKilled)
            host.Dispose();
        home.Dispose();
        Log.AssertNoUnexpectedErrors();
    }

    [GeneratedRegex(@"Code: (\w+)")]
    private static partial Regex CodeLine();
}
