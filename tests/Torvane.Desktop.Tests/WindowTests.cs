/*
 * Runs the game as a real process on a virtual display, with a bare TCP listener as its backend,
 * and clicks through the error screen with xdotool. The test steers by two signals: a connection
 * waiting at the listener, and the colours of single pixels in a photograph of the display.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Tests.Support;
using Torvane.Game.Ui;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>A point of the error screen's button, beside its caption.</summary>
    private const int ButtonX = 580;
    private const int ButtonY = 492;

    [Fact]
    public void A_quick_click_on_the_error_screen_starts_the_game_over()
    {
        using var display = new VirtualDisplay();
        using var home = new TempFolder();
        using var backend = new TcpListener(IPAddress.Loopback, port: 0);
        // Port 0 asks the system for a free port, so LocalEndpoint has the real number only once
        // the listener has started.
        backend.Start();
        File.WriteAllText(home.File("backend.env"), "TORVANE_CLIENT_KEY=key\nTORVANE_GUEST_PASSWORD=password\n");
        using var game = new TorvaneProcess(home.Path, display, "--backend", $"http://{backend.LocalEndpoint}");

        // The version check is left waiting, with the loading overlay up, and then gets an answer that is not one.
        game.WaitUntil(backend.Pending);
        using (var versionCheck = backend.AcceptSocket())
        {
            game.WaitUntil(() => ShowsPitch(display.Photograph()));
            display.Photograph().SavePng(Artifacts.PathOf("screens/window-loading.png"));
            versionCheck.Send("nonsense\r\n\r\n"u8);
            game.WaitUntil(() => ShowsButton(display.Photograph()) && !ShowsPitch(display.Photograph()));
        }

        display.Photograph().SavePng(Artifacts.PathOf("screens/window-error.png"));
        // The first connection has been accepted and nothing new is waiting, so the one awaited
        // after the click must come from starting over.
        Assert.False(backend.Pending());

        // One xdotool call moves, presses and releases, with no pause asked for between them.
        display.Xdotool("mousemove", Text(ButtonX), Text(ButtonY), "click", "1");

        game.WaitUntil(backend.Pending);
        game.WaitUntil(() => ShowsPitch(display.Photograph()));
    }

    /// <summary>
    /// Green must also exceed blue, which rules out white and grey.
    /// </summary>
    private static bool ShowsPitch(Picture screen) => screen[40, 560] is { G: > 0.3f } turf && turf.G > turf.B;

    private static bool ShowsButton(Picture screen) =>
        Vector4.Distance(screen[ButtonX, ButtonY].ToVector(), Theme.Gold.ToVector()) < 0.2f;

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
