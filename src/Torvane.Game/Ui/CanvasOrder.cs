namespace Torvane.Game.Ui;

/// <summary>The sort orders of the canvases that lie over every screen. Screens use lower ones.</summary>
public static class CanvasOrder
{
    public const int Login = 800;

    public const int Loading = 900;

    /// <summary>Above the loading overlay, which is often up when a request fails.</summary>
    public const int Errors = 1000;
}
