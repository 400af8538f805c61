/*
 * Pairs a test over the animator's parameters with the names of the triggers it relies on. Holds
 * only runs the test; UseTriggers releases the names, so it has to be called separately once the
 * condition is acted on.
 */
namespace Torvane.Engine.Animation;

/// <summary>What a transition waits for. Conditions combine: <c>When.Trigger("Kick") &amp; When.Off("Mirror")</c>.</summary>
public sealed class When
{
    private readonly Func<AnimatorParameters, bool> holds;
    private readonly string[] triggers;

    private When(Func<AnimatorParameters, bool> holds, params string[] triggers) =>
        (this.holds, this.triggers) = (holds, triggers);

    internal static When Always { get; } = new(_ => true);

    internal bool NeedsTrigger => triggers.Length > 0;

    /// <summary>
    /// The right test runs only if the left holds, but the names of both sides are joined, so using
    /// the result releases each side's triggers.
    /// </summary>
    public static When operator &(When left, When right) =>
        new(parameters => left.Holds(parameters) && right.Holds(parameters), [.. left.triggers, .. right.triggers]);

    /// <summary>A trigger stays set until a transition that waits for it is taken.</summary>
    public static When Trigger(string name) => new(parameters => parameters.IsLatched(name), name);

    public static When On(string name) => new(parameters => parameters[name] != 0);

    public static When Off(string name) => Is(name, 0);

    public static When Is(string name, int value) => new(parameters => parameters[name] == value);

    /// <summary>
    /// Strict, as Below is: at exactly 2, neither Above(name, 2) nor Below(name, 2) holds.
    /// </summary>
    public static When Above(string name, float value) => new(parameters => parameters[name] > value);

    public static When Below(string name, float value) => new(parameters => parameters[name] < value);

    internal bool Holds(AnimatorParameters parameters) => holds(parameters);

    internal void UseTriggers(AnimatorParameters parameters)
    {
        foreach (var trigger in triggers)
            parameters.Release(trigger);
    }
}
