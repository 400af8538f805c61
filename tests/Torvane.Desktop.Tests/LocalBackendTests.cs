/*
 * Starts real game processes and checks how they share a backend and which server addresses they
 * accept. The first test follows the backend through a temporary home folder: its address file,
 * the second profile's log, and the processes that carry that home in their environment. Those are
 * counted through /proc, so Linux is needed.
 */
using System.Diagnostics;
using Torvane.Desktop.Tests.Support;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

public sealed class LocalBackendTests
{
    [Fact]
    public async Task Two_games_share_a_backend_that_outlives_the_one_that_started_it_but_not_the_last()
    {
        using var home = new TempFolder();
        using var display = new VirtualDisplay();
        var addressFile = home.File("backend/address");
        using var first = new TorvaneProcess(home.Path, display);
        first.WaitUntil(() => File.Exists(addressFile));
        using var second = new TorvaneProcess(home.Path, display, "--profile", "second");
        second.WaitUntil(() => File.Exists(home.File("profiles/second/torvane.log")));

        first.Kill();

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        await http.GetStringAsync(File.ReadAllText(addressFile) + Routes.CheckVersionUrl, TestContext.Current.CancellationToken);
        // Two are left, the second game and the backend; the killed first game no longer counts.
        Assert.Equal(2, ProcessesIn(home));

        second.Kill();

        for (var watch = Stopwatch.StartNew(); ProcessesIn(home) > 0; Thread.Sleep(50))
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "The backend is still running.");
    }

    [Theory]
    [InlineData("play", "--backend")]
    [InlineData("backend", "--listen")]
    public void Plain_http_beyond_loopback_is_refused(string command, string option)
    {
        using var home = new TempFolder();
        using var program = new TorvaneProcess(home.Path, display: null, command, option, "http://192.0.2.1:8080");

        Assert.Contains("https://", program.WaitForExit().Errors);
    }

    private static int ProcessesIn(TempFolder home) => Directory.GetDirectories("/proc").Count(process =>
    {
        try
        {
            // Entries in environ end with a zero byte, and matching it too keeps a home such as
            // /tmp/a from counting the processes of /tmp/ab.
            return File.ReadAllText($"{process}/environ").Contains($"TORVANE_HOME={home.Path}\0", StringComparison.Ordinal);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            // A process may end between the listing and the reading, or belong to another user;
            // neither is counted.
            return false;
        }
    });
}
