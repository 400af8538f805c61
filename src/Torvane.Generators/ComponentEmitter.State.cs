/*
 * Generates the setters of synchronised properties, and the WriteState and ReadState that carry
 * their values. SyncedProperties gives each accepted property a bit by its place in the class
 * chain; EmitProperty hands that bit to SetSynced, and EmitState tests it when writing and
 * reading. A delta is preceded by its mask, while a full state sends none and treats every bit as
 * set. Values travel without names, so both methods must go through the same list in the same
 * order.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Torvane.Generators;

// Synchronised properties: their setters, dirty bits and hooks, and the frames of full state and delta.
internal sealed partial class ComponentEmitter
{
    /// <summary>
    /// The mask is a ulong, one bit for each property.
    /// </summary>
    private const int MaskBits = 64;

    private static IEnumerable<IPropertySymbol> SyncedIn(ITypeSymbol link) =>
        link.GetMembers().OfType<IPropertySymbol>().Where(property => property.Attribute("Synced") is not null);

    private List<Synced> SyncedProperties()
    {
        // Bits continue after those of the base classes: with three synchronised properties above,
        // the first one here has position 3 and bit 0x8.
        var position = type.BaseType.SelfAndBases().SelectMany(SyncedIn).Count();
        var declared = SyncedIn(type).ToList();
        var properties = new List<Synced>();
        foreach (var property in declared)
        {
            var isSettable = property
                is { IsPartialDefinition: true, IsStatic: false, GetMethod: not null, SetMethod.IsInitOnly: false };
            // Members of a partial class spread over several files have an order that depends on
            // the order of the files.
            var inOneFile = property.Locations[0].SourceTree == declared[0].Locations[0].SourceTree;
            if (Require(isSettable, property, "be a partial instance property with a getter and a setter")
                && Require(inOneFile, property, $"be in the same file as {declared[0].Name}, for their order is the wire's")
                && Require(position < MaskBits, property, $"be among the first {MaskBits} of its class chain")
                && RequireSendable(property, property.Type))
            {
                // Reached only with a position below 64; a shift by 64 would wrap round to bit 0.
                properties.Add(new Synced(property, $"0x{1UL << position:X}UL", HookOf(property)));
            }

            // A rejected property uses up its position too, which agrees with the count that a
            // derived class starts from.
            position++;
        }

        return properties;
    }

    /// <summary>The property's hook, as a lambda for <c>RunHook</c>.</summary>
    private string? HookOf(IPropertySymbol property)
    {
        if (property.Attribute("Synced")!.Argument("Hook") is not string name)
            return null;

        string[] values = ["oldValue", "newValue"];
        var hook = type.SelfAndBases().SelectMany(link => link.GetMembers(name)).OfType<IMethodSymbol>().FirstOrDefault(method =>
            !method.IsStatic
            && method.Parameters.Length <= values.Length
            && method.Parameters.All(parameter => SymbolEqualityComparer.Default.Equals(parameter.Type, property.Type)));

        // A missing hook is reported, but the property stays and is generated without one.
        if (!Require(hook is not null, property, $"have a hook {name}: an instance method taking (old, new), (new) or nothing"))
            return null;

        // Drops values from the front: a hook with one parameter gets only newValue, one with none
        // gets nothing.
        var arguments = values.Skip(values.Length - hook!.Parameters.Length).Commas();
        return $"static (target, oldValue, newValue) => (({type.Code()})target).{hook.Identifier()}({arguments})";
    }

    private void EmitProperty(Synced synced)
    {
        var property = synced.Property;
        var syntax = (PropertyDeclarationSyntax)property.DeclaringSyntaxReferences[0].GetSyntax();
        var gradual = property.Attribute("Synced")!.Argument("Gradual") is true ? "true" : "false";
        var store = $"SetSynced(ref field, value, {synced.Bit}, gradual: {gradual});";

        // The modifiers are copied from the declaration, since both halves of a partial property
        // must agree on them.
        source.Open($"{syntax.Modifiers} {property.Type.Code()} {property.Identifier()}");
        foreach (var accessor in syntax.AccessorList!.Accessors)
        {
            var header = $"{accessor.Modifiers} {accessor.Keyword}".Trim();
            if (accessor.Keyword.Text == "get")
                source.Line($"{header};");
            else if (synced.Hook is null)
                source.Line($"{header} => {store}");
            else
                source.Block(header, ["var held = field;", store, $"if (RunsHooksOnWrite) {synced.RunHook("value")}"]);
        }

        source.Close();
    }

    private void EmitState(List<Synced> properties)
    {
        if (properties.Count == 0)
            return;

        // The base class writes first and ReadState reads it first, which keeps the two aligned
        // along the chain.
        source.Block("public override void WriteState(NetworkWriter writer, bool full)",
        [
            "base.WriteState(writer, full);",
            "var mask = full ? ulong.MaxValue : DirtyMask;",
            "if (!full) writer.WriteVarUInt(mask);",
            .. properties.Select(synced => $"{synced.IfFlagged} {codecs.Write(synced.Property.Type, synced.Value)};"),
        ]);

        source.Open("public override void ReadState(NetworkReader reader, bool full)");
        source.Line("base.ReadState(reader, full);");
        source.Line("var mask = full ? ulong.MaxValue : reader.ReadVarUInt();");
        foreach (var synced in properties)
        {
            // Assigns through the property, so its setter runs as well. A hook follows directly on
            // its own value, when the properties after it are still unread.
            var read = $"{synced.Value} = {codecs.Read(synced.Property.Type)};";
            if (synced.Hook is null)
                source.Line($"{synced.IfFlagged} {read}");
            else
                source.Block(synced.IfFlagged, [$"var held = {synced.Value};", read, synced.RunHook(synced.Value)]);
        }

        source.Close();
    }

    private sealed record Synced(IPropertySymbol Property, string Bit, string? Hook)
    {
        public string Value => $"this.{Property.Identifier()}";

        public string IfFlagged => $"if ((mask & {Bit}) != 0)";

        /// <summary>
        /// The generated text relies on a local named held, which the caller must have declared
        /// before the assignment.
        /// </summary>
        public string RunHook(string newValue) => $"RunHook({Bit}, held, {newValue}, {Hook});";
    }
}
