using System.Runtime.InteropServices;

namespace Torvane.Desktop.Window;

/// <summary>The few calls to the X window system that the window library does not make for us.</summary>
internal static partial class X11
{
    private const string Xlib = "libX11.so.6";
    private const string Glx = "libGL.so.1";

    /// <exception cref="PlatformNotSupportedException">No display that can show OpenGL answers.</exception>
    public static void RequireDisplay()
    {
        if (!NativeLibrary.TryLoad(Xlib, out _) || !NativeLibrary.TryLoad(Glx, out _))
            throw new PlatformNotSupportedException($"Cannot open a window: {Xlib} and {Glx} must be installed.");

        var display = XOpenDisplay(name: 0);
        if (display == 0)
            throw new PlatformNotSupportedException("Cannot open a window: there is no display (is DISPLAY set?).");

        var hasOpenGl = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
        _ = XCloseDisplay(display);
        if (!hasOpenGl)
            throw new PlatformNotSupportedException("Cannot open a window: the display does not support OpenGL.");
    }

    /// <summary>The connection that the window library opened, which only its OpenGL context gives away.</summary>
    [LibraryImport(Glx, EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint CurrentDisplay();

    /// <summary>Replaces the function that decodes one type of event, and returns the old one.</summary>
    [LibraryImport(Xlib)]
    public static partial nint XESetWireToEvent(nint display, int eventType, nint decoder);

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
}
