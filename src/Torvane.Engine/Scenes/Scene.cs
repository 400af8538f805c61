namespace Torvane.Engine.Scenes;

/// <summary>A tree of nodes that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = new Node(name);
    }

    public string Name { get; }

    /// <summary>The parent of everything in the scene; moving it moves the scene.</summary>
    public Node Root { get; }

    /// <summary>False between the request to load it and the next frame, and again once it is unloaded.</summary>
    public bool IsLoaded => Root.Scene is not null && !Root.IsDestroyed;
}
