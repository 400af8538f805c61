using Torvane.Shared;

namespace Torvane.Game.Services;

/// <summary>An analytics event about one currency of the player's.</summary>
public abstract record ResourceEvent(string Name, Currency Resource, int Amount, string Identifier)
{
    /// <summary>The parameter that says on what occasion it happened.</summary>
    protected abstract (string Name, string Value) Occasion { get; }

    public Dictionary<string, object> ToParameters() => new()
    {
        ["resource"] = Resource.ToString(),
        ["amount"] = Amount,
        [Occasion.Name] = Occasion.Value,
        ["identifier"] = Identifier,
    };
}

/// <summary>A confirmed purchase spent a currency.</summary>
/// <param name="SpentCase">The name of the kind of purchase.</param>
/// <param name="Identifier">What was bought.</param>
public sealed record SpentResource(Currency Resource, int Amount, string SpentCase, string Identifier)
    : ResourceEvent("spent_resource", Resource, Amount, Identifier)
{
    protected override (string Name, string Value) Occasion => ("spentCase", SpentCase);
}

/// <summary>A reward granted a currency.</summary>
/// <param name="GainedCase">The name of the section that granted it.</param>
public sealed record GainedResource(Currency Resource, int Amount, string GainedCase, string Identifier = "")
    : ResourceEvent("gained_resource", Resource, Amount, Identifier)
{
    protected override (string Name, string Value) Occasion => ("gainedCase", GainedCase);
}
