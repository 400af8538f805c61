using System.Collections;

namespace Torvane.Engine.Maths;

/// <summary>A value at a time, and how the curve gets there from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>A value that changes through keys, and holds its first and last beyond them.</summary>
public class Curve<T>(Func<T, T, float, T> blend) : IEnumerable<Keyframe<T>>
{
    private readonly List<Keyframe<T>> keys = [];

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    /// <summary>Adds a key; keys come in order of time.</summary>
    public void Add(float time, T value, Ease ease = Ease.Linear)
    {
        if (keys.Count > 0)
            ArgumentOutOfRangeException.ThrowIfLessThan(time, keys[^1].Time);

        keys.Add(new Keyframe<T>(time, value, ease));
    }

    public T Evaluate(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Count; i++)
        {
            var to = keys[i];
            if (time >= to.Time)
                continue;

            var from = keys[i - 1];
            return blend(from.Value, to.Value, to.Ease.Apply(Scalar.InverseLerp(from.Time, to.Time, time)));
        }

        return keys[^1].Value;
    }

    IEnumerator<Keyframe<T>> IEnumerable<Keyframe<T>>.GetEnumerator() => keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => keys.GetEnumerator();
}

/// <summary>A number that changes through keys: <c>new Curve { { 0, 0.1f }, { 1, 0.7f, Ease.InOut } }</c>.</summary>
public sealed class Curve() : Curve<float>(float.Lerp);
