using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ArtKit;

/// <summary>
/// Packs sprites by shelves (tallest first, then by name), <see cref="Padding"/> pixels apart, into the smallest
/// power-of-two page that holds them, at most <see cref="MaxSize"/> on a side; sprites that do not share one such
/// page fill as many pages as they need, one after another. A page group (sprites drawn larger than their pixels, whose page the game keeps whole) is
/// packed on pages of its own after the others, so the rest of the atlas can keep only its coarser levels. Each page is then cut to what it holds, so the game
/// decodes and keeps no empty pixels, and the game loads a page only when one of its sprites is first drawn. Each
/// sprite's edge is copied one pixel outwards and the colour of its opaque pixels bleeds into the transparent ones,
/// so filtering at any scale shows no dark fringes.
/// </summary>
public static class AtlasPacker
{
    public const int Padding = 2;
    public const int MaxSize = 2048;

    public static PackedAtlas Pack(string atlasName, IReadOnlyList<PackInput> sprites)
    {
        if (sprites.FirstOrDefault(s => s.Image.Width > MaxSize || s.Image.Height > MaxSize) is { } huge)
        {
            throw new ArtException($"the sprite '{huge.Name}' of '{atlasName}' is larger than a {MaxSize}×{MaxSize} page");
        }

        // Each page group fills pages of its own, the sprites without a group first.
        var places = new Dictionary<string, Place>(StringComparer.Ordinal);
        var pageCount = 0;
        foreach (var group in sprites.GroupBy(s => s.PageGroup ?? "", StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var (groupPlaces, groupPages) = PlaceGroup([.. group]);
            foreach (var (name, place) in groupPlaces)
            {
                places[name] = place with { Page = place.Page + pageCount };
            }

            pageCount += groupPages;
        }

        return Compose(sprites, places, pageCount);
    }

    private static (Dictionary<string, Place> Places, int Pages) PlaceGroup(List<PackInput> sprites)
    {
        var order = sprites.OrderByDescending(s => s.Image.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        foreach (var (width, height) in PageSizes())
        {
            if (Shelve(order, width, height, 1) is { } onePage)
            {
                return onePage;
            }
        }

        return Shelve(order, MaxSize, MaxSize, int.MaxValue) ?? throw new InvalidOperationException("a sprite no larger than a page always finds one");
    }

    /// <summary>Power-of-two pages by growing area, the width never below the height.</summary>
    private static IEnumerable<(int Width, int Height)> PageSizes()
    {
        for (var size = 64; size <= MaxSize; size *= 2)
        {
            if (size / 2 >= 64)
            {
                yield return (size, size / 2);
            }

            yield return (size, size);
        }
    }

    /// <summary>
    /// Shelves on pages of the size, a new page whenever the next shelf would leave the current one; null when the
    /// sprites need more than <paramref name="maxPages"/> pages.
    /// </summary>
    private static (Dictionary<string, Place> Places, int Pages)? Shelve(List<PackInput> sprites, int width, int height, int maxPages)
    {
        var places = new Dictionary<string, Place>(StringComparer.Ordinal);
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var sprite in sprites)
        {
            if (x + sprite.Image.Width > width)
            {
                x = 0;
                y += shelf + Padding;
                shelf = 0;
            }

            if (sprite.Image.Width > width)
            {
                return null;
            }

            if (y + sprite.Image.Height > height)
            {
                if (page + 1 >= maxPages)
                {
                    return null;
                }

                page++;
                x = 0;
                y = 0;
                shelf = 0;
            }

            places[sprite.Name] = new Place(page, x, y);
            x += sprite.Image.Width + Padding;
            shelf = Math.Max(shelf, sprite.Image.Height);
        }

        return (places, page + 1);
    }

    private static PackedAtlas Compose(IReadOnlyList<PackInput> sprites, Dictionary<string, Place> places, int pageCount)
    {
        var ordered = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        var pages = new List<RgbaImage>();
        for (var page = 0; page < pageCount; page++)
        {
            var held = ordered.Where(s => places[s.Name].Page == page).ToList();
            var width = Math.Min(MaxSize, held.Select(s => places[s.Name].X + s.Image.Width).DefaultIfEmpty(0).Max() + Padding);
            var height = Math.Min(MaxSize, held.Select(s => places[s.Name].Y + s.Image.Height).DefaultIfEmpty(0).Max() + Padding);
            var image = new RgbaImage(width, height);
            foreach (var sprite in held)
            {
                Blit(sprite.Image, image, places[sprite.Name].X, places[sprite.Name].Y);
            }

            PixelBleed.Fill(image, 2);
            pages.Add(image);
        }

        var json = new StringBuilder("{\n");
        if (pageCount > 1)
        {
            json.Append(CultureInfo.InvariantCulture, $"  \"pages\": {pageCount},\n");
        }

        json.Append("  \"sprites\": [");
        for (var i = 0; i < ordered.Count; i++)
        {
            var sprite = ordered[i];
            var place = places[sprite.Name];
            json.Append(i == 0 ? "\n" : ",\n").Append(CultureInfo.InvariantCulture, $"    {{ \"name\": {JsonSerializer.Serialize(sprite.Name)}, ");
            if (place.Page > 0)
            {
                json.Append(CultureInfo.InvariantCulture, $"\"page\": {place.Page}, ");
            }

            json.Append(CultureInfo.InvariantCulture, $"\"x\": {place.X}, \"y\": {place.Y}, \"width\": {sprite.Image.Width}, \"height\": {sprite.Image.Height}");
            if (sprite.Border is { } b)
            {
                json.Append(CultureInfo.InvariantCulture, $", \"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]");
            }

            if (sprite.Pivot is { } p)
            {
                json.Append(CultureInfo.InvariantCulture, $", \"pivot\": [{p[0]}, {p[1]}]");
            }

            json.Append(" }");
        }

        json.Append("\n  ]\n}\n");
        return new PackedAtlas(pages, json.ToString(), ordered.Count);
    }

    /// <summary>Copies the sprite and repeats its outermost rows and columns one pixel outside it.</summary>
    private static void Blit(RgbaImage sprite, RgbaImage page, int px, int py)
    {
        for (var row = -1; row <= sprite.Height; row++)
        {
            var ty = py + row;
            if (ty < 0 || ty >= page.Height)
            {
                continue;
            }

            var sy = Math.Clamp(row, 0, sprite.Height - 1);
            for (var column = -1; column <= sprite.Width; column++)
            {
                var tx = px + column;
                if (tx < 0 || tx >= page.Width)
                {
                    continue;
                }

                var sx = Math.Clamp(column, 0, sprite.Width - 1);
                Array.Copy(sprite.Pixels, ((sy * sprite.Width) + sx) * 4, page.Pixels, ((ty * page.Width) + tx) * 4, 4);
            }
        }
    }
}

/// <summary>A rendered sprite on its way into an atlas; sprites of one page group share pages of their own.</summary>
public sealed record PackInput(string Name, RgbaImage Image, int[]? Border, float[]? Pivot, string? PageGroup = null);

/// <summary>An atlas's pages and its JSON index.</summary>
public sealed record PackedAtlas(IReadOnlyList<RgbaImage> Pages, string Json, int SpriteCount)
{
    /// <summary>The file name of a page: the atlas's own name for the first, a "_" and the page number after it for the others.</summary>
    public static string PageFileName(string atlasName, int page) =>
        page == 0 ? atlasName + ".png" : atlasName + "_" + page.ToString(CultureInfo.InvariantCulture) + ".png";
}

/// <summary>Where a sprite lies: its page and its top-left pixel there.</summary>
internal readonly record struct Place(int Page, int X, int Y);
