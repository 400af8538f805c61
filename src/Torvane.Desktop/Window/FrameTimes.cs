using System.Diagnostics;
using System.Globalization;
using Torvane.Desktop.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Window;

/// <summary>
/// Writes down what each frame cost, a line a frame: the scene on show, the milliseconds of everything but drawing, of
/// the whole frame, and of each phase of drawing (<see cref="DrawingPhase"/>); then the processor time that the whole
/// process took meanwhile, on all its threads, which other programs on a busy computer move far less than the others;
/// and the kilobytes that the frame allocated and the collections that it waited for. For measurements: the window runs
/// as fast as it can while it writes them.
/// </summary>
public sealed class FrameTimes : IDisposable
{
    private readonly StreamWriter writer;
    private readonly Stopwatch watch = new();
    private readonly Process process = Process.GetCurrentProcess();
    private double logicMs;
    private TimeSpan processorTime;
    private long allocated;
    private int collections;

    /// <param name="waitsForDrawing">Whether each phase waits for the drawing it asked for (<see cref="DrawingPhases"/>).</param>
    public FrameTimes(string path, bool waitsForDrawing = false)
    {
        Phases = new DrawingPhases(waitsForDrawing);
        writer = new StreamWriter(path, append: false) { AutoFlush = false };
        writer.WriteLine(string.Join('\t', ["scene", "logic_ms", "frame_ms", .. DrawingPhases.Names.Select(name => name + "_ms"), "cpu_ms", "alloc_kb", "gcs"]));
    }

    internal DrawingPhases Phases { get; }

    internal void BeginFrame()
    {
        watch.Restart();
        Phases.BeginFrame();
        process.Refresh();
        processorTime = process.TotalProcessorTime;
        allocated = GC.GetAllocatedBytesForCurrentThread();
        collections = GC.CollectionCount(0);
    }

    internal void EndLogic() => logicMs = watch.Elapsed.TotalMilliseconds;

    internal void EndFrame(World world)
    {
        var frameMs = watch.Elapsed.TotalMilliseconds;
        writer.Write(world.Scenes.Active.Name);
        writer.Write('\t');
        writer.Write(logicMs.ToString("F3", CultureInfo.InvariantCulture));
        writer.Write('\t');
        writer.Write(frameMs.ToString("F3", CultureInfo.InvariantCulture));
        foreach (var phase in Phases.Milliseconds)
            Write(phase);

        process.Refresh();
        Write((process.TotalProcessorTime - processorTime).TotalMilliseconds);
        Write((GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0);
        Write(GC.CollectionCount(0) - collections);
        writer.WriteLine();

        // A measurement is usually ended by a signal, so what is written must not wait for the end.
        writer.Flush();
    }

    public void Dispose()
    {
        writer.Dispose();
        process.Dispose();
    }

    private void Write(double value)
    {
        writer.Write('\t');
        writer.Write(value.ToString("F3", CultureInfo.InvariantCulture));
    }
}
