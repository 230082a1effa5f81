using System.Text.Json;

namespace Engine;

/// <summary>
/// Typed records under string keys, one file per key in one folder (see <see cref="DurableFile"/> for how a file is
/// written and recovered). Keys are letters, digits and '_' only; any other key is refused with a logged error.
/// Nothing here throws for bad files or keys: a record that cannot be read counts as absent.
/// </summary>
public sealed class SaveStore
{
    private readonly Dictionary<string, DurableFile> files = new(StringComparer.Ordinal);

    public SaveStore(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    public static bool IsValidKey(string? key) =>
        !string.IsNullOrEmpty(key) && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>True when a whole record is stored under the key (reading it recovers from a damaged file first).</summary>
    public bool KeyExists(string key) => FileFor(key) is { } file && file.TryRead(SaveEnvelope.Unwrap, out _);

    /// <summary>Stores the record under the key, replacing what was there; false (and a logged error) when it could not.</summary>
    public bool Save<T>(string key, T value)
    {
        if (FileFor(key) is not { } file)
        {
            return false;
        }

        byte[] content;
        try
        {
            content = SaveEnvelope.Wrap(RecordSerializer.Serialize(value));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Save store: the record for '{key}' cannot be written: {e.Message}");
            return false;
        }

        try
        {
            file.Write(content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save store: could not save '{key}': {e.Message}");
            return false;
        }
    }

    /// <summary>The record under the key as a new object graph; the default of <typeparamref name="T"/> (and a logged error) when there is none.</summary>
    public T? Load<T>(string key)
    {
        if (FileFor(key) is not { } file)
        {
            return default;
        }

        try
        {
            if (file.TryRead(content => RecordSerializer.Deserialize<T>(SaveEnvelope.Unwrap(content)), out var value))
            {
                return value;
            }
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Save store: '{key}' cannot be read as {typeof(T).Name}: {e.Message}");
            return default;
        }

        Log.Error($"Save store: no record under '{key}'");
        return default;
    }

    private DurableFile? FileFor(string key)
    {
        if (!IsValidKey(key))
        {
            Log.Error($"Save store: refused the key '{key}': only letters, digits and '_' are allowed");
            return null;
        }

        if (!files.TryGetValue(key, out var file))
        {
            file = new DurableFile(Path.Combine(Folder, key + ".json"), $"Save '{key}'", content => SaveEnvelope.Unwrap(content));
            files.Add(key, file);
        }

        return file;
    }
}
