using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>
/// The texts that identify calls and messages, and their hashes. The game's own types enter them without namespaces, so
/// moving a class changes no id; renaming it does.
/// </summary>
internal static class Signatures
{
    private const uint FnvOffset = 0x811C9DC5;
    private const uint FnvPrime = 0x01000193;

    /// <summary>For example "System.Void MirrorPlayer::CmdSearchGame(MatchMode)".</summary>
    public static string Of(IMethodSymbol body, string name)
    {
        var parameters = body.Parameters
            .Select(parameter => Token(parameter.Type) + (parameter.RefKind == RefKind.None ? "" : "&"));
        return $"{Token(body.ReturnType)} {body.ContainingType.Name}::{name}({string.Join(",", parameters)})";
    }

    public static string OfMessage(INamedTypeSymbol message) => string.Join("+", message.Nesting().Select(link => link.Name));

    /// <summary>FNV-1a over the low byte of each character.</summary>
    public static uint Hash(string text) =>
        text.Aggregate(FnvOffset, (hash, character) => unchecked((hash ^ (byte)character) * FnvPrime));

    /// <summary>A message folds its hash into 16 bits, where a call merely keeps the low half.</summary>
    public static ushort Fold(uint hash) => (ushort)(hash ^ hash >> 16);

    private static string Token(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array)
            return $"{Token(array.ElementType)}[]";

        var name = type.IsPlatformType() ? $"{type.Namespace()}.{type.MetadataName}" : type.MetadataName;
        return type is INamedTypeSymbol { IsGenericType: true } generic
            ? $"{name}<{string.Join(",", generic.TypeArguments.Select(Token))}>"
            : name;
    }
}
