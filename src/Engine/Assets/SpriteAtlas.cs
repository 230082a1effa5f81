using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Sprites packed into one or more textures (pages), found by name. On disk an atlas is a PNG per page with a JSON
/// index beside the first: <c>{ "pages": n, "sprites": [ { "name", "page", "x", "y", "width", "height",
/// "border": [l, b, r, t], "pivot": [x, y] } ] }</c>, rectangles in pixels from the page's top-left corner; "pages"
/// and "page" default to 1 and 0. Page 0 is "name.png", page k "name_k.png". Each page is a texture of its own,
/// which a window backend decodes only when one of its sprites is first drawn.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, Texture texture)
        : this(name, [texture])
    {
    }

    public SpriteAtlas(string name, IReadOnlyList<Texture> pages)
    {
        ArgumentOutOfRangeException.ThrowIfZero(pages.Count);
        Name = name;
        Pages = pages;
    }

    public string Name { get; }

    /// <summary>The first page.</summary>
    public Texture Texture => Pages[0];

    public IReadOnlyList<Texture> Pages { get; }

    public int SpriteCount => sprites.Count;

    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    /// <summary>
    /// Reads the atlas "name.png" (with its further pages) and its index "name.json"; null (logged) when either is
    /// missing or the index is malformed. Only the pages' sizes are read here.
    /// </summary>
    public static SpriteAtlas? Load(string pngPath)
    {
        var indexPath = Path.ChangeExtension(pngPath, ".json");
        if (!File.Exists(pngPath) || !File.Exists(indexPath))
        {
            return null;
        }

        try
        {
            var name = Path.GetFileNameWithoutExtension(pngPath);
            using var document = JsonDocument.Parse(File.ReadAllText(indexPath));
            var pages = new Texture[PageCount(document.RootElement)];
            for (var page = 0; page < pages.Length; page++)
            {
                pages[page] = Texture.FromFile(page == 0 ? pngPath : Path.Combine(Path.GetDirectoryName(pngPath)!, PageFileName(name, page)));
            }

            return FromIndex(name, pages, document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"Sprite atlas '{pngPath}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file of a page after the first: "name_k.png".</summary>
    public static string PageFileName(string name, int page) => name + "_" + page.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>An atlas over its pages from its JSON index.</summary>
    private static SpriteAtlas FromIndex(string name, IReadOnlyList<Texture> pages, JsonElement index)
    {
        var atlas = new SpriteAtlas(name, pages);
        foreach (var entry in index.GetProperty("sprites").EnumerateArray())
        {
            var page = entry.TryGetProperty("page", out var onPage) ? onPage.GetInt32() : 0;
            if (page < 0 || page >= pages.Count)
            {
                throw new InvalidDataException($"a sprite on page {page} of an atlas of {pages.Count}");
            }

            var rect = new Rect(
                entry.GetProperty("x").GetSingle(),
                entry.GetProperty("y").GetSingle(),
                entry.GetProperty("width").GetSingle(),
                entry.GetProperty("height").GetSingle());
            var border = entry.TryGetProperty("border", out var b) ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle()) : Vector4.Zero;
            Vector2? pivot = entry.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : null;
            atlas.Add(new Sprite(entry.GetProperty("name").GetString()!, pages[page], rect, border, pivot));
        }

        return atlas;
    }

    private static int PageCount(JsonElement index)
    {
        var count = index.TryGetProperty("pages", out var pages) ? pages.GetInt32() : 1;
        return count is >= 1 and <= 64 ? count : throw new InvalidDataException($"an atlas of {count} pages");
    }
}
