using System.Text.Json;
using JsonUtil;

public partial class Utils
{
    /// <summary>
    /// An independent copy written into memory and read back; serialized through the JSON mapper, so the copy holds
    /// what the mapper writes (public properties and fields). An error reaches the caller.
    /// </summary>
    public static T? DeepCopyByBinary<T>(T obj)
    {
        using var memory = new MemoryStream();
        var type = JsonHelper.MapperType<T>();
        JsonSerializer.Serialize(memory, obj, type);
        memory.Position = 0;
        return JsonSerializer.Deserialize(memory, type);
    }

    /// <summary>
    /// The member named by the text, matched exactly; a text that names no member (a number, a padded name, a list of
    /// names) is an <see cref="ArgumentException"/>.
    /// </summary>
    public T StringToEnum<T>(string state)
        where T : struct, Enum => ParseMember<T>(state);

    public static T ToEnum<T>(string str)
        where T : struct, Enum
    {
        TemraDebug.Log(str);
        return ParseMember<T>(str);
    }

    private static T ParseMember<T>(string name)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<T>(name)
            : throw new ArgumentException($"'{name}' names no member of {typeof(T).Name}.", nameof(name));
}
