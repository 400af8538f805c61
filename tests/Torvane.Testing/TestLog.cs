using Microsoft.Extensions.Logging;

namespace Torvane.Testing;

/// <summary>Keeps what a world logs. An error that the test does not claim with <see cref="ExpectError"/> fails it.</summary>
public sealed class TestLog : ILogger
{
    private readonly List<string> unclaimedErrors = [];

    public List<(LogLevel Level, string Text)> Entries { get; } = [];

    public IEnumerable<string> Lines => Entries.Select(entry => entry.Text);

    public IEnumerable<string> Warnings => Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text);

    /// <summary>Claims the errors logged so far that contain <paramref name="fragment"/>; there must be one at least.</summary>
    public int ExpectError(string fragment)
    {
        var claimed = unclaimedErrors.RemoveAll(error => error.Contains(fragment, StringComparison.Ordinal));
        return claimed > 0 ? claimed : throw Failure($"No error with \"{fragment}\" was logged.");
    }

    public void AssertNoUnexpectedErrors()
    {
        if (unclaimedErrors.Count > 0)
            throw Failure("Unexpected errors were logged.");
    }

    /// <summary>An exception that also lists the unclaimed errors, which are usually the cause.</summary>
    public Exception Failure(string message)
    {
        var failure = new InvalidOperationException(string.Join('\n', [message, .. unclaimedErrors.Take(5)]));
        unclaimedErrors.Clear();
        return failure;
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var text = exception?.ToString() ?? formatter(state, exception);
        Entries.Add((logLevel, text));
        if (logLevel >= LogLevel.Error)
            unclaimedErrors.Add(text);
    }
}
