namespace Torvane.Engine.Platform;

/// <summary>The system's clipboard, as text.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
