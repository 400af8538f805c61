using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>The space that a projection takes in.</summary>
internal sealed class Frustum
{
    private readonly Plane[] sides = new Plane[6];

    public Matrix4x4 Projection
    {
        get;
        set
        {
            field = value;
            var columns = Matrix4x4.Transpose(value);
            for (var axis = 0; axis < 3; axis++)
            {
                sides[2 * axis] = new Plane(columns.W + columns[axis]);
                sides[2 * axis + 1] = new Plane(columns.W - columns[axis]);
            }
        }
    }

    public bool Touches(in Bounds box)
    {
        foreach (var side in sides)
        {
            var innermost = Vector3.ConditionalSelect(Vector3.GreaterThan(side.Normal, Vector3.Zero), box.Max, box.Min);
            if (Plane.DotCoordinate(side, innermost) < 0)
                return false;
        }

        return !box.IsEmpty;
    }
}
