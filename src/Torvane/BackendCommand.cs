using System.CommandLine;
using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Torvane.Desktop.Platform;
using Torvane.Engine.Platform;
using Torvane.LocalBackend;
using Torvane.LocalBackend.Hosting;
using Torvane.LocalBackend.Servers;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane;

/// <summary><c>torvane backend</c>: the local backend by itself. Games on this computer use it while it runs.</summary>
internal sealed class BackendCommand : Command
{
    private const string CommandName = "backend";
    private const string EndWithGamesFlag = "--end-with-games";

    private readonly Option<Uri[]> listen = new("--listen")
    {
        Description = "Where to listen: http on loopback, https beyond it. May be repeated. The default is a free loopback port.",
        HelpName = "URL",
        CustomParser = result =>
            [.. result.Tokens.Select(token => BackendOption.ParseAddress(token.Value, result)).OfType<Uri>()],
    };

    private readonly Option<bool> endsWithGames = new(EndWithGamesFlag) { Hidden = true };

    public BackendCommand()
        : base(CommandName, "Runs the backend alone: accounts, store, rankings and the allocation of match servers.")
    {
        Add(listen);
        Add(endsWithGames);
        SetAction(arguments => Run(arguments.GetValue(listen) ?? [], arguments.GetValue(endsWithGames)));
    }

    /// <summary>How a game starts the backend that it will share with the others.</summary>
    public static ProcessStartInfo ForGames => new(Executable, [CommandName, EndWithGamesFlag]);

    private static string Executable =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "torvane.exe" : "torvane");

    private static int Run(Uri[] addresses, bool endsWithGames)
    {
        if (endsWithGames)
            BackendProcess.Detach();

        var folder = new BackendFolder(DataFolders.Backend);
        using var process = BackendProcess.TryClaim(folder);
        if (process is null)
        {
            Console.Error.WriteLine($"A backend is already running on {folder.Root}");
            return 1;
        }

        // A game hears only why the backend that it started gave up.
        using var log = new FileLog(folder.LogFile, endsWithGames ? LogLevel.Critical : LogLevel.Information);
        try
        {
            var options = new BackendOptions(folder, GameContent.Load(ContentFiles.Shipped.Folder))
            {
                Listen = addresses,
                Overrides = DeploymentSettings.FromEnvironment,
                Launcher = new ServerProcessLauncher(Executable),
                Log = log,
            };
            process.Run(options, endsWithGames);
            return 0;
        }
        catch (Exception failure)
        {
            // A bad setting or an address in use says all there is to say; anything else is a fault of ours.
            bool isExplained = failure is InvalidDataException or IOException or SocketException;
            var reason = isExplained ? failure.Message : $"The backend failed. The details are in {log.FilePath}";
            log.LogCritical(failure, "{Reason}", reason);
            return 1;
        }
    }
}
