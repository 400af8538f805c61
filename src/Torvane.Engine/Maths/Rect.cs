namespace Torvane.Engine.Maths;

/// <summary>An upright rectangle. As y points up, <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public static Rect Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>Larger by that much on every side.</summary>
    public Rect Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public bool Overlaps(Rect other) => Intersect(other) is { Width: > 0, Height: > 0 };

    /// <summary>The upright rectangle round this one once it is transformed.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return new Rect(Vector2.Transform(Center, matrix) - size / 2, size);
    }

    /// <summary>What both rectangles cover; without a size when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }
}
