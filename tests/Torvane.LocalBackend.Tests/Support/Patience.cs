using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Torvane.LocalBackend.Tests.Support;

/// <summary>Waits, in real time, for what another process is expected to bring about.</summary>
internal static class Patience
{
    public static void Until(Func<bool> done, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !done(); Thread.Sleep(20))
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), $"Never happened: {what}");
    }
}
