using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>What comes of one type. It has no source if the type cannot take any.</summary>
internal sealed record GeneratedFile(string Name, string? Source, IReadOnlyList<Diagnostic> Problems, IReadOnlyList<WireId> Ids)
{
    public static string NameFor(INamedTypeSymbol type) => $"{type.ToDisplayString()}.g.cs";
}

/// <summary>The 16 bits that a call or a message travels under, and the text they were made from.</summary>
internal sealed record WireId(ushort Value, string Text, Location Location);
