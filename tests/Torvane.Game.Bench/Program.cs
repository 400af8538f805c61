using System.Globalization;
using Torvane.Game.Tests.Clients;
using Torvane.Game.Tests.Matches;

// Usage: Torvane.Game.Bench [CASE] [--option value]..., where CASE is "matches" (the default) or "clients".
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var (name, options) = args is [var first, ..] && !first.StartsWith('-') ? (first, args[1..]) : ("matches", args);
switch (name)
{
    case "matches":
        return MatchesBench.Run(options);
    case "clients":
        return ClientsBench.Run(options);
    default:
        Console.Error.WriteLine($"Unknown case {name}");
        return 2;
}
