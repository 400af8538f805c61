/*
 * Feeds two pipelines: type declarations with an attributed member go to ComponentEmitter, and
 * types marked with NetworkMessageAttribute go to MessageEmitter. Both yield GeneratedFile values,
 * for which Publish registers two outputs: one handles each file alone, the other sees them
 * collected to find repeated ids. Components and messages are collected apart, so an id is
 * compared only within its own pipeline.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Torvane.Generators;

/// <summary>Writes the other half of every networked class and plain message, from their attributes.</summary>
[Generator]
public sealed class NetworkGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var components = context.SyntaxProvider
            .CreateSyntaxProvider(static (node, _) => HasMarkedMembers(node), GenerateComponent)
            .Where(static file => file is not null);

        var messages = context.SyntaxProvider.ForAttributeWithMetadataName(
            $"{Symbols.Networking}.NetworkMessageAttribute",
            static (_, _) => true,
            static (target, _) =>
                MessageEmitter.Generate((INamedTypeSymbol)target.TargetSymbol, target.SemanticModel.Compilation));

        Publish(context, components!);
        Publish(context, messages);
    }

    /// <summary>
    /// Looks at syntax alone, before any symbol is resolved, so an attribute of any kind lets a
    /// type through.
    /// </summary>
    private static bool HasMarkedMembers(SyntaxNode node) =>
        node is TypeDeclarationSyntax type && type.Members.Any(member => member.AttributeLists.Count > 0);

    private static GeneratedFile? GenerateComponent(GeneratorSyntaxContext context, CancellationToken cancellation)
    {
        // A class may be spread over several files. The first that has attributes speaks for all.
        var type = (INamedTypeSymbol)context.SemanticModel.GetDeclaredSymbol(context.Node, cancellation)!;
        // First always finds a part, because context.Node is one of them and has passed the same
        // test. Without the comparison below, a type with two such parts would be generated twice.
        var speaker = type.DeclaringSyntaxReferences.Select(part => part.GetSyntax(cancellation)).First(HasMarkedMembers);
        return speaker == context.Node ? ComponentEmitter.Generate(type, context.SemanticModel.Compilation) : null;
    }

    private static void Publish(IncrementalGeneratorInitializationContext context, IncrementalValuesProvider<GeneratedFile> files)
    {
        context.RegisterSourceOutput(files, static (output, file) =>
        {
            foreach (var problem in file.Problems)
                output.ReportDiagnostic(problem);

            if (file.Source is not null)
                output.AddSource(file.Name, file.Source);
        });

        context.RegisterSourceOutput(files.Collect(), ReportSharedIds);
    }

    private static void ReportSharedIds(SourceProductionContext output, ImmutableArray<GeneratedFile> files)
    {
        foreach (var users in files.SelectMany(file => file.Ids).GroupBy(id => id.Value))
        {
            // The first user keeps the id. If three share one value, the second and third are each
            // reported against the text of the first.
            foreach (var later in users.Skip(1))
                output.ReportDiagnostic(Problems.SharedId(later, users.First().Text));
        }
    }
}
