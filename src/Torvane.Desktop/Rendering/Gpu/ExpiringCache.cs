/*
 * Keeps values by key and stamps each with the frame in which it was last added or fetched.
 * BeginFrame is meant to run once a frame: it advances the count and sweeps on every thirtieth
 * call. The cache owns its values, and Dispose releases those that remain.
 */
using System.Diagnostics.CodeAnalysis;

namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>Holds what can be made again, and releases each thing once it has gone unused for that many frames.</summary>
internal sealed class ExpiringCache<TKey, TValue>(int framesKept, Action<TValue> release) : IDisposable where TKey : notnull
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, Entry> entries = [];
    private long frame;

    public void BeginFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;

        foreach (var (key, entry) in entries)
        {
            // With framesKept at 60, an entry last used in frame 29 goes at frame 90, as 61 is
            // above 60; one used in frame 30 stays until 120.
            if (frame - entry.LastUsed <= framesKept)
                continue;

            release(entry.Value);
            // A Dictionary allows removal during its own enumeration.
            entries.Remove(key);
        }
    }

    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        if (!entries.TryGetValue(key, out var entry))
            return false;

        entry.LastUsed = frame;
        value = entry.Value;
        return true;
    }

    public TValue Add(TKey key, TValue value)
    {
        // A key already held makes this throw, so call TryGet first.
        entries.Add(key, new Entry(value) { LastUsed = frame });
        return value;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            release(entry.Value);

        entries.Clear();
    }

    private sealed class Entry(TValue value)
    {
        public TValue Value => value;

        public long LastUsed { get; set; }
    }
}
