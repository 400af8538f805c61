using System.Runtime.InteropServices;

namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>Data that is worked out afresh for each view, and sent to the graphics card in one piece.</summary>
internal sealed class StreamBuffer<T> : IDisposable where T : unmanaged
{
    private readonly List<T> items = [];

    public GpuBuffer Buffer { get; } = new();

    public int Count => items.Count;

    /// <summary>What has been added since the last clear.</summary>
    public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(items);

    public void Add(in T item) => items.Add(item);

    /// <summary>Room for that many more, to be filled before anything else is added.</summary>
    public Span<T> Append(int count)
    {
        CollectionsMarshal.SetCount(items, items.Count + count);
        return CollectionsMarshal.AsSpan(items)[^count..];
    }

    public void Clear() => items.Clear();

    public void Upload() => Buffer.Fill<T>(CollectionsMarshal.AsSpan(items), Gl.StreamDraw);

    public void Dispose() => Buffer.Dispose();
}
