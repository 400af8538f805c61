using Raylib_cs;

namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>Vertices, indices or instances on the graphics card.</summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    public uint Id { get; } = Rlgl.LoadVertexBuffer(null, 0, false);

    public static GpuBuffer Of<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        var buffer = new GpuBuffer();
        buffer.Fill(items, Gl.StaticDraw);
        return buffer;
    }

    public void Fill<T>(ReadOnlySpan<T> items, int usage) where T : unmanaged
    {
        Gl.BindBuffer(Gl.ArrayBuffer, Id);
        fixed (T* first = items)
            Gl.BufferData(Gl.ArrayBuffer, items.Length * sizeof(T), first, usage);
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(Id);
}
