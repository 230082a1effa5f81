namespace Engine.Raylib;

/// <summary>
/// All faces of one game font, loaded at once, in fallback order: a character is drawn by the first face that has it,
/// so Latin, Thai, CJK and symbol faces together cover every language of the sheet.
/// </summary>
public sealed class BakedFontFamily
{
    private BakedFontFamily(IReadOnlyList<BakedFace> faces) => Faces = faces;

    public IReadOnlyList<BakedFace> Faces { get; }

    public static BakedFontFamily Load(string manifestPath)
    {
        var manifest = BakedFontManifest.Read(manifestPath);
        return new BakedFontFamily([.. Enumerable.Range(0, manifest.FaceNames.Count).Select(i => BakedFace.Load(manifest.FacePath(i)))]);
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

        face = Faces[0];
        glyph = default;
        return false;
    }
}
