using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Torvane.Generators;

/// <summary>The questions that the generator asks of symbols.</summary>
internal static class Symbols
{
    public const string Networking = "Torvane.Engine.Networking";

    private static readonly SymbolDisplayFormat CodeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>The attribute of the networking layer with that short name, or one derived from it.</summary>
    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass.Is($"{name}Attribute"));

    public static object? Argument(this AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;

    /// <summary>Whether it is that class of the networking layer, or derives from it.</summary>
    public static bool Is(this ITypeSymbol? type, string name) =>
        type.SelfAndBases().Any(link => link.Name == name && link.Namespace() == Networking);

    public static IEnumerable<ITypeSymbol> SelfAndBases(this ITypeSymbol? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    /// <summary>The type and those it is nested in, outermost first.</summary>
    public static IEnumerable<INamedTypeSymbol> Nesting(this INamedTypeSymbol type) =>
        type.ContainingType is null ? [type] : type.ContainingType.Nesting().Append(type);

    public static string Namespace(this ITypeSymbol type) =>
        type.ContainingNamespace is { IsGlobalNamespace: false } space ? space.ToDisplayString() : "";

    /// <summary>Whether it comes with .NET or the networking layer, and is not one of the game's own.</summary>
    public static bool IsPlatformType(this ITypeSymbol type) =>
        type.Namespace() is Networking or "System" || type.Namespace().StartsWith("System.", StringComparison.Ordinal);

    public static bool CanBeExtended(this INamedTypeSymbol type) => type.Nesting().All(link => !link.IsGenericType
        && link.DeclaringSyntaxReferences[0].GetSyntax() is TypeDeclarationSyntax syntax
        && syntax.Modifiers.Any(SyntaxKind.PartialKeyword));

    public static bool IsPublic(this ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => array.ElementType.IsPublic(),
        INamedTypeSymbol named => named.Nesting().All(link => link.DeclaredAccessibility == Accessibility.Public)
            && named.TypeArguments.All(IsPublic),
        _ => true,
    };

    /// <summary>The type as generated code spells it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(CodeFormat);

    public static string NonNullableCode(this ITypeSymbol type) =>
        type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).Code();

    public static string Identifier(this ISymbol symbol) =>
        SyntaxFacts.GetKeywordKind(symbol.Name) == SyntaxKind.None ? symbol.Name : $"@{symbol.Name}";

    public static string Commas(this IEnumerable<string> items) => string.Join(", ", items);
}
