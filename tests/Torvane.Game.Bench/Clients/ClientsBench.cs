using Torvane.Shared;

namespace Torvane.Game.Tests.Clients;

/// <summary>Headless piloted games in this process, for a match server in another.</summary>
internal static class ClientsBench
{
    /// <summary>
    /// --backend URL --accounts FILE [--server PORT] [--rounds N] [--frame-rate N] [--patience SECONDS] [--seed N]
    /// [--set-off at-once|on-input]. The file holds one "NAME PASSWORD" line per player; the game's keys come from the
    /// environment. Without --server each game takes the whole remote road. With on-input, each line read on the standard
    /// input lets one more game set off from its home screen for its first match. Exits with 0 when every player saw
    /// every result without an error.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var options = BenchArguments.Parse(
            args, "--backend", "--accounts", "--server", "--rounds", "--frame-rate", "--patience", "--seed", "--set-off");
        if (options is null)
            return 2;

        var access = BackendAccess.Read(new Uri(options.Required("--backend")), DeploymentSettings.FromEnvironment).ForGame();
        var accounts = File.ReadAllLines(options.Required("--accounts"))
            .Where(line => line.Length > 0)
            .Select(line => line.Split(' ', 2))
            .Select(parts => (parts[0], parts[1]))
            .ToList();
        var road = new ClientRoad(options.Text("--server") is { } port ? int.Parse(port, System.Globalization.CultureInfo.InvariantCulture) : null);
        var run = new ClientsOptions(
            access, accounts, road, options.Number("--rounds", 1), options.Number("--frame-rate", 60), options.Number("--patience", 180),
            options.Number("--seed", 1), options.Text("--set-off") == "on-input" ? LetOffByInput() : () => true);
        return ClientsRun.Run(run, Console.Out) ? 0 : 1;
    }

    /// <summary>Each line read lets one more game go, in the order in which they ask.</summary>
    private static Func<bool> LetOffByInput()
    {
        int allowed = 0;
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is not null)
                Interlocked.Increment(ref allowed);
        })
        { IsBackground = true, Name = "Set-off" };
        reader.Start();
        int gone = 0;
        return () =>
        {
            if (gone >= Volatile.Read(ref allowed))
                return false;

            gone++;
            return true;
        };
    }
}
