/*
 * Runs the backend as a real process, to test what happens when it is killed, shared by several
 * games or cannot start. StartBackend launches one directly and waits until it listens, while Link
 * gives a game's connection, which starts a backend itself when none is running. Both use the same
 * folder under a temporary home, where the tests find the address file and the lock. Backends that
 * a link started are not held as processes here, so their end is seen through the lock.
 */
using System.Diagnostics;
using Torvane.LocalBackend.Hosting;
using Torvane.Testing;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;
using static Torvane.LocalBackend.Tests.Support.TestBackend;

namespace Torvane.LocalBackend.Tests;

/// <summary>The backend as <c>torvane backend</c>, a process that can be shared and killed.</summary>
public sealed class ProcessTests : IDisposable
{
    private readonly TempFolder home = new();
    private readonly BackendFolder folder;

    public ProcessTests() => folder = new BackendFolder(home.File("backend"));

    /// <summary>
    /// Watches the lock, because the tests have no Process for a backend that a link started.
    /// </summary>
    private bool IsBackendRunning => folder.BackendLock.IsHeldAlone;

    [Fact]
    public async Task Killed_in_a_run_of_spends_and_claims_it_loses_nothing_acknowledged_and_books_nothing_twice()
    {
        // The same run against a backend that nobody kills gives the profile that is right after each step.
        using var reference = new TestBackend();
        var twin = reference.NewPlayerWithTeam();
        // Entry n is the profile after n steps, with entry 0 the state before the first. The index
        // therefore equals the number of steps booked.
        List<string> expected = [Summary(twin)];
        foreach (var step in Steps())
        {
            step(twin).Accepted();
            expected.Add(Summary(twin));
        }

        var backend = StartBackend();
        try
        {
            // The address is given as a function that reads the file, so that calls after a
            // restart can find the new process.
            var stranger = new Caller(() => new Uri(File.ReadAllText(folder.AddressFile)));
            var player = stranger.LogIn(stranger.Register("Marisol"));
            player.UnlockClub(Club.ZENTH).Accepted();

            var steps = Steps();
            int acknowledged = 0;
            foreach (int killedAfter in (int[])[7, 30, 52])
            {
                var run = Task.Run(() => RunSteps(), TestContext.Current.CancellationToken);
                // The count is written by another thread, hence the volatile read. The second
                // condition ends the wait if the run stops early, by a failed assertion for
                // instance.
                SpinWait.SpinUntil(() => Volatile.Read(ref acknowledged) >= killedAfter || run.IsCompleted);
                Kill(backend);
                await run;
                backend = StartBackend();

                // The request that was in flight is booked whole or not at all.
                var found = Summary(player);
                // Killed with 30 steps acknowledged, the backend may show entry 30 or entry 31:
                // the step in flight was either lost or booked before its reply arrived.
                Assert.Contains(found, expected.Skip(acknowledged).Take(2));
                // Goes on from what was really booked. Sending a step again that was booked
                // without a reply would be refused or counted twice.
                acknowledged = expected.IndexOf(found, acknowledged);
                // The first purchase and the first road claim were acknowledged before the
                // earliest kill, so each new process must still know them.
                steps[0](player).Refused("RECEIPT_NOT_VALID");
                player.Claim(Routes.ClaimTrophyRoadRewardUrl, 0).Refused("NOT_AVAILABLE");
            }

            RunSteps();
            Assert.Equal(expected[^1], Summary(player));

            void RunSteps()
            {
                try
                {
                    // The count rises only after the reply was accepted, so a kill in mid-request
                    // leaves it at the step in doubt.
                    for (; acknowledged < steps.Count; acknowledged++)
                        steps[acknowledged](player).Accepted();
                }
                catch (HttpRequestException)
                {
                    // Killed.
                }
            }
        }
        finally
        {
            Kill(backend);
        }
    }

    [Fact]
    public void Games_that_start_together_share_one_backend_which_ends_after_the_last()
    {
        var links = Enumerable.Range(0, 2).AsParallel().Select(_ => Link()).ToList();
        using var staying = links[1];
        Assert.Equal(links[0].Access, links[1].Access);
        links.ForEach(link => link.WarmUp());
        var credentials = Through(links[0]).Register("Marisol");
        var address = File.ReadAllText(folder.AddressFile);

        links[0].Dispose();
        // The first game has left, yet the second can still log in with what was registered
        // through the first, and the address below is unchanged, so it is the same process.
        Through(staying).LogIn(credentials).UnlockClub(Club.ZENTH).Accepted();
        Through(staying).LogIn(new UserCredentialsDTO(BackendAccess.GuestName, staying.Access.GuestPassword));
        Assert.Equal(address, File.ReadAllText(folder.AddressFile));

        staying.Dispose();
        Patience.Until(() => !IsBackendRunning);
    }

