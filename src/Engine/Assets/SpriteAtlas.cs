using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Sprites packed into one texture, found by name. On disk an atlas is a PNG with a JSON index beside it:
/// <c>{ "sprites": [ { "name", "x", "y", "width", "height", "border": [l, b, r, t], "pivot": [x, y] } ] }</c>,
/// rectangles in pixels from the image's top-left corner.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public int SpriteCount => sprites.Count;

    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>Reads the atlas "name.png" with its index "name.json"; null (logged) when either is missing or the index is malformed.</summary>
    public static SpriteAtlas? Load(string pngPath)
    {
        var indexPath = Path.ChangeExtension(pngPath, ".json");
        if (!File.Exists(pngPath) || !File.Exists(indexPath))
        {
            return null;
        }

        try
        {
            var texture = Texture.FromFile(pngPath);
            return FromIndex(Path.GetFileNameWithoutExtension(pngPath), texture, File.ReadAllText(indexPath));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"Sprite atlas '{pngPath}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>An atlas over a texture from its JSON index.</summary>
    public static SpriteAtlas FromIndex(string name, Texture texture, string json)
    {
        var atlas = new SpriteAtlas(name, texture);
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var rect = new Rect(
                entry.GetProperty("x").GetSingle(),
                entry.GetProperty("y").GetSingle(),
                entry.GetProperty("width").GetSingle(),
                entry.GetProperty("height").GetSingle());
            var border = entry.TryGetProperty("border", out var b) ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle()) : Vector4.Zero;
            Vector2? pivot = entry.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : null;
            atlas.Add(new Sprite(entry.GetProperty("name").GetString()!, texture, rect, border, pivot));
        }

        return atlas;
    }
}
