using System.ComponentModel;
using System.Diagnostics;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>Hands a notification to the system's notifier, if it falls due while the game runs and the system has one.</summary>
/// <param name="linuxNotifier">The program that shows a notice on Linux, given the title and the text.</param>
internal sealed class DesktopNotifier(TimeProvider calendar, string linuxNotifier = "notify-send") : INotifier, IDisposable
{
    private const string WindowsScript = """
        Add-Type -AssemblyName System.Windows.Forms, System.Drawing
        $icon = New-Object System.Windows.Forms.NotifyIcon -Property @{ Icon = [Drawing.SystemIcons]::Information; Visible = $true }
        $icon.ShowBalloonTip(8000, $env:NOTICE_TITLE, $env:NOTICE_TEXT, 'Info')
        Start-Sleep 8
        $icon.Dispose()
        """;

    private const string MacScript = """
        on run argv
          display notification (item 2 of argv) with title (item 1 of argv)
        end run
        """;

    private readonly List<ITimer> timers = [];

    /// <summary>A desktop program needs no permission to notify.</summary>
    public bool HasPermission => true;

    public void RequestPermission()
    {
    }

    public void Schedule(string title, string text, TimeSpan delay) =>
        timers.Add(calendar.CreateTimer(_ => Show(title, text), state: null, delay, Timeout.InfiniteTimeSpan));

    public void Dispose() => timers.ForEach(timer => timer.Dispose());

    private void Show(string title, string text)
    {
        try
        {
            Process.Start(Command(title, text))?.Dispose();
        }
        catch (Win32Exception)
        {
            // This system has no notifier.
        }
    }

    // The texts travel as arguments or variables, never as part of a script.
    private ProcessStartInfo Command(string title, string text)
    {
        if (OperatingSystem.IsMacOS())
            return new ProcessStartInfo("osascript", ["-e", MacScript, "--", title, text]);
        if (!OperatingSystem.IsWindows())
            return new ProcessStartInfo(linuxNotifier, ["--", title, text]);

        return new ProcessStartInfo("powershell", ["-NoProfile", "-Command", WindowsScript])
        {
            CreateNoWindow = true,
            Environment = { ["NOTICE_TITLE"] = title, ["NOTICE_TEXT"] = text },
        };
    }
}
