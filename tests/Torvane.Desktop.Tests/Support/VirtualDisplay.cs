using System.Buffers.Binary;
using System.Diagnostics;
using Torvane.Desktop.Rendering;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Support;

/// <summary>An X server of the test's own, the size of the game's window.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly TempFolder folder = new();
    private readonly Process server;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Window tests run under Xvfb.");
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path, "-nocursor", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Moves the mouse or presses keys, with xdotool's own words.</summary>
    public void Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>What the screen shows now.</summary>
    public Picture Photograph()
    {
        // The server keeps its screen in a window dump, whose header gives its own size and that of the colour table.
        var dump = File.ReadAllBytes(folder.File("Xvfb_screen0")).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + BinaryPrimitives.ReadInt32BigEndian(dump[76..]) * 12;
        var pixels = dump.Slice(start, Width * Height * 4).ToArray();
        for (var at = 0; at < pixels.Length; at += 4)
            (pixels[at], pixels[at + 2], pixels[at + 3]) = (pixels[at + 2], pixels[at], byte.MaxValue);

        return new Picture(Width, Height, pixels);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
