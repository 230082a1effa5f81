/*
 * Installs storage for a temporary folder, then checks that the Prefs and Saves facades write to
 * and read from it.
 */
namespace Engine.Tests.Storage;

public sealed class UserStorageTests
{
    [Fact]
    public void The_facades_reach_the_stores_installed_for_the_folders()
    {
        using var root = new TempFolder();
        var folders = UserFolders.Under(root.Path);
        UserStorage.Install(folders);

        Prefs.SetInt("gameSpeedIndex", 3);
        Assert.True(Saves.Save("curPlaySection", 2));

        // A separate store reads the folder, so the preference must already be on disk.
        Assert.Equal(3, new PreferencesStore(folders.ConfigFolder).GetInt("gameSpeedIndex"));
        Assert.True(File.Exists(Path.Combine(folders.SaveFolder, "curPlaySection.json")));
        Assert.True(Saves.KeyExists<int>("curPlaySection"));
        Assert.Equal(2, Saves.Load<int>("curPlaySection"));
    }
}
