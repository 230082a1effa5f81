using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A game font from its baked faces, loaded as texts need them: the first face when the font is made (its line
/// metrics are the font's), each later face the first time a character is missing from the faces before it. A
/// face's glyphs are scaled to the first face's em so that the faces match in size, and a character keeps the glyph
/// of the first face that has it. Page images are decoded only when drawn. The font draws as distance-field text.
/// </summary>
public sealed class BakedFont : Font
{
    private readonly BakedFontManifest manifest;
    private readonly float em;
    private int loadedFaces;

    private BakedFont(string name, BakedFontManifest manifest, BakedFace primary)
        : base(name, primary.Em, primary.Ascent + primary.Descent + primary.LineGap, primary.Ascent, isSignedDistanceField: true)
    {
        this.manifest = manifest;
        em = primary.Em;
        AddFace(primary);
    }

    /// <summary>Faces loaded so far.</summary>
    public int LoadedFaces => loadedFaces;

    public static BakedFont Load(string manifestPath, string name)
    {
        var manifest = BakedFontManifest.Read(manifestPath);
        return new BakedFont(name, manifest, BakedFace.Load(manifest.FacePath(0)));
    }

    public override bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if (base.TryGetGlyph(codepoint, out glyph))
        {
            return true;
        }

        while (loadedFaces < manifest.FaceNames.Count)
        {
            AddFace(BakedFace.Load(manifest.FacePath(loadedFaces)));
            if (base.TryGetGlyph(codepoint, out glyph))
            {
                return true;
            }
        }

        return false;
    }

    private void AddFace(BakedFace face)
    {
        loadedFaces++;
        var firstPage = Pages.Count;
        foreach (var file in face.PageFiles)
        {
            AddPage(Texture.FromFile(Path.Combine(face.Folder, file)));
        }

        var scale = em / face.Em;
        foreach (var (codepoint, g) in face.Glyphs)
        {
            if (base.TryGetGlyph(codepoint, out _))
            {
                continue;
            }

            AddGlyph(new Glyph(
                codepoint,
                firstPage + g.Page,
                new Rect(g.X, g.Y, g.Width, g.Height),
                new Vector2(g.OffsetX, g.OffsetY - face.Ascent) * scale,
                new Vector2(g.Width, g.Height) * scale,
                g.Advance * scale));
        }
    }
}
