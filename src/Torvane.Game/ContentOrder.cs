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

    /// <summary>Sets the tables going, and reads the texts meanwhile.</summary>
    /// <exception cref="InvalidDataException">A text is bad.</exception>
    public ContentOrder(World world)
    {
        World = world;
        var folder = world.Platform.Content.Folder;
        tables = Task.Run(() => GameContent.Load(folder));
        wardrobe = world.Platform.App.IsBatchMode ? null : world.GetSystem<Wardrobe>();
        wardrobe?.Order();
        world.GetSystem<Localization>();
    }

    public World World { get; }

    /// <summary>Waits for the tables, and gives them to the wardrobe too.</summary>
    /// <exception cref="InvalidDataException">A table is bad.</exception>
    public GameContent Take()
    {
        var content = tables.GetAwaiter().GetResult();
        wardrobe?.Stock(content);
        return content;
    }
}
