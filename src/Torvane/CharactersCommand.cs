/*
 * Opens the game window on a profile's folder and starts the character tests in it: Prepare makes
 * the content order before the window opens, and the action it returns runs once the window is
 * there.
 */
using System.CommandLine;
using Torvane.Engine.Scenes;
using Torvane.Game;

namespace Torvane;

/// <summary><c>torvane characters</c>: the developers' scene.</summary>
internal sealed class CharactersCommand : Command
{
    private readonly ProfileOption profile = new();

    public CharactersCommand()
        : base("characters", "For developers: shows every character in every skin.")
    {
        Add(profile);
        SetAction(arguments => WorldRunner.RunInWindow(DataFolders.Profile(arguments.GetRequiredValue(profile)), Prepare));
    }

    private static Action Prepare(World world)
    {
        var content = new ContentOrder(world);
        return () => GameApp.StartCharacterTests(content);
    }
}
