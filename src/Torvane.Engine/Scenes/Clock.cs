namespace Torvane.Engine.Scenes;

/// <summary>A world's time, in seconds. It moves only when the world is stepped.</summary>
public sealed class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall is not followed by a rush of fixed steps.</summary>
    public const float LongestFrame = 1f / 3;

    /// <summary>Sums of single-precision frame times fall just short of round numbers; this forgives the difference.</summary>
    internal const double Tolerance = 1e-5;

    private float frameDelta;
    private double owedToFixedSteps;
    private bool inFixedStep;

    /// <summary>How fast game time runs against real time, from the next frame on; 0 stops it.</summary>
    public float Scale
    {
        get;
        set => field = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1;

    /// <summary>Scaled time covered by the running step: the frame's, or <see cref="FixedDelta"/> in a fixed step.</summary>
    public float Delta => inFixedStep ? FixedDelta : frameDelta;

    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the world began.</summary>
    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public long Frame { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float FixedStepFraction => (float)Math.Clamp(owedToFixedSteps / FixedDelta, 0, 1);

    internal void BeginFrame(float elapsed)
    {
        UnscaledDelta = Math.Clamp(elapsed, 0, LongestFrame);
        frameDelta = UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += frameDelta;
        owedToFixedSteps += frameDelta;
        Frame++;
    }

    internal bool TryBeginFixedStep()
    {
        inFixedStep = owedToFixedSteps + Tolerance >= FixedDelta;
        if (inFixedStep)
            owedToFixedSteps -= FixedDelta;

        return inFixedStep;
    }

    internal void EndFixedStep() => inFixedStep = false;
}
