using Raylib_cs;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Window;

/// <summary>The system's clipboard, reached through the window; without a window it is empty.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";
        set
        {
            if (Raylib.IsWindowReady())
                Raylib.SetClipboardText(value);
        }
    }
}
