/*
 * Forwards static preference calls to the one PreferencesStore held here, which
 * UserStorage.Install sets; until then, reading Store or calling a forwarder throws
 * InvalidOperationException.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The preferences store the host binds at start, reachable from anywhere in the game.</summary>
public static class Prefs
{
    private static PreferencesStore? store;

    public static PreferencesStore Store
    {
        get => store ?? throw new InvalidOperationException("No preferences store is bound; the host binds one at start.");
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>
    /// The result's nullness follows the default: a caller who leaves it at "" gets a non-null
    /// string, while one who passes null must handle null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
