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

    public List<Collider>.Enumerator GetEnumerator() => colliders.GetEnumerator();

    public void Add(Collider collider)
    {
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        bounds.Add(default);
    }

    public void Remove(Collider collider)
    {
        colliders.RemoveAt(collider.Slot);
        bounds.RemoveAt(collider.Slot);
        moved.Remove(collider);
        for (var i = collider.Slot; i < colliders.Count; i++)
            colliders[i].Slot = i;
    }

    public void NoteMoved(Collider collider)
    {
        if (!moved.Contains(collider))
            moved.Add(collider);
    }

    /// <summary>Those that may touch a shape.</summary>
    public Search Near(in Shape shape)
    {
        foreach (var collider in moved)
            bounds[collider.Slot] = collider.Shape.Bounds;

        moved.Clear();
        return new Search(this, shape.Bounds);
    }

    /// <summary>One walk over the colliders whose bounds meet an area.</summary>
    public struct Search(ColliderSet set, Bounds area)
    {
        private int slot = -1;

        public readonly Collider Current => set.colliders[slot];

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            var all = CollectionsMarshal.AsSpan(set.bounds);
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
