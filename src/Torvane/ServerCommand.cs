/*
 * Runs a match server in a world without a window until that world quits. Serve checks the
 * configured port, builds the LaunchOptions from the backend's address, the deployment settings
 * and the server's own configuration, and then starts the game inside WorldRunner.Run.
 * RunUntilQuit paces the frames, feeds the optional ServerStats and announces the port's opening
 * and the shutdown on standard output.
 */
using System.CommandLine;
using System.Diagnostics;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Session;
using Torvane.Game.Session.Server;
using Torvane.Shared;

namespace Torvane;

/// <summary><c>torvane server</c>: a dedicated match server, without a window or sound.</summary>
internal sealed class ServerCommand : Command
{
    /// <summary>
    /// Differs from the 1 that WorldRunner.Run gives after an exception, so the two can be told
    /// apart by exit code.
    /// </summary>
    private const int BadConfiguration = 2;

    private readonly Option<DirectoryInfo> data = new("--data")
    {
        Description = "The server's own folder, which holds its application.config and its log.",
        HelpName = "FOLDER",
        Required = true,
    };

    /// <summary>
    /// Being required, it is there whenever the action runs, and the action's "!" relies on that.
    /// </summary>
    private readonly BackendOption backend = new() { Required = true };

    private readonly Option<FileInfo?> stats = new("--stats")
    {
        Description = "For measurements: writes what each frame cost, and each second what the server holds and carries, to this file.",
        Hidden = true,
    };

    public ServerCommand()
        : base("server", "Runs a dedicated match server on the port of its application.config.")
    {
        Add(data);
        Add(backend);
        Add(stats);
        SetAction(arguments =>
            Serve(arguments.GetRequiredValue(data).FullName, arguments.GetValue(backend)!, arguments.GetValue(stats)?.FullName));
    }

    private static int Serve(string folder, Uri address, string? statsPath)
    {
        var properties = AppConfiguration.Read(Path.Combine(folder, AppConfiguration.FileName), _ => { });
        if (AppConfiguration.PortOf(properties) is null)
        {
            Console.Error.WriteLine(
                $"{Path.Combine(folder, AppConfiguration.FileName)} needs a line {AppConfiguration.PortKey}=PORT, {AppConfiguration.PortRule}.");
            return BadConfiguration;
        }

        var settings = DeploymentSettings.FromEnvironment.Or(DeploymentSettings.FromFile(DataFolders.RemoteBackendSettings));
        // The key in this server's application.config takes the place of whatever ServerKey was
        // read with the settings.
        var access = BackendAccess.Read(address, settings) with
        {
            ServerKey = properties.GetValueOrDefault(AppConfiguration.ServerKeyKey) ?? "",
        };
        var options = new LaunchOptions { Backend = access, IsMatchServer = true };
        return WorldRunner.Run(folder, isBatchMode: true, world =>
        {
            GameApp.Start(world, options);
            using var measured = statsPath is null ? null : new ServerStats(statsPath);
            RunUntilQuit(world, measured);
        });
    }

    /// <summary>Steps at the world's frame rate, and tells whoever started the server when its port opens and closes.</summary>
    private static void RunUntilQuit(World world, ServerStats? stats)
    {
        var network = world.GetSystem<Network>();
        bool hasOpened = false;
        bool hasClosed = false;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!world.IsQuitting)
        {
            // Worked out anew each time round, so a changed TargetFrameRate counts from the next
            // frame.
            var frame = TimeSpan.FromSeconds(1.0 / world.TargetFrameRate);
            // At 50 frames a second a frame lasts 20 ms: if the last began at 100 ms and it is now
            // 112 ms, the wait is 8 ms. After a slow frame the wait is negative, so there is no
            // sleep and the step gets the longer time that really passed.
            var wait = last + frame - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);

            var now = clock.Elapsed;
            world.Step((float)(now - last).TotalSeconds);
            last = now;
            // The cost runs from just before the step to just after it, so the sleep is not in it.
            stats?.Frame(world, clock.Elapsed - now, now);
            if (!hasOpened && network.Server.Port is not null)
                hasOpened = Announce(AutoHostClient.AcceptingPlayers);
            // Both checks follow the step, so a shutdown that begins in the world's last step is
            // still announced.
            if (!hasClosed && world.Singleton<MirrorPlayersController>() is { IsShuttingDown: true })
                hasClosed = Announce("Server is shutting down");
        }
    }

    /// <summary>
    /// Returns true so that a caller can set its flag in the same statement, which keeps a line
    /// from being printed twice.
    /// </summary>
    private static bool Announce(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
        return true;
    }
}
