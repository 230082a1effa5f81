using System.Text.Json;

namespace Engine.Raylib;

/// <summary>
/// The faces of one game font in fallback order ("Fonts/Main.json"): a character is drawn by the first face that has it,
/// so Latin, Thai, CJK and symbol faces together cover every language of the sheet.
/// </summary>
public sealed class BakedFontFamily
{
    private BakedFontFamily(IReadOnlyList<BakedFace> faces) => Faces = faces;

    public IReadOnlyList<BakedFace> Faces { get; }

    /// <summary>The first face: its line metrics are the family's.</summary>
    public BakedFace Primary => Faces[0];

    public static BakedFontFamily Load(string manifestPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(manifestPath))!;
        string[] names;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(manifestPath));
            names = [.. document.RootElement.GetProperty("faces").EnumerateArray().Select(f => f.GetString()!)];
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException("Font manifest " + manifestPath + " is malformed: " + e.Message, e);
        }

        if (names.Length == 0)
        {
            throw new InvalidDataException("Font manifest " + manifestPath + " names no face.");
        }

        return new BakedFontFamily([.. names.Select(n => BakedFace.Load(Path.Combine(folder, n + ".json")))]);
    }

    /// <summary>The face and glyph that draw a character; false when no face has it.</summary>
    public bool TryGetGlyph(int codepoint, out BakedFace face, out BakedGlyph glyph)
    {
        foreach (var candidate in Faces)
        {
            if (candidate.TryGetGlyph(codepoint, out glyph))
            {
                face = candidate;
                return true;
            }
        }

        face = Primary;
        glyph = default;
        return false;
    }
}
