using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Torvane.Generators;

/// <summary>The body of a remote call or of a guarded method, and what the method generated in front of it looks like.</summary>
/// <param name="Kind">The name of its attribute, such as "Command".</param>
/// <param name="Name">The name of the generated method.</param>
internal sealed record Body(IMethodSymbol Method, string Kind, string Name)
{
    private const string Prefix = "On";

    public bool IsGuarded => Kind is "ServerOnly" or "ClientOnly";

    public string Signature => Signatures.Of(Method, Name);

    public uint Hash => Signatures.Hash(Signature);

    public WireId Id => new((ushort)Hash, Signature, Method.Locations[0]);

    public string Documentation => $"/// <inheritdoc cref=\"{Method.Name}\"/>";

    public string Header
    {
        get
        {
            var isPublic = Method.ReturnType.IsPublic() && Method.Parameters.All(parameter => parameter.Type.IsPublic());
            var parameters = Method.Parameters.Select(Declaration).Commas();
            return $"{(isPublic ? "public" : "internal")} {Method.ReturnType.Code()} {Name}({parameters})";
        }
    }

    public string Arguments => Method.Parameters.Select(parameter => Passing(parameter) + parameter.Identifier()).Commas();

    /// <summary>The name is empty unless the method's own name is "On" and a capitalised name.</summary>
    public static Body Of(IMethodSymbol method, AttributeData attribute)
    {
        var hasPrefix = method.Name.Length > Prefix.Length
            && method.Name.StartsWith(Prefix, StringComparison.Ordinal)
            && char.IsUpper(method.Name[Prefix.Length]);

        var name = hasPrefix ? method.Name.Substring(Prefix.Length) : "";
        return new Body(method, attribute.AttributeClass!.Name.Replace("Attribute", ""), name);
    }

    private static string Passing(IParameterSymbol parameter) => parameter.RefKind switch
    {
        RefKind.None => "",
        RefKind.Ref => "ref ",
        RefKind.Out => "out ",
        _ => "in ",
    };

    private static string Declaration(IParameterSymbol parameter)
    {
        var declaration = $"{Passing(parameter)}{parameter.Type.Code()} {parameter.Identifier()}";
        if (!parameter.HasExplicitDefaultValue)
            return declaration;

        return parameter.ExplicitDefaultValue is { } value
            ? $"{declaration} = ({parameter.Type.Code()})({SymbolDisplay.FormatPrimitive(value, true, false)})"
            : $"{declaration} = default";
    }
}
