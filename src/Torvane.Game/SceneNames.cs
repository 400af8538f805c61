namespace Torvane.Game;

/// <summary>The game's scenes.</summary>
public static class SceneNames
{
    /// <summary>The start scene, to which every road leads back.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Where a client sees a match; it is loaded beside the menus.</summary>
    public const string Stadium = "Stadium";

    /// <summary>The same, for the first tutorial match.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>The developers' look at the characters.</summary>
    public const string CharacterTests = "CharacterTests";
}
