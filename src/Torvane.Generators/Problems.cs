/*
 * Builds the errors that the generator reports, all through one helper that gives them the same
 * category and makes them errors that are on by default.
 */
using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>The compile errors of network code.</summary>
internal static class Problems
{
    private static readonly DiagnosticDescriptor UnsendableRule =
        Rule("TN001", "A type cannot be sent", "'{0}' cannot be sent: {1}");

    private static readonly DiagnosticDescriptor SharedIdRule =
        Rule("TN002", "Two ids are the same", "'{0}' has the id 0x{1:X4}, which belongs to '{2}'; rename one");

    /// <summary>
    /// The demand must read on from "must", as in "be partial and not generic, as must any type
    /// around it".
    /// </summary>
    private static readonly DiagnosticDescriptor MisdeclaredRule =
        Rule("TN003", "Network code is declared wrongly", "'{0}' must {1}");

    public static Diagnostic Unsendable(ISymbol user, string reason) =>
        Diagnostic.Create(UnsendableRule, user.Locations[0], user.Name, reason);

    /// <summary>
    /// Points at the type whose id is refused; the holder appears only in the text. X4 pads the
    /// value, so 15 shows as 0x000F.
    /// </summary>
    public static Diagnostic SharedId(WireId id, string holder) =>
        Diagnostic.Create(SharedIdRule, id.Location, id.Text, id.Value, holder);

    public static Diagnostic Misdeclared(ISymbol symbol, string demand) =>
        Diagnostic.Create(MisdeclaredRule, symbol.Locations[0], symbol.Name, demand);

    private static DiagnosticDescriptor Rule(string id, string title, string format) =>
        new(id, title, format, "Networking", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
