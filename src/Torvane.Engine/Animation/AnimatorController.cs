using System.Collections.Frozen;

namespace Torvane.Engine.Animation;

/// <summary>An immutable graph of states, made by an <see cref="AnimatorGraph"/> and shared by any number of animators.</summary>
public sealed class AnimatorController
{
    internal AnimatorController(AnimatorState[] states, FrozenDictionary<string, float> defaults) =>
        (States, Defaults) = (states, defaults);

    /// <summary>An animator starts in the first.</summary>
    internal AnimatorState[] States { get; }

    internal FrozenDictionary<string, float> Defaults { get; }
}

/// <summary>What a state plays, and its ways out in order of precedence.</summary>
internal sealed record AnimatorState(string Name, Blend Blend, float Speed, string? SpeedParameter, Transition[] Transitions)
{
    /// <summary>The exit times of its transitions, earliest first.</summary>
    public float[] ExitTimes { get; } = [.. Transitions.Select(transition => transition.ExitTime).OfType<float>().Order()];
}

/// <summary>A way out of a state.</summary>
/// <param name="Target">A place in <see cref="AnimatorController.States"/>.</param>
/// <param name="ExitTime">The share of the state that must have been played first; none if the transition cuts in.</param>
internal sealed record Transition(int Target, When When, float Fade, float? ExitTime);
