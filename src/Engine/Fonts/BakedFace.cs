using System.Text.Json;

namespace Engine;

/// <summary>Where one glyph's distance image sits in the face's pages and how it is placed: offsets from the pen at the line top, in bake pixels.</summary>
public readonly record struct BakedGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int Advance);

/// <summary>
/// One face baked by tools/fonts: signed-distance glyph pages and their index. Metrics are in pixels of the bake,
/// where one em is <see cref="Em"/> pixels; a text of font size s scales them by s / Em. The glyphs of most faces are
/// keyed by code point; those of a face that is shaped (<see cref="ShapingFontFile"/>) by their glyph id in that file.
/// </summary>
public sealed class BakedFace
{
    private readonly Dictionary<int, BakedGlyph> glyphs;

    private BakedFace(string name, string folder, Dictionary<int, BakedGlyph> glyphs)
    {
        Name = name;
        Folder = folder;
        this.glyphs = glyphs;
    }

    public string Name { get; }

    /// <summary>The folder that holds the face's files.</summary>
    public string Folder { get; }

    public float Em { get; private init; }

    public float Ascent { get; private init; }

    public float Descent { get; private init; }

    public float LineGap { get; private init; }

    public IReadOnlyList<string> PageFiles { get; private init; } = [];

    /// <summary>The font file the face's texts are shaped with, when its glyphs are keyed by glyph id; else null.</summary>
    public string? ShapingFontFile { get; private init; }

    public IReadOnlyDictionary<int, BakedGlyph> Glyphs => glyphs;


    public static BakedFace Load(string jsonPath)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(jsonPath));
            var root = document.RootElement;
            var glyphs = new Dictionary<int, BakedGlyph>();
            foreach (var row in root.GetProperty("glyphs").EnumerateArray())
            {
                glyphs[row[0].GetInt32()] = new BakedGlyph(
                    row[1].GetInt32(), row[2].GetInt32(), row[3].GetInt32(), row[4].GetInt32(),
                    row[5].GetInt32(), row[6].GetInt32(), row[7].GetInt32(), row[8].GetInt32());
            }

            var folder = Path.GetDirectoryName(Path.GetFullPath(jsonPath))!;
            return new BakedFace(root.GetProperty("name").GetString()!, folder, glyphs)
            {
                Em = root.GetProperty("em").GetSingle(),
                Ascent = root.GetProperty("ascent").GetSingle(),
                Descent = root.GetProperty("descent").GetSingle(),
                LineGap = root.GetProperty("lineGap").GetSingle(),
                PageFiles = [.. root.GetProperty("pages").EnumerateArray().Select(p => p.GetString()!)],
                ShapingFontFile = root.TryGetProperty("shaping", out var shaping) ? Path.Combine(folder, shaping.GetString()!) : null,
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            throw new InvalidDataException("Baked font face " + jsonPath + " is malformed: " + e.Message, e);
        }
    }
}
