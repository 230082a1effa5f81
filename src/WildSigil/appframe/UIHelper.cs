namespace Game.UI;

/// <summary>Sprites by atlas name and sprite name; each atlas is loaded once from "Atlas/" followed by its name.</summary>
public static class UIHelper
{
    private static readonly Dictionary<string, SpriteAtlas?> atlases = new(StringComparer.Ordinal);

    /// <summary>The sprite, or none (logged) when the atlas or the sprite is missing; a missing atlas stays missing.</summary>
    public static Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (!atlases.TryGetValue(atlasName, out var atlas))
        {
            atlas = Resources.Load<SpriteAtlas>("Atlas/" + atlasName);
            atlases.Add(atlasName, atlas);
        }

        if (atlas is null)
        {
            TemraDebug.LogError("Atlas not found: Atlas/" + atlasName);
            return null;
        }

        var sprite = atlas.GetSprite(spriteName);
        if (sprite is null)
        {
            TemraDebug.LogError("Sprite not found: " + spriteName + " in the atlas " + atlasName);
        }

        return sprite;
    }
}
