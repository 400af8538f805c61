/*
 * Starts the game as a separate process and checks what a user of the command line meets: exit
 * codes, one-line errors and the life of a match server. The short tests give a bad setting and
 * read the exit code or the error text. The long one runs a server against a backend that is first
 * down and then up, and has a late client turned away during shutdown. FreePort and IsFree let it
 * choose ports and see from outside whether the server has bound its own.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        using var home = new TempFolder();
        using var game = new TorvaneProcess(home.Path, display: null);

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        // Assert.Single fails on no line as well as on two, so a stack trace below the message
        // would break the test.
        Assert.Contains("no display", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_named_in_one_line()
    {
        using var folder = new TempFolder();
        var home = folder.File("home");
        // A plain file stands where the data folder should be, so no folder can be created or
        // opened at that path.
        File.WriteAllText(home, "not a folder");
        using var game = new TorvaneProcess(home, display: null);

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        Assert.Contains(home, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_profile_name_cannot_lead_out_of_the_data_folder()
    {
        using var home = new TempFolder();
        using var game = new TorvaneProcess(home.Path, display: null, "--profile", "../elsewhere");

        Assert.Contains("profile's name", game.WaitForExit().Errors);
        // The refusal has to come before anything is written to the data folder.
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }

    /// <summary>
    /// Null means no config file at all. 70000 is above the highest port, 65535. The last two cases
    /// do hold 7777, but a space before the key or a blank line above it must lead to the same
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("serverPort=seventy\nserverApiKey=k")]
    [InlineData("serverPort=70000")]
    [InlineData("serverPort=0")]
    [InlineData("serverPort=")]
    [InlineData(" serverPort=7777")]
    [InlineData("maxMMRDifToMatch=1000\n\nserverPort=7777")]
    public void A_server_without_a_port_says_so_in_one_line_and_fails(string? config)
    {
        using var home = new TempFolder();
        if (config is not null)
            File.WriteAllText(home.File("application.config"), config);
        using var server = new TorvaneProcess(home.Path, display: null, "server", "--data", home.Path, "--backend", "http://127.0.0.1:9");

        var (exitCode, errors) = server.WaitForExit();

        Assert.Equal(2, exitCode);
        Assert.Contains("serverPort=PORT", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_match_server_needs_no_display_nor_graphics_opens_its_port_after_its_upload_and_ends_cleanly_on_SIGTERM()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The test reads /proc and sends a signal.");
        using var home = new TempFolder();
        // The address is fixed beforehand because the server is told it while the backend is down
        // and must find the backend there after Restart.
        var address = new Uri($"http://127.0.0.1:{FreePort(SocketType.Stream, ProtocolType.Tcp)}");
        using var backend = new TestBackend(options => options with { Listen = [address] });
        int port = FreePort(SocketType.Dgram, ProtocolType.Udp);
        File.WriteAllText(home.File("application.config"), $"serverPort={port}\nserverApiKey={backend.Access.ServerKey}\nmaxMMRDifToMatch=1000");

        // With the backend down the tables cannot go up, and the port stays shut however often the server tries.
        backend.Kill();
        using var server = new TorvaneProcess(
            home.Path, display: null, ["server", "--data", home.Path, "--backend", address.AbsoluteUri],
            [(BackendAccess.TitleSecretSetting, backend.Access.TitleSecret)]);
        Thread.Sleep(TimeSpan.FromSeconds(7));
        Assert.False(server.HasExited);
        Assert.False(server.Printed(AutoHostClient.AcceptingPlayers));
        Assert.True(IsFree(port));
        // Linux lists the files mapped into a process here, so a native library that had been
        // loaded would show up by name.
        var loaded = File.ReadAllText($"/proc/{server.Id}/maps");
        string[] graphics = ["libraylib", "libSkiaSharp", "libHarfBuzzSharp", "libGL", "libEGL", "libX11", "libxcb", "libasound"];
        Assert.DoesNotContain(graphics, library => loaded.Contains(library, StringComparison.Ordinal));

        backend.Restart();
        server.WaitUntil(() => server.Printed(AutoHostClient.AcceptingPlayers));
        Assert.False(IsFree(port));

        // Once the shutdown has begun a player is turned away, while the server still runs out its last seconds.
        var device = TestClient.DeviceAt(TutorialStage.Finished, backend.NewPlayerWithTeam("Marisol"));
        // The server is another process, so the client needs real UDP sockets to reach it.
        device.Transport = new UdpTransport();
        using var late = new TestClient(backend, device).WaitForProfile();
        // The team is made ready before the signal, since the server has just a few seconds left
        // after it.
        late.User.PrepareCharactersForMatch();
        server.Signal("TERM");
        var sinceSignal = Stopwatch.StartNew();
        server.WaitUntil(() => server.Printed("Server is shutting down"));
        late.Test.Act(() =>
        {
            var road = AutoHostClient.Instance!;
            road.Ip_Production = AutoHostClient.LoopbackAddress;
            road.port = $"{port}";
            road.JoinToServer();
        });
        var messages = late.Test.World.RequireSingleton<MirrorMessagesManager>();
        // Stops on the server's exit too, so a message that never comes ends in the assertion
        // below and not in an endless loop. The short sleep gives the network real time between
        // steps.
        while (!messages.MessagePanel.Active && !server.HasExited)
        {
            late.Test.Step();
            Thread.Sleep(5);
        }

        Assert.False(server.HasExited);
        Assert.Null(late.Test.World.Singleton<MirrorPlayer>());
        Assert.Equal(MirrorMessage.SERVER_NOT_FOUND, messages.MirrorMessage);

        var (exitCode, errors) = server.WaitForExit();
        Assert.Equal(0, exitCode);
        // The lower bound shows that the server did not quit at once on the signal, the upper one
        // that it did not linger.
        Assert.InRange(sinceSignal.Elapsed.TotalSeconds, 4.5, 15);
        Assert.DoesNotContain("unexpectedly", errors, StringComparison.Ordinal);
        Assert.DoesNotContain(backend.Access.ServerKey, File.ReadAllText(home.File("torvane.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The probe closes on return, which
    /// leaves the number for the caller to bind.
    /// </summary>
    private static int FreePort(SocketType type, ProtocolType protocol)
    {
        using var probe = new Socket(AddressFamily.InterNetwork, type, protocol);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>Nothing listens on that UDP port, on any address.</summary>
    private static bool IsFree(int port)
    {
        try
        {
            // Binding to any address collides with a listener on a single address too. A
            // SocketException of any kind counts as taken.
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(IPAddress.Any, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
