/*
 * Checks how UserFolders derives the configuration, data and save folders from HOME and the XDG
 * variables, and how it creates them. Variables are passed in as a lookup function, so the real
 * environment plays no part. Folder creation runs under a temporary root.
 */
namespace Engine.Tests.Storage;

public sealed class UserFoldersTests
{
    /// <summary>
    /// An empty or relative XDG value counts as unset and gives the default below HOME. HOME may be
    /// missing when both XDG values are usable, as in the last row.
    /// </summary>
    [Theory]
    [InlineData("/home/p", null, null, "/home/p/.config/wild-sigil", "/home/p/.local/share/wild-sigil")]
    [InlineData("/home/p", "/xdg/conf", "/xdg/data", "/xdg/conf/wild-sigil", "/xdg/data/wild-sigil")]
    [InlineData("/home/p", "", "relative/data", "/home/p/.config/wild-sigil", "/home/p/.local/share/wild-sigil")]
    [InlineData(null, "/xdg/conf", "/xdg/data", "/xdg/conf/wild-sigil", "/xdg/data/wild-sigil")]
    public void Folders_follow_the_desktop_conventions(string? home, string? configHome, string? dataHome, string config, string data)
    {
        var folders = UserFolders.FromEnvironment(Variables(home, configHome, dataHome));

        Assert.Equal(config, folders.ConfigFolder);
        Assert.Equal(data, folders.DataFolder);
        Assert.Equal(data + "/save", folders.SaveFolder);
    }

    [Theory]
    [InlineData(null, "not set")]
    [InlineData("", "not set")]
    [InlineData("relative/home", "not an absolute path")]
    public void Without_a_usable_home_the_folders_are_refused_not_put_in_the_current_folder(string? home, string reason)
    {
        // The data folder is left unset so that HOME is needed; an absolute configuration folder
        // alone is not enough.
        var error = Assert.Throws<UserFoldersUnavailableException>(() => UserFolders.FromEnvironment(Variables(home, "/xdg/conf", null)));
        Assert.Contains("HOME is " + reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_home_that_does_not_exist_yet_is_used_as_given_and_its_folders_are_made()
    {
        using var root = new TempFolder();
        var home = root.Combine("new-user");
        var folders = UserFolders.FromEnvironment(Variables(home, null, null));

        // Creates the missing home along with the folders below it.
        folders.Create();

        Assert.Equal(Path.Combine(home, ".local", "share", "wild-sigil"), folders.DataFolder);
        Assert.True(Directory.Exists(folders.ConfigFolder));
        Assert.True(Directory.Exists(folders.DataFolder));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_with_its_path()
    {
        using var root = new TempFolder();
        // A plain file in place of the home makes creation fail whatever rights the user has.
        File.WriteAllText(root.Combine("blocked"), "a file where the folder should be");
        var folders = UserFolders.FromEnvironment(Variables(root.Combine("blocked"), null, null));

        var error = Assert.Throws<UserFoldersUnavailableException>(folders.Create);
        Assert.Contains(folders.ConfigFolder, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Names other than these three read as unset.
    /// </summary>
    private static Func<string, string?> Variables(string? home, string? configHome, string? dataHome) =>
        name => name switch { "HOME" => home, "XDG_CONFIG_HOME" => configHome, "XDG_DATA_HOME" => dataHome, _ => null };
}
