/*
 * Tracks one current playhead and a list of those fading out, whose weights add up to 1 among
 * themselves. Begin moves the current one into that list, Advance runs the timer and empties the
 * list when the fade is over, and AddSamples scales the list by what the current playhead leaves.
 * Retired playheads are kept for reuse.
 */
using Torvane.Engine.Maths;

namespace Torvane.Engine.Animation;

/// <summary>
/// The playhead of an animator's state and those of the states it is fading from. A fade that is interrupted carries
/// its whole mixture into the next one, so nothing jumps.
/// </summary>
internal sealed class CrossFade
{
    private const int MostFading = 16;

    private readonly List<Playhead> fading = [];
    private readonly Stack<Playhead> spare = [];
    private float duration;
    private float elapsed;

    public Playhead Current { get; private set; } = new();

    public bool IsFading => fading.Count > 0;

    private float CurrentWeight => IsFading ? Scalar.SmoothStep(0, duration, elapsed) : 1;

    public void Begin(Blend blend, float seconds)
    {
        // Comes before the timer is reset, because FadeOutCurrent takes its weight from the old
        // fade.
        if (seconds > 0)
            FadeOutCurrent();
        else
            Finish();

        (duration, elapsed) = (seconds, 0);
        Current.Start(blend);
    }

    public void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed >= duration)
            Finish();

        foreach (var playhead in fading)
            playhead.Drift(seconds);
    }

    public void AddSamples(List<ClipSample> samples)
    {
        var weight = CurrentWeight;
        foreach (var playhead in fading)
            playhead.AddSamples(samples, playhead.Weight * (1 - weight));

        Current.AddSamples(samples, weight);
    }

    private void FadeOutCurrent()
    {
        // Interrupted halfway, a fade from A to B freezes as 0.5 of each: B takes its current
        // weight and A's 1 is scaled by the rest.
        Current.Weight = CurrentWeight;
        foreach (var playhead in fading)
            playhead.Weight *= 1 - Current.Weight;

        fading.Add(Current);
        if (fading.Count > MostFading)
            DropLightest();

        Current = spare.TryPop(out var unused) ? unused : new Playhead();
    }

    private void DropLightest()
    {
        var lightest = fading[0];
        foreach (var playhead in fading)
        {
            if (playhead.Weight < lightest.Weight)
                lightest = playhead;
        }

        fading.Remove(lightest);
        spare.Push(lightest);
        // Scales the others up so that their weights add up to 1 again.
        foreach (var playhead in fading)
            playhead.Weight /= 1 - lightest.Weight;
    }

    private void Finish()
    {
        foreach (var playhead in fading)
            spare.Push(playhead);

        fading.Clear();
    }
}
