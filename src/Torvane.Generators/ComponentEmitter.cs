using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>Checks a networked class and writes its other half. A member with a problem is reported and left out.</summary>
internal sealed partial class ComponentEmitter
{
    private readonly INamedTypeSymbol type;
    private readonly Codecs codecs;
    private readonly SourceBuilder source;
    private readonly List<Diagnostic> problems = [];

    private ComponentEmitter(INamedTypeSymbol type, Compilation compilation)
    {
        this.type = type;
        codecs = new Codecs(type, compilation);
        source = new SourceBuilder(type);
    }

    /// <summary>Null for a class that has nothing to do with the network.</summary>
    public static GeneratedFile? Generate(INamedTypeSymbol type, Compilation compilation)
    {
        if (!type.GetMembers().Any(member => (member.Attribute("Synced") ?? member.Attribute("Body")) is not null))
            return null;

        return DemandOn(type) is { } demand
            ? new GeneratedFile("", null, [Problems.Misdeclared(type, demand)], [])
            : new ComponentEmitter(type, compilation).Emit();
    }

    private static string? DemandOn(INamedTypeSymbol type)
    {
        if (!type.Is("NetworkComponent"))
            return "derive from NetworkComponent";
        if (!type.CanBeExtended())
            return "be partial and not generic, as must any type around it";

        // Private members of another assembly cannot be seen, so neither bits nor ids could be checked against them.
        var foreign = type.SelfAndBases().First(link => link.DeclaringSyntaxReferences.IsEmpty);
        return foreign.IsPlatformType() ? null : $"be in the same project as its base class {foreign.Name}";
    }

    private GeneratedFile Emit()
    {
        var properties = SyncedProperties();
        var bodies = Bodies();
        var calls = bodies.FindAll(body => !body.IsGuarded);

        properties.ForEach(EmitProperty);
        EmitState(properties);
        bodies.FindAll(body => body.IsGuarded).ForEach(EmitGuard);
        calls.ForEach(EmitSender);

        // Of two calls with one id, which is reported elsewhere, only one can be dispatched.
        var dispatched = calls.GroupBy(call => call.Id.Value).Select(same => same.First()).ToList();
        EmitLookUp(dispatched);
        source.Open($"private static class {Codecs.CodecClass}");
        dispatched.ForEach(EmitDispatcher);
        codecs.EmitRecords(source);
        return new GeneratedFile(GeneratedFile.NameFor(type), source.Finish(), problems, [.. calls.Select(call => call.Id)]);
    }

    private bool Require(bool condition, ISymbol symbol, string demand)
    {
        if (!condition)
            problems.Add(Problems.Misdeclared(symbol, demand));

        return condition;
    }

    private bool RequireSendable(ISymbol user, ITypeSymbol sent)
    {
        var flaw = codecs.Flaw(sent);
        if (flaw is not null)
            problems.Add(Problems.Unsendable(user, flaw));

        return flaw is null;
    }
}
