namespace Torvane.Game;

/// <summary>The game's scenes.</summary>
public static class SceneNames
{
    /// <summary>The start scene, to which every road leads back.</summary>
    public const string MainMenu = "MainMenu";
}
