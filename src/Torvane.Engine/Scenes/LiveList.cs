namespace Torvane.Engine.Scenes;

/// <summary>
/// A set in order of arrival that may change while it is walked. Adding and removing take constant time; a walk skips
/// what was removed during it and does not reach what was added during it.
/// </summary>
public sealed class LiveList<T> where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int walks;

    public int Count => slotOf.Count;

    public void Add(T item)
    {
        CloseGapsIfSparse();
        if (slotOf.TryAdd(item, slots.Count))
            slots.Add(item);
    }

    public void Remove(T item)
    {
        if (slotOf.Remove(item, out var slot))
            slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGapsIfSparse();
        return new Enumerator(this);
    }

    private void CloseGapsIfSparse()
    {
        if (walks > 0 || slots.Count <= 2 * Count)
            return;

        slots.RemoveAll(static item => item is null);
        for (var i = 0; i < slots.Count; i++)
            slotOf[slots[i]!] = i;
    }

    /// <summary>One walk over the list.</summary>
    public struct Enumerator : IDisposable
    {
        private readonly LiveList<T> list;
        private readonly int end;
        private int next;

        internal Enumerator(LiveList<T> list)
        {
            this.list = list;
            end = list.slots.Count;
            list.walks++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (list.slots[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => list.walks--;
    }
}
