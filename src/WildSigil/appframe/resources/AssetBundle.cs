namespace Game;

/// <summary>A loaded asset bundle: named assets. This game ships none, so no bundle is ever made.</summary>
public sealed class AssetBundle(string name, IReadOnlyDictionary<string, object> assets)
{
    public string Name { get; } = name;

    public T? LoadAsset<T>(string assetName)
        where T : class => assets.TryGetValue(assetName, out var asset) ? asset as T : null;
}
