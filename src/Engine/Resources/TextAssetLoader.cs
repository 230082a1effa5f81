namespace Engine;

/// <summary>Reads binary and text files: the language table (<c>.bytes</c>), configuration tables (<c>.json</c>), plain text and XML.</summary>
public sealed class TextAssetLoader : IResourceLoader<TextAsset>
{
    public static readonly IReadOnlyList<string> Extensions = [".bytes", ".json", ".txt", ".xml"];

    public TextAsset? Load(string path, AssetFolder assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return assets.FindFile(path, Extensions) is { } file
            ? new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file))
            : null;
    }
}
