/*
 * Turns JSON text into a clip description that has passed SpecValidator. Parsing and validation
 * faults both reach the caller as SoundSpecException, prefixed with the given place, which is the
 * type Program catches.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SoundSynth.Specs;

/// <summary>Reads a clip description from its JSON text; unknown fields are errors, so a misspelt one never goes unnoticed.</summary>
public static class SpecReader
{
    /// <summary>
    /// The "kind" field may stand anywhere in its object, and enum values are accepted as
    /// camel-case names such as "lowpass" but not as numbers.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowOutOfOrderMetadataProperties = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static ClipSpec Read(string json, string where)
    {
        ClipSpec? spec;
        try
        {
            spec = JsonSerializer.Deserialize<ClipSpec>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new SoundSpecException($"{where}: {e.Message}", e);
        }

        // The JSON text "null" deserialises without an exception, so it needs its own test.
        if (spec is null)
        {
            throw new SoundSpecException($"{where}: empty description");
        }

        SpecValidator.Validate(spec, where);
        return spec;
    }
}
