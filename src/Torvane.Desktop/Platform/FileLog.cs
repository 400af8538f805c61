/*
 * Writes entries of Information and above to a text file, each with its time and level and
 * followed by any exception, and repeats the bare message on the terminal. The constructor moves
 * the last run's file aside before it opens a new one. Writing goes through a synchronized writer,
 * so several threads may log at once.
 */
using Microsoft.Extensions.Logging;

namespace Torvane.Desktop.Platform;

/// <summary>A run's log file; the run before it is kept beside it. Entries from a chosen level up also go to the terminal.</summary>
public sealed class FileLog : ILogger, IDisposable
{
    private readonly TextWriter file;
    private readonly LogLevel echoedFrom;

    public FileLog(string path, LogLevel echoedFrom)
    {
        FilePath = path;
        this.echoedFrom = echoedFrom;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // For example, game.log becomes game.previous.log and replaces an older file of that name.
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);

        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        // AutoFlush hands on each entry at once, so a crash does not lose lines held in the
        // writer's buffer.
        file = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
    }

    public string FilePath { get; }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var message = formatter(state, exception);
        file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {message}");
        if (exception is not null)
            file.WriteLine(exception);
        if (logLevel >= echoedFrom)
            (logLevel >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(message);
    }

    public void Dispose() => file.Dispose();
}
