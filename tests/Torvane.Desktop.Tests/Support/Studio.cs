using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Desktop.Window;
using Torvane.Game.Art;
using Torvane.Testing;

[assembly: AssemblyFixture(typeof(Studio))]

namespace Torvane.Desktop.Tests.Support;

/// <summary>
/// The real window and renderer inside the test process, for photographing worlds on a virtual clock. There can be only
/// one window and it belongs to one thread, so tests take turns on that thread.
/// </summary>
public sealed class Studio : IDisposable
{
    private readonly BlockingCollection<Task> turns = [];
    private readonly Thread thread;
    private VirtualDisplay? display;
    private GameWindow? window;

    public Studio()
    {
        thread = new Thread(Serve) { IsBackground = true };
        thread.Start();
    }

    /// <summary>Only for use inside <see cref="Run"/>.</summary>
    public GameWindow Window => window ??= Open();

    /// <summary>Runs a test with a fresh world, on the window's thread.</summary>
    public async Task Run(Action<TestWorld> test, TestPlatform? platform = null)
    {
        var turn = new Task(
            () =>
            {
                using var world = new TestWorld(platform);
                test(world);
            },
            TaskCreationOptions.RunContinuationsAsynchronously);
        turns.Add(turn);
        await turn;
    }

    /// <summary>Works the window's mouse and keys, with xdotool's own words. Only for use inside <see cref="Run"/>.</summary>
    public void Xdotool(params string[] arguments)
    {
        _ = Window;
        display!.Xdotool(arguments);
    }

    /// <summary>Draws the world as it stands; given a name, also saves the picture in "artifacts/screens/".</summary>
    public Picture Photograph(TestWorld world, string? name = null)
    {
        var picture = Window.Photograph(world.World);
        if (name is not null)
            picture.SavePng(Artifacts.PathOf($"screens/{name}.png"));

        return picture;
    }

    /// <summary>Lets the world settle for that long, saves its picture, and fails if any text on show is cut short.</summary>
    public void Look(TestWorld world, string name, float settle = 0.5f)
    {
        world.Run(settle);
        Photograph(world, name);
        Assert.DoesNotContain(world.ShownLabels(), label => label.IsClipped);
    }

    public void Dispose()
    {
        turns.CompleteAdding();
        thread.Join();
        turns.Dispose();
    }

    // The framework's own variables are a copy that native libraries never see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(byte[] name, byte[] value, int overwrite);

    private GameWindow Open()
    {
        display ??= new VirtualDisplay();
        _ = SetNativeVariable("DISPLAY\0"u8.ToArray(), System.Text.Encoding.ASCII.GetBytes(display.Name + "\0"), overwrite: 1);
        return new GameWindow("Studio", Icons.Emblem);
    }

    private void Serve()
    {
        foreach (var turn in turns.GetConsumingEnumerable())
            turn.RunSynchronously();

        window?.Dispose();
        display?.Dispose();
    }
}
