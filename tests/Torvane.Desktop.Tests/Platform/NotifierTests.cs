/*
 * Gives DesktopNotifier a shell script as the program to start, and reads from a file what the
 * script was called with. The script writes each argument on a line of its own, so a missing file
 * means that nothing was shown. Every test has its own temporary folder, script and file.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Torvane.Desktop.Platform;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Platform;

/// <summary>The system's notifier, played by a script that writes down what it was asked to show.</summary>
[SupportedOSPlatform("linux")]
public sealed class NotifierTests : IDisposable
{
    private readonly TempFolder folder = new();

    public NotifierTests()
    {
        File.WriteAllText(Script, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{Shown}'\n");
        File.SetUnixFileMode(Script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private string Script => folder.File("notifier");

    private string Shown => folder.File("shown");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_notice_due_while_the_game_runs_is_shown_with_its_texts_as_they_are()
    {
        using var notifier = new DesktopNotifier(TimeProvider.System, Script);

        notifier.Schedule("Gift \"ready\"; rm -rf ~", "Come $(back) `now`", TimeSpan.FromMilliseconds(20));

        // The shell creates the file before printf fills it, so the wait is for three lines and
        // not just for the file.
        for (var watch = Stopwatch.StartNew(); !File.Exists(Shown) || File.ReadAllLines(Shown).Length < 3; Thread.Sleep(20))
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "Nothing was shown.");
        Assert.Equal(["--", "Gift \"ready\"; rm -rf ~", "Come $(back) `now`"], File.ReadAllLines(Shown));
    }

    [Fact]
    public void A_notice_due_after_the_game_has_closed_is_never_shown()
    {
        var notifier = new DesktopNotifier(TimeProvider.System, Script);
        notifier.Schedule("Daily reward", "Ready", TimeSpan.FromMilliseconds(300));

        notifier.Dispose();
        // Sleeps past the 300 ms at which the notice was due; an earlier look would pass even if
        // Dispose cancelled nothing.
        Thread.Sleep(600);

        Assert.False(File.Exists(Shown));
    }
}
