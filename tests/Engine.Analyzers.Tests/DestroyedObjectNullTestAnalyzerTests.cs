/*
 * Puts one statement at a time into a fixed source template, compiles it in memory and runs
 * DestroyedObjectNullTestAnalyzer over the result. Each test then looks at the diagnostics on the
 * statement's line, or at those of the whole snippet. The template itself holds one flagged
 * expression, which is why most checks filter by line.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Engine.Analyzers.Tests;

/// <summary>Snippets compiled against the real engine: which null tests on scene objects and components are flagged.</summary>
public sealed class DestroyedObjectNullTestAnalyzerTests
{
    /// <summary>
    /// BODY is replaced by a statement that must stay on one line. Pick is part of every snippet
    /// and its ?? is flagged, so a body without a fault still gives one diagnostic.
    /// </summary>
    private const string Template = """
        using Engine;

        public sealed class Probe : Component
        {
        }

        public static class Code
        {
            public static object? Run(SceneObject obj, Probe probe, RectTransform? t, Component? c, object? o, string? s)
            {
                BODY
            }

            public static T? Pick<T>(T? a, T b) where T : Component => a ?? b;
        }
        """;

    /// <summary>
    /// Zero-based, like the line of a Roslyn LinePosition: BODY stands at index 10.
    /// </summary>
    private static readonly int BodyLine = Template.Split('\n').ToList().FindIndex(l => l.Contains("BODY", StringComparison.Ordinal));

    /// <summary>
    /// The expected type is that of the tested value, not of the result: obj.Transform?.Parent
    /// reports RectTransform. The ?? and ??= messages keep the nullable mark, as in Component?,
    /// while the others name the bare type.
    /// </summary>
    [Theory]
    [InlineData("return obj?.Name;", "?.", "SceneObject")]
    [InlineData("return probe?.SceneObject;", "?.", "Probe")]
    [InlineData("return obj.Transform?.Parent;", "?.", "RectTransform")]
    [InlineData("return c ?? probe;", "??", "Component?")]
    [InlineData("c ??= probe; return c;", "??=", "Component?")]
    [InlineData("return obj is null;", "is null", "SceneObject")]
    [InlineData("return t is not null;", "is not null", "RectTransform")]
    [InlineData("return c is null or Probe;", "null pattern", "Component")]
    [InlineData("return c switch { null => 0, _ => 1 };", "null pattern", "Component")]
    public async Task A_null_test_that_skips_the_destroyed_check_is_flagged_with_what_it_tested(string body, string test, string type)
    {
        var diagnostics = await Analyze(body);

        // The line filter leaves out the diagnostic from Pick.
        var flagged = Assert.Single(diagnostics, d => d.Location.GetLineSpan().StartLinePosition.Line == BodyLine);
        Assert.Equal(DestroyedObjectNullTestAnalyzer.DiagnosticId, flagged.Id);
        Assert.Equal($"'{test}' on {type} misses a destroyed object; compare with == null or != null, or pass it through OrNull()", flagged.GetMessage(null));
    }

    [Fact]
    public async Task A_type_parameter_bound_to_the_component_type_is_an_engine_object()
    {
        // This body has nothing to flag, so the single diagnostic must come from Pick.
        var diagnostics = await Analyze("return null;");

        var flagged = Assert.Single(diagnostics);
        Assert.Contains("'??' on T?", flagged.GetMessage(null), StringComparison.Ordinal);
    }

    /// <summary>
    /// What counts is the static type of the tested operand: o ?? obj tests an object, and the cast
    /// to object? takes c out of the rule. A value from OrNull() may be followed by ?. or ??.
    /// </summary>
    [Theory]
    [InlineData("return obj == null;")]
    [InlineData("return c != null ? c.Transform : t;")]
    [InlineData("return o ?? obj;")]
    [InlineData("return (object?)c is null;")]
    [InlineData("return ReferenceEquals(c, null);")]
    [InlineData("return s?.Length ?? 0;")]
    [InlineData("return s is null;")]
    [InlineData("return c is Probe;")]
    [InlineData("return probe.OrNull()?.SceneObject;")]
    [InlineData("return c.OrNull() ?? obj.OrNull()?.Transform;")]
    [InlineData("return obj.OrNull()?.Transform.OrNull() ?? t;")]
    public async Task Operator_tests_bare_reference_tests_through_object_and_other_types_pass(string body)
    {
        Assert.DoesNotContain(await Analyze(body), d => d.Location.GetLineSpan().StartLinePosition.Line == BodyLine);
    }

    [Fact]
    public async Task Code_that_does_not_see_the_engine_is_not_analysed()
    {
        // This SceneObject lives in another namespace, so a check by simple name alone would
        // wrongly flag obj?.Name.
        const string source = """
            namespace Other;

            public class SceneObject
            {
                public string Name { get; } = "";
            }

            public static class Code
            {
                public static string? Run(SceneObject? obj) => obj?.Name;
            }
            """;

        Assert.Empty(await Analyze(CSharpSyntaxTree.ParseText(source), withEngine: false));
    }

    private static Task<ImmutableArray<Diagnostic>> Analyze(string body) =>
        Analyze(CSharpSyntaxTree.ParseText(Template.Replace("BODY", body, StringComparison.Ordinal)), withEngine: true);

    private static Task<ImmutableArray<Diagnostic>> Analyze(SyntaxTree tree, bool withEngine)
    {
        // The runtime lists its assembly paths in this one string, joined by the platform's path
        // separator.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // Without the engine a null is appended, which OfType<string> drops again.
        var references = platform.Append(withEngine ? typeof(SceneObject).Assembly.Location : null)
            .OfType<string>()
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create(
            "Snippet",
            [tree],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet that does not compile would leave types unresolved, and a test expecting no
        // diagnostic could pass for that reason alone.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));

        return compilation.WithAnalyzers([new DestroyedObjectNullTestAnalyzer()]).GetAnalyzerDiagnosticsAsync();
    }
}
