/*
 * Warns where a null test on an engine object checks the bare reference. Initialize looks up the
 * engine types once per compilation and registers one callback for each kind of operation:
 * conditional access, coalesce, coalesce assignment and constant pattern. Each callback asks
 * EngineObjectTypes whether the tested value counts, picks the location and wording, and hands
 * both to Report. The callbacks hold no state of their own and share only the looked-up types.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Engine.Analyzers;

/// <summary>
/// A destroyed scene object or component equals null only through its own == and != operators; <c>?.</c>, <c>??</c>,
/// <c>??=</c> and the null patterns (<c>is null</c>, <c>is not null</c>, a switch arm on null) test the bare reference,
/// so they take a destroyed object for a live one. A value passed through the engine's <c>OrNull()</c> is null once destroyed.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectNullTestAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "WS0001";

    /// <summary>
    /// The message takes the test's spelling as {0} and the tested type as {1}; Report must pass
    /// them in that order.
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        "A null test that takes a destroyed scene object for a live one",
        "'{0}' on {1} misses a destroyed object; compare with == null or != null, or pass it through OrNull()",
        "Correctness",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "Scene objects and components compare equal to null once destroyed, but only through == and !=.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so whatever they share must stay unchanged after the
        // compilation starts.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineTypes = EngineObjectTypes.From(start.Compilation);
            // A compilation that knows neither engine type gets no callbacks, so it costs nothing
            // further.
            if (engineTypes is null)
            {
                return;
            }

            start.RegisterOperationAction(c => OnConditionalAccess(c, engineTypes), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => OnCoalesce(c, engineTypes), OperationKind.Coalesce);
            start.RegisterOperationAction(c => OnCoalesceAssignment(c, engineTypes), OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c => OnConstantPattern(c, engineTypes), OperationKind.ConstantPattern);
        });
    }

    private static void OnConditionalAccess(OperationAnalysisContext context, EngineObjectTypes engineTypes)
    {
        var access = (IConditionalAccessOperation)context.Operation;
        // For a?.b the operation tested is a. The syntax check gives access to the operator token,
        // so the warning marks the question mark rather than the whole chain.
        if (engineTypes.MissesDestroyed(access.Operation) && access.Syntax is ConditionalAccessExpressionSyntax syntax)
        {
            Report(context, syntax.OperatorToken.GetLocation(), "?.", access.Operation.Type!);
        }
    }

    private static void OnCoalesce(OperationAnalysisContext context, EngineObjectTypes engineTypes)
    {
        var coalesce = (ICoalesceOperation)context.Operation;
        // The left side is looked at beneath implicit conversions, so a ?? b is still caught when
        // a is converted to a base type, while a.OrNull() ?? b passes.
        if (engineTypes.MissesDestroyed(coalesce.Value))
        {
            Report(context, OperatorLocation(coalesce.Syntax), "??", coalesce.Value.Type!);
        }
    }

    private static void OnCoalesceAssignment(OperationAnalysisContext context, EngineObjectTypes engineTypes)
    {
        var assignment = (ICoalesceAssignmentOperation)context.Operation;
        // The target is a place to assign to, not a helper's result, so its type alone decides.
        // Includes is false for a null type, which makes the null-forgiving use below hold.
        if (engineTypes.Includes(assignment.Target.Type))
        {
            Report(context, OperatorLocation(assignment.Syntax), "??=", assignment.Target.Type!);
        }
    }

    private static void OnConstantPattern(OperationAnalysisContext context, EngineObjectTypes engineTypes)
    {
        var pattern = (IConstantPatternOperation)context.Operation;
        // HasValue tells a constant null from an operation without a constant, whose Value is null
        // too. Patterns on other constants, such as 0 or a string, leave here.
        if (pattern.Value.ConstantValue is not { HasValue: true, Value: null } || !engineTypes.Includes(pattern.InputType))
        {
            return;
        }

        // The parent shows how the pattern was written: x is null sits directly under the
        // is-expression, x is not null has a negation between. Everything else, such as a switch
        // arm or a null inside an or-pattern, gets the general wording.
        var text = pattern.Parent switch
        {
            INegatedPatternOperation { Parent: IIsPatternOperation } => "is not null",
            IIsPatternOperation => "is null",
            _ => "null pattern",
        };
        Report(context, pattern.Syntax.GetLocation(), text, pattern.InputType);
    }

    /// <summary>
    /// Points at the operator itself, so a long expression is not underlined whole; other syntax
    /// falls back to its full span.
    /// </summary>
    private static Location OperatorLocation(SyntaxNode syntax) => syntax switch
    {
        BinaryExpressionSyntax binary => binary.OperatorToken.GetLocation(),
        AssignmentExpressionSyntax assignment => assignment.OperatorToken.GetLocation(),
        _ => syntax.GetLocation(),
    };

    private static void Report(OperationAnalysisContext context, Location location, string test, ITypeSymbol type) =>
        context.ReportDiagnostic(Diagnostic.Create(Rule, location, test, type.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)));
}
