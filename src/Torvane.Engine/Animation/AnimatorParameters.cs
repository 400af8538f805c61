using System.Collections.Frozen;
using System.Runtime.InteropServices;

namespace Torvane.Engine.Animation;

/// <summary>One animator's triggers, bools, ints and floats, all kept as numbers. One that was never set is 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> values = [];
    private readonly List<string> triggers = [];

    public float this[string name] => values.GetValueOrDefault(name);

    /// <returns>Whether the value changed.</returns>
    public bool Set(string name, float value)
    {
        // Set every frame by the game, so it is looked up once.
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out _);
        var changed = held != value;
        held = value;
        return changed;
    }

    public bool IsLatched(string trigger) => triggers.Contains(trigger);

    public void Latch(string trigger)
    {
        if (!IsLatched(trigger))
            triggers.Add(trigger);
    }

    public void Release(string trigger) => triggers.Remove(trigger);

    public void ReleaseAll() => triggers.Clear();

    public void Reset(FrozenDictionary<string, float>? defaults)
    {
        values.Clear();
        foreach (var (name, value) in defaults ?? FrozenDictionary<string, float>.Empty)
            values[name] = value;
    }
}
