namespace Torvane.Engine.Animation;

/// <summary>A clip at a time, and its share of what is shown.</summary>
internal readonly record struct ClipSample(Clip Clip, float Time, float Weight);

/// <summary>Binds the tracks of shared clips to one rig, and blends those that drive the same property.</summary>
/// <param name="restoresDefaults">Whether a property that no clip drives any longer goes back to what it was at first.</param>
internal sealed class TrackMixer(object rig, bool restoresDefaults)
{
    /// <summary>The slot of each of a clip's tracks, in the clip's order: one look-up a clip and frame.</summary>
    private readonly Dictionary<Clip, Slot[]> slotsOfClip = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(object Target, object Property), Slot> slotOfProperty = [];
    private List<Slot> driven = [];
    private List<Slot> drivenBefore = [];

    /// <summary>Where different setters write to one place, the later sample has the last word.</summary>
    public void Apply(List<ClipSample> samples)
    {
        (driven, drivenBefore) = (drivenBefore, driven);
        driven.Clear();
        foreach (var slot in drivenBefore)
            slot.Clear();

        foreach (var (clip, time, weight) in samples)
        {
            if (clip.Tracks.IsEmpty)
                continue;

            var slots = SlotsOf(clip);
            for (var i = 0; i < slots.Length; i++)
            {
                var slot = slots[i];
                if (!slot.IsDriven)
                    driven.Add(slot);

                slot.Add(clip.Tracks[i], time, weight);
            }
        }

        foreach (var slot in drivenBefore)
        {
            if (restoresDefaults && !slot.IsDriven)
                slot.Write();
        }

        foreach (var slot in driven)
            slot.Write();
    }

    private Slot[] SlotsOf(Clip clip)
    {
        if (!slotsOfClip.TryGetValue(clip, out var slots))
            slotsOfClip[clip] = slots = [.. clip.Tracks.Select(SlotOf)];

        return slots;
    }

    private Slot SlotOf(Track track)
    {
        var target = track.Target(rig);
        if (!slotOfProperty.TryGetValue((target, track.Channel.Identity), out var slot))
            slotOfProperty[(target, track.Channel.Identity)] = slot = new Slot(target, track.Channel);

        return slot;
    }

    /// <summary>One property of one object.</summary>
    private sealed class Slot(object target, Channel channel)
    {
        private readonly Vector4? rest = channel.Read?.Invoke(target);
        private readonly bool isRotation = ReferenceEquals(channel, Channel.Rotation);
        private Vector4 sum;
        private float weights;

        public bool IsDriven => weights > 0;

        public void Clear() => (sum, weights) = (Vector4.Zero, 0);

        public void Add(Track track, float time, float weight)
        {
            var value = track.Curve.Evaluate(time);
            sum = With(isRotation ? Rotations.FromAngles(value) : value, weight);
            weights += weight;
        }

        public void Write()
        {
            if (rest is { } restValue)
                channel.Write(target, With(restValue, MathF.Max(0, 1 - weights)));
            else if (IsDriven)
                channel.Write(target, sum / weights);
        }

        private Vector4 With(Vector4 value, float weight) =>
            isRotation ? Rotations.Add(sum, value, weight) : sum + value * weight;
    }
}
