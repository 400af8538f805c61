using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>
/// A little world of its own, such as a model in a panel: cameras below it see only what is below it, lights and fog
/// included, and no other camera sees any of that.
/// </summary>
public sealed class Diorama(string name = "") : Node(name)
{
    /// <summary>The nearest one that holds the node.</summary>
    public static Diorama? Around(Node? node)
    {
        while (node is not (null or Diorama))
            node = node.Parent;

        return node as Diorama;
    }
}
