namespace Torvane.Engine.Ui;

/// <summary>One of the screen's two directions; its value is that part's index in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
