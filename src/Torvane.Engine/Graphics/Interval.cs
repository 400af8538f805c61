using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>A number drawn by chance between two ends. Write <c>(0.4f, 0.8f)</c>, or one number for no chance.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float Draw(Random random) => random.Range(Min, Max);
}
