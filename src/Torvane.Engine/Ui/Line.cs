using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>Children side by side, from the left. When they do not fit, those without a fixed width give way.</summary>
public class Row(float gap = 0) : Line(Axis.Horizontal, gap);

/// <summary>Children one below another, from the top.</summary>
public class Column(float gap = 0) : Line(Axis.Vertical, gap);

/// <summary>Takes up the spare room of a row or column.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Grow = 1;
}

/// <summary>Children in a line. Across it each is placed by its own anchor; a hidden one leaves no gap.</summary>
public abstract class Line(Axis axis, float gap) : Widget
{
    public float Gap { get; set => ChangeLayout(ref field, value); } = gap;

    /// <summary>Where the children gather when room is left over: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Justify { get; set => ChangeLayout(ref field, value); }

    private bool IsRow => axis == Axis.Horizontal;

    protected override float MeasureWidth() => IsRow ? Survey(0).Wanted : base.MeasureWidth();

    protected override float MeasureHeight(float width)
    {
        var demand = Survey(width);
        if (!IsRow)
            return demand.Wanted;

        var tallest = 0f;
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
                tallest = MathF.Max(tallest, child.WantedHeight(LengthOf(child, demand, width, width), fillsWidth: true));
        }

        return tallest;
    }

    protected override void Arrange(Rect room)
    {
        var demand = Survey(room.Width);
        var length = room.Size[(int)axis];
        var along = demand.Growth > 0 ? 0 : MathF.Max(length - demand.Fixed, 0) * Justify;
        foreach (var child in Widgets)
        {
            if (child.IgnoreLayout)
                continue;

            var taken = LengthOf(child, demand, length, room.Width);
            var cell = IsRow
                ? room with { X = room.X + along, Width = taken }
                : room with { Y = room.Max.Y - along - taken, Height = taken };
            child.PlaceIn(cell, fillsWidth: IsRow, fillsHeight: !IsRow);
            if (child.Active)
                along += taken + Gap;
        }
    }

    private Demand Survey(float width)
    {
        var demand = default(Demand);
        var gapBefore = 0f;
        foreach (var child in Widgets)
        {
            if (!child.IsInFlow)
                continue;

            var wanted = WantedBy(child, width);
            demand = child.Grow > 0
                ? demand with { Growth = demand.Growth + child.Grow, PerShare = MathF.Max(demand.PerShare, wanted / child.Grow) }
                : demand with { Fixed = demand.Fixed + wanted, Give = demand.Give + GiveOf(child) };
            demand.Fixed += gapBefore;
            gapBefore = Gap;
        }

        return demand;
    }

    private float LengthOf(Widget child, Demand demand, float length, float width)
    {
        var spare = length - demand.Fixed;
        if (!child.Active)
            return WantedBy(child, width);
        if (child.Grow > 0)
            return MathF.Max(spare, 0) * child.Grow / demand.Growth;

        var squeeze = spare < 0 && demand.Give > 0 ? MathF.Min(-spare / demand.Give, 1) : 0;
        return WantedBy(child, width) - GiveOf(child) * squeeze;
    }

    private float WantedBy(Widget child, float width) => IsRow ? child.WantedWidth : child.WantedHeight(width);

    private float GiveOf(Widget child) =>
        IsRow && child.Width is null ? child.WantedWidth - child.Margin.Horizontal - child.MinWidth : 0;

    /// <param name="Fixed">The gaps, and the children that do not grow.</param>
    /// <param name="Give">How much of that can be squeezed out.</param>
    /// <param name="Growth">The shares of the children that grow.</param>
    /// <param name="PerShare">The length of a share at which each of those has what it wants.</param>
    private record struct Demand(float Fixed, float Give, float Growth, float PerShare)
    {
        public readonly float Wanted => Fixed + Growth * PerShare;
    }
}
