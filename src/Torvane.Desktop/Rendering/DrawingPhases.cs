using System.Diagnostics;
using Torvane.Desktop.Rendering.Gpu;

namespace Torvane.Desktop.Rendering;

/// <summary>The parts of drawing a frame whose cost is written down, in the order they come.</summary>
public enum DrawingPhase
{
    /// <summary>Pictures of models for the menus, and first draws that ready new shaders.</summary>
    Readying,

    /// <summary>Choosing what a view shows, posing and bending bodies, and sending their vertices.</summary>
    Gather,
    Shadow,
    Scene,

    /// <summary>Smoothing the edges of the pictures and moving them where they are shown.</summary>
    Deliver,
    Hud,
    Present,
}

/// <summary>Where the drawing time of a frame went, for measurements.</summary>
/// <param name="waitsForDrawing">
/// Whether each phase waits for the drawing it asked for. A renderer that draws later, as a software one does, otherwise
/// puts the cost of every phase into presenting; waiting costs a little of the overlap between the processor's threads.
/// </param>
public sealed class DrawingPhases(bool waitsForDrawing)
{
    private readonly double[] milliseconds = new double[Enum.GetValues<DrawingPhase>().Length];
    private long mark;

    public static IEnumerable<string> Names => Enum.GetNames<DrawingPhase>().Select(name => name.ToLowerInvariant());

    public IReadOnlyList<double> Milliseconds => milliseconds;

    public void BeginFrame() => Array.Clear(milliseconds);

    /// <summary>A phase starts.</summary>
    public void Start() => mark = Stopwatch.GetTimestamp();

    /// <summary>The phase that started last ends; a phase that comes back adds to its earlier time.</summary>
    public unsafe void End(DrawingPhase phase)
    {
        if (waitsForDrawing)
            Gl.Finish();

        var now = Stopwatch.GetTimestamp();
        milliseconds[(int)phase] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
