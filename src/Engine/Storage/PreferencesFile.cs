using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences file: one JSON object whose members are integers or strings, inside the same digest envelope as
/// the save files (under the key "preferences"). A bare object, as written before the envelope, still reads.
/// </summary>
internal static class PreferencesFile
{
    public const string EnvelopeKey = "preferences";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    // A bare file never has these members; a damaged envelope still has at least two of them, so it is never taken for one.
    private static readonly string[] EnvelopeMembers = ["sha256", "key", "value"];

    public static Dictionary<string, object> Parse(byte[] content)
    {
        using var whole = JsonDocument.Parse(content);
        if (whole.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the preferences are not a JSON object");
        }

        if (!EnvelopeMembers.Any(name => whole.RootElement.TryGetProperty(name, out _)))
        {
            return Members(whole.RootElement);
        }

        using var inner = JsonDocument.Parse(SaveEnvelope.Unwrap(content, EnvelopeKey));
        return inner.RootElement.ValueKind == JsonValueKind.Object
            ? Members(inner.RootElement)
            : throw new InvalidDataException("the preferences are not a JSON object");
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        return SaveEnvelope.Wrap(EnvelopeKey, buffer.ToArray());
    }

    private static Dictionary<string, object> Members(JsonElement root)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
            {
                values[member.Name] = member.Value.GetString()!;
            }
            else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var number))
            {
                values[member.Name] = number;
            }
            else
            {
                Log.Warning($"Preferences: skipped '{member.Name}', which is neither an integer nor a string");
            }
        }

        return values;
    }
}
