using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Turns save records into JSON and back: public fields and properties under their declared names; lists, arrays,
/// dictionaries and nested records are stored by value. A record is read only into the type the caller names.
/// </summary>
internal static class RecordSerializer
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static T? Deserialize<T>(ReadOnlyMemory<byte> json) => JsonSerializer.Deserialize<T>(json.Span, Options);
}
