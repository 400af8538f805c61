/*
 * Draws indexed triangles from shared buffers. Draw enables one of two vertex arrays, Feed records
 * in it where each shader input reads, and the index buffer is bound before the draw call. OpenGL
 * must be ready before construction and until Dispose.
 */
using Raylib_cs;
using Torvane.Desktop.Rendering.Gpu;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>Feeds <see cref="GpuVertex"/> and <see cref="GpuInstance"/> to the scene shader's inputs, field by field.</summary>
internal sealed unsafe class VertexLayout : IDisposable
{
    /// <summary>
    /// Feed sums offsets from these, here 0, 12, 24, 32 and 36 bytes, so order and types must match
    /// the struct without gaps.
    /// </summary>
    private static readonly (int Parts, int Type)[] VertexFields =
        [(3, Gl.Float), (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte), (2, Gl.Float)];

    private static readonly (int Parts, int Type)[] InstanceFields = [.. Enumerable.Repeat((4, Gl.Float), 5)];

    private readonly uint single = Rlgl.LoadVertexArray();
    private readonly uint instanced = Rlgl.LoadVertexArray();

    public void Draw(in Geometry geometry)
    {
        // A vertex array remembers its enabled inputs, so the single one never has inputs 5 to 9
        // on.
        Rlgl.EnableVertexArray(geometry.Instances is null ? single : instanced);
        Feed(geometry.Vertices, VertexFields, firstInput: 0, sizeof(GpuVertex), geometry.FirstVertex);
        if (geometry.Instances is { } instances)
            Feed(instances, InstanceFields, (uint)VertexFields.Length, sizeof(GpuInstance), geometry.FirstInstance);

        Gl.BindBuffer(Gl.ElementArrayBuffer, geometry.Indices.Id);
        Gl.DrawElementsInstanced(
            Gl.Triangles, geometry.IndexCount, Gl.UnsignedInt, geometry.FirstIndex * sizeof(int), geometry.InstanceCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(single);
        Rlgl.UnloadVertexArray(instanced);
    }

    private static void Feed(GpuBuffer buffer, (int Parts, int Type)[] fields, uint firstInput, int stride, int first)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, buffer.Id);
        // Offsets start at the first element, so index 0 means FirstVertex.
        var (input, offset) = (firstInput, first * stride);
        foreach (var (parts, type) in fields)
        {
            Rlgl.EnableVertexAttribute(input);
            // Bytes are normalised: 255 arrives as 1.
            Rlgl.SetVertexAttribute(input, parts, type, type != Gl.Float, stride, offset);
            // Compares array identity; divisor 1 advances once per instance.
            Rlgl.SetVertexAttributeDivisor(input++, fields == InstanceFields ? 1 : 0);
            offset += parts * (type == Gl.Float ? sizeof(float) : sizeof(byte));
        }
    }
}
