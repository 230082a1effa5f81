namespace Game.UI;

/// <summary>Sprites by atlas name and sprite name, from the atlases under "Atlas/".</summary>
public static class UIHelper
{
    /// <summary>No atlas can be loaded in this build yet, so every atlas counts as missing: logged, and none is returned.</summary>
    public static Sprite? GetSprite(string atlasName, string spriteName)
    {
        TemraDebug.LogError("Atlas not found: Atlas/" + atlasName + " (sprite " + spriteName + ")");
        return null;
    }
}
