using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>A mesh made ready for one kind of material.</summary>
internal sealed class GpuMesh : IDisposable
{
    public GpuMesh(Mesh mesh, bool isOutline)
    {
        // An outline that was pushed out along split normals would tear at every sharp edge.
        var normals = isOutline ? mesh.SmoothedNormals() : mesh.Normals;

        AtRest = new GpuVertex[mesh.Vertices.Length];
        for (var i = 0; i < AtRest.Length; i++)
        {
            AtRest[i] = new GpuVertex(
                mesh.Vertices[i],
                normals[i],
                mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default,
                GpuVertex.Pack(mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White),
                mesh.Finishes.Length > 0 ? mesh.Finishes[i] : default);
        }

        Geometry = new Geometry(GpuBuffer.Of<GpuVertex>(AtRest), 0, GpuBuffer.Of<int>(mesh.Triangles), 0, mesh.Triangles.Length);
    }

    public GpuVertex[] AtRest { get; }

    public Geometry Geometry { get; }

    public void Dispose()
    {
        Geometry.Vertices.Dispose();
        Geometry.Indices.Dispose();
    }
}
