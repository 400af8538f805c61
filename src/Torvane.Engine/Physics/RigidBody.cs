using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// A ball: it flies, bounces and rolls as the <see cref="SphereCollider"/> on its node. It meets walls and figures, but
/// not other rigid bodies. While frozen or disabled it goes with its node and has no solid contacts, yet triggers notice it.
/// </summary>
public sealed partial class RigidBody : Body
{
    public const float Gravity = 9.81f;

    public const float TopSpeed = 100;

    /// <summary>The share of its speed towards a surface that it has on leaving it.</summary>
    private const float Bounciness = 0.6f;

    /// <summary>The share of its speed along a surface that a bounce takes away.</summary>
    private const float BounceFriction = 0.1f;

    private Vector3 velocity;
    private long velocityGivenInFrame = -1;
    private bool wasFree;

    /// <summary>A frozen body loses its velocities, except in the frame in which it was given one.</summary>
    public bool IsFrozen { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>While it rolls, its speed falls by this share per second. There is no drag in the air.</summary>
    public float RollingDrag { get; set; } = 0.5f;

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value.HasFiniteParts ? value : throw new ArgumentOutOfRangeException(nameof(value));
            velocityGivenInFrame = Space?.World.Time.Frame ?? -1;
        }
    }

    /// <summary>The axis it spins about, times radians per second. It comes from rolling, and only turns the node.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>An instant change of velocity.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    /// <summary>Sets both velocities to zero.</summary>
    public void Stop() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    internal void Step()
    {
        if (IsFrozen || Solids is not [SphereCollider collider, ..])
        {
            wasFree = false;
            if (velocityGivenInFrame != Time.Frame)
                (velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

            return;
        }

        var sphere = collider.Shape;
        var start = sphere.Centre;
        if (!wasFree)
            Release(collider, ref sphere);

        wasFree = true;
        Fly(collider, ref sphere);
        Shift(sphere.Centre - start);
        if (AngularVelocity.Length() is > 0 and var spin)
            Node.LocalRotation = Quaternion.Normalize(Turn(spin * Clock.FixedDelta) * Node.LocalRotation);
    }

    private protected override void Join(PhysicsSpace space)
    {
        wasFree = false;
        space.RigidBodies.Add(this);
        NoteCarrier();
    }

    private protected override void Leave(PhysicsSpace space) => space.RigidBodies.Remove(this);

    private Quaternion Turn(float radians) => Quaternion.CreateFromAxisAngle(AngularVelocity.Normalized, radians);
}
