/*
 * Runs NetworkGenerator on small pieces of source text and checks its complaints and its output.
 * Generate parses the texts, runs the generator and returns the resulting compilation; Compile
 * keeps only the complaints, as strings of id and message. Most tests pass these to AssertOnly,
 * which demands exactly one. Only the generator's own findings are collected, so a sample may
 * contain ordinary compiler errors unnoticed, unless a test asks the compilation for them, as the
 * one on awkward declarations does.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Torvane.Generators;

namespace Torvane.Engine.Tests.Networking;

public class GeneratorDiagnosticTests
{
    /// <summary>
    /// Put in front of each sample without a line break. Implicit usings do not apply to text
    /// compiled here, so other types are written with their namespace.
    /// </summary>
    private const string Usings =
        "using System.Collections.Generic; using Torvane.Engine.Networking; using Torvane.Engine.Scenes;";

    /// <summary>
    /// The runtime's own list of assemblies for this process, which lets the samples refer to the
    /// platform, the engine and the support classes of these tests.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    [Theory]
    [InlineData("long", "", "long has no wire form")]
    [InlineData("int?", "", "int? has no wire form")]
    [InlineData("object", "", "object has no wire form")]
    [InlineData("int[]", "", "int[] has no wire form")]
    [InlineData("List<HashSet<int>>", "", "HashSet<int> has no wire form")]
    [InlineData("Node", "", "cannot be set")]
    [InlineData("R", "public enum R : long { }", "R has no wire form")]
    [InlineData("R", "public class R : Component { }", "R has no wire form")]
    [InlineData("R", "public record R(System.Guid Id);", "Guid has no wire form")]
    [InlineData("R", "public record R(List<R> Children);", "R contains itself")]
    [InlineData("R", "public class R { public List<int> Items { get; } = []; }", "R.Items cannot be set")]
    [InlineData("R", "public class R(int other) { public int A { get; set; } }", "R needs a constructor")]
    public void A_type_that_cannot_be_sent_is_an_error_wherever_it_is_used(string type, string declaration, string reason)
    {
        // Uses the type in four places, of which three send it: the message, the synced property
        // and the command. The server-only method stays local and may take any type, hence three
        // problems and not four.
        var problems = Compile($$"""
            {{declaration}}
            [NetworkMessage] partial record struct M({{type}} Value);
            partial class A : NetworkComponent
            {
                [Synced] public partial {{type}} Value { get; set; }
                [Command] private void OnCmdSend({{type}} value) { }
                [ServerOnly] private void OnKeep({{type}} value) { }
            }
            """);

        Assert.Equal(3, problems.Length);
        // The reasons contain characters such as ? and [ that mean something in a pattern, so they
        // are escaped.
        Assert.All(problems, problem => Assert.Matches($"^TN001 .*{Regex.Escape(reason)}", problem));
    }

    [Theory]
    [InlineData("[Synced] public int X { get; set; }", "be a partial instance property")]
    [InlineData("[Synced] public partial int X { get; init; }", "with a getter and a setter")]
    [InlineData("[Synced(Hook = \"H\")] public partial int X { get; set; } void H(float a, float b) { }", "have a hook H")]
    [InlineData("[Command] private void CmdGo() { }", "be named OnCmdGo")]
    [InlineData("[ServerOnly] private void Online() { }", "be named OnOnline")]
    [InlineData("[ServerOnly] public void OnGo() { }", "be private or protected")]
    [InlineData("[ClientCall] private static void OnRpcGo() { }", "be an instance method")]
    [InlineData("[TargetCall] private int OnTargetGo() => 1;", "return nothing")]
    public void A_member_that_is_declared_wrongly_says_what_it_must_be(string member, string demand) =>
        AssertOnly("TN003", demand, Compile($"partial class A : NetworkComponent {{ {member} }}"));

    /// <summary>
    /// In the last case the base class comes from a referenced assembly and not from the sample's
    /// own source.
    /// </summary>
    [Theory]
    [InlineData("class A : NetworkComponent", "be partial")]
    [InlineData("partial class A : Component", "derive from NetworkComponent")]
    [InlineData("partial class A : Torvane.Engine.Tests.Networking.Support.Piece", "same project as its base class Piece")]
    public void So_does_a_class(string header, string demand) =>
        AssertOnly("TN003", demand, Compile($"{header} {{ [Command] private void OnCmdGo() {{ }} }}"));

    [Fact]
    public void Synchronised_properties_stay_in_one_file_and_within_one_mask()
    {
        // Sixty properties leave room for four more in the mask of 64.
        var sixty = Class("A", "NetworkComponent", 0, 60);

        // The second text declares the same class again, with P60 in a file other than P0's.
        AssertOnly("TN003", "same file as P0", Compile(sixty, Class("A", "NetworkComponent", 60, 1)));
        // The count includes the base class: B adds P60 to P64, and P64 is the sixty-fifth.
        AssertOnly("TN003", "'P64' must be among the first 64", Compile(sixty, Class("B", "A", 60, 5)));

        static string Class(string name, string parent, int first, int count) => $$"""
            partial class {{name}} : {{parent}}
            {
                {{string.Concat(Enumerable.Range(first, count).Select(i => $"[Synced] public partial int P{i} {{ get; set; }}"))}}
            }
            """;
    }

    /// <summary>
    /// The numbers in the names matter: these two signatures end up with the same id, so renaming
    /// either method would make the clash go away. The message names the call without its On, as
    /// callers see it.
    /// </summary>
    [Fact]
    public void Two_calls_with_one_id_are_an_error_also_in_different_classes() => AssertOnly(
        "TN002",
        "which belongs to 'System.Void A::CmdGo287()'",
        Compile(
            "partial class A : NetworkComponent { [Command] private void OnCmdGo287() { } }",
            "partial class B : NetworkComponent { [ClientCall] private void OnRpcGo320() { } }"));

    [Fact]
    public void Awkward_but_sound_declarations_compile()
    {
        // Collects names and shapes that generated code could trip over: keywords as identifiers,
        // parameters called writer and reader, a property called mask, default values that need
        // escaping or a suffix, types of one name in two namespaces, and a class spread over two
        // files. Calls may be split like that, while synced properties may not.
        var compilation = Generate(
            out var problems,
            """
            namespace One { public record R(int @class); internal enum E : byte { A } }
            namespace Two { public class R { public required One.R Inner { get; init; } public List<List<string>> Rows = []; } }
            public partial class A : NetworkComponent
            {
                [Synced(Hook = nameof(Changed))] internal partial Two.R mask { get; private set; }
                protected void Changed() { }
                [Command] private void OnCmdGo(
                    One.E writer = One.E.A, float reader = -0.5f, string @event = "\"", Two.R sent = null) { }
                [ServerOnly] protected virtual Node[] OnPick(ref int index, in float weight, bool all = true) => [];
            }
            """,
            """
            public partial class A
            {
                [ClientCall] private void OnRpcGo(A other, List<NetworkTransform> parts) { }
                [TargetCall] private void OnTargetShow(bool a, int b, List<int> c, int d, int e, int f, int g, int h, int i, int j) { }
            }
            """);

        Assert.Empty(problems);
        // A generator can report nothing and still emit code that does not compile, so the
        // compiler is asked as well.
        Assert.DoesNotContain(
            compilation.GetDiagnostics(TestContext.Current.CancellationToken),
            found => found.Severity == DiagnosticSeverity.Error);
    }

    [Fact]
    public void Ids_are_the_agreed_hashes_of_names_without_namespaces()
    {
        // Both ends must compute the same ids, so the numbers are written out: a change to the
        // hash or to the signature text fails here. The id used for a call is the lower half of
        // its hash, as 0x560EC375 gives 0xC375. The signatures leave out Deep.Inside.
        var compilation = Generate(
            out var problems,
            """
            namespace Deep.Inside;
            public enum PlayerAction { NONE }
            public partial class CharacterController : NetworkComponent
            {
                [Command] private void OnCmdSetAction(PlayerAction action) { }
            }
            public partial class MirrorPlayer : NetworkComponent
            {
                [TargetCall] private void OnTargetBeginGame() { }
            }
            public static partial class MirrorPlayersController
            {
                [NetworkMessage] public partial record struct MaintenanceMessage(System.DateTime ScheduledMaintenanceUTC);
                [NetworkMessage] public partial record struct ShutdownMessage;
            }
            """);
        // The first tree is the sample itself; the rest were added by the generator.
        var generated = string.Concat(compilation.SyntaxTrees.Skip(1).Select(tree => tree.ToString()));

        Assert.Empty(problems);
        Assert.Contains("\"System.Void CharacterController::CmdSetAction(PlayerAction)\", 0xFB2DAA97", generated);
        Assert.Contains("\"System.Void MirrorPlayer::TargetBeginGame()\", 0x560EC375", generated);
        Assert.Contains("0xC375 =>", generated);
        Assert.Contains("MessageId => 0xE188;", generated);
        Assert.Contains("MessageId => 0xC656;", generated);
    }

    /// <summary>
    /// Demanding a single problem also rules out follow-up complaints about the same mistake.
    /// </summary>
    private static void AssertOnly(string id, string fragment, string[] problems)
    {
        Assert.StartsWith(id, Assert.Single(problems));
        Assert.Contains(fragment, problems[0]);
    }

    private static string[] Compile(params string[] files)
    {
        Generate(out var problems, files);
        return problems;
    }

    /// <summary>
    /// Returns the compilation with the generated trees added, and through problems what the
    /// generator reported.
    /// </summary>
    private static Compilation Generate(out string[] problems, params string[] files)
    {
        // Built as a library, so that the samples need no entry point.
        var input = CSharpCompilation.Create(
            "Sample",
            files.Select(file => CSharpSyntaxTree.ParseText(Usings + file)),
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

        CSharpGeneratorDriver.Create(new NetworkGenerator())
            .RunGeneratorsAndUpdateCompilation(input, out var output, out var found);
        // The invariant culture keeps the texts the same whatever the machine's language.
        problems = [.. found.Select(problem => $"{problem.Id} {problem.GetMessage(CultureInfo.InvariantCulture)}")];
        return output;
    }
}