    [Fact]
    public void A_game_uses_a_backend_that_is_running_and_starts_another_if_that_is_killed()
    {
        var first = StartBackend();
        using (var link = Link())
        {
            var player = Through(link).LogIn(Through(link).Register("Marisol"));

            // The link has to notice the loss during the next request and start a backend of its
            // own. That one gets --end-with-games, which is why it ends once the link is disposed.
            Kill(first);

            player.UnlockClub(Club.ZENTH).Accepted();
        }

        Patience.Until(() => !IsBackendRunning);
    }

    [Fact]
    public void A_game_is_told_why_the_backend_would_not_start()
    {
        using var link = Link();
        // A port that is not a number keeps the backend from starting. The link has to pass the
        // reason on, so the message must name the setting.
        File.AppendAllText(Path.Combine(folder.Root, "server.env"), $"{BackendSettings.ServerPortSetting}=many\n");

        var failure = Assert.Throws<HttpRequestException>(() => Through(link).Get(Routes.CheckVersionUrl));

        Assert.Contains(BackendSettings.ServerPortSetting, failure.Message);
    }

    [Fact]
    public void A_process_on_a_lifeline_ends_when_its_starter_is_gone()
    {
        var start = Command("backend");
        start.Environment[Servers.Lifeline.Variable] = "1";
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        Assert.Contains("listening", process.StandardOutput.ReadLine());

        // Closing the pipe does what the system does when the starter dies: the child's standard
        // input comes to its end.
        process.StandardInput.Close();

        Patience.Until(() => process.HasExited);
    }

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Gives 75 steps: 3 to begin with and 4 rounds of 18. Their order is fixed, since each
    /// expected profile depends on the steps before it, and the kill points must stay below the
    /// total. The first step has a fixed receipt, so that it can be sent again as a duplicate.
    /// </summary>
    private static List<Func<TestPlayer, Reply>> Steps()
    {
        List<Func<TestPlayer, Reply>> steps =
        [
            player => player.Buy("gems_6", "stand-in:gems_6:first"),
            player => player.Claim(Routes.ClaimTrophyRoadRewardUrl, 0),
            player => player.Claim(Routes.ClaimDailyRewardUrl, 0),
        ];
        for (int round = 0; round < 4; round++)
        {
            // The lambdas run after the loop has ended. Without this copy they would share round
            // and ask for level 4.
            int level = round;
            steps.Add(player => player.Post(Routes.ExchangeGemsForXPUrl));
            steps.Add(player => player.Claim(Routes.ClaimSeasonPassRewardUrl, level));
            steps.Add(player => player.Post(Routes.UpgradeStadiumUrl, new EquipStadiumDTO { stadiumIdInGame = (int)Club.ZENTH }));
            foreach (int id in (int[])[6, 12, 21, 25, 26])
            {
                steps.Add(player => player.LevelUp(id));
                steps.Add(player => player.BuyForMoney("gems_5"));
                steps.Add(player => player.LevelUp(id));
            }
        }

        return steps;
    }

    /// <summary>The profile without its times.</summary>
    private static string Summary(TestPlayer player)
    {
        // Summaries are compared as text between two backends that run at different times, so the
        // times have to be blanked.
        var profile = player.Profile;
        profile.creationTime = profile.dailyRewardRemainingTime = "";
        return RestJson.Write(profile);
    }

    /// <summary>
    /// Several callers may use one link, so the client must not dispose it; the test does that.
    /// </summary>
    private static Caller Through(LocalBackendLink link) =>
        new(() => link.Access.Address) { Http = new HttpClient(link, disposeHandler: false) };

    private static void Kill(Process process)
    {
        // Kill gives the process no chance to finish its work. The wait makes sure that it is gone
        // before another one starts on the same folder.
        process.Kill();
        process.WaitForExit();
    }

    private ProcessStartInfo Command(params string[] arguments) =>
        new(Path.Combine(AppContext.BaseDirectory, "torvane"), arguments) { Environment = { ["TORVANE_HOME"] = home.Path } };

    private LocalBackendLink Link() => new(folder, Command("backend", "--end-with-games"), Settings());

    private Process StartBackend()
    {
        var start = Command("backend");
        start.RedirectStandardOutput = true;
        // Reading the first line blocks until the backend says that it listens, so callers can use
        // its address at once.
        var process = Process.Start(start)!;
        Assert.Contains("listening", process.StandardOutput.ReadLine());
        return process;
    }
}
