using Game;

/// <summary>What the program tells the services at start: the user folders, from which the installation settings and the screenshot folder follow.</summary>
public static class ServicesSetup
{
    /// <summary>The user folders the host chose; none until installed.</summary>
    public static UserFolders? Folders { get; private set; }

    /// <summary>The user's pictures folder, or none when the desktop has none.</summary>
    public static string? PicturesFolder { get; private set; }

    static ServicesSetup() => StaticState.Join(ResetStatics);

    public static void Install(UserFolders folders) =>
        Install(folders, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify));

    public static void Install(UserFolders folders, string? picturesFolder)
    {
        ArgumentNullException.ThrowIfNull(folders);
        Folders = folders;
        PicturesFolder = string.IsNullOrEmpty(picturesFolder) ? null : picturesFolder;
        InstallationSettings.Install(folders);
    }

    private static void ResetStatics()
    {
        Folders = null;
        PicturesFolder = null;
    }
}
