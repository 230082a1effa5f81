namespace Game;

/// <summary>One line of the asset-to-bundle table: a resource path and the bundle that holds it.</summary>
public sealed class AssetConfig(string pathInResources, string bundleName)
{
    public string pathInResources = pathInResources;
    public string bundleName = bundleName;
}
