using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// A shape on a node, which gives it its pose, scale, tag and layer. A solid one belongs to the nearest
/// <see cref="Physics.Body"/> on or above its node, or is a wall if there is none. A trigger stops nothing, and notices
/// the solid colliders of bodies other than its own.
/// </summary>
public abstract class Collider : SpaceMember
{
    private ColliderSet? set;
    private Shape shape;
    private bool shapeIsCurrent;
    private Neighbourhood? nearWalls;

    public bool IsTrigger { get; init; }

    /// <summary>
    /// For a trigger whose handler catches things: a rigid body that enters it goes no further in that step, so the
    /// handler finds it at the edge however fast it came, and before anything behind the trigger has felt it.
    /// </summary>
    public bool CutsStepShort { get; init; }

    /// <summary>In the node's own space.</summary>
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, value);
    }

    public Body? Body { get; private set; }

    public string Tag => Node.Tag;

    /// <summary>New each time it joins a space, so that what it overlaps then is news; 0 outside a space.</summary>
    internal int Id { get; private set; }

    /// <summary>Its place in its <see cref="ColliderSet"/>.</summary>
    internal int Slot { get; set; }

    /// <summary>Whether its set is to take its bounds afresh before the next search.</summary>
    internal bool IsNotedMoved { get; set; }

    /// <summary>For a solid of a body: the walls around it, as last surveyed in its space.</summary>
    internal Neighbourhood NearWalls => nearWalls ??= new();

    /// <summary>In the frame of its space; worked out again only after the node has moved.</summary>
    internal ref readonly Shape Shape
    {
        get
        {
            if (!shapeIsCurrent)
            {
                (shape, shapeIsCurrent) = (ShapeIn(Space!.Node), true);
                Node.ReportNextMove();
            }

            return ref shape;
        }
    }

    private protected override bool HasChangedRole => Body != Node.FindAbove<Body>();

    /// <summary>The collider's nearest point to a world point, or that point if it is inside. Works while disabled.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var gap = ShapeIn(frame: null).GapFrom(point);
        return gap.Distance <= 0 ? point : gap.Point;
    }

    /// <summary>Whether the two are of different bodies and neither side excludes the other.</summary>
    internal bool CanMeet(Collider other) => Body != other.Body && !Excludes(other) && !other.Excludes(this);

    /// <summary>Half the size of the core and the radius around it, at a scale.</summary>
    private protected abstract (Vector3 HalfCore, float Radius) Measure(Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        ForgetShape();
    }

    private protected override void Join(PhysicsSpace space)
    {
        Id = space.NewId();
        nearWalls = null;
        Body = Node.FindAbove<Body>();
        set = space.SetFor(this);
        set.Add(this);
        if (!IsTrigger)
            Body?.Solids.Add(this);

        Node.Moved += ForgetShape;
        ForgetShape();
    }

    private protected override void Leave(PhysicsSpace space)
    {
        Id = 0;
        set!.Remove(this);
        set = null;
        Body?.Solids.Remove(this);
        Node.Moved -= ForgetShape;
    }

    private bool Excludes(Collider other) =>
        ExcludedLayers.Contains(other.Node.Layer) || (Body?.ExcludedLayers.Contains(other.Node.Layer) ?? false);

    private void ForgetShape()
    {
        shapeIsCurrent = false;
        set?.NoteMoved(this);
    }

    /// <summary>In the space of a node above it, or without one in the world's.</summary>
    private Shape ShapeIn(Node? frame)
    {
        var (centre, rotation, scale) = (Centre, Quaternion.Identity, Vector3.One);
        for (var node = Node; node is not null && node != frame; node = node.Parent)
        {
            centre = Vector3.Transform(centre * node.LocalScale, node.LocalRotation) + node.LocalPosition;
            rotation = node.LocalRotation * rotation;
            scale *= node.LocalScale;
        }

        var (halfCore, radius) = Measure(Vector3.Abs(scale));
        return new Shape(centre, rotation, halfCore, radius);
    }
}
