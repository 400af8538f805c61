namespace Torvane.Engine.Graphics;

internal readonly record struct Corner(Vector3 Position, Vector2 Uv);

/// <summary>A triangle or quadrangle of a shape that is being built, clockwise from its front.</summary>
internal sealed class Face(params Corner[] corners)
{
    /// <summary>Placed corners snap to a grid this fine, so that those that are meant to meet do so exactly.</summary>
    private const float StepsPerUnit = 1 << 15;

    public Corner[] Corners => corners;

    public IEnumerable<Vector3> Points => corners.Select(corner => corner.Position);

    public Vector3 Middle => Points.Aggregate(Vector3.Add) / corners.Length;

    /// <summary>Points out of its front, and is as long as the face is large.</summary>
    public Vector3 Area { get; } = corners.Length < 3
        ? Vector3.Zero
        : Vector3.Cross(corners[2].Position - corners[0].Position, corners[^1].Position - corners[1].Position) / 2;

    /// <summary>The face in its place in the mesh, without the corners that fall together, as they do at a pole.</summary>
    public Face Placed(Matrix4x4 placement)
    {
        var placed = new List<Corner>(corners.Length);
        foreach (var (position, uv) in corners)
        {
            var at = Vector3.Round(Vector3.Transform(position, placement) * StepsPerUnit) / StepsPerUnit;
            if (!placed.Exists(corner => corner.Position == at))
                placed.Add(new Corner(at, uv));
        }

        return new Face([.. placed]);
    }

    public Face TurnedOver() => new([.. Enumerable.Reverse(corners)]);
}
