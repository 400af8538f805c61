using System.Runtime.CompilerServices;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>
/// The bone that moves a vertex and, near a joint, a second with its share: indices in a <see cref="BoneSet"/>.
/// </summary>
public readonly record struct BoneWeight(int Bone, int Other = 0, float OtherShare = 0);

/// <summary>What a vertex adds to its material, each from 0 to 1, so that one mesh can mix cloth, metal and lamps.</summary>
/// <param name="Gloss">The strength of its highlight under toon shading.</param>
/// <param name="Glow">How far it shows its own colour, whatever the light.</param>
public readonly record struct Finish(float Gloss = 0, float Glow = 0);

/// <summary>
/// Triangles, which run clockwise when seen from their front. A mesh never changes, so it can be shared freely: make a
/// changed copy, as in <c>mesh with { Colors = colors }</c>. The optional arrays are empty or have an entry for each vertex.
/// </summary>
public sealed record Mesh
{
    public required Vector3[] Vertices
    {
        get;
        init => (field, Bounds) = (value, Bounds.Of(value));
    }

    public required Vector3[] Normals { get; init; }

    /// <summary>Three indices of vertices for each triangle.</summary>
    public required int[] Triangles { get; init; }

    public Color[] Colors { get; init; } = [];

    public Vector2[] Uvs { get; init; } = [];

    public Finish[] Finishes { get; init; } = [];

    public BoneWeight[] BoneWeights { get; init; } = [];

    public Bounds Bounds { get; private init; }

    public int TriangleCount => Triangles.Length / 3;

    /// <summary>For each vertex, the mean normal of all vertices at exactly its position: normals without the seams.</summary>
    public Vector3[] SmoothedNormals()
    {
        var sums = new Dictionary<Vector3, Vector3>(Vertices.Length);
        for (var i = 0; i < Vertices.Length; i++)
            sums[Vertices[i]] = sums.GetValueOrDefault(Vertices[i]) + Normals[i];

        return Array.ConvertAll(Vertices, vertex => sums[vertex].Normalized);
    }

    public bool Equals(Mesh? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
