namespace Torvane.LocalBackend.Servers;

/// <summary>
/// Ends a match server with the backend that started it, even one that was killed. The backend holds the other end of the
/// server's standard input, which the system closes when the backend is gone.
/// </summary>
public static class Lifeline
{
    /// <summary>Set for a process that a backend started.</summary>
    internal const string Variable = "TORVANE_ENDS_WITH_INPUT";

    /// <summary>Does nothing in a process that was started any other way.</summary>
    public static void Hold()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not null)
            new Thread(ExitAtEndOfInput) { IsBackground = true, Name = nameof(Lifeline) }.Start();
    }

    private static void ExitAtEndOfInput()
    {
        Console.OpenStandardInput().CopyTo(Stream.Null);
        Environment.Exit(0);
    }
}
