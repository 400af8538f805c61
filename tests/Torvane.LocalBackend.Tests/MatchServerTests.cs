/*
 * Checks what the backend exchanges with match servers: their uploads, the tickets that prove a
 * player's identity, and the server processes that it starts on demand. The process tests put a
 * shell script in the server program's place, and the two sides talk through arguments,
 * environment, a config file and lines on standard output. Files in a temporary folder let the
 * test see what the script received and tell it when to close.
 */
using System.Net;
using Torvane.LocalBackend.Servers;
using Torvane.Testing;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

public sealed class MatchServerTests
{
    [Fact]
    public void A_server_s_uploads_are_accepted_and_the_title_data_is_the_content_s()
    {
        using var backend = new TestBackend();

        backend.MatchServer.Post(Routes.UploadDataURL, Content.ToStaticDataDTO()).Accepted();
        backend.MatchServer.Post(Routes.UpdateServerMatchesUrl, new UpdateServerMatchesDto { matchCount = 3 }).Accepted();
        backend.MatchServer.Post(Routes.CheckVersionUrl, new VersionJson { version = "7.1.0", maintenance = true }).Accepted();
        // The version is read back after a restart, so it must have been stored and not just held
        // in memory.
        backend.Restart();

        var version = backend.Stranger.Get(Routes.CheckVersionUrl).Read<VersionJson>();
        Assert.Equal(("7.1.0", true), (version.version, version.maintenance));
        var reply = backend.Showing(Headers.TitleKey, backend.Access.TitleSecret).Post(Routes.GetDevelopTitleDataURL);
        Assert.Equal(TitleData.From(Content).Entries, TitleData.FromReply(reply.Text)!.Entries);
    }

    [Fact]
    public void A_ticket_proves_the_bearer_token_s_player_for_a_short_while_and_cannot_be_made_without_the_secret()
    {
        using var backend = new TestBackend();
        var (player, victim) = (backend.NewPlayer(), backend.NewPlayer("Victim"));
        var (secret, now) = (backend.Access.TitleSecret, backend.Calendar.Now);

        // The name in the request has to be that of the player whose bearer token is sent, so
        // Marisol cannot get a ticket as Victim.
        player.Post(Routes.ServiceLoginUrl, new ServiceLoginRequest { CustomId = "Victim" }).Refused("NOT_AUTHORISED");
        var text = player.Post(Routes.ServiceLoginUrl, new ServiceLoginRequest { CustomId = "Marisol" })
            .Read<ServiceLoginWrapperResponse>().data.Ticket;

        var ticket = PlayerTicket.Open(text, secret, now)!;
        Assert.True(ticket.Proves(player.Identity.id, "Marisol"));
        // Both the id and the name must match; one right half is not enough.
        Assert.False(ticket.Proves(victim.Identity.id, "Marisol") || ticket.Proves(player.Identity.id, BackendAccess.GuestName));
        // The lifetime's end is exclusive: at exactly now + Lifetime the ticket no longer opens.
        Assert.Null(PlayerTicket.Open(text, secret, now + PlayerTicket.Lifetime));

        var forged = new PlayerTicket(victim.Identity.id, "Victim").Seal(backend.Access.ClientKey, now);
        // The last two are well formed. One is sealed with the client key and not the title
        // secret, the other joins the forged first part to the second part of a genuine ticket.
        string?[] bad = [null, "", ".", "not a.ticket", forged, $"{forged.Split('.')[0]}.{text.Split('.')[1]}"];
        Assert.All(bad, other => Assert.Null(PlayerTicket.Open(other, secret, now)));
        Assert.Null(PlayerTicket.Open(ticket.Seal("", now), "", now));
    }

