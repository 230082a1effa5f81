using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Typed records under string keys, one file per key in one folder (see <see cref="DurableFile"/> for how a file is
/// written and recovered). Keys are letters, digits and '_' only; any other key is refused with a logged error.
/// Nothing here throws for bad files or keys: a record that cannot be read as its type, or that the
/// <see cref="RecordCheck"/> finds unusable, is treated like a damaged file and counts as absent when no backup helps.
/// A save that fails is logged and kept in memory; every later save writes it again until it lands.
/// </summary>
public sealed class SaveStore
{
    private readonly Dictionary<string, DurableFile> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> unwritten = new(StringComparer.Ordinal);
    private readonly bool flushToDisk;
    private IJsonTypeInfoResolver? recordTypes;
    private RecordSerializer serializer = new(null);

    /// <param name="flushToDisk">False writes the same files without flushing them to disk (a throw-away folder).</param>
    public SaveStore(string folder, bool flushToDisk = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        this.flushToDisk = flushToDisk;
    }

    public string Folder { get; }

    /// <summary>
    /// Says what makes a record that was read whole still unusable (its key and the record in; a text naming the
    /// problem, or null when usable out). Must not throw.
    /// </summary>
    public Func<string, object, string?>? RecordCheck { get; set; }

    /// <summary>
    /// The record types the store reads and writes, described at build time; unset, records go through reflection
    /// where the runtime allows it. A type they do not describe is refused with a logged error and its file left alone.
    /// </summary>
    public IJsonTypeInfoResolver? RecordTypes
    {
        get => recordTypes;
        set
        {
            recordTypes = value;
            serializer = new RecordSerializer(value);
        }
    }

    /// <summary>The keys whose last save has not reached the disk yet.</summary>
    public IReadOnlyCollection<string> UnwrittenKeys => unwritten.Keys;

    public static bool IsValidKey(string? key) =>
        !string.IsNullOrEmpty(key) && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>True when the key holds a record readable as <typeparamref name="T"/> (reading it recovers from a damaged file first).</summary>
    public bool KeyExists<T>(string key) => TryLoad<T>(key, out _);

    /// <summary>The record under the key as a new object graph; false when there is no usable one (damage is logged, absence is not).</summary>
    public bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (FileFor(key) is not { } file || !IsRecordType<T>(key))
        {
            return false;
        }

        // The last save is what the key holds, also while it waits to reach the disk.
        if (unwritten.TryGetValue(key, out var pending))
        {
            try
            {
                value = Parse<T>(key, pending);
                return true;
            }
            catch (Exception e)
            {
                Log.Error($"Save store: the unwritten record under '{key}' cannot be read as {typeof(T).Name}: {e.Message}");
                return false;
            }
        }

        return file.TryRead(content => Parse<T>(key, content), out value) && value is not null;
    }

    /// <summary>The record under the key; the default of <typeparamref name="T"/> (and a logged error) when there is none.</summary>
    public T? Load<T>(string key)
    {
        if (TryLoad<T>(key, out var value))
        {
            return value;
        }

        Log.Error($"Save store: no usable record under '{key}'");
        return default;
    }

    /// <summary>
    /// Stores the record under the key, replacing what was there; false (and a logged error) when it did not reach the
    /// disk. Every save first writes again what earlier saves left unwritten.
    /// </summary>
    public bool Save<T>(string key, T value)
    {
        if (FileFor(key) is not { } file)
        {
            return false;
        }

        if (value is null)
        {
            Log.Error($"Save store: refused to save nothing under '{key}'");
            return false;
        }

        byte[] content;
        try
        {
            content = SaveEnvelope.Wrap(key, serializer.Serialize(value));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Save store: the record for '{key}' cannot be written: {e.Message}");
            return false;
        }

        unwritten.Remove(key);
        WriteUnwritten();
        return Write(key, file, content);
    }

    // Checked before the file is read: a type the store cannot read says nothing about the file, which must not be set aside.
    private bool IsRecordType<T>(string key)
    {
        if (serializer.Handles<T>())
        {
            return true;
        }

        Log.Error($"Save store: '{key}' cannot be read as {typeof(T).Name}, which is not one of the store's record types");
        return false;
    }

    private bool Write(string key, DurableFile file, byte[] content)
    {
        if (file.Write(content))
        {
            return true;
        }

        // A held file is never to be written in this session, so its change is not kept for later.
        if (!file.IsHeld)
        {
            unwritten[key] = content;
        }

        return false;
    }

    private void WriteUnwritten()
    {
        foreach (var (key, content) in unwritten.ToArray())
        {
            unwritten.Remove(key);
            Write(key, files[key], content);
        }
    }

    private T Parse<T>(string key, byte[] content)
    {
        var value = serializer.Deserialize<T>(SaveEnvelope.Unwrap(content, key))
            ?? throw new InvalidDataException("the file holds no record");
        if (RecordCheck?.Invoke(key, value) is { } problem)
        {
            throw new InvalidDataException("the record is not usable: " + problem);
        }

        return value;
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
            file = new DurableFile(Path.Combine(Folder, key + ".json"), $"Save '{key}'", content => SaveEnvelope.Unwrap(content, key), flushToDisk);
            files.Add(key, file);
        }

        return file;
    }
}
