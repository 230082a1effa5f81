using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ArtKit;

/// <summary>
/// Packs sprites into one page by shelves (tallest first, then by name), <see cref="Padding"/> pixels apart, in the
/// smallest power-of-two page that holds them, at most <see cref="MaxSize"/> on a side. Each sprite's edge is
/// copied one pixel outwards and the colour of its opaque pixels bleeds into the transparent ones, so filtering at
/// any scale shows no dark fringes.
/// </summary>
public static class AtlasPacker
{
    public const int Padding = 2;
    public const int MaxSize = 4096;

    public static PackedAtlas Pack(string atlasName, IReadOnlyList<PackInput> sprites)
    {
        var order = sprites.OrderByDescending(s => s.Image.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        foreach (var (width, height) in PageSizes())
        {
            if (TryPlace(order, width, height) is { } places)
            {
                return Compose(sprites, places, width, height);
            }
        }

        throw new ArtException($"the sprites of '{atlasName}' do not fit in one {MaxSize}×{MaxSize} page");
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

    private static Dictionary<string, (int X, int Y)>? TryPlace(List<PackInput> sprites, int width, int height)
    {
        var places = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        int x = 0, y = 0, shelf = 0;
        foreach (var sprite in sprites)
        {
            if (x + sprite.Image.Width > width)
            {
                x = 0;
                y += shelf + Padding;
                shelf = 0;
            }

            if (sprite.Image.Width > width || y + sprite.Image.Height > height)
            {
                return null;
            }

            places[sprite.Name] = (x, y);
            x += sprite.Image.Width + Padding;
            shelf = Math.Max(shelf, sprite.Image.Height);
        }

        return places;
    }

    private static PackedAtlas Compose(IReadOnlyList<PackInput> sprites, Dictionary<string, (int X, int Y)> places, int width, int height)
    {
        var page = new RgbaImage(width, height);
        var json = new StringBuilder("{\n  \"sprites\": [");
        var ordered = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var sprite = ordered[i];
            var (px, py) = places[sprite.Name];
            Blit(sprite.Image, page, px, py);
            json.Append(i == 0 ? "\n" : ",\n").Append(CultureInfo.InvariantCulture, $"    {{ \"name\": {JsonSerializer.Serialize(sprite.Name)}, \"x\": {px}, \"y\": {py}, \"width\": {sprite.Image.Width}, \"height\": {sprite.Image.Height}");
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
        PixelBleed.Fill(page, 2);
        return new PackedAtlas(page, json.ToString(), ordered.Count);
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

/// <summary>A rendered sprite on its way into an atlas.</summary>
public sealed record PackInput(string Name, RgbaImage Image, int[]? Border, float[]? Pivot);

/// <summary>An atlas page and its JSON index.</summary>
public sealed record PackedAtlas(RgbaImage Page, string Json, int SpriteCount);
