/*
 * Silences CA1822 for methods that carry the Body attribute, and for those that a Synced member of
 * the same class names as its Hook. Each reported diagnostic is traced from its source span back
 * to the symbol declared there, and advice on anything else is left standing.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Torvane.Generators;

/// <summary>Withdraws the advice to make a method static where it is a body or a hook, which must not be.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class InstanceBodySuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor Rule = new("TN101", "CA1822", "Bodies and hooks are called on their object.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Rule];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var advice in context.ReportedDiagnostics)
        {
            if (advice.Location.SourceTree is not { } tree)
                continue;

            var declaration = tree.GetRoot(context.CancellationToken).FindNode(advice.Location.SourceSpan);
            if (context.GetSemanticModel(tree).GetDeclaredSymbol(declaration, context.CancellationToken) is IMethodSymbol method
                && (method.Attribute("Body") is not null || IsHook(method)))
            {
                context.ReportSuppression(Suppression.Create(Rule, advice));
            }
        }
    }

    /// <summary>
    /// The link is by name alone, so overloads that share the hook's name count too. A Synced
    /// member without a Hook yields null, which equals no method name.
    /// </summary>
    private static bool IsHook(IMethodSymbol method) =>
        method.ContainingType.GetMembers().Any(member => member.Attribute("Synced")?.Argument("Hook") as string == method.Name);
}
