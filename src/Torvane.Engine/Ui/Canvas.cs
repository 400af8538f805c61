namespace Torvane.Engine.Ui;

/// <summary>
/// The root of a tree of widgets, covering the window wherever it hangs in a scene. It is 1920 by 1080 units, or more
/// on one axis when the window has another shape. A canvas below a widget inherits only whether that is active.
/// </summary>
public class Canvas : Widget
{
    public Canvas(int sortOrder = 0)
    {
        SortOrder = sortOrder;
        WatchActivity(active => Ui.SetShown(this, active));
    }

    public static Vector2 DesignSize => new(1920, 1080);

    /// <summary>Higher ones are in front; among equals, the one shown last.</summary>
    public int SortOrder { get; }

    public float PixelsPerUnit => MathF.Min(Pixels.X / DesignSize.X, Pixels.Y / DesignSize.Y);

    public override Matrix3x2 ToParent =>
        base.ToParent * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Pixels / 2);

    protected override Vector2 SizeAsRoot => Pixels / PixelsPerUnit;

    private Vector2 Pixels => World.Platform.Display.Size;
}
