using System.Runtime.InteropServices;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>The path that its node has lately taken: it starts at the node and ends where the node was a while ago.</summary>
public sealed class TrailRenderer : RibbonRenderer, ISimulated
{
    // The newest first.
    private readonly List<Vector3> points = [];
    private readonly List<double> times = [];

    /// <summary>How many seconds of the path it shows.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>How far the node moves before another point is laid.</summary>
    public float Spacing { get; set; } = 0.1f;

    /// <summary>Switched off, it lets what it has laid run out; switched on again, it starts afresh.</summary>
    public bool IsEmitting
    {
        get;
        set
        {
            if (value && !field)
                Clear();

            field = value;
        }
    } = true;

    public override ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    /// <summary>Forgets the path, as after a jump to another place.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    void ISimulated.Simulate()
    {
        if (IsEmitting)
            Follow(Node.Position);

        CutAt(Time.Now - Lifetime);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.GetSystem<Stage>().Simulated.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.GetSystem<Stage>().Simulated.Remove(this);
        Clear();
    }

    private void Follow(Vector3 position)
    {
        // The first point rides on the node until it is far enough from the second to be left behind.
        if (points.Count >= 2 && Vector3.Distance(points[0], points[1]) < Spacing)
        {
            (points[0], times[0]) = (position, Time.Now);
            return;
        }

        points.Insert(0, position);
        times.Insert(0, Time.Now);
    }

    private void CutAt(double oldest)
    {
        while (points.Count >= 2 && times[^2] <= oldest)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }

        // The end slides along its last stretch, where dropping whole points would make it flicker.
        if (points.Count >= 2 && times[^1] < oldest)
        {
            var gone = (float)((oldest - times[^1]) / (times[^2] - times[^1]));
            (points[^1], times[^1]) = (Vector3.Lerp(points[^1], points[^2], Scalar.Clamp01(gone)), oldest);
        }
    }
}
