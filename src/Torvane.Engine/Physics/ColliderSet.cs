using System.Runtime.InteropServices;

namespace Torvane.Engine.Physics;

/// <summary>
/// Colliders in order of arrival, with their bounds side by side in memory. A server steps more spaces than its cache
/// holds, so a search must not visit the colliders that it passes over.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<Collider> colliders = [];
    private readonly List<Bounds> bounds = [];
    private readonly List<Collider> moved = [];

    /// <summary>Changes whenever a collider comes, goes or moves, so that a kept <see cref="Neighbourhood"/> knows it is out of date.</summary>
    private int version;

    public List<Collider>.Enumerator GetEnumerator() => colliders.GetEnumerator();

    public void Add(Collider collider)
    {
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        bounds.Add(default);
        version++;
    }

    public void Remove(Collider collider)
    {
        colliders.RemoveAt(collider.Slot);
        bounds.RemoveAt(collider.Slot);
        if (collider.IsNotedMoved)
            moved.Remove(collider);

        collider.IsNotedMoved = false;
        for (var i = collider.Slot; i < colliders.Count; i++)
            colliders[i].Slot = i;

        version++;
    }

    public void NoteMoved(Collider collider)
    {
        version++;
        if (collider.IsNotedMoved)
            return;

        collider.IsNotedMoved = true;
        moved.Add(collider);
    }

    /// <summary>Those that may touch a shape.</summary>
    public Search Near(in Shape shape)
    {
        Refresh();
        return new Search(this, shape.Bounds, null);
    }

    /// <summary>
    /// The same as <see cref="Near(in Shape)"/>, in the same order, for an asker that keeps to one neighbourhood: it
    /// visits only those that met a margin round an earlier shape, while nothing in the set has moved and the shape
    /// stays within that margin.
    /// </summary>
    public Search Near(in Shape shape, Neighbourhood neighbourhood)
    {
        Refresh();
        var area = shape.Bounds;
        if (neighbourhood.Version != version || !neighbourhood.Around.Holds(area))
            Survey(area, neighbourhood);

        return new Search(this, area, neighbourhood.Slots);
    }

    private void Refresh()
    {
        foreach (var collider in moved)
        {
            bounds[collider.Slot] = collider.Shape.Bounds;
            collider.IsNotedMoved = false;
        }

        moved.Clear();
    }

    private void Survey(in Bounds area, Neighbourhood neighbourhood)
    {
        var around = area.Grown(Neighbourhood.Margin);
        neighbourhood.Slots.Clear();
        var all = CollectionsMarshal.AsSpan(bounds);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Meets(around))
                neighbourhood.Slots.Add(i);
        }

        (neighbourhood.Around, neighbourhood.Version) = (around, version);
    }

    /// <summary>One walk over the colliders whose bounds meet an area, among all or among a neighbourhood's.</summary>
    public struct Search(ColliderSet set, Bounds area, List<int>? slots)
    {
        private int next;
        private int slot = -1;

        public readonly Collider Current => set.colliders[slot];

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            var all = CollectionsMarshal.AsSpan(set.bounds);
            if (slots is not null)
            {
                var near = CollectionsMarshal.AsSpan(slots);
                while (next < near.Length)
                {
                    var i = near[next++];
                    if (all[i].Meets(area))
                    {
                        slot = i;
                        return true;
                    }
                }

                return false;
            }

            for (var i = slot + 1; i < all.Length; i++)
            {
                if (all[i].Meets(area))
                {
                    slot = i;
                    return true;
                }
            }

            return false;
        }
    }
}

/// <summary>What one mover last found of a set around it: the slots that met a margin round it, in order.</summary>
internal sealed class Neighbourhood
{
    /// <summary>Far enough that a running figure surveys its surroundings only every few steps.</summary>
    public const float Margin = 1;

    public List<int> Slots { get; } = [];

    public Bounds Around { get; set; }

    /// <summary>The set's version when it was surveyed; none matches a new one.</summary>
    public int Version { get; set; } = -1;
}
