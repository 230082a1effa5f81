namespace Engine;

/// <summary>
/// The loaders of the engine's assets by resource path (no extension) under an assets folder: textures and sprites
/// (".png"), sprite atlases (".png" with ".json"), sound clips (".ogg" or ".wav") and all clips of a folder.
/// A path that would leave the assets folder loads nothing.
/// </summary>
public static class AssetFiles
{
    public static Texture? LoadTexture(string assetsRoot, string path) =>
        Resolve(assetsRoot, path, ".png") is { } file && File.Exists(file) ? TryRead(file, Texture.FromFile) : null;

    /// <summary>A sprite over a whole image file.</summary>
    public static Sprite? LoadSprite(string assetsRoot, string path) =>
        LoadTexture(assetsRoot, path) is { } texture ? Sprite.FromTexture(texture) : null;

    public static SpriteAtlas? LoadSpriteAtlas(string assetsRoot, string path) =>
        Resolve(assetsRoot, path, ".png") is { } file ? SpriteAtlas.Load(file) : null;

    public static AudioClip? LoadAudioClip(string assetsRoot, string path) =>
        Resolve(assetsRoot, path, string.Empty) is { } file ? AudioClipFiles.Load(file) : null;

    /// <summary>Every clip directly in a folder such as "Sounds/".</summary>
    public static List<AudioClip> LoadAllAudioClips(string assetsRoot, string folder) =>
        Resolve(assetsRoot, folder, string.Empty) is { } directory ? AudioClipFiles.LoadFolder(directory) : [];

    /// <summary>The file of a resource path, or null when the path is empty or leads outside the assets folder.</summary>
    public static string? Resolve(string assetsRoot, string path, string extension)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var root = Path.GetFullPath(assetsRoot);
        var full = Path.GetFullPath(Path.Combine(root, path + extension));
        var inside = full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : null;
    }

    private static T? TryRead<T>(string file, Func<string, T> read)
        where T : class
    {
        try
        {
            return read(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Error($"Asset '{file}' could not be read: {e.Message}");
            return null;
        }
    }
}
