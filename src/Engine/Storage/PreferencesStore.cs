using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The player's settings: integers and strings under string keys, one JSON file in the config folder inside a digest
/// envelope (see <see cref="PreferencesFile"/>). Every change is written to disk at once, whole (see
/// <see cref="DurableFile"/>); a damaged file falls back to its backup. A key holds one value; setting a string
/// over an integer replaces it, and reading it as the other kind gives the default.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    private readonly DurableFile file;
    private readonly Dictionary<string, object> values;

    /// <param name="flushToDisk">False writes the same file without flushing it to disk (a throw-away folder).</param>
    public PreferencesStore(string folder, bool flushToDisk = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        file = new DurableFile(Path.Combine(Path.GetFullPath(folder), FileName), "Preferences", content => PreferencesFile.Parse(content), flushToDisk);
        file.TryRead(PreferencesFile.Parse, out var stored);
        values = stored ?? new Dictionary<string, object>(StringComparer.Ordinal);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            Persist();
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        Persist();
    }

    // A failed write is logged by the file; the next change writes every value again.
    private void Persist() => file.Write(PreferencesFile.Serialize(values));
}
