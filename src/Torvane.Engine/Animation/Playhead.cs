using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>
/// One run through a clip or a blend. It moves from stop to stop (an event, the end) and never past one, which is what
/// makes each event happen once and in order, however long the frame.
/// </summary>
internal sealed class Playhead
{
    private float[] shares = [];
    private Clip leader = null!;
    private float length;
    private int nextEvent;

    public Blend Blend { get; private set; } = null!;

    /// <summary>How much of the clip has been played, from 0 to 1.</summary>
    public float Phase { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Its share of what is shown, at the moment when it began to fade out.</summary>
    public float Weight { get; set; }

    public bool HasDueEvent => nextEvent < leader.Events.Length && leader.Events[nextEvent].Phase <= Phase;

    public bool IsFinished => Phase >= 1 && !Loops && !HasDueEvent;

    public bool Loops => Blend.Loops && length > 0;

    public void Start(Blend blend)
    {
        if (shares.Length < blend.Clips.Length)
            shares = new float[blend.Clips.Length];

        Array.Clear(shares);
        shares[0] = 1;
        (Blend, leader, length) = (blend, blend.Clips[0], blend.Clips[0].Length);
        (Phase, nextEvent) = (0, 0);
    }

    public void Weigh(AnimatorParameters parameters)
    {
        var clips = Blend.Clips;
        if (clips.Length == 1)
            return;

        Blend.Weigh(parameters, shares);
        var heaviest = 0;
        length = 0;
        for (var i = 0; i < clips.Length; i++)
        {
            length += shares[i] * clips[i].Length;
            if (shares[i] > shares[heaviest])
                heaviest = i;
        }

        Follow(clips[heaviest]);
    }

    /// <summary>Plays until the next stop, or <paramref name="limit"/>, or the time is used up.</summary>
    /// <returns>The seconds it took.</returns>
    public float Advance(float seconds, float limit, out Vector3 travel)
    {
        travel = Vector3.Zero;
        if (IsFinished || Speed <= 0)
            return seconds;

        if (Phase >= 1 && Loops)
            (Phase, nextEvent) = (0, 0);

        var from = Phase;
        var stop = MathF.Min(limit, nextEvent < leader.Events.Length ? leader.Events[nextEvent].Phase : 1);
        var needed = (stop - from) * length / Speed;
        Phase = needed <= seconds + Clock.Tolerance ? stop : from + seconds * Speed / length;
        for (var i = 0; i < Blend.Clips.Length; i++)
        {
            if (shares[i] > 0 && Blend.Clips[i] is { Path: { } path } clip)
                travel += shares[i] * (path.Evaluate(Phase * clip.Length) - path.Evaluate(from * clip.Length)).AsVector3();
        }

        return MathF.Min(needed, seconds);
    }

    /// <summary>Moves on without events or root motion, as a clip does while it fades out.</summary>
    public void Drift(float seconds)
    {
        var phase = length > 0 ? Phase + seconds * MathF.Max(0, Speed) / length : 1;
        Phase = Loops ? phase % 1 : MathF.Min(phase, 1);
    }

    /// <summary>Hands out the next event at or before a phase, once.</summary>
    public ClipEvent? TakeEvent(float upTo) =>
        nextEvent < leader.Events.Length && leader.Events[nextEvent].Phase <= upTo ? leader.Events[nextEvent++] : null;

    public void AddSamples(List<ClipSample> samples, float weight)
    {
        for (var i = 0; i < Blend.Clips.Length; i++)
        {
            if (weight * shares[i] is > 0 and var share)
                samples.Add(new ClipSample(Blend.Clips[i], Phase * Blend.Clips[i].Length, share));
        }
    }

    private void Follow(Clip clip)
    {
        if (ReferenceEquals(clip, leader))
            return;

        (leader, nextEvent) = (clip, 0);
        while (Phase > 0 && HasDueEvent)
            nextEvent++;
    }
}
