using Torvane.Engine.Maths;

namespace Torvane.Engine.Animation;

/// <summary>
/// Up to four numbers that flow through keys. A smooth stretch never overshoots its keys, so a held value stays still
/// and a straightening knee does not bend backwards.
/// </summary>
public sealed class Spline
{
    /// <summary>A cubic stays between its ends while neither end is more than this many times as steep as its chord.</summary>
    private const float SteepestTangent = 3;

    private readonly ClipKey<Vector4>[] keys;
    private readonly Vector4[] tangents;

    /// <param name="loops">Whether the end runs on into the start; otherwise both are level.</param>
    public Spline(ClipKey<Vector4>[] keys, bool loops)
    {
        this.keys = keys;
        tangents = new Vector4[keys.Length];
        var last = keys.Length - 1;
        for (var i = 1; i < last; i++)
            tangents[i] = Tangent(Chord(i), Chord(i + 1));

        if (loops && last > 0)
            tangents[0] = tangents[last] = Tangent(Chord(last), Chord(1));
    }

    public Vector4 Evaluate(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, i, time);
        }

        return keys[^1].Value;
    }

    private static Vector4 Tangent(Vector4 before, Vector4 after)
    {
        var sameWay = Vector4.GreaterThan(before * after, Vector4.Zero);
        var limit = SteepestTangent * Vector4.Min(Vector4.Abs(before), Vector4.Abs(after));
        return Vector4.ConditionalSelect(sameWay, Vector4.Clamp((before + after) / 2, -limit, limit), Vector4.Zero);
    }

    private Vector4 Chord(int end)
    {
        var (from, to) = (keys[end - 1], keys[end]);
        return to.Time > from.Time && to.Ease != Ease.Step ? (to.Value - from.Value) / (to.Time - from.Time) : Vector4.Zero;
    }

    private Vector4 Between(int start, int end, float time)
    {
        var (from, to) = (keys[start], keys[end]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (to.Ease is { } ease)
            return Vector4.Lerp(from.Value, to.Value, ease.Apply(t));

        var level = Vector4.Lerp(from.Value, to.Value, Ease.InOut.Apply(t));
        return level + span * t * (1 - t) * ((1 - t) * tangents[start] - t * tangents[end]);
    }
}
