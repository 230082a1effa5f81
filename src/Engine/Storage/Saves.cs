/*
 * Passes typed record calls to the one SaveStore held here, which UserStorage.Install binds right
 * after the preferences; a call before that throws InvalidOperationException.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The save store the host binds at start, reachable from anywhere in the game.</summary>
public static class Saves
{
    private static SaveStore? store;

    public static SaveStore Store
    {
        get => store ?? throw new InvalidOperationException("No save store is bound; the host binds one at start.");
        // Null is refused, so a bound store can be replaced but not unbound.
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool KeyExists<T>(string key) => Store.KeyExists<T>(key);

    public static bool Save<T>(string key, T value) => Store.Save(key, value);

    public static T? Load<T>(string key) => Store.Load<T>(key);

    public static bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value) => Store.TryLoad(key, out value);
}
