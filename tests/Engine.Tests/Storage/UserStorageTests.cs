namespace Engine.Tests.Storage;

public sealed class UserStorageTests
{
    [Theory]
    [InlineData(null, null, "/home/p/.config/wild-sigil", "/home/p/.local/share/wild-sigil")]
    [InlineData("/xdg/conf", "/xdg/data", "/xdg/conf/wild-sigil", "/xdg/data/wild-sigil")]
    [InlineData("", "relative/data", "/home/p/.config/wild-sigil", "/home/p/.local/share/wild-sigil")]
    public void FoldersFollowTheDesktopConventions(string? configHome, string? dataHome, string config, string data)
    {
        var folders = UserFolders.FromEnvironment(
            name => name switch { "XDG_CONFIG_HOME" => configHome, "XDG_DATA_HOME" => dataHome, _ => null },
            "/home/p");

        Assert.Equal(config, folders.ConfigFolder);
        Assert.Equal(data, folders.DataFolder);
        Assert.Equal(data + "/save", folders.SaveFolder);
    }

    [Fact]
    public void TheFacadesReachTheStoresInstalledForTheFolders()
    {
        using var root = new TempFolder();
        var folders = UserFolders.Under(root.Path);
        UserStorage.Install(folders);

        Prefs.SetInt("gameSpeedIndex", 3);
        Assert.True(Saves.Save("curPlaySection", 2));

        Assert.Equal(3, new PreferencesStore(folders.ConfigFolder).GetInt("gameSpeedIndex"));
        Assert.True(File.Exists(Path.Combine(folders.SaveFolder, "curPlaySection.json")));
        Assert.True(Saves.KeyExists<int>("curPlaySection"));
        Assert.Equal(2, Saves.Load<int>("curPlaySection"));
    }
}
