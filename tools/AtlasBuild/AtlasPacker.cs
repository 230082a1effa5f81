/*
 * Turns a folder of PNG files into one square texture and a JSON index of sprite rectangles. Pack
 * loads the images, tries growing sizes with TryPlace until one holds them, then hands the
 * positions to Compose, which copies the pixels and writes the index. Two orders are in use:
 * placement goes by height, while the index goes by name. The positions are keyed by name to join
 * the two.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using StbImageSharp;
using StbImageWriteSharp;

namespace AtlasBuild;

/// <summary>
/// Packs the PNG images of a folder into one texture by shelves (tallest first), two pixels apart, in the smallest
/// power-of-two square that holds them. An optional "sprites.json" in the folder gives sprites their nine-slice border
/// and pivot: <c>{ "name": { "border": [l, b, r, t], "pivot": [x, y] } }</c>.
/// </summary>
internal static class AtlasPacker
{
    private const int Padding = 2;
    private const int MaxSize = 8192;

    public static PackedAtlas Pack(string folder)
    {
        // The file system promises no order, so sorting by name keeps the index the same from run
        // to run. Decoding to four channels is what lets Compose count four bytes per pixel.
        var images = Directory.GetFiles(folder, "*.png")
            .Order(StringComparer.Ordinal)
            .Select(file => (Name: Path.GetFileNameWithoutExtension(file), Image: ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha)))
            .ToList();
        var settings = ReadSettings(Path.Combine(folder, "sprites.json"));
        var order = images.OrderByDescending(i => i.Image.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        // Tries 64, 128 and so on up to 8192. An empty folder already succeeds at 64 and gives a
        // blank page with no sprites.
        for (var size = 64; size <= MaxSize; size *= 2)
        {
            if (TryPlace(order, size) is { } places)
            {
                return Compose(images, places, size, settings);
            }
        }

        throw new InvalidOperationException($"The images of '{folder}' do not fit in {MaxSize}×{MaxSize}.");
    }

    /// <summary>
    /// Fills rows from left to right and returns null as soon as an image does not fit. At size 64,
    /// images of 40×30 and 20×30 go to x = 0 and x = 42; a following 10×8 image would start at 64,
    /// so it opens a new shelf at y = 30 + 2 = 32.
    /// </summary>
    private static Dictionary<string, (int X, int Y)>? TryPlace(List<(string Name, ImageResult Image)> images, int size)
    {
        var places = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        int x = 0, y = 0, shelf = 0;
        foreach (var (name, image) in images)
        {
            // The padding after the last image is not counted, so an image may end exactly at the
            // right edge.
            if (x + image.Width > size)
            {
                x = 0;
                y += shelf + Padding;
                shelf = 0;
            }

            // Checked after the wrap, because a new shelf may cure a lack of width but can also
            // run past the bottom. An image wider than the page fails even at x = 0.
            if (image.Width > size || y + image.Height > size)
            {
                return null;
            }

            places[name] = (x, y);
            x += image.Width + Padding;
            shelf = Math.Max(shelf, image.Height);
        }

        return places;
    }

    private static PackedAtlas Compose(List<(string Name, ImageResult Image)> images, Dictionary<string, (int X, int Y)> places, int size, Dictionary<string, JsonElement> settings)
    {
        // New arrays are zeroed, so the gaps and the unused area stay fully transparent.
        var pixels = new byte[size * size * 4];
        var json = new StringBuilder("{\n  \"sprites\": [");
        for (var i = 0; i < images.Count; i++)
        {
            var (name, image) = images[i];
            var (px, py) = places[name];
            for (var row = 0; row < image.Height; row++)
            {
                // Rows are copied one at a time because the page's rows are longer than the
                // image's. At size 64 with px = 42 and py = 0, row 1 starts at byte (64 + 42) * 4
                // = 424.
                Array.Copy(image.Data, row * image.Width * 4, pixels, (((py + row) * size) + px) * 4, image.Width * 4);
            }

            json.Append(i == 0 ? "\n" : ",\n").Append(CultureInfo.InvariantCulture, $"    {{ \"name\": {JsonSerializer.Serialize(name)}, \"x\": {px}, \"y\": {py}, \"width\": {image.Width}, \"height\": {image.Height}");
            if (settings.TryGetValue(name, out var extra))
            {
                // These two settings are copied as raw JSON without a check of their shape.
                // Settings for a name without an image are ignored.
                foreach (var key in new[] { "border", "pivot" })
                {
                    if (extra.TryGetProperty(key, out var value))
                    {
                        json.Append(CultureInfo.InvariantCulture, $", \"{key}\": {value.GetRawText()}");
                    }
                }
            }

            json.Append(" }");
        }

        json.Append("\n  ]\n}\n");
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, size, size, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return new PackedAtlas(png.ToArray(), json.ToString(), size, size, images.Count);
    }

    private static Dictionary<string, JsonElement> ReadSettings(string file)
    {
        if (!File.Exists(file))
        {
            return [];
        }

        using var document = JsonDocument.Parse(File.ReadAllText(file));
        // The clones stay valid after the document is disposed at the end of this method.
        return document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone(), StringComparer.Ordinal);
    }
}

internal sealed record PackedAtlas(byte[] Png, string Json, int Width, int Height, int SpriteCount);
