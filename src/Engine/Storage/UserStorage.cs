namespace Engine;

/// <summary>Binds the game's preferences and save store to the user folders the host chose.</summary>
public static class UserStorage
{
    public static void Install(UserFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        Prefs.Store = new PreferencesStore(folders.ConfigFolder);
        Saves.Store = new SaveStore(folders.SaveFolder);
    }
}
