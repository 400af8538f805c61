using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>A window on a body that is longer than it, moved by the wheel, by dragging, or by its thumb.</summary>
public partial class ScrollView : Control
{
    private readonly Axis axis;
    private float distance;
    private float range;

    /// <param name="thumb">The look of the bar that shows how far it has scrolled, if it is to have one.</param>
    public ScrollView(Axis axis, Widget body, BoxStyle? thumb = null)
    {
        this.axis = axis;
        Clips = true;
        Body = Add(body);
        if (thumb is not null)
            this.thumb = Add(new Thumb(this, thumb));
    }

    public Widget Body { get; }

    /// <summary>It moved, by the player's doing or the code's; it passes the <see cref="NormalizedPosition"/>.</summary>
    public Action<float>? Scrolled { get; set; }

    /// <summary>By how much the body is longer than the view.</summary>
    public float Range
    {
        get
        {
            ArrangeIfNeeded();
            return range;
        }
    }

    /// <summary>How far it has scrolled from the left or the top. Setting it stops any movement.</summary>
    public float Distance
    {
        get
        {
            ArrangeIfNeeded();
            return distance;
        }
        set
        {
            StopMoving();
            MoveTo(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>From 0 to 1 along its axis: from the left to the right, or from the bottom to the top.</summary>
    public float NormalizedPosition
    {
        get => AlongAxis(Scalar.InverseLerp(0, Range, Distance));
        set => Distance = AlongAxis(value) * Range;
    }

    private bool IsHorizontal => axis == Axis.Horizontal;

    /// <summary>Brings a widget of the body into view, as far as the ends allow.</summary>
    /// <param name="align">Where it comes to rest: 0 at the left or top, 0.5 in the middle, 1 at the other end.</param>
    public void ScrollTo(Widget widget, float align = 0.5f, bool glides = true)
    {
        if (!widget.IsWithin(Body))
            throw new ArgumentException($"{widget} is not in the body.", nameof(widget));

        var place = widget.Bounds;
        for (var inner = widget; inner != Body; inner = inner.ParentWidget!)
            place = place.Transformed(inner.ToParent);

        var start = IsHorizontal ? place.X - Body.Bounds.X + Body.Margin.Left : Body.Bounds.Max.Y - place.Max.Y + Body.Margin.Top;
        var wanted = start - (Padding.Shrink(Bounds).Size - place.Size)[(int)axis] * align;
        if (glides)
            GlideTo(wanted);
        else
            Distance = wanted;
    }

    protected override void Arrange(Rect room)
    {
        var view = room.Size[(int)axis];
        var length = MathF.Max(IsHorizontal ? Body.WantedWidth : Body.WantedHeight(room.Width, fillsWidth: true), view);
        range = length - view;
        if (!IsMoving)
            distance = Math.Clamp(distance, 0, range);

        base.Arrange(room);
        var place = IsHorizontal
            ? room with { X = room.X - distance, Width = length }
            : room with { Y = room.Y - range + distance, Height = length };
        Body.PlaceIn(place, fillsWidth: true, fillsHeight: true);
        PlaceThumb(view / length);
    }

    // A vertical list starts at the top, which is 1 as y points up.
    private float AlongAxis(float share) => IsHorizontal ? share : 1 - share;

    private void MoveTo(float newDistance)
    {
        if (newDistance == distance)
            return;

        ChangeLayout(ref distance, newDistance);
        Scrolled?.Invoke(NormalizedPosition);
    }
}
