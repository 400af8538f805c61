namespace Torvane.Engine.Maths;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Ends slowly.</summary>
    Out,

    InOut,

    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,

    /// <summary>Stays at the start, then jumps at the very end.</summary>
    Step,
}

/// <summary>The shapes behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is done at <paramref name="t"/>, from 0 to 1, of its time.</summary>
    public static float Apply(this Ease ease, float t)
    {
        t = Scalar.Clamp01(t);
        var left = 1 - t;
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - left * left,
            Ease.InOut => Scalar.SmoothStep(0, 1, t),
            Ease.OutBack => 1 - left * left * ((Overshoot + 1) * left - Overshoot),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }
}
