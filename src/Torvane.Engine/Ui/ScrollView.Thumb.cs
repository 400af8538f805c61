/*
 * Sizes and places the scroll bar's thumb, and turns drags on it into scrolling. Each layout pass
 * calls PlaceThumb once range and distance are settled, and it stores the free track length in
 * thumbTravel. The thumb's drag later divides by that to scale pointer movement up to the body's
 * range.
 */
using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

public partial class ScrollView
{
    /// <summary>The strip along the right or bottom edge in which the thumb can be taken hold of.</summary>
    private const float ThumbStrip = 22;

    private const float ThumbInset = 6;
    private const float ShortestThumb = 60;

    private readonly Thumb? thumb;
    private float thumbTravel;

    private void PlaceThumb(float shareInView)
    {
        if (thumb is null)
            return;

        var bounds = Bounds;
        var track = bounds.Size[(int)axis];
        // With a track of 400 and a tenth in view, 40 is raised to 60, leaving a travel of 340.
        var length = MathF.Min(MathF.Max(track * shareInView, ShortestThumb), track);
        thumbTravel = track - length;

        var along = Scalar.InverseLerp(0, range, distance) * thumbTravel;
        var place = IsHorizontal
            ? new Rect(bounds.X + along, bounds.Y, length, ThumbStrip)
            : new Rect(bounds.Max.X - ThumbStrip, bounds.Max.Y - along - length, ThumbStrip, length);
        thumb.PlaceIn(place, fillsWidth: true, fillsHeight: true);
    }

    private sealed class Thumb : Control
    {
        private readonly ScrollView view;
        private (float Pointer, float Distance) grip;

        public Thumb(ScrollView view, BoxStyle look)
        {
            this.view = view;
            Add(new Panel(look) { Anchor = Anchor.Fill, Margin = ThumbInset });
        }

        public override bool IsPresent => Active && view.Range > NearEnough;

        internal override bool DragsAtOnce => true;

        internal override void OnDragStart(Vector2 pressPosition) => grip = (view.Along(pressPosition), view.Distance);

        /// <summary>
        /// Along falls as the thumb is pulled onwards, hence the reversed subtraction. The floor of
        /// 1 avoids dividing by zero when the thumb fills its track.
        /// </summary>
        internal override void OnDrag(Vector2 pointer) =>
            view.Distance = grip.Distance + (grip.Pointer - view.Along(pointer)) * view.Range / MathF.Max(view.thumbTravel, 1);
    }
}
