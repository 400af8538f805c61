namespace Torvane.Engine.Scenes;

/// <summary>What a routine yields to say when it goes on. It never goes on within the same frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, Func<bool>? condition)
    {
        Duration = duration;
        Condition = condition;
    }

    public static Wait NextFrame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Waits that much scaled time.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Waits for the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);
}
