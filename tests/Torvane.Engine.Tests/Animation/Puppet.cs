/*
 * Gives the animation tests a small node tree to animate: a chain from hips to foot, a free Prop
 * for simple tracks, and an Animator built from the graph passed in. Clips reach the nodes through
 * the puppet, and event handlers write to Heard or Glow.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Tests.Animation;

internal enum Bone
{
    Hips,
    Thigh,
    Shin,
    Foot,
}

/// <summary>A one-legged rig that notes the events it is sent.</summary>
internal sealed class Puppet : Node, ISkeleton
{
    /// <summary>
    /// Equals 0.9 - 0.4 - 0.4, the foot's height in the rest pose below, and must change with those
    /// lengths.
    /// </summary>
    public const float AnkleHeight = 0.1f;

    public Puppet(AnimatorGraph graph)
    {
        var hips = Add(new Node { LocalPosition = new(0, 0.9f, 0) });
        var thigh = hips.Add(new Node());
        var shin = thigh.Add(new Node { LocalPosition = new(0, -0.4f, 0) });
        // The order must match Bone, whose values index this list.
        Bones = [hips, thigh, shin, shin.Add(new Node { LocalPosition = new(0, -0.4f, 0) })];
        Prop = Add(new Node());
        Animator = Attach(new Animator(graph.Build(), this));
    }

    public Animator Animator { get; }

    public IReadOnlyList<Node> Bones { get; }

    public Node Prop { get; }

    public float Glow { get; set; }

    public List<string> Heard { get; } = [];

    public Node this[Bone bone] => Bones[(int)bone];

    /// <summary>A clip that holds the prop at one x.</summary>
    public static Clip<Puppet> Holding(string name, float x) => new Clip<Puppet>(name).Move(rig => rig.Prop, (0, new(x, 0, 0)));
}
