using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>Children in equal cells, row by row from the top left. Each fills its cell unless it has a size of its own.</summary>
public class Grid(Vector2 cell, float gap = 0) : Widget
{
    /// <summary>Sums of widths fall a little short; this keeps that from costing a column.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>Cells in a row; without it, as many as fit.</summary>
    public int? Columns { get; set => ChangeLayout(ref field, value); }

    /// <summary>Cells in a column. With it the grid fills column by column, for a list that scrolls sideways.</summary>
    public int? Rows { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the columns gather when width is left over: 0 at the left, 1 at the right.</summary>
    public float Justify { get; set => ChangeLayout(ref field, value); } = 0.5f;

    private int Count
    {
        get
        {
            var count = 0;
            foreach (var child in Widgets)
                count += child.IsInFlow ? 1 : 0;

            return count;
        }
    }

    protected override float MeasureWidth() => Span(Rows is { } rows ? LinesOf(rows) : Columns ?? Count, cell.X);

    protected override float MeasureHeight(float width) => Span(Rows ?? LinesOf(ColumnsIn(width)), cell.Y);

    protected override void Arrange(Rect room)
    {
        var columns = Rows is { } rows ? LinesOf(rows) : ColumnsIn(room.Width);
        var left = room.X + MathF.Max(room.Width - Span(columns, cell.X), 0) * Justify;
        var index = 0;
        foreach (var child in Widgets)
        {
            if (child.IgnoreLayout)
                continue;

            var (line, along) = Math.DivRem(index, Rows ?? columns);
            var (column, row) = Rows is null ? (along, line) : (line, along);
            var corner = new Vector2(left + column * (cell.X + gap), room.Max.Y - cell.Y - row * (cell.Y + gap));
            child.PlaceIn(new Rect(corner, cell), fillsWidth: true, fillsHeight: true);
            index += child.Active ? 1 : 0;
        }
    }

    private int ColumnsIn(float width) => Columns ?? Math.Max((int)((width + gap + Tolerance) / (cell.X + gap)), 1);

    private int LinesOf(int cellsInEach) => (Count + cellsInEach - 1) / cellsInEach;

    private float Span(int cells, float each) => MathF.Max(cells * (each + gap) - gap, 0);
}
