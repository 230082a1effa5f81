/*
 * Saves a packed atlas as numbered PNG pages and one JSON index that ties glyph keys to them.
 * Write clears earlier pages, exports the new ones through ExportGrey and then writes the index,
 * whose page numbers are positions in its "pages" array. The glyph list must be the one the atlas
 * was packed from, since sizes and offsets come from the list and positions from the atlas.
 */
using System.Text.Json;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FontBaker;

/// <summary>
/// Writes a baked face: "{name}_{page}.png" (grey distance values) and "{name}.json" with the metrics in pixels of the
/// bake and one row per glyph: key (code point, or glyph id for a shaped face), page, x, y, width, height, offset x,
/// offset y (from the line top), advance. A shaped face also names the font file it is shaped with.
/// </summary>
internal static unsafe class FaceWriter
{
    public static void Write(string folder, string name, FaceMetrics metrics, float emPixels, List<Glyph> glyphs, PackedAtlas atlas, string? shapingFont)
    {
        Directory.CreateDirectory(folder);
        // A new bake may need fewer pages than the last, and overwriting alone would leave the
        // surplus ones behind.
        foreach (var stale in Directory.GetFiles(folder, name + "_*.png"))
        {
            File.Delete(stale);
        }

        var pageFiles = new List<string>();
        for (var i = 0; i < atlas.Pages.Count; i++)
        {
            var file = $"{name}_{i}.png";
            ExportGrey(atlas.Pages[i], Path.Combine(folder, file));
            pageFiles.Add(file);
        }

        // The pixel size is a whole number, so the metrics are scaled from it and not from
        // emPixels. With 1000 units per em, ascent 900, descent -300 and 32 em pixels, 38.4 rounds
        // to 38 and the em written is 31.667.
        var pixelSize = metrics.PixelSizeFor(emPixels);
        var scale = metrics.Scale(pixelSize);
        using var stream = File.Create(Path.Combine(folder, name + ".json"));
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false });
        json.WriteStartObject();
        json.WriteString("name", name);
        json.WriteNumber("em", MathF.Round(metrics.UnitsPerEm * scale, 3));
        json.WriteNumber("ascent", MathF.Round(metrics.Ascent * scale, 3));
        // Negated, so a descent of -300 units at that scale is written as 9.5.
        json.WriteNumber("descent", MathF.Round(-metrics.Descent * scale, 3));
        json.WriteNumber("lineGap", MathF.Round(metrics.LineGap * scale, 3));
        json.WriteStartObject("sdf");
        json.WriteNumber("padding", SdfGlyphs.Padding);
        json.WriteNumber("onEdge", SdfGlyphs.OnEdgeValue);
        json.WriteNumber("pixelDistanceScale", SdfGlyphs.PixelDistanceScale);
        json.WriteEndObject();
        if (shapingFont is not null)
        {
            json.WriteString("shaping", shapingFont);
        }

        json.WriteStartArray("pages");
        foreach (var file in pageFiles)
        {
            json.WriteStringValue(file);
        }

        json.WriteEndArray();
        json.WriteStartArray("glyphs");
        foreach (var glyph in glyphs.OrderBy(g => g.Codepoint))
        {
            // Throws when a key was not packed; blank glyphs are found too, at page 0, position 0,
            // 0.
            var place = atlas.Placements[glyph.Codepoint];
            json.WriteStartArray();
            json.WriteNumberValue(glyph.Codepoint);
            json.WriteNumberValue(place.Page);
            json.WriteNumberValue(place.X);
            json.WriteNumberValue(place.Y);
            json.WriteNumberValue(glyph.Width);
            json.WriteNumberValue(glyph.Height);
            json.WriteNumberValue(glyph.OffsetX);
            json.WriteNumberValue(glyph.OffsetY);
            json.WriteNumberValue(glyph.Advance);
            json.WriteEndArray();
        }

        json.WriteEndArray();
        json.WriteEndObject();
        stream.WriteByte((byte)'\n');
    }

    private static void ExportGrey(AtlasPage page, string path)
    {
        // The image only borrows the managed array, which must stay pinned until the export
        // returns and is not raylib's to free.
        fixed (byte* pixels = page.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = page.Width,
                Height = page.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            if (!RL.ExportImage(image, path))
            {
                throw new IOException("could not write " + path);
            }
        }
    }
}
