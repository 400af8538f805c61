using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

// Layout is worked out when it is read, a level at a time, and kept until something changes. So it is never out of
// date, and what nobody looks at is never laid out. Widths are settled first, since wrapped text needs one for its height.
public partial class Widget
{
    private Rect frame;
    private float? contentWidth;
    private (float Width, float Height)? contentHeight;
    private Vector2? arrangedSize;

    /// <summary>Whether its parent makes room for it.</summary>
    internal bool IsInFlow => Active && !IgnoreLayout;

    /// <summary>The width it would like, margins included.</summary>
    internal float WantedWidth => (Width ?? LimitWidth(ContentWidth)) + Margin.Horizontal;

    /// <summary>Its rectangle in its parent's space, before any offset or animation.</summary>
    internal Rect Frame
    {
        get
        {
            if (ParentWidget is not { } parent)
            {
                var size = SizeAsRoot;
                return new Rect(-Pivot * size, size);
            }

            parent.ArrangeIfNeeded();
            return frame;
        }
    }

    protected virtual Vector2 SizeAsRoot => new(WantedWidth - Margin.Horizontal, HeightAt(WantedWidth - Margin.Horizontal));

    private float ContentWidth => contentWidth ??= MeasureWidth() + Padding.Horizontal;

    /// <summary>The height it would like in a room of that width, margins included.</summary>
    internal float WantedHeight(float room, bool fillsWidth = false) => HeightAt(WidthIn(room, fillsWidth)) + Margin.Vertical;

    /// <summary>Takes its place in a room, by its anchor except on an axis that it is told to fill.</summary>
    internal void PlaceIn(Rect room, bool fillsWidth = false, bool fillsHeight = false)
    {
        var width = WidthIn(room.Width, fillsWidth);
        var (min, max) = (Anchor.Min, Anchor.Max);
        if (fillsWidth)
            (min.X, max.X) = (0, 1);
        if (fillsHeight)
            (min.Y, max.Y) = (0, 1);

        var span = room.Size * (max - min) - new Vector2(Margin.Horizontal, Margin.Vertical);
        var height = Height ?? LimitHeight(max.Y != min.Y ? span.Y : Squeeze(HeightAt(width), room.Height - Margin.Vertical));
        var size = new Vector2(width, height);
        var corner = room.Min + room.Size * min + new Vector2(Margin.Left, Margin.Bottom);
        frame = new Rect(corner + (span - size) * Anchor.Align, size);
    }

    /// <summary>The width that its content would like, without the padding.</summary>
    protected virtual float MeasureWidth()
    {
        var widest = 0f;
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
                widest = MathF.Max(widest, child.WantedWidth);
        }

        return widest;
    }

    /// <summary>The height that its content needs at that width, both without the padding.</summary>
    protected virtual float MeasureHeight(float width)
    {
        var tallest = 0f;
        foreach (var child in Widgets)
        {
            if (child.IsInFlow)
                tallest = MathF.Max(tallest, child.WantedHeight(width));
        }

        return tallest;
    }

    /// <summary>Places each child that does not ignore the layout, hidden ones too, in the room inside the padding.</summary>
    protected virtual void Arrange(Rect room)
    {
        foreach (var child in Widgets)
        {
            if (!child.IgnoreLayout)
                child.PlaceIn(room);
        }
    }

    protected void ChangeLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
            (widget.contentWidth, widget.contentHeight, widget.arrangedSize) = (null, null, null);
    }

    private protected void ArrangeIfNeeded()
    {
        var bounds = Bounds;
        if (arrangedSize == bounds.Size)
            return;

        arrangedSize = bounds.Size;
        Arrange(Padding.Shrink(bounds));
        foreach (var child in Widgets)
        {
            if (child.IgnoreLayout)
                child.PlaceIn(bounds);
        }
    }

    private float WidthIn(float room, bool fills)
    {
        var share = fills ? 1 : Anchor.Max.X - Anchor.Min.X;
        var margins = Margin.Horizontal;
        return Width ?? LimitWidth(share != 0 ? room * share - margins : Squeeze(ContentWidth, room - margins));
    }

    private float HeightAt(float width)
    {
        if (Height is { } height)
            return height;
        if (contentHeight?.Width != width)
            contentHeight = (width, MeasureHeight(MathF.Max(width - Padding.Horizontal, 0)) + Padding.Vertical);

        return LimitHeight(contentHeight.Value.Height);
    }

    private float Squeeze(float wanted, float room) => IgnoreLayout ? wanted : MathF.Min(wanted, room);

    private float LimitWidth(float width) => MathF.Max(MathF.Min(width, MaxWidth), MinWidth);

    private float LimitHeight(float height) => MathF.Max(height, MinHeight);
}
