using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>JSON of types that no description generated at build time covers.</summary>
public static class JsonReflection
{
    /// <summary>
    /// The library's own description of any type, by reflection; in a native build, which has no reflection-based JSON,
    /// one that describes no type (reading or writing such a type then fails as unsupported).
    /// </summary>
    public static IJsonTypeInfoResolver WhereAllowed { get; } = Create();

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Reached only where reflection-based JSON is switched on; a native build switches it off and drops this branch.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Reached only where reflection-based JSON is switched on; a native build switches it off and drops this branch.")]
    private static IJsonTypeInfoResolver Create() =>
        JsonSerializer.IsReflectionEnabledByDefault ? new DefaultJsonTypeInfoResolver() : JsonTypeInfoResolver.Combine();
}
