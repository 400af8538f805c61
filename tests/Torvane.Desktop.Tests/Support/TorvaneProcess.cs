using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Torvane.Desktop.Tests.Support;

/// <summary>The real program, started as a player would start it.</summary>
internal sealed class TorvaneProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;
    private readonly ConcurrentQueue<string> output = new();

    /// <param name="home">Its TORVANE_HOME.</param>
    /// <param name="display">Where its window opens; null gives it no display at all.</param>
    public TorvaneProcess(string home, VirtualDisplay? display, params string[] arguments)
        : this(home, display, arguments, null)
    {
    }

    /// <inheritdoc cref="TorvaneProcess(string, VirtualDisplay?, string[])"/>
    /// <param name="environment">Variables set besides, as a launcher would set them.</param>
    public TorvaneProcess(string home, VirtualDisplay? display, string[] arguments, IEnumerable<(string Name, string Value)>? environment = null)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "torvane"), arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["TORVANE_HOME"] = home, ["DISPLAY"] = display?.Name, ["LC_ALL"] = "C" },
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                output.Enqueue(line.Data);
        };
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Its process id, while it runs.</summary>
    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Whether it has printed this line, whole.</summary>
    public bool Printed(string line) => output.Contains(line);

    /// <summary>Sends it a signal, as its operator would with kill(1).</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", $"{process.Id}"])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Polls, in real time, for something that the process is expected to bring about.</summary>
    public void WaitUntil(Func<bool> done, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !done(); Thread.Sleep(50))
        {
            if (process.HasExited)
                Assert.Fail($"The program ended before {what}: {errors.Result}");

            Assert.True(watch.Elapsed < Patience, $"Not within {Patience.TotalSeconds} s: {what}");
        }
    }

    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Kills this process alone, as a crash would, and leaves whatever it started.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Also ends a backend that it started, which would still be writing while the test's folder is deleted.</summary>
    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
