using Torvane.Engine.Animation;
using Torvane.Game.Art.Characters;

namespace Torvane.Game.Art.Clips.Posing;

/// <summary>A body's movement over time, before it is made into a clip.</summary>
internal sealed record Motion(float Length, Func<float, Stance> At, bool Loops = false)
{
    private const int PosesPerSecond = 60;

    /// <summary>Long motions are slow ones, and need fewer poses to the second.</summary>
    private const int MostPoses = 100;

    /// <summary>It ends at its last key.</summary>
    public static Motion Through(params ClipKey<Stance>[] keys) => new(keys[^1].Time, new StanceCurve(keys, loops: false).At);

    /// <summary>After its last key it returns to its first.</summary>
    public static Motion Loop(float length, params ClipKey<Stance>[] keys) =>
        new(length, new StanceCurve([.. keys, (length, keys[0].Value)], loops: true).At, Loops: true);

    /// <summary>A loop of the keys on one side, then on the other.</summary>
    public static Motion Alternating(float half, params ClipKey<Stance>[] keys) =>
        Loop(2 * half, [.. keys, .. keys.Select(key => new ClipKey<Stance>(key.Time + half, key.Value.Mirrored(), key.Ease))]);

    public Motion Mirrored() => With((stance, _) => stance.Mirrored());

    /// <summary>Changes every stance, given how much of the motion has been played.</summary>
    public Motion With(Func<Stance, float, Stance> change) => this with { At = time => change(At(time), time / Length) };

    public Motion Until(float end) => new(end, At);

    public Motion From(float start) => new(Length - start, time => At(start + time));

    /// <summary>Keys for a track that follows the motion.</summary>
    public ClipKey<T>[] Keys<T>(Func<Stance, T> part)
    {
        var count = Math.Min(MostPoses, (int)MathF.Ceiling(Length * PosesPerSecond));
        var times = Enumerable.Range(0, count + 1).Select(i => Length * i / count);
        return [.. times.Select(time => new ClipKey<T>(time, part(Anatomy.Settle(At(time)))))];
    }

    /// <param name="holds">What lasts from the start of the clip until it says otherwise or is left.</param>
    public Clip<TRig> ToClip<TRig>(string name, Expression face = Expression.Neutral, Holds holds = Holds.None)
        where TRig : BodyRig =>
        new Clip<TRig>(name, Length, Loops).Poses(() => Keys(stance => stance.ToPose())).At(0, rig => rig.Begin(face, holds));
}
