using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// A collider or a body. While it runs it belongs to the nearest <see cref="PhysicsSpace"/> above it, wherever it was
/// made; without one it does nothing. A body hears of everything that happens to its colliders.
/// </summary>
public abstract class SpaceMember : Component
{
    /// <summary>Raised after the step in which it began to touch something solid.</summary>
    public event Action<Contact>? ContactBegan;

    /// <summary>Raised on a trigger and on what entered it, each with the other. Enabling either counts as entering.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Like <see cref="TriggerEntered"/>, after every step of the overlap, the first included.</summary>
    public event Action<Collider>? TriggerStayed;

    /// <summary>The layers that it passes through unnoticed. It is enough that one side of a pair excludes the other.</summary>
    public LayerMask ExcludedLayers { get; set; }

    public PhysicsSpace? Space { get; private set; }

    /// <summary>Looks again for where it belongs.</summary>
    internal void Rejoin()
    {
        var space = IsRunning ? Node.FindAbove<PhysicsSpace>() : null;
        if (space == Space && !HasChangedRole)
            return;

        if (Space is not null)
            Leave(Space);

        Space = space;
        if (space is not null)
            Join(space);
    }

    internal override void OnReparented() => Rejoin();

    internal void Raise(Contact contact)
    {
        if (ContactBegan is { } handlers && !IsDestroyed)
            World.Guard(contact, handlers);
    }

    internal void RaiseTrigger(Collider other, bool entering)
    {
        if ((entering ? TriggerEntered : TriggerStayed) is { } handlers && !IsDestroyed)
            World.Guard(other, handlers);
    }

    protected override void OnEnable() => Rejoin();

    protected override void OnDisable() => Rejoin();

    private protected virtual bool HasChangedRole => false;

    private protected abstract void Join(PhysicsSpace space);

    private protected abstract void Leave(PhysicsSpace space);
}
