/*
 * Turns one message type into either generated source or a single problem. The id is hashed from
 * the type's nested name first, since the checks need it; the reader, the writer and the nested
 * codec class are written only for a type that passes them.
 */
using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>Gives a plain message its id, its writer and its reader.</summary>
internal static class MessageEmitter
{
    private const ushort LastReservedId = 15;

    public static GeneratedFile Generate(INamedTypeSymbol type, Compilation compilation)
    {
        var text = Signatures.OfMessage(type);
        var id = new WireId(Signatures.Fold(Signatures.Hash(text)), text, type.Locations[0]);
        var codecs = new Codecs(type, compilation);
        // The empty id list keeps a refused message out of the later search for shared ids.
        if (ProblemOf(type, id, codecs) is { } problem)
            return new GeneratedFile("", null, [problem], []);

        var shape = codecs.Shape(type);
        var source = new SourceBuilder(type, $"INetworkMessage<{type.Code()}>");
        source.Line($"public static ushort MessageId => 0x{id.Value:X4};");
        source.Block($"public static {type.Code()} Read(NetworkReader reader)", codecs.ReadMembers(shape));
        source.Block("public void Write(NetworkWriter writer)", codecs.WriteMembers(shape, "this"));
        source.Open($"private static class {Codecs.CodecClass}");
        codecs.EmitRecords(source);
        return new GeneratedFile(GeneratedFile.NameFor(type), source.Finish(), [], [id]);
    }

    private static Diagnostic? ProblemOf(INamedTypeSymbol type, WireId id, Codecs codecs)
    {
        if (!type.CanBeExtended())
            return Problems.Misdeclared(type, "be partial and not generic, as must any type around it");
        // Ids 0 to 15 are refused. A hash of 0x1234123B folds to 0x000F, which is 15 and fails;
        // 0x12341224 folds to 0x0010 and passes.
        if (id.Value <= LastReservedId)
            return Problems.SharedId(id, "the networking layer");

        return codecs.FlawOfMembers(type) is { } flaw ? Problems.Unsendable(type, flaw) : null;
    }
}
