using Torvane.Engine.Scenes;
using Torvane.Game.Art.Stadiums;
using Torvane.Game.Backend;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Devtools;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Shared.Content;

namespace Torvane.Game;

/// <summary>Makes a world into a copy of the game.</summary>
public static class GameApp
{
    /// <summary>Registers the scenes and asks for the first, which the world's next frame loads.</summary>
    /// <exception cref="InvalidDataException">The content is bad.</exception>
    public static void Start(World world, LaunchOptions options) => Start(new ContentOrder(world), options);

    /// <summary>Like <see cref="Start(World, LaunchOptions)"/>, with content that was ordered earlier.</summary>
    /// <exception cref="InvalidDataException">The content is bad.</exception>
    public static void Start(ContentOrder order, LaunchOptions options)
    {
        // Taken before any scene, bad content stops the program with its name; read in a scene, it would only be logged.
        var content = order.Take();
        var world = order.World;
        world.Scenes.Register(SceneNames.MainMenu, root => BuildMainMenu(root, options, content));
        world.Scenes.Register(SceneNames.Stadium, BuildStadium);
        world.Scenes.Register(SceneNames.Tutorial, BuildTutorial);
        LobbyScene.Register(world, content);
        world.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>
    /// Like <see cref="Start(World, LaunchOptions)"/>, but opens the developers' scene of the characters, which needs no
    /// backend.
    /// </summary>
    public static void StartCharacterTests(World world) => StartCharacterTests(new ContentOrder(world));

    /// <summary>Like <see cref="StartCharacterTests(World)"/>, with content that was ordered earlier.</summary>
    public static void StartCharacterTests(ContentOrder order)
    {
        var content = order.Take();
        var world = order.World;
        world.Scenes.Register(SceneNames.CharacterTests, root =>
        {
            root.Add(new Node("Tables") { new StaticData(content) });
            root.Add(new Node("Language") { new Internationalization() });
            root.Add(new Node("Characters") { new CharacterTestsController() });
        });
        world.Scenes.Load(SceneNames.CharacterTests);
    }

    private static void BuildStadium(Node root) => StadiumScene.BuildForMatch(root);

    private static void BuildTutorial(Node root)
    {
        StadiumScene.BuildForMatch(root);
        if (!root.World.Platform.App.IsBatchMode)
            ControlsLessonSkip.Build(root);
    }

    /// <summary>App-wide objects come first. On a later load their new copies bow out to the ones that persist.</summary>
    private static void BuildMainMenu(Node root, LaunchOptions options, GameContent content)
    {
        root.Add(new Node("Settings") { new DevelopperSettings(options), new UMPController(), new AnalyticsManager() });
        root.Add(new Node("Tables") { new StaticData(content) });
        root.Add(new Node("Profile") { new UserData() });
        if (options.Backend is not null)
            root.Add(new Node("Backend") { new WebRequestManager(options.Backend, options.DevelopmentBackend) });
        if (options.IsMatchServer)
            root.Add(LobbyScene.ServerObjects(options.Backend));
        if (root.World.Platform.App.IsBatchMode)
            return;

        root.Add(new Node("Language") { new Internationalization() });
        root.Add(new Node("Audio") { new AudioController() });
        root.Add(new Node("Loading") { new Loading() });
        root.Add(new Node("Errors") { new ErrorScreenController() });
        root.Add(LobbyScene.ClientObjects());
        if (options.Backend is not null)
        {
            var login = new AuthenticationController(options.Backend)
            {
                TermsUrl = options.TermsUrl,
                PolicyUrl = options.PolicyUrl,
            };
            root.Add(new Node("Login") { login });
        }

        root.Add(new Node("Menus") { new HomeScene(options) });
    }
}
