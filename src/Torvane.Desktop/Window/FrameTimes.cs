using System.Diagnostics;
using System.Globalization;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Window;

/// <summary>
/// Writes down what each frame cost, a line a frame: the scene on show, the milliseconds of everything but drawing, and
/// of the whole frame. For measurements: the window runs as fast as it can while it writes them.
/// </summary>
public sealed class FrameTimes : IDisposable
{
    private readonly StreamWriter writer;
    private readonly Stopwatch watch = new();
    private double logicMs;

    public FrameTimes(string path)
    {
        writer = new StreamWriter(path, append: false) { AutoFlush = false };
        writer.WriteLine("scene\tlogic_ms\tframe_ms");
    }

    internal void BeginFrame() => watch.Restart();

    internal void EndLogic() => logicMs = watch.Elapsed.TotalMilliseconds;

    internal void EndFrame(World world)
    {
        var frameMs = watch.Elapsed.TotalMilliseconds;
        writer.Write(world.Scenes.Active.Name);
        writer.Write('\t');
        writer.Write(logicMs.ToString("F3", CultureInfo.InvariantCulture));
        writer.Write('\t');
        writer.WriteLine(frameMs.ToString("F3", CultureInfo.InvariantCulture));

        // A measurement is usually ended by a signal, so what is written must not wait for the end.
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
