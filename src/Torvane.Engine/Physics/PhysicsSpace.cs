using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// The physics of everything below its node, which meets nothing outside. It is stepped in that node's own frame, so it
/// is as exact far from the origin as near it. Events are raised after each step, in this order: the figures' contacts,
/// each rigid body's contacts and triggers as it met them on its way, then the remaining triggers.
/// </summary>
public sealed class PhysicsSpace : Component
{
    private int lastId;

    public PhysicsSpace() => Touches = new Touches(this);

    internal Touches Touches { get; }

    internal List<CharacterBody> Characters { get; } = [];

    internal List<RigidBody> RigidBodies { get; } = [];

    /// <summary>The solid colliders without a body.</summary>
    internal ColliderSet Walls { get; } = new();

    internal ColliderSet Triggers { get; } = new();

    /// <summary>The solid colliders of bodies.</summary>
    private ColliderSet Movers { get; } = new();

    /// <summary>The first collider on those layers that the line between two world points enters from outside.</summary>
    public LineHit? LineCast(Vector3 from, Vector3 to, LayerMask layers, bool hitsTriggers = true)
    {
        (from, to) = (Node.ToLocal(from), Node.ToLocal(to));
        var (direction, length) = ((to - from).Normalized, Vector3.Distance(from, to));
        Collider? nearest = null;
        CastAt(Walls);
        CastAt(Movers);
        if (hitsTriggers)
            CastAt(Triggers);
        if (nearest is null)
            return null;

        var point = from + direction * length;
        return new LineHit(nearest, Node.ToWorld(point), ToWorldAxes(nearest.Shape.GapFrom(point).Normal));

        void CastAt(ColliderSet colliders)
        {
            foreach (var collider in colliders)
            {
                if (layers.Contains(collider.Node.Layer) && collider.Shape.Cast(from, direction, length) is { } distance)
                    (nearest, length) = (collider, distance);
            }
        }
    }

    internal int NewId() => ++lastId;

    internal ColliderSet SetFor(Collider collider) => collider.IsTrigger ? Triggers : collider.Body is null ? Walls : Movers;

    internal Vector3 ToWorldAxes(Vector3 direction) => Vector3.Transform(direction, Node.Rotation);

    internal void Step()
    {
        Touches.BeginStep();
        foreach (var character in Characters)
            character.Walk();

        for (var i = 0; i < Characters.Count; i++)
        {
            for (var j = i + 1; j < Characters.Count; j++)
                Characters[i].Meet(Characters[j]);
        }

        foreach (var body in RigidBodies)
            body.Step();

        foreach (var mover in Movers)
            Touches.FindTriggers(mover, mover.Shape);

        Touches.Announce();
    }

    protected override void OnCreate()
    {
        // On a live node, the colliders and bodies may have come first.
        foreach (var member in Node.FindBelow<SpaceMember>())
            member.Rejoin();
    }

    protected override void OnEnable() => World.GetSystem<PhysicsSystem>().Spaces.Add(this);

    protected override void OnDisable() => World.GetSystem<PhysicsSystem>().Spaces.Remove(this);
}
