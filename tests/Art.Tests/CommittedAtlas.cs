/*
 * Reads an atlas's JSON index and the header of each page's PNG into plain records for the
 * geometry tests. Load fills in what the index may omit: one page, page 0 and no border. The
 * results hold no JSON elements, so they stay usable after the document is disposed.
 */
using System.Text.Json;

namespace Art.Tests;

/// <summary>A committed atlas as the game reads it: its index (name to page, rectangle and border) and its page sizes.</summary>
internal sealed record CommittedAtlas(string Name, IReadOnlyList<(int Width, int Height)> Pages, IReadOnlyDictionary<string, CommittedSprite> Sprites)
{
    public static CommittedAtlas Load(string name)
    {
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoFiles.AtlasFolder, name + ".json")));
        var pageCount = index.RootElement.TryGetProperty("pages", out var count) ? count.GetInt32() : 1;
        // Pages are named name.png, name_1.png and so on; a missing one throws here. PngSize
        // relies on the PNG layout, where width and height are big-endian integers at bytes 16 and
        // 20.
        var pages = Enumerable.Range(0, pageCount)
            .Select(page => PngSize(File.ReadAllBytes(Path.Combine(RepoFiles.AtlasFolder, page == 0 ? name + ".png" : $"{name}_{page}.png"))))
            .ToList();
        var sprites = new Dictionary<string, CommittedSprite>(StringComparer.Ordinal);
        foreach (var entry in index.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var border = entry.TryGetProperty("border", out var b) ? b.EnumerateArray().Select(v => v.GetInt32()).ToArray() : null;
            // Add throws on a repeated sprite name, so a duplicate in the index fails the load
            // instead of hiding an entry.
            sprites.Add(entry.GetProperty("name").GetString()!, new CommittedSprite(
                entry.TryGetProperty("page", out var page) ? page.GetInt32() : 0,
                entry.GetProperty("x").GetInt32(), entry.GetProperty("y").GetInt32(),
                entry.GetProperty("width").GetInt32(), entry.GetProperty("height").GetInt32(), border));
        }

        return new CommittedAtlas(name, pages, sprites);
    }

    /// <summary>Width and height from the PNG header, without decoding the page.</summary>
    private static (int Width, int Height) PngSize(byte[] png) =>
        ((png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19], (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23]);
}

/// <summary>
/// Page counts from zero, X and Y are the top-left pixel on that page, and Border is null when the
/// index gives none.
/// </summary>
internal sealed record CommittedSprite(int Page, int X, int Y, int Width, int Height, int[]? Border);
