using System.CommandLine;
using System.Globalization;
using Torvane;
using Torvane.LocalBackend.Servers;

// Numbers read and write the same everywhere; the language on screen is the game's own setting.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

Lifeline.Hold();

var root = new RootCommand("Torvane: four-a-side arcade football, and its match server.")
{
    new PlayCommand(),
    new ServerCommand(),
    new BackendCommand(),
    new CharactersCommand(),
    new DevCommand(),
};

// Without a subcommand, the arguments are those of "play".
var isForRoot = args is [var first, ..] && (!first.StartsWith('-') || first is "--help" or "-h" or "--version");
try
{
    var invocation = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
    return root.Parse(isForRoot ? args : ["play", .. args]).Invoke(invocation);
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
{
    // Before its log is open the program has nowhere else to say why it cannot go on.
    Console.Error.WriteLine($"Torvane cannot use its data folder {DataFolders.Home}: {exception.Message}");
    return 1;
}
catch (Exception exception)
{
    Console.Error.WriteLine($"Torvane stopped unexpectedly: {exception}");
    return 1;
}
