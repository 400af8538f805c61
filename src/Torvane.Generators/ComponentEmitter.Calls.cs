/*
 * Turns the methods that a networked class marks as bodies into source for their callable
 * counterparts. Bodies keeps those that pass IsSound, which reports the rest. A guarded method
 * then gets a guard from EmitGuard; a remote call gets a sender and a dispatcher, joined by the
 * descriptor's name. Senders and dispatchers must be emitted before the codecs write their record
 * methods, because asking for a codec is what registers a record.
 */
using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

// Remote calls, with their senders and dispatchers, and guarded methods.
internal sealed partial class ComponentEmitter
{
    /// <summary>
    /// The id is the low 16 bits of the signature's hash: 0x12AB34CD gives Call34CD.
    /// </summary>
    private static string DescriptorOf(Body call) => $"Call{call.Id.Value:X4}";

    private List<Body> Bodies()
    {
        var bodies = new List<Body>();
        foreach (var method in type.GetMembers().OfType<IMethodSymbol>())
        {
            if (method.Attribute("Body") is { } attribute && Body.Of(method, attribute) is var body && IsSound(body))
                bodies.Add(body);
        }

        return bodies;
    }

    /// <summary>
    /// Stops at the first unmet demand, so a body has one problem reported at a time. The name
    /// comes first, since a later message quotes it. Guarded methods run locally and may therefore
    /// return values and take parameters by reference.
    /// </summary>
    private bool IsSound(Body body)
    {
        var method = body.Method;
        var isHidden = method.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected;
        var isOneWay = method.ReturnsVoid && method.Parameters.All(parameter => parameter.RefKind == RefKind.None);
        return Require(body.Name.Length > 0, method, $"be named On{method.Name}, so that {method.Name} can be generated")
            && Require(isHidden, method, $"be private or protected, so that everybody calls {body.Name}")
            && Require(method is { IsStatic: false, IsGenericMethod: false }, method, "be an instance method, and not generic")
            && (body.IsGuarded
                || (Require(isOneWay, method, "return nothing and take no parameter by reference")
                    && method.Parameters.All(parameter => RequireSendable(parameter, parameter.Type))));
    }

    private void EmitGuard(Body body)
    {
        var method = body.Method;
        var guard = body.Kind == "ServerOnly" ? "PassesServerGuard" : "PassesClientGuard";
        var isRoutine = method.ReturnType.OriginalDefinition.SpecialType == SpecialType.System_Collections_Generic_IEnumerable_T;
        // C# demands that out parameters are assigned before the early return too.
        var outputs = method.Parameters.Where(parameter => parameter.RefKind == RefKind.Out);

        source.Line(body.Documentation);
        source.Open(body.Header);
        // A refused routine returns an empty sequence, as a caller's foreach would throw on null.
        source.Block($"if (!{guard}(\"{body.Signature}\"))",
        [
            .. outputs.Select(output => $"{output.Identifier()} = default;"),
            method.ReturnsVoid ? "return;" : isRoutine ? "return [];" : "return default;",
        ]);
        source.Line($"{(method.ReturnsVoid ? "" : "return ")}this.{method.Identifier()}({body.Arguments});");
        source.Close();
    }

    /// <summary>The arguments go as a tuple to a static lambda, so that sending allocates nothing.</summary>
    private void EmitSender(Body call)
    {
        var parameters = call.Method.Parameters;
        // One argument in parentheses is no tuple, so it is sent bare and Sent names it "sent";
        // with two, the second is "sent.Item2".
        var arguments = parameters.Length == 0 ? "default(global::System.ValueTuple)" : $"({call.Arguments})";

        source.Line(call.Documentation);
        source.Block(
            $"{call.Header} => SendCall({Codecs.CodecClass}.{DescriptorOf(call)}, {arguments}, static (writer, sent) =>",
            parameters.Select((parameter, i) => $"{codecs.Write(parameter.Type, Sent(i))};"),
            ending: ");");

        string Sent(int index) => parameters.Length == 1 ? "sent" : $"sent.Item{index + 1}";
    }

    private void EmitLookUp(List<Body> calls)
    {
        // Without calls of its own, the class simply inherits FindCall.
        if (calls.Count == 0)
            return;

        var arms = calls.Select(call => $"0x{call.Id.Value:X4} => {Codecs.CodecClass}.{DescriptorOf(call)},");
        // Ids unknown here go on to the base class, which dispatches the calls it declares.
        source.Block("public override RemoteCall? FindCall(ushort id) => id switch", [.. arms, "_ => base.FindCall(id),"], ";");
    }

    /// <summary>The whole message is read before the body runs, so that a bad one has no effect at all.</summary>
    private void EmitDispatcher(Body call)
    {
        var parameters = call.Method.Parameters;
        var description = $"CallKind.{call.Kind}, \"{call.Name}\", \"{call.Signature}\", 0x{call.Hash:X8}";
        source.Block(
            $"public static readonly RemoteCall {DescriptorOf(call)} = new({description}, static (target, reader) =>",
            [
                .. parameters.Select((parameter, i) => $"var argument{i} = {ReadArgument(call, parameter.Type)};"),
                "reader.ExpectEnd();",
                $"(({type.Code()})target).{call.Method.Identifier()}({parameters.Select((_, i) => $"argument{i}").Commas()});",
            ],
            ending: ");");
    }

    /// <summary>
    /// A record's generated reader can return null whatever the annotation says, so a Command's
    /// non-nullable reference arguments are passed through Required.
    /// </summary>
    private string ReadArgument(Body call, ITypeSymbol argument) =>
        call.Kind == "Command" && argument is { IsReferenceType: true, NullableAnnotation: NullableAnnotation.NotAnnotated }
            ? $"NetworkReader.Required({codecs.Read(argument)})"
            : codecs.Read(argument);
}
