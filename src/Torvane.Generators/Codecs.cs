using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>
/// Knows which types can be sent, and the code that writes and reads each. That code expects a <c>writer</c> or a
/// <c>reader</c> in scope, and the record methods of <see cref="EmitRecords"/> in the nested class <see cref="CodecClass"/>.
/// </summary>
internal sealed class Codecs(INamedTypeSymbol user, Compilation compilation)
{
    public const string CodecClass = "GeneratedNetworkCode";

    /// <summary>The writer and the reader have a method named after each of these.</summary>
    private static readonly HashSet<string> Primitives =
    [
        "System.Boolean", "System.Byte", "System.Int16", "System.UInt16", "System.Int32", "System.Single", "System.Double",
        "System.String", "System.DateTime", "System.Numerics.Vector3", "System.Numerics.Quaternion",
    ];

    private readonly List<RecordShape> records = [];

    /// <summary>Why a value of that type cannot be sent; null if it can.</summary>
    public string? Flaw(ITypeSymbol type) => Flaw(type, enclosing: []);

    /// <summary>Why that type's members cannot be sent one after another; null if they can.</summary>
    public string? FlawOfMembers(ITypeSymbol type) => FlawOfMembers(type, enclosing: []);

    public RecordShape Shape(ITypeSymbol type) => ShapeOrFlaw(type).Shape!;

    public string Write(ITypeSymbol type, string value)
    {
        if (IsPrimitive(type))
            return $"writer.Write{type.Name}({value})";
        if (IsEnumeration(type))
            return $"writer.WriteInt32((int){value})";
        if (type.Is("NetworkComponent"))
            return $"writer.WriteReference({value})";
        if (ItemOf(type) is { } item)
            return $"writer.WriteList({value}, static (writer, item) => {Write(item, "item")})";

        return $"{CodecClass}.Write{RecordName(type)}(writer, {value})";
    }

    public string Read(ITypeSymbol type)
    {
        if (IsPrimitive(type))
            return $"reader.Read{type.Name}()";
        if (IsEnumeration(type))
            return $"({type.Code()})reader.ReadInt32()";
        if (type.Is("NetworkComponent"))
            return $"reader.ReadReference<{type.NonNullableCode()}>()";
        if (ItemOf(type) is { } item)
            return $"reader.ReadList(static reader => {Read(item)})";

        return $"{CodecClass}.Read{RecordName(type)}(reader)";
    }

    public IEnumerable<string> WriteMembers(RecordShape shape, string value) =>
        shape.Members.Select(member => $"{Write(member.Type, $"{value}.{member.Symbol.Identifier()}")};");

    /// <summary>Reads into locals first, since a constructor may take the members in another order than they travel.</summary>
    public IEnumerable<string> ReadMembers(RecordShape shape) => shape.Members
        .Select(member => $"var read{member.Symbol.Name} = {Read(member.Type)};")
        .Append($"return {shape.Construction(member => $"read{member.Symbol.Name}")};");

    /// <summary>Writes the methods of every record met so far, and of those that they hold.</summary>
    public void EmitRecords(SourceBuilder source)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var shape = records[i];
            var type = shape.Type.NonNullableCode();
            var name = RecordName(shape.Type);
            source.Block(
                $"public static void Write{name}(NetworkWriter writer, {type}? value)",
                ["writer.WriteBoolean(value is not null);", "if (value is null) return;", .. WriteMembers(shape, "value")]);
            source.Block(
                $"public static {type}? Read{name}(NetworkReader reader)",
                ["if (!reader.ReadBoolean()) return null;", .. ReadMembers(shape)]);
        }
    }

    private static bool IsPrimitive(ITypeSymbol type) => Primitives.Contains($"{type.Namespace()}.{type.Name}");

    private static bool IsEnumeration(ITypeSymbol type) => type is INamedTypeSymbol
    {
        EnumUnderlyingType.SpecialType: >= SpecialType.System_SByte and <= SpecialType.System_Int32,
    };

    private static ITypeSymbol? ItemOf(ITypeSymbol type) =>
        type is INamedTypeSymbol { MetadataName: "List`1" } list && list.IsPlatformType() ? list.TypeArguments[0] : null;

    private string? Flaw(ITypeSymbol type, ITypeSymbol[] enclosing)
    {
        if (IsPrimitive(type) || IsEnumeration(type) || type.Is("NetworkComponent"))
            return null;
        if (ItemOf(type) is { } item)
            return Flaw(item, enclosing);

        return type.IsReferenceType ? FlawOfMembers(type, enclosing) : $"{type.ToDisplayString()} has no wire form";
    }

    private string? FlawOfMembers(ITypeSymbol type, ITypeSymbol[] enclosing)
    {
        // The sender would decide how deep the reader recurses.
        if (enclosing.Contains(type, SymbolEqualityComparer.Default))
            return $"{type.Name} contains itself";

        var (shape, flaw) = ShapeOrFlaw(type);
        return flaw ?? shape!.Members
            .Select(member => Flaw(member.Type, [.. enclosing, type]))
            .FirstOrDefault(found => found is not null);
    }

    private (RecordShape? Shape, string? Flaw) ShapeOrFlaw(ITypeSymbol type) =>
        RecordShape.Of(type, symbol => compilation.IsSymbolAccessibleWithin(symbol, user));

    /// <summary>Notes that the record needs its methods. The number keeps apart records of one name.</summary>
    private string RecordName(ITypeSymbol type)
    {
        var index = records.FindIndex(shape => SymbolEqualityComparer.Default.Equals(shape.Type, type));
        if (index < 0)
        {
            index = records.Count;
            records.Add(Shape(type));
        }

        return $"{type.Name}_{index}";
    }
}
