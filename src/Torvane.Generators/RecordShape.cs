using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>
/// A plain record as it travels: its public fields and stored properties, in the order they are declared, and a
/// constructor that takes none of them or some by name. Computed and non-public members stay at home.
/// </summary>
internal sealed record RecordShape(INamedTypeSymbol Type, IReadOnlyList<RecordShape.Member> Members, IMethodSymbol Constructor)
{
    /// <summary>The shape of a type; or null, and why it is no plain record.</summary>
    public static (RecordShape? Shape, string? Flaw) Of(ITypeSymbol candidate, Func<ISymbol, bool> isAccessible)
    {
        if (candidate is not INamedTypeSymbol { TypeKind: TypeKind.Class or TypeKind.Struct, IsAbstract: false } type
            || type.IsGenericType
            || type.IsPlatformType()
            || type.BaseType?.SpecialType is not (SpecialType.System_Object or SpecialType.System_ValueType))
        {
            return (null, $"{candidate.ToDisplayString()} has no wire form");
        }

        var members = type.GetMembers().Select(symbol => MemberOf(symbol, isAccessible)).OfType<Member>().ToList();
        var constructor = type.InstanceConstructors
            .Where(constructor => isAccessible(constructor) && Fills(constructor, members))
            .OrderBy(constructor => constructor.Parameters.Length)
            .FirstOrDefault();

        if (constructor is not null)
            return (new RecordShape(type, members, constructor), null);

        return members.Find(member => !member.IsSettable) is { } stuck
            ? (null, $"{type.Name}.{stuck.Symbol.Name} cannot be set")
            : (null, $"{type.Name} needs a constructor without parameters");
    }

    /// <summary>The expression that makes the record, given an expression for each member.</summary>
    public string Construction(Func<Member, string> valueOf)
    {
        var passed = Constructor.Parameters.Select(parameter => Members.First(member => member.Matches(parameter))).ToList();
        var assigned = Members.Except(passed).Select(member => $"{member.Symbol.Identifier()} = {valueOf(member)}");
        return $"new {Type.NonNullableCode()}({passed.Select(valueOf).Commas()}) {{ {assigned.Commas()} }}";
    }

    private static bool Fills(IMethodSymbol constructor, List<Member> members) =>
        constructor.Parameters.All(parameter => members.Exists(member => member.Matches(parameter)))
        && members.TrueForAll(member => member.IsSettable || constructor.Parameters.Any(member.Matches));

    private static Member? MemberOf(ISymbol symbol, Func<ISymbol, bool> isAccessible) => symbol switch
    {
        { IsStatic: true } or { DeclaredAccessibility: not Accessibility.Public } => null,
        IFieldSymbol field => new Member(field, field.Type, !field.IsReadOnly),
        IPropertySymbol { IsIndexer: false, GetMethod: not null } property when IsStored(property) =>
            new Member(property, property.Type, property.SetMethod is { } setter && isAccessible(setter)),
        _ => null,
    };

    // A getter without a body shows as a backing field in source, and by its attribute in another assembly.
    private static bool IsStored(IPropertySymbol property) =>
        property.SetMethod is not null
        || property.ContainingType.GetMembers().Any(member =>
            member is IFieldSymbol field && SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol, property))
        || property.GetMethod!.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "CompilerGeneratedAttribute");

    internal sealed record Member(ISymbol Symbol, ITypeSymbol Type, bool IsSettable)
    {
        public bool Matches(IParameterSymbol parameter) =>
            string.Equals(parameter.Name, Symbol.Name, StringComparison.OrdinalIgnoreCase)
            && SymbolEqualityComparer.Default.Equals(parameter.Type, Type);
    }
}
