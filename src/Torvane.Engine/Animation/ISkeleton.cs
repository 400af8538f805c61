using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>A rig whose clips have poses.</summary>
public interface ISkeleton
{
    /// <summary>
    /// Read only when the rig is drawn. The bones are taken to be at rest when a list is first seen, so a rig that gets
    /// a new body hands over a new list.
    /// </summary>
    IReadOnlyList<Node> Bones { get; }
}
