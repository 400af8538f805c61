/*
 * Builds the tracks, events, bone curves and root path that a clip holds. The factory methods turn
 * keys into splines and check their times against the clip's length on the way; the Plus methods
 * return a copy with one piece added and leave the clip they were given as it was. Bone curves sit
 * behind a lazy value.
 */
using System.Collections.Immutable;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Animation;

public partial record Clip
{
    /// <summary>Key times are often sums and products, which may land just beside the clip's end.</summary>
    private const float TimeTolerance = 1e-4f;

    internal ImmutableArray<Track> Tracks { get; private init; } = [];

    /// <summary>In order of time.</summary>
    internal ImmutableArray<ClipEvent> Events { get; private init; } = [];

    internal Lazy<ImmutableArray<BoneTrack>> Bones { get; init; } = new(() => []);

    internal Spline? Path { get; init; }

    /// <summary>
    /// Generic so that a derived clip comes back as its own type and calls can be chained.
    /// </summary>
    private protected static T Plus<T>(T clip, Track track) where T : Clip => clip with { Tracks = clip.Tracks.Add(track) };

    private protected static T Plus<T>(T clip, float time, Action<object> raise) where T : Clip
    {
        clip.CheckTime(time, earliest: 0);
        var added = new ClipEvent(Scalar.InverseLerp(0, clip.Length, time), raise);
        // The sort is stable, so events at the same time keep the order in which they were added.
        return clip with { Events = [.. clip.Events.Add(added).OrderBy(clipEvent => clipEvent.Phase)] };
    }

    private protected Track MoveTrack(Func<object, object> node, ClipKey<Vector3>[] keys) =>
        new(node, Channel.Position, CurveThrough(keys, Widen));

    private protected Track TurnTrack(Func<object, object> node, ClipKey<Vector3>[] keys) =>
        new(node, Channel.Rotation, CurveThrough(keys, Widen));

    private protected Track ScaleTrack(Func<object, object> node, ClipKey<float>[] keys) =>
        new(node, Channel.Scale, CurveThrough(keys, Vector4.Create));

    private protected Track StretchTrack(Func<object, object> node, ClipKey<Vector3>[] keys) =>
        new(node, Channel.Scale, CurveThrough(keys, Widen));

    /// <summary>
    /// The delegate is the channel's identity and the rig its target. No reader is passed, so there
    /// is no value to return to when the clip stops.
    /// </summary>
    private protected Track SetterTrack<T>(
        Delegate setter, Action<object, Vector4> write, ClipKey<T>[] keys, Func<T, Vector4> widen) =>
        new(rig => rig, new Channel(setter, write), CurveThrough(keys, widen));

    private protected IEnumerable<BoneTrack> BoneTracks(ClipKey<Pose>[] keys) =>
        keys.SelectMany(key => key.Value.BoneNumbers).Distinct().Select(bone => new BoneTrack(
            bone,
            CurveThrough(keys, pose => Widen(pose.Of(bone).Angles)),
            CurveThrough(keys, pose => Widen(pose.Of(bone).Shift)),
            CurveThrough(keys, pose => Widen(pose.Of(bone).Stretch))));

    /// <summary>
    /// Adds no closing key, unlike CurveThrough: in a loop, a return to the first key would undo
    /// the distance travelled.
    /// </summary>
    private protected Spline PathThrough(ClipKey<Vector3>[] keys) => new([.. Checked(keys, Widen)], Loops);

    private static Vector4 Widen(Vector3 value) => value.AsVector4();

    private Spline CurveThrough<T>(ClipKey<T>[] keys, Func<T, Vector4> widen)
    {
        var wide = Checked(keys, widen);
        // With keys at 0 and 0.6 in a 1 s loop, the first value is repeated at 1 so that the end
        // meets the start. A last key within the tolerance of the end already closes the loop.
        if (Loops && wide[^1].Time < Length - TimeTolerance)
            wide.Add(wide[0] with { Time = Length });

        return new Spline([.. wide], Loops);
    }

    private List<ClipKey<Vector4>> Checked<T>(ClipKey<T>[] keys, Func<T, Vector4> widen)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"The clip \"{Name}\" has a track without keys.");

        // Each key is measured against the one before, so times may repeat but not go back.
        for (var i = 0; i < keys.Length; i++)
            CheckTime(keys[i].Time, earliest: i == 0 ? 0 : keys[i - 1].Time);

        return [.. keys.Select(key => new ClipKey<Vector4>(key.Time, widen(key.Value), key.Ease))];
    }

    private void CheckTime(float time, float earliest)
    {
        // Written as a negation so that NaN, which fails both comparisons, is rejected too.
        if (!(time >= earliest && time <= Length + TimeTolerance))
            throw new ArgumentException($"In the clip \"{Name}\", {time} s does not lie between {earliest} s and {Length} s.");
    }
}
