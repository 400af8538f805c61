using System.Runtime.Intrinsics;
using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>A run of triangles on the graphics card, whose indices count from <paramref name="FirstVertex"/>.</summary>
internal readonly record struct Geometry(GpuBuffer Vertices, int FirstVertex, GpuBuffer Indices, int FirstIndex, int IndexCount)
{
    public GpuBuffer? Instances { get; init; }

    public int FirstInstance { get; init; }

    public int InstanceCount { get; init; } = 1;
}

/// <summary>A vertex as the scene shader reads it.</summary>
internal record struct GpuVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, Finish Finish)
{
    /// <summary>A byte for each part, red first.</summary>
    public static uint Pack(Color color)
    {
        var scaled = Vector4.Round(Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * byte.MaxValue);
        var parts = Vector128.ConvertToInt32Native(scaled.AsVector128());
        return (uint)(parts[0] | parts[1] << 8 | parts[2] << 16 | parts[3] << 24);
    }
}

/// <summary>An instance as the scene shader reads it: the first three columns of its pose, its colour and its data.</summary>
internal readonly record struct GpuInstance(Vector4 X, Vector4 Y, Vector4 Z, Color Color, Vector4 Data)
{
    public static GpuInstance Of(MeshInstance instance)
    {
        var columns = Matrix4x4.Transpose(instance.Pose);
        return new GpuInstance(columns.X, columns.Y, columns.Z, instance.Color, instance.Data);
    }
}
