using System.CommandLine;

namespace Torvane;

/// <summary><c>torvane play</c>: the game.</summary>
internal sealed class PlayCommand : Command
{
    private readonly ProfileOption profile = new();

    public PlayCommand()
        : base("play", "Plays the game. This is the default.")
    {
        Add(profile);
        SetAction(arguments => WorldRunner.RunInWindow(DataFolders.Profile(arguments.GetRequiredValue(profile)), _ => { }));
    }
}
