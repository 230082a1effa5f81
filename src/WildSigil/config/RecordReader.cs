using System.Globalization;
using System.Text.Json;
using Game;

namespace cfg;

/// <summary>
/// The reading rules shared by every record: required fields of an exact JSON kind, integers truncated toward zero
/// and clamped to 32 bits, bools only as true or false, lists and pair maps element by element, optional fields
/// absent or null as none. Keys are matched exactly; keys a record does not read are ignored, but every key must be
/// valid text and appear once. Texts with a lone surrogate escape are refused.
/// </summary>
internal static class RecordReader
{
    /// <summary>The keys of the object being checked; one set serves every object, since checks never nest.</summary>
    [ThreadStatic]
    private static HashSet<string>? seenKeys;

    static RecordReader() => StaticState.Join(ResetStatics);

    /// <summary>
    /// Every record reader starts here. A key the text decoder cannot read would fail every later lookup in the
    /// object, and a repeated key would let the last copy win unseen, so both are refused up front.
    /// </summary>
    public static void RequireObject(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            throw new RecordReadException("", "the row must be an object, found " + Kind(node));
        }

        var keys = seenKeys ??= new HashSet<string>(StringComparer.Ordinal);
        keys.Clear();
        foreach (var property in node.EnumerateObject())
        {
            string key;
            try
            {
                key = property.Name;
            }
            catch (InvalidOperationException)
            {
                throw new RecordReadException(RawKey(property), "is a key with an invalid surrogate escape");
            }

            if (!keys.Add(key))
            {
                throw new RecordReadException(key, "appears more than once in the object");
            }
        }
    }

    public static int ReadInt(JsonElement node, string key) => ToInt(Required(node, key, JsonValueKind.Number));

    public static float ReadFloat(JsonElement node, string key) => ToFloat(Required(node, key, JsonValueKind.Number));

    public static string ReadString(JsonElement node, string key) => Text(Required(node, key, JsonValueKind.String), key);

    public static bool ReadBool(JsonElement node, string key)
    {
        var value = Field(node, key);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongKind(key, "true or false", value),
        };
    }

    public static int? ReadOptionalInt(JsonElement node, string key)
    {
        if (!node.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.Number ? ToInt(value) : throw WrongKind(key, "a number or null", value);
    }

    public static T ReadRecord<T>(JsonElement node, string key, Func<JsonElement, T> read)
    {
        var value = Required(node, key, JsonValueKind.Object);
        try
        {
            return read(value);
        }
        catch (RecordReadException inner)
        {
            throw inner.Within(key);
        }
    }

    public static T? ReadOptionalRecord<T>(JsonElement node, string key, Func<JsonElement, T> read)
        where T : class
    {
        if (!node.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.Object ? ReadRecord(node, key, read) : throw WrongKind(key, "an object or null", value);
    }

    public static IReadOnlyList<int> ReadIntList(JsonElement node, string key) =>
        ReadList(node, key, JsonValueKind.Number, (element, _) => ToInt(element));

    public static IReadOnlyList<float> ReadFloatList(JsonElement node, string key) =>
        ReadList(node, key, JsonValueKind.Number, (element, _) => ToFloat(element));

    public static IReadOnlyList<string> ReadStringList(JsonElement node, string key) =>
        ReadList(node, key, JsonValueKind.String, Text);

    public static IReadOnlyList<T> ReadRecordList<T>(JsonElement node, string key, Func<JsonElement, T> read)
    {
        var array = Required(node, key, JsonValueKind.Array);
        var list = new List<T>(array.GetArrayLength());
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            var path = ElementPath(key, index);
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw WrongKind(path, "an object", element);
            }

            try
            {
                list.Add(read(element));
            }
            catch (RecordReadException inner)
            {
                throw inner.Within(path);
            }

            index++;
        }

        return list;
    }

    /// <summary>A map read from an array of pairs [key, value]; elements after the second of a pair are ignored.</summary>
    public static IReadOnlyDictionary<int, int> ReadIntMap(JsonElement node, string key)
    {
        var array = Required(node, key, JsonValueKind.Array);
        var map = new Dictionary<int, int>(array.GetArrayLength());
        var index = 0;
        foreach (var pair in array.EnumerateArray())
        {
            var path = ElementPath(key, index);
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() < 2
                || pair[0].ValueKind != JsonValueKind.Number || pair[1].ValueKind != JsonValueKind.Number)
            {
                throw new RecordReadException(path, "must be a pair [key, value] of numbers, found " + pair.GetRawText());
            }

            var mapKey = ToInt(pair[0]);
            if (!map.TryAdd(mapKey, ToInt(pair[1])))
            {
                throw new RecordReadException(path, "repeats the key " + mapKey.ToString(CultureInfo.InvariantCulture));
            }

            index++;
        }

        return map;
    }

    /// <summary>Converts each element; the converter gets the element's path for its own errors.</summary>
    private static IReadOnlyList<T> ReadList<T>(JsonElement node, string key, JsonValueKind kind, Func<JsonElement, string, T> convert)
    {
        var array = Required(node, key, JsonValueKind.Array);
        var list = new List<T>(array.GetArrayLength());
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            var path = ElementPath(key, index);
            if (element.ValueKind != kind)
            {
                throw WrongKind(path, KindName(kind), element);
            }

            list.Add(convert(element, path));
            index++;
        }

        return list;
    }

    private static string Text(JsonElement text, string field)
    {
        try
        {
            return text.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new RecordReadException(field, "holds an invalid surrogate escape: " + text.GetRawText());
        }
    }

    /// <summary>The key as written in the file, escapes and all, for a key that cannot be decoded.</summary>
    private static string RawKey(JsonProperty property)
    {
        var raw = property.ToString();
        for (var i = 1; i < raw.Length; i++)
        {
            if (raw[i] == '\\')
            {
                i++;
            }
            else if (raw[i] == '"')
            {
                return raw[1..i];
            }
        }

        return raw;
    }

    private static JsonElement Required(JsonElement node, string key, JsonValueKind kind)
    {
        var value = Field(node, key);
        return value.ValueKind == kind ? value : throw WrongKind(key, KindName(kind), value);
    }

    private static JsonElement Field(JsonElement node, string key) =>
        node.TryGetProperty(key, out var value) ? value : throw new RecordReadException(key, "is missing");

    private static int ToInt(JsonElement number)
    {
        if (number.TryGetInt32(out var whole))
        {
            return whole;
        }

        var value = number.TryGetDouble(out var real) ? Math.Truncate(real) : OverflowSign(number) * double.PositiveInfinity;
        return value switch
        {
            >= int.MaxValue => int.MaxValue,
            <= int.MinValue => int.MinValue,
            _ => (int)value,
        };
    }

    private static float ToFloat(JsonElement number) =>
        number.TryGetDouble(out var real) ? (float)real : OverflowSign(number) * float.PositiveInfinity;

    private static int OverflowSign(JsonElement number) => number.GetRawText().StartsWith('-') ? -1 : 1;

    private static string ElementPath(string key, int index) => key + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    private static RecordReadException WrongKind(string field, string expected, JsonElement found) =>
        new(field, "must be " + expected + ", found " + Kind(found));

    private static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => kind.ToString(),
    };

    private static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => "a bool (" + value.GetRawText() + ")",
        JsonValueKind.String => "a string (" + value.GetRawText() + ")",
        JsonValueKind.Number => "a number (" + value.GetRawText() + ")",
        _ => KindName(value.ValueKind),
    };

    private static void ResetStatics()
    {
        seenKeys = null;
    }
}
