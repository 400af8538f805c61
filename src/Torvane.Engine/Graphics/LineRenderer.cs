using System.Runtime.InteropServices;

namespace Torvane.Engine.Graphics;

/// <summary>A line through points that the game sets.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> points = [];

    /// <summary>Points that are added start at the origin.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            var before = points.Count;
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[Math.Min(before, value)..].Clear();
        }
    }

    public override ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    public void SetPoint(int index, Vector3 point) => points[index] = point;

    public void SetPoints(params ReadOnlySpan<Vector3> all)
    {
        points.Clear();
        points.AddRange(all);
    }
}
