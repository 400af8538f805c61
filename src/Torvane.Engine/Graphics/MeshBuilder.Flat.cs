using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

// Sheets, boxes and cut-outs.
public sealed partial class MeshBuilder
{
    private static readonly (Vector3 Right, Vector3 Up)[] BoxSides =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>The corners run clockwise, seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        AddShape([new Face(new(a, Vector2.Zero), new(b, new Vector2(0.5f, 1)), new(c, Vector2.UnitX))]);

    /// <summary>The corners are named as seen from its front.</summary>
    public MeshBuilder Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight) =>
        Surface(1, 1, (u, v) => u == 0 ? (v == 0 ? bottomLeft : topLeft) : (v == 0 ? bottomRight : topRight));

    /// <summary>An upright rectangle, to be seen looking along +z.</summary>
    public MeshBuilder Quad(Vector3 center, Vector2 size) =>
        Surface(1, 1, (u, v) => center + new Vector3((u - 0.5f) * size.X, (v - 0.5f) * size.Y, 0));

    /// <summary>A level rectangle that faces up, with the top of its texture towards +z.</summary>
    public MeshBuilder Grid(Vector3 center, Vector2 size, int columns = 1, int rows = 1) =>
        Surface(columns, rows, (u, v) => center + new Vector3((u - 0.5f) * size.X, 0, (v - 0.5f) * size.Y));

    /// <summary>Any sheet, as the point for each u and v from 0 to 1. Seen from its front, u runs right and v up.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        AddShape(Sheet(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows)));

    /// <summary>Each side shows the whole texture.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size) => AddShape(BoxSides.SelectMany(side => Sheet(1, 1, (column, row) =>
        center + (side.Right * (column - 0.5f) + side.Up * (row - 0.5f) + Vector3.Cross(side.Up, side.Right) / 2) * size)));

    /// <param name="steps">1 makes 108 triangles, 2 makes 300.</param>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, int steps = 1)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var core = size / 2 - new Vector3(radius);
        var cells = 2 * steps + 1;
        return AddShape(BoxSides.SelectMany(side => Sheet(cells, cells, (column, row) =>
        {
            var (across, up, outwards) = (Station(column), Station(row), Vector3.Cross(side.Up, side.Right));
            var corner = side.Right * across.End + side.Up * up.End + outwards;
            return center + corner * core + (side.Right * across.Lean + side.Up * up.Lean + outwards).Normalized * radius;
        })));

        // Each side carries half of the quarter turn at either end.
        (int End, float Lean) Station(int line) => line <= steps
            ? (-1, -MathF.Tan(MathF.PI / 4 * (steps - line) / steps))
            : (1, MathF.Tan(MathF.PI / 4 * (line - steps - 1) / steps));
    }

    /// <summary>
    /// A flat shape in the xy plane, to be seen looking along +z. Its outline may be concave, but not cross itself.
    /// </summary>
    public MeshBuilder Polygon(IReadOnlyList<Vector2> outline) => AddShape(Lid(Outlines.Clockwise(outline), 0));

    /// <summary>A <see cref="Polygon"/> made solid, half of its depth to either side, its edges cut back by the bevel.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0)
    {
        var edge = Outlines.Clockwise(outline);
        var inner = Outlines.Inset(edge, bevel);
        var half = depth / 2;
        (Vector2[] Points, float Z)[] rings = [(inner, -half), (edge, bevel - half), (edge, half - bevel), (inner, half)];
        var wall = Sheet(
            edge.Length, rings.Length - 1, (column, row) => new Vector3(rings[row].Points[column % edge.Length], rings[row].Z));
        return AddShape([.. Lid(inner, -half), .. wall, .. Lid(inner, half).Select(face => face.TurnedOver())]);
    }

    private static IEnumerable<Face> Lid(Vector2[] outline, float z)
    {
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        return Outlines.Triangulate(outline).Select(triangle =>
            new Face([.. triangle.Select(point => new Corner(new Vector3(point, z), (point - min) / (max - min)))]));
    }

    private static List<Face> Sheet(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        var corners = new Corner[columns + 1, rows + 1];
        var faces = new List<Face>(columns * rows);
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                corners[x, y] = new Corner(pointAt(x, y), new Vector2((float)x / columns, (float)y / rows));
                if (x > 0 && y > 0)
                    faces.Add(new Face(corners[x - 1, y - 1], corners[x - 1, y], corners[x, y], corners[x, y - 1]));
            }
        }

        return faces;
    }
}
