using System.Text.Json;

namespace Engine;

/// <summary>The preferences file: one JSON object whose members are integers or strings.</summary>
internal static class PreferencesFile
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static Dictionary<string, object> Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the preferences are not a JSON object");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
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

        return buffer.ToArray();
    }
}
