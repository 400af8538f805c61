using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Services;

namespace Torvane.Game;

/// <summary>Makes a world into a copy of the game.</summary>
public static class GameApp
{
    /// <summary>Registers the scenes and asks for the first, which the world's next frame loads.</summary>
    /// <exception cref="InvalidDataException">The content is bad.</exception>
    public static void Start(World world, LaunchOptions options)
    {
        // Read here, bad content stops the program with its name; read in a scene, it would only be logged.
        world.GetSystem<Localization>();

        world.Scenes.Register(SceneNames.MainMenu, root => BuildMainMenu(root, options));
        world.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>App-wide objects come first. On a later load their new copies bow out to the ones that persist.</summary>
    private static void BuildMainMenu(Node root, LaunchOptions options)
    {
        root.Add(new Node("Settings") { new DevelopperSettings(options), new UMPController() });
        if (root.World.Platform.App.IsBatchMode)
            return;

        root.Add(new Node("Language") { new Internationalization() });
        root.Add(new Node("Audio") { new AudioController() });
        root.Add(new Node("Loading") { new Loading() });
        root.Add(new Node("Errors") { new ErrorScreenController() });
    }
}
