namespace Torvane.Game.Tests.Load;

/// <summary>The programs that a measurement runs in processes of their own.</summary>
internal static class BenchPrograms
{
    /// <summary>The torvane program, beside this one.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "torvane");

    /// <summary>This program again, for another case.</summary>
    public static string Bench => Environment.ProcessPath!;
}
