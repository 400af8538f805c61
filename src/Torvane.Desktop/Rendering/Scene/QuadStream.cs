using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>A line across a strip: its two ends, and their colours and texture coordinates.</summary>
internal readonly record struct Rung(
    Vector3 Left, Vector3 Right, Color LeftColor, Color RightColor, Vector2 LeftUv, Vector2 RightUv);

/// <summary>Gathers the quadrangles of sprites, particles, ribbons and skies, a run at a time.</summary>
internal sealed class QuadStream : IDisposable
{
    private readonly StreamBuffer<GpuVertex> vertices = new();
    private readonly StreamBuffer<int> indices = new();
    private int firstVertex;
    private int firstIndex;
    private Bounds bounds = Bounds.Empty;

    public void BeginView()
    {
        vertices.Clear();
        indices.Clear();
        (firstVertex, firstIndex, bounds) = (0, 0, Bounds.Empty);
    }

    /// <summary>
    /// A rectangle that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, either way.
    /// </summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Color color, Rect uv) => Add(
        new Rung(center - right - up, center + right - up, color, color, uv.Min, new Vector2(uv.Max.X, uv.Y)),
        new Rung(center - right + up, center + right + up, color, color, new Vector2(uv.X, uv.Max.Y), uv.Max));

    public void Add(in Rung bottom, in Rung top)
    {
        var first = vertices.Count - firstVertex;
        var normal = Vector3.Cross(top.Right - bottom.Left, bottom.Right - top.Left);
        Add(bottom, normal);
        Add(top, normal);
        ReadOnlySpan<int> corners = [first, first + 2, first + 3, first, first + 3, first + 1];
        corners.CopyTo(indices.Append(corners.Length));
    }

    /// <summary>What was added since the last run ended.</summary>
    public (Geometry Geometry, Bounds Bounds) EndRun()
    {
        var run = (new Geometry(vertices.Buffer, firstVertex, indices.Buffer, firstIndex, indices.Count - firstIndex), bounds);
        (firstVertex, firstIndex, bounds) = (vertices.Count, indices.Count, Bounds.Empty);
        return run;
    }

    public void Upload()
    {
        vertices.Upload();
        indices.Upload();
    }

    public void Dispose()
    {
        vertices.Dispose();
        indices.Dispose();
    }

    private void Add(in Rung rung, Vector3 normal)
    {
        vertices.Add(new GpuVertex(rung.Left, normal, rung.LeftUv, GpuVertex.Pack(rung.LeftColor), default));
        vertices.Add(new GpuVertex(rung.Right, normal, rung.RightUv, GpuVertex.Pack(rung.RightColor), default));
        bounds = bounds.With(rung.Left).With(rung.Right);
    }
}
