using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>What cloning reads of a type by reflection, kept in a trimmed native build for every type cloned.</summary>
internal static class ClonedMembers
{
    /// <summary>An object is made with its own constructor, then its fields are copied.</summary>
    public const DynamicallyAccessedMemberTypes OfObject =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    /// <summary>A component also has its per-frame callbacks looked up.</summary>
    public const DynamicallyAccessedMemberTypes OfComponent =
        OfObject | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;
}