    [Fact]
    public void Players_share_one_server_process_until_it_shuts_down_and_every_server_ends_with_the_backend()
    {
        using var files = new TempFolder();
        // The script's third argument is the data folder, after "server --data". The pid file lies
        // beside the script, so it gains a line with each start. The "Joined:" line merely
        // contains the shutdown text and must not count as a shutdown. After the real one, exec
        // keeps the process alive under the same pid, so the backend has to go by the line and not
        // by the exit.
        using (var backend = WithServerScript(files, """
            folder=$3
            echo "$@ $TORVANE_TITLE_SECRET $TORVANE_DEVELOPER_NAME $PF_REGION $PF_VM_ID" > "$folder/started"
            echo $$ >> "$(dirname "$0")/pids"
            echo "Joined: Server is shutting down"
            echo "Accepting players"
            until [ -e "$folder/stop" ]; do sleep 0.02; done
            echo "Server is shutting down"
            exec cat
            """))
        {
            var player = backend.NewPlayer();
            // Four requests at once have to share a single start: Distinct leaves one address, and
            // Assert.Single returns it.
            var first = Assert.Single(Enumerable.Range(0, 4).AsParallel().Select(_ => Allocate(player)).Distinct());

            var folder = Path.Combine(backend.Folder.Root, "servers", "1");
            var access = backend.Access;
            var config = Path.Combine(folder, "application.config");
            Assert.Equal(
                $"server --data {folder} --backend {access.Address} {access.TitleSecret} {access.DeveloperName} Home {Environment.MachineName}-1\n",
                File.ReadAllText($"{folder}/started"));
            Assert.Equal(
                $"serverPort={first.Split(':')[1]}\nserverApiKey={access.ServerKey}\nmaxMMRDifToMatch=1000",
                File.ReadAllText(config));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(config));

            File.WriteAllText($"{folder}/stop", "");
            // The request is repeated because the backend may notice the shutdown line some time
            // after the stop file appears. A second pid line shows that a new server was started.
            Patience.Until(() =>
            {
                player.Post(Routes.GetMultiplayerServerURL, new ServerRegionBuildId());
                return File.ReadAllLines(files.File("pids")).Length == 2;
            });
        }

        // Read once the backend is disposed, which must also have ended the first server, still
        // running in cat after its shutdown line.
        Assert.DoesNotContain(File.ReadAllLines(files.File("pids")), pid => Directory.Exists($"/proc/{pid}"));
    }

    [Fact]
    public void A_server_that_fails_to_start_fails_the_allocation_and_the_next_one_tries_again()
    {
        using var files = new TempFolder();
        // mkdir succeeds on the first run, which then exits before it accepts players. On the
        // second run the folder exists, mkdir fails, and the script goes on to open.
        using var backend = WithServerScript(files, """
            if mkdir "$0.tried"; then exit 1; fi
            echo "Accepting players"
            exec cat
            """);
        var player = backend.NewPlayer();

        var failed = player.Post(Routes.GetMultiplayerServerURL, new ServerRegionBuildId());

        Assert.Equal(HttpStatusCode.ServiceUnavailable, failed.Status);
        Assert.StartsWith("127.0.0.1:", Allocate(player));
    }

    private static string Allocate(TestPlayer player)
    {
        // The region asked for does not reach the server: the script above is told "Home".
        var server = player.Post(Routes.GetMultiplayerServerURL, new ServerRegionBuildId { region = "BrazilSouth" })
            .Read<ServerResponse>();
        return $"{server.ip}:{server.port}";
    }

    /// <summary>A script stands in for the program, so that the test decides when a server opens and closes.</summary>
    private static TestBackend WithServerScript(TempFolder files, string script)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The script needs a shell, and the test /proc.");
        var program = files.File("torvane");

        // Written by another process: one of ours that forked while the file was open for writing would keep it from running.
        File.WriteAllText($"{program}.txt", $"#!/bin/sh\n{script}\n");
        // Copies the script and makes it executable. The wait matters, since the launcher may run
        // the program as soon as the backend is asked for a server.
        using (var install = System.Diagnostics.Process.Start("install", [$"{program}.txt", program]))
            install.WaitForExit();
        return new TestBackend(options => options with { Launcher = new ServerProcessLauncher(program) });
    }
}
