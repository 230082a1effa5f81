namespace Game;

/// <summary>Folders and files of the packaged resources and of the (absent) asset bundles.</summary>
public static class ResourceDefine
{
    public const string UIAtlasFolderPath = "UI/Arts/Atlas";
    public const string SpriteAtlasPathInResources = "art/SpriteAtlas";
    public const string Path_ConfigFileFolder_InResources = "Config";
    public const string Path_ConfigFile_InResources = "Config/build_info_temp";

    /// <summary>The streaming-assets folder of the desktop game, with a closing "/".</summary>
    public static string StreamingAssetsPath => Path.Combine(Resources.Store.Assets.Root, "StreamingAssets") + "/";

    public static string AssetBundleDataPath => StreamingAssetsPath + "AssetBundles/";

    /// <summary>The name of the last folder of the bundle path.</summary>
    public static string ManifestBundleName => Path.GetFileName(AssetBundleDataPath.TrimEnd('/'));

    public static string MakeStreamingAssetsPathForWWW(string path) => "file://" + path;

    /// <summary>Where a bundle of that name would be read from.</summary>
    public static string GetPath(string name) =>
        AssetBundleDataPath + (AssetBundleDataPath.EndsWith('/') ? string.Empty : "/") + name;
}
