using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>The part of a partly filled graphic that is shown, as one or two convex pieces.</summary>
internal readonly record struct FillCut(Rect Bounds, FillMode Mode, float Fill)
{
    /// <summary>The corners that a rectangle can have after two cuts.</summary>
    public const int MostCorners = 6;

    /// <summary>More than half a turn is not convex.</summary>
    public int Pieces => IsRadial && Fill > 0.5f ? 2 : 1;

    private bool IsRadial => Mode is FillMode.Clockwise or FillMode.Anticlockwise;

    /// <summary>Cuts the polygon in the first <paramref name="count"/> corners down to what lies in a piece.</summary>
    /// <returns>The number of corners left.</returns>
    public int Apply(int piece, Span<Vector2> corners, int count)
    {
        if (!IsRadial)
        {
            var direction = Mode switch
            {
                FillMode.LeftToRight => Vector2.UnitX,
                FillMode.RightToLeft => -Vector2.UnitX,
                FillMode.BottomToTop => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            return Keep(corners, count, Bounds.Center + direction * Bounds.Size * (Fill - 0.5f), -direction);
        }

        count = Keep(corners, count, Bounds.Center, Onwards(piece * 0.5f));
        return Keep(corners, count, Bounds.Center, -Onwards(MathF.Min(Fill, (piece + 1) * 0.5f)));
    }

    /// <summary>Keeps the side of a line through <paramref name="point"/> that <paramref name="inwards"/> points to.</summary>
    private static int Keep(Span<Vector2> corners, int count, Vector2 point, Vector2 inwards)
    {
        Span<Vector2> kept = stackalloc Vector2[MostCorners];
        var keptCount = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % count]);
            var (fromDepth, toDepth) = (Vector2.Dot(from - point, inwards), Vector2.Dot(to - point, inwards));
            if (fromDepth >= 0 && keptCount < MostCorners)
                kept[keptCount++] = from;
            if (fromDepth >= 0 != toDepth >= 0 && keptCount < MostCorners)
                kept[keptCount++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }

        kept.CopyTo(corners);
        return keptCount;
    }

    /// <summary>The way in which the hand of a radial fill moves after that share of a turn.</summary>
    private Vector2 Onwards(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(Mode == FillMode.Clockwise ? cos : -cos, -sin);
    }
}
