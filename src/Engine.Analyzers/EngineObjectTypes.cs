using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Engine.Analyzers;

/// <summary>
/// The engine's scene object and component types of a compilation, whether a type is one of them or derives from
/// one, and whether a value already went through the engine's destroyed-as-null helper.
/// </summary>
internal sealed class EngineObjectTypes
{
    private readonly INamedTypeSymbol? sceneObject;
    private readonly INamedTypeSymbol? component;
    private readonly INamedTypeSymbol? destroyedObjects;

    private EngineObjectTypes(INamedTypeSymbol? sceneObject, INamedTypeSymbol? component, INamedTypeSymbol? destroyedObjects)
    {
        this.sceneObject = sceneObject;
        this.component = component;
        this.destroyedObjects = destroyedObjects;
    }

    /// <summary>The types as the compilation sees them; null when it sees neither (code that does not use the engine).</summary>
    public static EngineObjectTypes? From(Compilation compilation)
    {
        var sceneObject = compilation.GetTypeByMetadataName("Engine.SceneObject");
        var component = compilation.GetTypeByMetadataName("Engine.Component");
        var destroyedObjects = compilation.GetTypeByMetadataName("Engine.DestroyedObjects");
        return sceneObject is null && component is null ? null : new EngineObjectTypes(sceneObject, component, destroyedObjects);
    }

    /// <summary>Whether the value's null test would miss a destroyed object: an engine object not passed through <c>OrNull()</c>.</summary>
    public bool MissesDestroyed(IOperation value)
    {
        while (true)
        {
            if (value is IConversionOperation { IsImplicit: true } conversion)
            {
                value = conversion.Operand;
            }
            else if (value is IConditionalAccessOperation access)
            {
                value = access.WhenNotNull;
            }
            else
            {
                break;
            }
        }

        var throughHelper = value is IInvocationOperation invocation
            && SymbolEqualityComparer.Default.Equals(invocation.TargetMethod.ContainingType, destroyedObjects);
        return !throughHelper && Includes(value.Type);
    }

    /// <summary>Whether values of the type are engine objects: the types, their subclasses, and type parameters bound to them.</summary>
    public bool Includes(ITypeSymbol? type)
    {
        if (type is ITypeParameterSymbol parameter)
        {
            foreach (var constraint in parameter.ConstraintTypes)
            {
                if (Includes(constraint))
                {
                    return true;
                }
            }

            return false;
        }

        for (var t = type; t is not null; t = t.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, sceneObject) || SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, component))
            {
                return true;
            }
        }

        return false;
    }
}
