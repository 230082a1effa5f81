namespace Engine;

/// <summary>The folder that holds the packaged resources, and how a resource path maps to a file in it.</summary>
public sealed class AssetFolder
{
    public const string FolderName = "assets";
    private const string RepositoryMarker = "WildSigil.slnx";

    public AssetFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The assets of the running program: see <see cref="FindRoot"/>, from the program's base directory.</summary>
    public static AssetFolder Locate()
    {
        var baseDirectory = AppContext.BaseDirectory;
        if (FindRoot(baseDirectory) is { } root)
        {
            return new AssetFolder(root);
        }

        Log.Error($"No '{FolderName}' folder beside {baseDirectory} or in the repository above it; resources will not load");
        return new AssetFolder(Path.Combine(baseDirectory, FolderName));
    }

    /// <summary>
    /// <c>assets/</c> beside the executable (a published game), else the repository's <c>assets/</c> found by walking up
    /// from the base directory (tests and <c>dotnet run</c>); null when neither exists.
    /// </summary>
    public static string? FindRoot(string baseDirectory)
    {
        var beside = Path.Combine(baseDirectory, FolderName);
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }

        for (var folder = new DirectoryInfo(baseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, FolderName);
            if (File.Exists(Path.Combine(folder.FullName, RepositoryMarker)) && Directory.Exists(assets))
            {
                return assets;
            }
        }

        return null;
    }

    /// <summary>The first existing file for the path with one of the extensions (in their order), or null.</summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        ArgumentNullException.ThrowIfNull(extensions);
        if (!ResourcePath.IsValid(path))
        {
            return null;
        }

        var stem = Path.Combine(Root, path);
        foreach (var extension in extensions)
        {
            var file = stem + extension;
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    /// <summary>The existing folder of a resource path, or null.</summary>
    public string? FindFolder(string path)
    {
        if (!ResourcePath.IsValid(path))
        {
            return null;
        }

        var folder = Path.Combine(Root, path);
        return Directory.Exists(folder) ? folder : null;
    }
}
