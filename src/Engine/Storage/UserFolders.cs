namespace Engine;

/// <summary>Where the player's files live: preferences in the config folder; saves and logs in the data folder.</summary>
public sealed class UserFolders
{
    public const string AppFolderName = "wild-sigil";

    public UserFolders(string configFolder, string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(configFolder);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ConfigFolder = Path.GetFullPath(configFolder);
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public string ConfigFolder { get; }

    public string DataFolder { get; }

    public string SaveFolder => Path.Combine(DataFolder, "save");

    public string LogFile => Path.Combine(DataFolder, "logs", "wild-sigil.log");

    /// <summary>The desktop default: <c>$XDG_CONFIG_HOME</c> or <c>~/.config</c>, and <c>$XDG_DATA_HOME</c> or <c>~/.local/share</c>.</summary>
    public static UserFolders FromEnvironment() =>
        FromEnvironment(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static UserFolders FromEnvironment(Func<string, string?> variable, string home)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var config = BaseFolder(variable("XDG_CONFIG_HOME"), Path.Combine(home, ".config"));
        var data = BaseFolder(variable("XDG_DATA_HOME"), Path.Combine(home, ".local", "share"));
        return new UserFolders(Path.Combine(config, AppFolderName), Path.Combine(data, AppFolderName));
    }

    /// <summary>Both folders below one root, for tests and tools.</summary>
    public static UserFolders Under(string root) => new(Path.Combine(root, "config"), Path.Combine(root, "data"));

    // A relative or empty value is invalid for these variables and is ignored.
    private static string BaseFolder(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
}
