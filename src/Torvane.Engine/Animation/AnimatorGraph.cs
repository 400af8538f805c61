using System.Collections.Frozen;

namespace Torvane.Engine.Animation;

/// <summary>
/// Writes an <see cref="AnimatorController"/>, state by state; each transition belongs to the state named last. The first
/// state is where an animator starts. Transitions from any state come first, then the rest in the order written.
/// <code>
/// new AnimatorGraph()
///     .State(Idle).To("Run", When.On("Running"), fade: 0.15f)
///     .State(Run).To("Idle", When.Off("Running"), fade: 0.2f)
///     .State(Kick, speedBy: "SlowMotionSpeed").FromAny(When.Trigger("Kick"), fade: 0.05f).Then("Idle", fade: 0.2f)
///     .Build()
/// </code>
/// </summary>
public sealed class AnimatorGraph
{
    private readonly List<AnimatorState> states = [];
    private readonly List<Link> links = [];
    private readonly Dictionary<string, float> defaults = [];

    private string Latest => states.Count > 0 ? states[^1].Name : throw new InvalidOperationException("Name a state first.");

    /// <summary>Gives a parameter a value to start with. Others start at 0, or at 1 if they are a state's speed.</summary>
    public AnimatorGraph Default(string parameter, float value)
    {
        defaults[parameter] = value;
        return this;
    }

    /// <summary>A state named after its clip.</summary>
    /// <param name="speedBy">A float parameter that multiplies the speed.</param>
    public AnimatorGraph State(Clip clip, float speed = 1, string? speedBy = null) => State(clip.Name, clip, speed, speedBy);

    public AnimatorGraph State(string name, Clip clip, float speed = 1, string? speedBy = null) =>
        State(name, Blend.Of(clip), speed, speedBy);

    public AnimatorGraph State(string name, Blend blend, float speed = 1, string? speedBy = null)
    {
        if (states.Exists(state => state.Name == name))
            throw new ArgumentException($"There are two states named \"{name}\".");
        if (speedBy is not null)
            defaults.TryAdd(speedBy, 1);

        states.Add(new AnimatorState(name, blend, speed, speedBy, []));
        return this;
    }

    /// <summary>Leaves as soon as the condition holds; the events that the clip had not reached are dropped.</summary>
    /// <param name="fade">Seconds of cross-fade.</param>
    public AnimatorGraph To(string state, When when, float fade = 0) => Add(new Link(Latest, state, when, fade));

    /// <summary>
    /// Leaves once a share of the clip has been played. A clip that does not loop loses no event that way: those still
    /// to come are raised as it is left.
    /// </summary>
    public AnimatorGraph Then(string state, float fade = 0, float exitTime = 1, When? when = null) =>
        Add(new Link(Latest, state, when ?? When.Always, fade, Math.Clamp(exitTime, 0, 1)));

    /// <summary>Cuts in on any of the named states.</summary>
    public AnimatorGraph From(IEnumerable<string> sources, When when, float fade = 0)
    {
        links.AddRange(sources.Select(source => new Link(source, Latest, when, fade)));
        return this;
    }

    /// <summary>Cuts in on every other state, and on this one too if the condition has a trigger.</summary>
    public AnimatorGraph FromAny(When when, float fade = 0) => Add(new Link(null, Latest, when, fade));

    public AnimatorController Build()
    {
        if (states.Count == 0)
            throw new InvalidOperationException("A controller needs a state.");

        var ways = links.OrderBy(link => link.Source is not null).Select(link => (
            Source: link.Source is null ? (int?)null : PlaceOf(link.Source),
            Way: new Transition(PlaceOf(link.Target), link.When, link.Fade, link.ExitTime))).ToList();

        var linked = states.Select((state, place) =>
            new AnimatorState(state.Name, state.Blend, state.Speed, state.SpeedParameter, [.. WaysOutOf(place)]));
        return new AnimatorController([.. linked], defaults.ToFrozenDictionary());

        IEnumerable<Transition> WaysOutOf(int place) =>
            from way in ways
            where way.Source == place || (way.Source is null && (way.Way.Target != place || way.Way.When.NeedsTrigger))
            select way.Way;
    }

    private AnimatorGraph Add(Link link)
    {
        links.Add(link);
        return this;
    }

    private int PlaceOf(string name) => states.FindIndex(state => state.Name == name) is >= 0 and var place
        ? place
        : throw new InvalidOperationException($"A transition names the state \"{name}\", which does not exist.");

    private sealed record Link(string? Source, string Target, When When, float Fade, float? ExitTime = null);
}
