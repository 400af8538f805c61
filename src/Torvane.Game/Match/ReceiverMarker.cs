using Torvane.Engine.Scenes;

namespace Torvane.Game.Match;

/// <summary>
/// The ring that shows who the pass aim points at. It follows its target over the ground, and is parked off the pitch
/// while nobody is targeted. Its first child is what players see.
/// </summary>
public sealed class ReceiverMarker : Component, ILateUpdatable
{
    /// <summary>In the referee's frame, well off the pitch.</summary>
    public static readonly Vector3 Parked = new(0, 0, -20);

    public Node? Target { get; set; }

    /// <summary>The visible ring.</summary>
    public Node Ring => Node.Children[0];

    public void Park()
    {
        Target = null;
        Node.LocalPosition = Parked;
    }

    public void Follow(Node target)
    {
        Target = target;
        LateUpdate();
    }

    public void LateUpdate()
    {
        if (Target is { IsDestroyed: false } target)
            Node.Position = target.Position with { Y = Node.Parent!.Position.Y };
    }
}
