using Microsoft.Extensions.Logging;
using Torvane.Desktop.Platform;
using Torvane.Desktop.Window;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art;

namespace Torvane;

/// <summary>Gives a subcommand a world on the desktop platform, and turns whatever ends it into an exit code.</summary>
internal static class WorldRunner
{
    /// <summary>
    /// Opens the window on a world. <paramref name="prepare"/> sets going whatever need not wait for the window, and gives
    /// back what starts the world once the window is open. The window reads <paramref name="firstDrawings"/> meanwhile.
    /// With <paramref name="frameTimes"/> each frame's cost is written to that file.
    /// </summary>
    public static int RunInWindow(
        string dataFolder,
        Func<World, Action> prepare,
        HttpMessageHandler? transport = null,
        IEnumerable<Texture>? firstDrawings = null,
        (string Path, bool WaitsForDrawing)? frameTimes = null)
    {
        return Run(dataFolder, isBatchMode: false, Show, transport);

        void Show(World world)
        {
            var begin = prepare(world);
            using var window = new GameWindow("Torvane", Icons.Emblem, firstDrawings ?? []);
            using var times = frameTimes is { } file ? new FrameTimes(file.Path, file.WaitsForDrawing) : null;
            begin();
            window.Run(world, times);
        }
    }

    public static int Run(string dataFolder, bool isBatchMode, Action<World> run, HttpMessageHandler? transport = null)
    {
        using var log = new FileLog(Path.Combine(dataFolder, "torvane.log"), isBatchMode ? LogLevel.Information : LogLevel.None);
        try
        {
            using var platform = new DesktopPlatform(dataFolder, isBatchMode, log, transport);
            using var world = new World(platform.Services, log, seed: Random.Shared.Next());
            using var scope = world.Enter();
            run(world);
            return world.ExitCode;
        }
        catch (Exception exception)
        {
            log.LogCritical(exception, "The program stopped.");

            // A missing display or bad content says all there is to say; anything else is a fault of ours.
            Console.Error.WriteLine(exception is PlatformNotSupportedException or InvalidDataException
                ? exception.Message
                : $"Torvane stopped unexpectedly. The details are in {log.FilePath}");
            return 1;
        }
    }
}
