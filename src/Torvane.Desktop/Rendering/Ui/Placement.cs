using Torvane.Engine.Maths;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>Where on the screen a widget is drawn, and how faintly.</summary>
/// <param name="PixelsPerUnit">The scale of its canvas.</param>
internal readonly record struct Placement(Matrix3x2 ToScreen, float PixelsPerUnit, float Alpha)
{
    private const float ScaleStep = 1.25f;
    private const float SmallestZoom = 0.3f;

    /// <summary>The share of a step that a picture may be enlarged by, so that a hovered button needs no second one.</summary>
    private const float Slack = 0.3f;

    /// <summary>Neither turned nor scaled within its canvas, so that its pictures can lie on the screen's pixels.</summary>
    public bool IsAtRest => ToScreen is { M12: 0, M21: 0 } && IsCanvasScale(ToScreen.M11) && IsCanvasScale(ToScreen.M22);

    /// <summary>Pixels for each unit of a picture made for it. It goes in steps, so that a growing widget needs few.</summary>
    public float RasterScale
    {
        get
        {
            var scale = MathF.Max(float.Hypot(ToScreen.M11, ToScreen.M12), float.Hypot(ToScreen.M21, ToScreen.M22));
            var steps = MathF.Ceiling(MathF.Log(MathF.Max(scale / PixelsPerUnit, SmallestZoom), ScaleStep) - Slack);
            return PixelsPerUnit * MathF.Pow(ScaleStep, steps);
        }
    }

    /// <summary>The nearest rectangle whose edges lie between pixels, and which is at least a pixel thick.</summary>
    public Rect Snap(Rect rect)
    {
        if (!IsAtRest)
            return rect;

        var corner = Vector2.Round(rect.Min * PixelsPerUnit + ToScreen.Translation);

        // The size is rounded by itself, so that it does not flicker as the rectangle moves.
        var size = Vector2.Max(Vector2.Round(rect.Size * PixelsPerUnit + new Vector2(0.25f)), Vector2.One);
        return new Rect((corner - ToScreen.Translation) / PixelsPerUnit, size / PixelsPerUnit);
    }

    private bool IsCanvasScale(float scale) => MathF.Abs(scale / PixelsPerUnit - 1) < 1e-4f;
}
