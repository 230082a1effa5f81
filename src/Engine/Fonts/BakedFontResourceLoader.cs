namespace Engine;

/// <summary>Fonts by resource path: "Fonts/Main" is the family manifest assets/Fonts/Main.json with its baked faces.</summary>
public sealed class BakedFontResourceLoader : IResourceLoader<Font>
{
    public Font? Load(string path, AssetFolder assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return assets.FindFile(path, [".json"]) is { } manifest
            ? BakedFont.Load(manifest, path[(path.LastIndexOf('/') + 1)..])
            : null;
    }
}
