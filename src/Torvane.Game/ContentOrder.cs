using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Characters;
using Torvane.Shared.Content;

namespace Torvane.Game;

/// <summary>
/// A world's content tables, read on other threads from the moment they are ordered, so that the window can open meanwhile.
/// Taking them waits for them, and throws the fault of a bad table as reading it in place would.
/// </summary>
public sealed class ContentOrder
{
    private readonly Task<GameContent> tables;
    private readonly Wardrobe? wardrobe;

    /// <summary>Sets the tables going, unless they were set going before the world, and reads the texts meanwhile.</summary>
    /// <param name="tables">From <see cref="ReadTables"/>, for the world's content folder.</param>
    /// <exception cref="InvalidDataException">A text is bad.</exception>
    public ContentOrder(World world, Task<GameContent>? tables = null)
    {
        World = world;
        this.tables = tables ?? ReadTables(world.Platform.Content.Folder);
        wardrobe = world.Platform.App.IsBatchMode ? null : world.GetSystem<Wardrobe>();
        wardrobe?.Order();
        world.GetSystem<Localization>();
    }

    public World World { get; }

    /// <summary>Starts reading the tables of a content folder on other threads.</summary>
    public static Task<GameContent> ReadTables(string folder) => Task.Run(() => GameContent.Load(folder));

    /// <summary>Waits for the tables, and gives them to the wardrobe too.</summary>
    /// <exception cref="InvalidDataException">A table is bad.</exception>
    public GameContent Take()
    {
        var content = tables.GetAwaiter().GetResult();
        wardrobe?.Stock(content);
        return content;
    }
}
