/*
 * Adds a football to a MeshBuilder by cutting the corners off an icosahedron and rounding the
 * result onto a sphere. Tips yields Corners and Hexagons once, as static fields that must stay in
 * that order. Football lays a slightly smaller sphere in the seam colour, then has Panel cover it
 * with a pentagon over each tip and a hexagon over each triangular face.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Models;

/// <summary>The twelve pentagons and twenty hexagons of a football.</summary>
internal static class FootballPanels
{
    private const float Golden = 1.618034f;

    /// <summary>The corners of an icosahedron whose edges are 2 long. Cutting them off leaves a football.</summary>
    private static readonly Vector3[] Tips =
    [
        .. from a in (float[])[-1, 1]
           from b in (float[])[-Golden, Golden]
           from tip in (Vector3[])[new(0, a, b), new(a, b, 0), new(b, 0, a)]
           select tip,
    ];

    /// <summary>
    /// Each point lies a third of the way from a to b. Both orders of a pair are taken, so an edge
    /// gives two corners: 12 tips with 5 neighbours each make 60.
    /// </summary>
    private static readonly Vector3[] Corners =
        [.. from a in Tips from b in Tips where AreNeighbours(a, b) select (2 * a + b).Normalized];

    /// <summary>
    /// Skipping to later indices finds each triangle once. The sum of its tips points to its
    /// middle; only the direction matters, as Football normalises it.
    /// </summary>
    private static readonly Vector3[] Hexagons =
    [
        .. from a in Tips.Index()
           from b in Tips.Index().Skip(a.Index + 1)
           from c in Tips.Skip(b.Index + 1)
           where AreNeighbours(a.Item, b.Item) && AreNeighbours(b.Item, c) && AreNeighbours(a.Item, c)
           select a.Item + b.Item + c,
    ];

    /// <param name="detail">Into how many steps each edge of a panel is cut.</param>
    public static MeshBuilder Football(
        this MeshBuilder builder, float radius, Color pentagons, Color hexagons, Color seams, int detail)
    {
        (builder.Color, builder.Sides, builder.Crease) = (seams, 10 + 8 * detail, 180);
        builder.Sphere(default, radius * 0.965f);
        builder.Color = pentagons;
        foreach (var tip in Tips)
            Panel(builder, tip.Normalized, 5, radius, detail);

        builder.Color = hexagons;
        foreach (var middle in Hexagons)
            Panel(builder, middle.Normalized, 6, radius, detail);

        return builder;
    }

    /// <summary>
    /// Tips that are not neighbours are at least 3.23 apart, so the tolerance only absorbs
    /// rounding. A tip is no neighbour of itself, at distance 0.
    /// </summary>
    private static bool AreNeighbours(Vector3 a, Vector3 b) => MathF.Abs(Vector3.Distance(a, b) - 2) < 0.01f;

    /// <summary>
    /// Expects middle to be of unit length and detail to be at least 1. The nearest corners are
    /// sorted by their angle about middle, as the rim has to be walked in order.
    /// </summary>
    private static void Panel(MeshBuilder builder, Vector3 middle, int sides, float radius, int detail)
    {
        const float Seam = 0.04f;
        var nearest = Corners.OrderByDescending(corner => Vector3.Dot(corner, middle)).Take(sides).ToList();
        var up = (nearest[0] - middle * Vector3.Dot(nearest[0], middle)).Normalized;
        var right = Vector3.Cross(middle, up);
        var rim = nearest.OrderBy(corner => MathF.Atan2(Vector3.Dot(corner, up), Vector3.Dot(corner, right))).ToList();
        builder.Surface(sides * detail, detail + 1, (around, inwards) =>
        {
            // With 5 sides, around 0.5 gives 2.5: side 2, halfway from rim[2] to rim[3]. At around
            // 1 side is 5, and the remainder wraps it to rim[0].
            var side = (int)(around * sides);
            var edge = Vector3.Lerp(rim[side % sides], rim[(side + 1) % sides], around * sides - side);
            // The outermost row sinks a little towards the seam sphere at 0.965, which rounds the
            // panel's edge.
            var padding = inwards > 0 ? 1 : 0.985f;
            // Starting 4% in from the edge bares the seam. Squaring crowds the rows towards the
            // rim: with detail 1 they lie at 0.04, 0.28 and 1.
            return Vector3.Lerp(edge, middle, float.Lerp(Seam, 1, inwards * inwards)).Normalized * radius * padding;
        });
    }
}
