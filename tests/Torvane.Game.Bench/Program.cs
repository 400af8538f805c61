using System.Globalization;
using Torvane.Game.Tests.Bench;
using Torvane.Game.Tests.Clients;
using Torvane.Game.Tests.Load;
using Torvane.Game.Tests.Matches;

// Usage: Torvane.Game.Bench [CASE] [--option value]..., where CASE is "matches" (the default), "clients", "server", "faults", or
// "bare-server" and "bare-clients", the two processes of the server case's bare transport.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var (name, options) = args is [var first, ..] && !first.StartsWith('-') ? (first, args[1..]) : ("matches", args);
switch (name)
{
    case "matches":
        return MatchesBench.Run(options);
    case "clients":
        return ClientsBench.Run(options);
    case "server":
        return ServerBench.Run(options);
    case "faults":
        return FaultsCommand.Run(options);
    case "bare-server":
        return BareTransport.Serve(options);
    case "bare-clients":
        return BareTransport.Connect(options);
    default:
        Console.Error.WriteLine($"Unknown case {name}");
        return 2;
}
