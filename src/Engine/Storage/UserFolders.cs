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

    /// <summary>The desktop default: <c>$XDG_CONFIG_HOME</c> or <c>$HOME/.config</c>, and <c>$XDG_DATA_HOME</c> or <c>$HOME/.local/share</c>.</summary>
    public static UserFolders FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The folders from the environment's variables. <c>HOME</c> is taken as given, whether or not it exists yet;
    /// throws <see cref="UserFoldersUnavailableException"/> when a folder needs it and it is unset or relative.
    /// </summary>
    public static UserFolders FromEnvironment(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var home = variable("HOME");
        var config = BaseFolder(variable("XDG_CONFIG_HOME"), home, ".config");
        var data = BaseFolder(variable("XDG_DATA_HOME"), home, Path.Combine(".local", "share"));
        return new UserFolders(Path.Combine(config, AppFolderName), Path.Combine(data, AppFolderName));
    }

    /// <summary>Both folders below one root, for tests and tools.</summary>
    public static UserFolders Under(string root) => new(Path.Combine(root, "config"), Path.Combine(root, "data"));

    /// <summary>Makes the config and data folders; throws <see cref="UserFoldersUnavailableException"/> when one cannot be made.</summary>
    public void Create()
    {
        foreach (var folder in new[] { ConfigFolder, DataFolder })
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new UserFoldersUnavailableException($"Wild Sigil cannot create its folder {folder}: {e.Message}", e);
            }
        }
    }

    // A relative or empty XDG value is invalid and is ignored; a relative home would put the files wherever the game was started.
    private static string BaseFolder(string? value, string? home, string belowHome)
    {
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }

        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            throw new UserFoldersUnavailableException(
                "Wild Sigil keeps its settings and saves in your home folder, but HOME is " +
                (string.IsNullOrEmpty(home) ? "not set" : $"not an absolute path (\"{home}\")") +
                ". Set HOME, or XDG_CONFIG_HOME and XDG_DATA_HOME, to absolute folders.");
        }

        return Path.Combine(home, belowHome);
    }
}
