using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Torvane.Game.Tests.Load;

/// <summary>A process of the measurement: its output kept a line at a time, its input open, and its cost read from the system.</summary>
internal sealed class BenchProcess : IDisposable
{
    private readonly Process process;

    public BenchProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The torvane program, beside this one.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "torvane");

    /// <summary>This program again, for another case.</summary>
    public static string Bench => Environment.ProcessPath!;

    public ConcurrentQueue<string> Output { get; } = new();

    public bool HasExited => process.HasExited;

    /// <summary>Processor time used so far, by all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Resident memory, as the system counts it.</summary>
    public double ResidentMegabytes
    {
        get
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").First(text => text.StartsWith("VmRSS:", StringComparison.Ordinal));
            return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
    }

    public int Count(string start) => Output.Count(line => line.StartsWith(start, StringComparison.Ordinal));

    public void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is not null)
            Output.Enqueue(line);
    }
}
