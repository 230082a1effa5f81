namespace Game;

/// <summary>Reads the asset-to-bundle table "Config/build_info_temp": per line a resource path and a bundle name, split at "|".</summary>
public static class AssetConfigTools
{
    /// <summary>The table's entries; none when the table is absent or empty.</summary>
    public static List<AssetConfig>? LoadAssetBundleConfig()
    {
        var path = ResourceDefine.Path_ConfigFile_InResources;
        if (Resources.Store.Assets.FindFile(path, TextAssetLoader.Extensions) is null)
        {
            return null;
        }

        return ParseConfig(Resources.Load<TextAsset>(path)?.Text);
    }

    /// <summary>Trimmed lines, empty ones skipped; a line without a bundle part is skipped too.</summary>
    public static List<AssetConfig>? ParseConfig(string? config)
    {
        if (string.IsNullOrEmpty(config))
        {
            return null;
        }

        var entries = new List<AssetConfig>();
        foreach (var raw in config.Split('\n'))
        {
            var parts = raw.Trim().Split('|', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2)
            {
                entries.Add(new AssetConfig(parts[0].Trim(), parts[1].Trim()));
            }
        }

        return entries;
    }
}
