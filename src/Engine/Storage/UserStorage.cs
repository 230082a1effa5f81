namespace Engine;

/// <summary>Binds the game's preferences and save store to the user folders the host chose.</summary>
public static class UserStorage
{
    /// <param name="flushToDisk">False for throw-away folders (tests, simulated runs): the same files, not flushed to disk.</param>
    public static void Install(UserFolders folders, bool flushToDisk = true)
    {
        ArgumentNullException.ThrowIfNull(folders);
        Prefs.Store = new PreferencesStore(folders.ConfigFolder, flushToDisk);
        Saves.Store = new SaveStore(folders.SaveFolder, flushToDisk);
    }
}
