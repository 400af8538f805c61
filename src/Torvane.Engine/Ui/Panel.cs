namespace Torvane.Engine.Ui;

/// <summary>A box behind its children. It stops the pointer; without a style, that is all it does.</summary>
public class Panel : Graphic
{
    public Panel(BoxStyle? box = null)
    {
        Box = box;
        CatchesPointer = true;
    }

    public BoxStyle? Box { get; set; }
}
