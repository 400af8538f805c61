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
return root.Parse(isForRoot ? args : ["play", .. args]).Invoke();
