using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace JsonUtil;

/// <summary>Objects to JSON text and back through the JSON mapper, which writes members in declaration order and reads them by name.</summary>
public static class JsonHelper
{
    // The game's own records are described at build time; any other type goes through reflection where the runtime allows it.
    private static readonly JsonSerializerOptions MapperOptions = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(GameJsonTypes.Default, JsonReflection.WhereAllowed),
    };

    public enum JsonLib
    {
        Mapper = 0,

        /// <summary>No helper supports it: every operation answers nothing for it.</summary>
        Packed = 1,
    }

    public static string? ToJson<T>(T obj, JsonLib libType = JsonLib.Mapper) =>
        libType != JsonLib.Mapper || obj is null ? null : JsonSerializer.Serialize(obj, MapperType<T>());

    /// <summary>Writes the mapper's text to the file (created or replaced), whatever the library; an error is logged and answers false.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Files are always written by the mapper; the argument keeps the helpers' common shape.")]
    public static bool ToJsonFile<T>(T obj, string? fullFilePath, JsonLib libType = JsonLib.Mapper)
    {
        if (string.IsNullOrEmpty(fullFilePath))
        {
            return false;
        }

        try
        {
            File.WriteAllText(fullFilePath, JsonSerializer.Serialize(obj, MapperType<T>()));
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            return false;
        }
    }

    /// <summary>The default of T for an empty text or another library; a malformed text fails.</summary>
    public static T? ToObject<T>(string? jsonString, JsonLib libType = JsonLib.Mapper) =>
        string.IsNullOrEmpty(jsonString) || libType != JsonLib.Mapper ? default : JsonSerializer.Deserialize(jsonString, MapperType<T>());

    /// <summary>A file that cannot be read counts as an empty text.</summary>
    public static T? ToObjectWithPath<T>(string? jsonFilePath, JsonLib libType = JsonLib.Mapper)
    {
        if (string.IsNullOrEmpty(jsonFilePath))
        {
            return default;
        }

        string? text;
        try
        {
            text = File.ReadAllText(jsonFilePath);
        }
        catch (Exception)
        {
            text = null;
        }

        return ToObject<T>(text, libType);
    }

    /// <summary>How the mapper writes and reads the type.</summary>
    internal static JsonTypeInfo<T> MapperType<T>() => (JsonTypeInfo<T>)MapperOptions.GetTypeInfo(typeof(T));
}
