using System.Diagnostics;
using System.Globalization;
using Torvane.Game.Session.Server;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Load;

/// <summary>
/// One match server process of a load measurement, with the backend it reports to, its players' accounts, and the
/// processes of headless piloted games that play on it.
/// </summary>
internal sealed class LoadRun : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<LineProcess> clients = [];
    private readonly ServerStatsFile stats;
    private readonly string statsPath;
    private int released;

    /// <param name="matchSeconds">The tuning's match length.</param>
    public LoadRun(int players, float matchSeconds, string namePrefix)
    {
        var tuning = TestBackend.Content.MatchTuning with
        {
            MatchDuration = matchSeconds,
            TimeForSecretWeapons = matchSeconds / 2,
        };
        Backend = new TestBackend(options => options with { Content = options.Content with { MatchTuning = tuning } });
        var accounts = new (string, string)[players];
        Parallel.For(0, players, new ParallelOptions { MaxDegreeOfParallelism = 6 }, index =>
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"{namePrefix}{index:D4}");
            var player = Backend.NewPlayerWithTeam(name);
            accounts[index] = (player.Credentials.username, player.Credentials.password);
        });
        Accounts = accounts;

        Port = FreePort();
        var data = Directory.CreateDirectory(folder.File("server")).FullName;

        // No blank line at the end: the server would take it for a fault.
        File.WriteAllText(Path.Combine(data, AppConfiguration.FileName), string.Join('\n',
            $"{AppConfiguration.PortKey}={Port}",
            $"{AppConfiguration.ServerKeyKey}={Backend.Access.ServerKey}",
            $"{AppConfiguration.MaxCrownsGapKey}=1000"));
        statsPath = folder.File("stats");
        stats = new ServerStatsFile(statsPath);
        Server = new LineProcess(
            BenchPrograms.Game,
            ["server", "--data", data, "--backend", Backend.Access.Address.AbsoluteUri, "--stats", statsPath],
            new Dictionary<string, string>
            {
                [BackendAccess.TitleSecretSetting] = Backend.Access.TitleSecret,

                // So that a profiler of the system can name the server's compiled methods.
                ["DOTNET_PerfMapEnabled"] = "1",
                ["DOTNET_EnableWriteXorExecute"] = "0",
            });
        Wait(() => Server.Count("Accepting players") > 0, 60, "the server opened its port");
    }

    public TestBackend Backend { get; }

    public IReadOnlyList<(string Name, string Password)> Accounts { get; }

    public int Port { get; }

    public LineProcess Server { get; }

    public IReadOnlyList<LineProcess> Clients => clients;

    public ServerState State
    {
        get
        {
            stats.Read();
            return stats.Last ?? throw new InvalidOperationException($"The server has written no state to {statsPath} yet.");
        }
    }

    public ServerStatsFile Stats
    {
        get
        {
            stats.Read();
            return stats;
        }
    }

    /// <summary>
    /// Starts the games, that many to a process, each waiting on its home screen to be let go. After its first match a
    /// game that plays again goes at once.
    /// </summary>
    public void StartClients(int perProcess, int frameRate, int rounds, float patience)
    {
        var access = Backend.Access;
        for (var first = 0; first < Accounts.Count; first += perProcess)
        {
            var file = folder.File($"accounts{first}");
            File.WriteAllLines(file, Accounts.Skip(first).Take(perProcess).Select(account => $"{account.Name} {account.Password}"));
            clients.Add(new LineProcess(
                BenchPrograms.Bench,
                [
                    "clients", "--backend", access.Address.AbsoluteUri, "--accounts", file, "--server", $"{Port}",
                    "--frame-rate", $"{frameRate}", "--rounds", $"{rounds}", "--patience", $"{patience}", "--set-off", "on-input",
                    "--seed", $"{first + 1}",
                ],
                new Dictionary<string, string>
                {
                    [BackendAccess.ClientKeySetting] = access.ClientKey,
                    [BackendAccess.GuestPasswordSetting] = access.GuestPassword,
                }));
        }
    }

    /// <summary>Lets that many more games go, a few a second, spread over the processes, so that players arrive as a stream.</summary>
    public void Release(int count, float perSecond)
    {
        for (var index = 0; index < count; index++, released++)
        {
            clients[released % clients.Count].Send("");
            Thread.Sleep(TimeSpan.FromSeconds(1 / perSecond));
        }
    }

    /// <summary>Every line of the games so far that starts so.</summary>
    public IEnumerable<string> ClientLines(string start) =>
        clients.SelectMany(client => client.Output).Where(line => line.StartsWith(start, StringComparison.Ordinal));

    public void StopClients()
    {
        clients.ForEach(client => client.Dispose());
        clients.Clear();
    }

    public void Dispose()
    {
        StopClients();
        Server.Dispose();
        try
        {
            Backend.Dispose();
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine($"The backend logged errors: {failure.Message}");
        }

        folder.Dispose();
    }

    public static void Wait(Func<bool> done, float seconds, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Not within {seconds} s: {what}");
            Thread.Sleep(200);
        }
    }

    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.UdpClient(0);
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
