using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Turns save records into JSON and back: public fields and properties under their declared names; lists, arrays,
/// dictionaries and nested records are stored by value. A record is read only into the type the caller names, as the
/// given record types describe it (generated at build time, so a native build reads and writes records without
/// reflection); without them, through reflection where the runtime allows it.
/// </summary>
internal sealed class RecordSerializer(IJsonTypeInfoResolver? recordTypes)
{
    private readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = recordTypes ?? JsonReflection.WhereAllowed,
    };

    /// <summary>Whether records of the type can be read and written.</summary>
    public bool Handles<T>() => options.TryGetTypeInfo(typeof(T), out _);

    public byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, TypeInfo<T>());

    public T? Deserialize<T>(ReadOnlyMemory<byte> json) => JsonSerializer.Deserialize(json.Span, TypeInfo<T>());

    private JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
